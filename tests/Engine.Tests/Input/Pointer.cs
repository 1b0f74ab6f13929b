/*
 * Helpers for pointer tests: elements to point at, and calls that feed the current world a pointer
 * state and then advance it. Press and Release both go through Frame, which writes the input
 * before it steps, so the step already sees it. Handlers run inside that step and append to an
 * element's Clicker, whose log a test reads afterwards.
 */
using System.Numerics;
using Engine.Tests.PhysicsTests;

namespace Engine.Tests.InputTests;

/// <summary>Records the pointer events an interface element receives.</summary>
public sealed class Clicker : GameComponent, IPointerPressed, IPointerReleased, IPointerTapped, IPointerDragged
{
    public readonly List<string> log = new();
    public readonly List<Vector2> positions = new();

    /// <summary>
    /// Both lists grow together, so positions[i] belongs to log[i] as long as a caller clears both
    /// or neither.
    /// </summary>
    private void Note(string e, PointerInfo d) { log.Add(e); positions.Add(d.Position); }
    public void OnPointerPressed(PointerInfo e) => Note("pointerdown", e);
    public void OnPointerReleased(PointerInfo e) => Note("pointerup", e);
    public void OnPointerTapped(PointerInfo e) => Note("click", e);
    public void OnPointerDragged(PointerInfo e) => Note("drag", e);
}

/// <summary>Drives the pointer of the current world, a frame at a time.</summary>
public static class Pointer
{
    public static Vector2 Centre => World.Current.ScreenSize / 2;

    /// <summary>
    /// Needs a main camera: the ! merely quiets the compiler, and a missing one throws here.
    /// </summary>
    public static Vector2 ScreenOf(Vector2 worldPoint)
    {
        var s = Camera.Main!.WorldToScreen(new Vector3(worldPoint, 0));
        return new Vector2(s.X, s.Y);
    }

    public static void Press(Vector2 screen) => Frame(screen, true);
    public static void Release(Vector2 screen) => Frame(screen, false);

    public static void Frame(Vector2 screen, bool down)
    {
        World.Current.Input.SetPointer(screen, down);
        World.Current.Step(TestScene.Frame);
    }

    public static ScreenLayer Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<ScreenLayer>();
        canvas.Order = sortingOrder;
        return canvas;
    }

    /// <summary>An image at <paramref name="at"/> canvas pixels (from the screen centre), with a <see cref="Clicker"/> unless told not to.</summary>
    public static SceneObject Element(string name, Transform parent, Vector2 at, Vector2 size, bool handler = true)
    {
        var go = new SceneObject(name);
        // The parent is set first, so the position below is counted from it.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<ScreenImage>().Size = size;
        if (handler) go.AddComponent<Clicker>();
        return go;
    }

    /// <summary>
    /// Throws for an element made with handler: false, which has no Clicker.
    /// </summary>
    public static List<string> Log(this SceneObject go) => go.GetComponent<Clicker>()!.log;
}
