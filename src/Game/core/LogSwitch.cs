namespace Game.Core;

/// <summary>The log switch: when its scene starts, all of the game's log output follows <see cref="ShowLogs"/>.</summary>
public sealed class LogSwitch : GameComponent
{
    public bool ShowLogs { get; set; } = true;

    protected override void OnStarted() => Log.Enabled = ShowLogs;
}
