namespace Engine;

/// <summary>Where the pointer is, for interface elements that take it.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in design pixels, origin bottom-left, y up.</summary>
    public Vector2 position;
    /// <summary>Movement since the previous event of this press, pixels.</summary>
    public Vector2 delta;
    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition;
    /// <summary>The element the press began on.</summary>
    public GameObject? pointerPress;
}

/// <summary>Interface elements (on a canvas) that want the press on them.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
/// <summary>Interface elements that want the release of a press that began on them (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>Interface elements that want a press and release over themselves.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Interface elements that want every move of a press that began on them.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }
