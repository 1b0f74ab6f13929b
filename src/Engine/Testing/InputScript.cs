namespace Engine.Testing;

/// <summary>
/// Plays pointer gestures and script steps on a world, one frame at a time: each item of the sequences
/// below means "the input for the next frame is set; step the world once now". The test host steps at once;
/// the window steps in its own loop, so a script can drive the real window too.
/// </summary>
public sealed class InputScript
{
    private readonly World _world;
    private Vector2 _pointer;
    private bool _down;
    private string? _shot;

    public InputScript(World world) => _world = world;

    public IEnumerable<bool> Play(ScriptStep step) => step switch
    {
        ScriptStep.WaitStep w => Wait(w.Seconds),
        ScriptStep.TapStep t => Tap(t.Name, t.At),
        ScriptStep.HoldStep h => Hold(h.Name, h.Seconds),
        ScriptStep.DragStep d => Drag(d.Name, d.Onto),
        ScriptStep.CarryStep c => Carry(c.Name, c.Onto),
        ScriptStep.StirStep s => Stir(s.Name, s.Seconds),
        ScriptStep.KeyStep k => Press(k.Key),
        ScriptStep.PadStep p => Press(p.Button),
        ScriptStep.BackStep => Back(),
        ScriptStep.ShotStep s => Shot(s.File),
        _ => throw new ArgumentException($"unknown step {step}"),
    };

    /// <summary>Frames until <paramref name="seconds"/> of real time have passed (at least one frame for any positive wait).</summary>
    public IEnumerable<bool> Wait(float seconds)
    {
        double end = _world.Clock.RealSecondsPrecise + seconds - 1e-6;
        while (_world.Clock.RealSecondsPrecise < end) yield return true;
    }

    public IEnumerable<bool> Down(Vector2 screen)
    {
        _pointer = screen;
        _down = true;
        _world.Input.SetPointer(screen, true);
        yield return true;
    }

    public IEnumerable<bool> Move(Vector2 screen)
    {
        _pointer = screen;
        _world.Input.SetPointer(screen, _down);
        yield return true;
    }

    public IEnumerable<bool> Up()
    {
        _down = false;
        _world.Input.SetPointer(_pointer, false);
        yield return true;
    }

    /// <summary>
    /// Press and release on the named active object: at its centre, or <paramref name="at"/> from it (world
    /// units for an object of the world, design pixels for an interface element).
    /// </summary>
    public IEnumerable<bool> Tap(string name, Vector2? at = null)
    {
        var p = ScreenPointOf(Object(name), at ?? Vector2.Zero);
        foreach (var f in Down(p)) yield return f;
        foreach (var f in Up()) yield return f;
    }

    /// <summary>Press on the named active object, keep the press (unmoved) for <paramref name="seconds"/> of real time, release.</summary>
    public IEnumerable<bool> Hold(string name, float seconds)
    {
        var p = ScreenPointOf(Object(name));
        foreach (var f in Down(p)) yield return f;
        foreach (var f in Wait(seconds)) yield return f;
        foreach (var f in Up()) yield return f;
    }

    /// <summary>
    /// Asks for a picture of the next frame as drawn, to be saved as <paramref name="file"/>: the host that draws
    /// takes it with <see cref="TakeShot"/> after that frame. One frame.
    /// </summary>
    public IEnumerable<bool> Shot(string file)
    {
        _shot = file;
        yield return true;
    }

    /// <summary>The picture asked for by the last frame's step, if any, and forgets it.</summary>
    public string? TakeShot()
    {
        var file = _shot;
        _shot = null;
        return file;
    }

    /// <summary>Press on <paramref name="name"/>, move over <paramref name="moveFrames"/> frames onto <paramref name="onto"/>, rest a frame, release.</summary>
    public IEnumerable<bool> Drag(string name, string onto, int moveFrames = 12)
    {
        var from = ScreenPointOf(Object(name));
        var to = ScreenPointOf(Object(onto));
        foreach (var f in Down(from)) yield return f;
        for (int i = 1; i <= moveFrames; i++)
            foreach (var f in Move(Vector2.Lerp(from, to, i / (float)moveFrames))) yield return f;
        yield return true;
        foreach (var f in Up()) yield return f;
    }

