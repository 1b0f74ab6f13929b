using System.Globalization;

namespace Engine.Testing;

/// <summary>Options of a headless run from the command line.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Seconds of host time to run in all (after the script, if any); null: only the script, or 10 s without one.</summary>
    public float? Seconds;
    /// <summary>Seconds of one frame.</summary>
    public float Step = 1f / 60f;
    public string? DataDir;
    public string? Scene;
    public int? Seed;
    public string? ScriptFile;
    public bool Offline;

    /// <summary>Reads the headless options; unknown ones are returned for other readers.</summary>
    public static HeadlessOptions Parse(IReadOnlyList<string> args, List<string> rest)
    {
        var o = new HeadlessOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            float Positive(string v) => float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f > 0 && float.IsFinite(f)
                ? f : throw new ArgumentException($"{a} needs a positive number, not '{v}'");
            switch (a)
            {
                case "--headless": break;
                case "--seconds": o.Seconds = Positive(Next()); break;
                case "--step": o.Step = Positive(Next()); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--seed":
                    var s = Next();
                    o.Seed = int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"--seed needs a whole number, not '{s}'");
                    break;
                case "--script": o.ScriptFile = Next(); break;
                case "--offline": o.Offline = true; break;
                default: rest.Add(a); break;
            }
        }
        return o;
    }
}

/// <summary>
/// Runs the game without a window or sound: prints "scene NAME" whenever the active scene changes,
/// plays the script's steps, and exits 0 (early when the game quits); a bad script line or a step that cannot be done exits 1 with a message naming the line.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>The one line that says a scene asked for is not in the build, and which are.</summary>
    public static string NoSuchScene(string name, World world) =>
        $"there is no scene \"{Shown.Clip(name)}\" (scenes: {string.Join(", ", world.Scenes.Build.Select(d => d.Name))})";

    public static int Run(HeadlessOptions o, Action<World> setup, TextWriter output, TextWriter errors)
    {
        IReadOnlyList<ScriptStep> steps = Array.Empty<ScriptStep>();
        if (o.ScriptFile is not null)
        {
            try { steps = HostScript.Load(o.ScriptFile); }
            catch (ScriptException e) { errors.WriteLine(e.Message); return 1; }
        }
        Services services;
        try { services = Services.CreateDesktop(o.DataDir, o.Offline); }
        catch (DataFolderException e) { errors.WriteLine(e.Message); return 1; }
        services.Log.Enabled = true;
        // The preferences are written once, when the run ends, not at every change (a window's game writes each).
        if (services.Prefs is FilePreferenceStore prefs) prefs.WritesEachChange = false;
        try
        {
            var host = new TestHost(setup, o.Step, services, o.Seed);
            host.World.ActiveSceneChanged += scene => output.WriteLine($"scene {scene.Name}");
            if (o.Scene is not null)
            {
                if (host.World.Scenes.ByName(o.Scene) is null) { errors.WriteLine(NoSuchScene(o.Scene, host.World)); return 1; }
                host.StartIn(o.Scene);
            }
            else host.Boot();

            bool Quitting() => services.Quit.QuitRequested;
            foreach (var step in steps)
            {
                try
                {
                    foreach (var _ in host.Input.Play(step))
                    {
                        host.Frame();
                        if (host.Input.TakeShot() is { } shot) output.WriteLine($"shot {shot}: skipped (a headless run draws no picture)");
                        if (Quitting()) break;
                    }
                }
                catch (InvalidOperationException e)
                {
                    errors.WriteLine($"script line {step.Line}: {e.Message}");
                    return 1;
                }
                if (Quitting()) break;
            }
            float total = o.Seconds ?? (o.ScriptFile is null ? 10f : 0f);
            float left = total - (float)host.World.Clock.RealSecondsPrecise;
            if (left > 0) host.RunUntil(Quitting, left);
            output.Flush();
            return 0;
        }
        finally
        {
            services.Prefs.Save();
            services.Dispose();
        }
    }
}
