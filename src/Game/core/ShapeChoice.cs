namespace Game.Core;

/// <summary>On a shape tile: the action its button runs once the shape is open to play ("LoadMomDress"), which picks the shape.</summary>
public sealed class ShapeChoice : GameComponent, IUnlockedItemAction
{
    public Action? Chosen { get; set; }

    public void LoadMomDress() => Chosen?.Invoke();
}
