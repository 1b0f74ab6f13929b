namespace Engine;

/// <summary>Where the pointer is, for interface elements that take it.</summary>
public sealed class PointerInfo
{
    /// <summary>Screen position in design pixels, origin bottom-left, y up.</summary>
    public Vector2 Position;
    /// <summary>Movement since the previous event of this press, pixels.</summary>
    public Vector2 Delta;
    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition;
    /// <summary>The element the press began on.</summary>
    public SceneObject? PressedObject;
}

/// <summary>Interface elements (on a canvas) that want the press on them.</summary>
public interface IPointerPressed { void OnPointerPressed(PointerInfo e); }
/// <summary>Interface elements that want the release of a press that began on them (anywhere).</summary>
public interface IPointerReleased { void OnPointerReleased(PointerInfo e); }
/// <summary>Interface elements that want a press and release over themselves.</summary>
public interface IPointerTapped { void OnPointerTapped(PointerInfo e); }
/// <summary>Interface elements that want every move of a press that began on them.</summary>
public interface IPointerDragged { void OnPointerDragged(PointerInfo e); }
