using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>Records the pointer events an interface element receives.</summary>
public sealed class Clicker : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public readonly List<string> log = new();
    public readonly List<Vector2> positions = new();

    private void Note(string e, PointerEventData d) { log.Add(e); positions.Add(d.position); }
    public void OnPointerDown(PointerEventData e) => Note("pointerdown", e);
    public void OnPointerUp(PointerEventData e) => Note("pointerup", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
}

/// <summary>Drives the pointer of the current world, a frame at a time.</summary>
public static class Pointer
{
    public static Vector2 Centre => World.Current.ScreenSize / 2;

    public static Vector2 ScreenOf(Vector2 worldPoint)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(worldPoint, 0));
        return new Vector2(s.X, s.Y);
    }

    public static void Press(Vector2 screen) => Frame(screen, true);
    public static void Release(Vector2 screen) => Frame(screen, false);

    public static void Frame(Vector2 screen, bool down)
    {
        World.Current.Input.SetPointer(screen, down);
        World.Current.Step(TestScene.Frame);
    }

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image at <paramref name="at"/> canvas pixels (from the screen centre), with a <see cref="Clicker"/> unless told not to.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 at, Vector2 size, bool handler = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0);
        go.AddComponent<Image>().size = size;
        if (handler) go.AddComponent<Clicker>();
        return go;
    }

    public static List<string> Log(this GameObject go) => go.GetComponent<Clicker>()!.log;
}
