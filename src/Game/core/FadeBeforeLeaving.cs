namespace Game;

/// <summary>Fades its graphics in (to opaque) from <see cref="startAt"/> seconds after the scene starts, so a scene change does not cut.</summary>
public sealed class FadeBeforeLeaving : GameComponent
{
    public float startAt;
    public float seconds = 0.35f;

    protected override void OnStarted()
        => iTween.FadeTo(Owner, iTween.Hash("alpha", 1f, "time", seconds, "delay", startAt, "easetype", Easing.Linear));
}
