namespace Engine.Platform;

/// <summary>Display settings the platform owns (screen size belongs to the engine, not here).</summary>
public interface IScreen
{
    /// <summary>Whether the display should stay on while the game runs.</summary>
    bool KeepAwake { get; set; }
}