    /// <summary>
    /// Tap on <paramref name="name"/> (which picks it up), move the pointer unpressed over <paramref name="moveFrames"/>
    /// frames onto <paramref name="onto"/>, rest a frame, tap there (which lets it go).
    /// </summary>
    public IEnumerable<bool> Carry(string name, string onto, int moveFrames = 12)
    {
        var from = ScreenPointOf(Object(name));
        var to = ScreenPointOf(Object(onto));
        foreach (var f in Down(from)) yield return f;
        foreach (var f in Up()) yield return f;
        for (int i = 1; i <= moveFrames; i++)
            foreach (var f in Move(Vector2.Lerp(from, to, i / (float)moveFrames))) yield return f;
        yield return true;
        foreach (var f in Down(to)) yield return f;
        foreach (var f in Up()) yield return f;
    }

    /// <summary>The radius of a stir's circle, in world units, and the seconds of one turn.</summary>
    public const float StirRadius = 0.5f, StirTurnSeconds = 1f;

    /// <summary>
    /// Press on <paramref name="name"/> and circle around the press point (<see cref="StirRadius"/>, a turn every
    /// <see cref="StirTurnSeconds"/>) for <paramref name="seconds"/> of real time, then release there.
    /// </summary>
    public IEnumerable<bool> Stir(string name, float seconds)
    {
        var go = Object(name);
        var centre = ScreenPointOf(go);
        float radius = (ScreenPointOf(go, new Vector2(StirRadius, 0)) - centre).Length();
        foreach (var f in Down(centre)) yield return f;
        double start = _world.Clock.RealSecondsPrecise, end = start + seconds - 1e-6;
        while (_world.Clock.RealSecondsPrecise < end)
        {
            float turn = (float)((_world.Clock.RealSecondsPrecise - start) / StirTurnSeconds) * MathF.Tau;
            // starts at the press point and comes back to it each turn
            var at = centre + new Vector2(MathF.Cos(turn) - 1f, MathF.Sin(turn)) * radius;
            foreach (var f in Move(at)) yield return f;
        }
        foreach (var f in Up()) yield return f;
    }

    /// <summary>Press and release a key, a frame each (Escape is the back key).</summary>
    public IEnumerable<bool> Press(Key key)
    {
        _world.Input.SetKey(key, true);
        yield return true;
        _world.Input.SetKey(key, false);
        yield return true;
    }

    /// <summary>Press and release a gamepad button, a frame each.</summary>
    public IEnumerable<bool> Press(PadButton button)
    {
        _world.Input.SetPadButton(button, true);
        yield return true;
        _world.Input.SetPadButton(button, false);
        yield return true;
    }

    /// <summary>Press and release the back key, a frame each.</summary>
    public IEnumerable<bool> Back()
    {
        _world.Input.SetBackKey(true);
        yield return true;
        _world.Input.SetBackKey(false);
        yield return true;
    }

    /// <summary>The active object with this name; fails clearly when there is none.</summary>
    public SceneObject Object(string name)
    {
        _world.MakeCurrent();
        return SceneObject.FindNamed(name) ?? throw new InvalidOperationException($"No active object named '{name}' in scene '{_world.ActiveSceneOrNull?.Name}'.");
    }

    /// <summary>Where the object is on the screen: an interface element's centre, or its collider's centre through the main camera.</summary>
    public Vector2 ScreenPointOf(SceneObject go) => ScreenPointOf(go, Vector2.Zero);

    /// <summary>A point <paramref name="at"/> from the object's centre (world units, or design pixels on the interface), on the screen.</summary>
    public Vector2 ScreenPointOf(SceneObject go, Vector2 at)
    {
        var graphic = go.GetComponent<ScreenGraphic>();
        var canvas = graphic?.Layer ?? go.GetComponentInParent<ScreenLayer>();
        if (canvas is not null && !canvas.WorldSpace)
        {
            var local = canvas.Transform.ToLocalPoint(go.Transform.Position);
            return new Vector2(local.X, local.Y) + at + _world.ScreenSize / 2;
        }
        Vector3 centre = go.Transform.Position;
        if (go.GetComponent<BoxCollider>() is { } box) centre = go.Transform.ToWorldPoint(new Vector3(box.Offset, 0));
        else if (go.GetComponent<CircleCollider>() is { } circle) centre = go.Transform.ToWorldPoint(new Vector3(circle.Offset, 0));
        else if (go.GetComponent<BoxCollider3D>() is { } box3) centre = go.Transform.ToWorldPoint(box3.Center);
        return WorldToScreen(centre + new Vector3(at, 0));
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        _world.MakeCurrent();
        var cam = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
        var s = cam.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }
}
