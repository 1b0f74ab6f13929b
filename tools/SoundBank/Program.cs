using SoundBank;

// Synthesises every sound effect and music loop of the game and writes them as 16-bit mono WAV files.
// Usage: dotnet run --project tools/SoundBank [output folder]   (default: assets/sounds of this repository)

string outDir = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(RepoRoot(), "assets", "sounds");
Directory.CreateDirectory(outDir);

// Loops keep their ends untouched (they were made seamless); one-shots get tiny edge fades.
var sounds = new (string Name, Func<double[]> Make, bool Loop)[]
{
    ("pop", Effects.Pop, false),
    ("click", Effects.Click, false),
    ("coin", Effects.Coin, false),
    ("star", Effects.Star, false),
    ("pour", Effects.Pour, true),
    ("sizzle", Effects.Sizzle, true),
    ("hum", Effects.Hum, true),
    ("door_open", Effects.DoorOpen, false),
    ("door_close", Effects.DoorClose, false),
    ("freeze", Effects.Freeze, false),
    ("bite", Effects.Bite, false),
    ("whoosh", Effects.Whoosh, false),
    ("cheer", Effects.Cheer, false),
    ("clap", Effects.Clap, false),
    ("fail", Effects.Fail, false),
    ("boing", Effects.Boing, false),
    ("floss", Effects.Floss, true),
    ("trash", Effects.Trash, false),
    ("twist", Effects.Twist, false),
    ("music_menu", Music.Menu, true),
    ("music_game", Music.Game, true),
};

foreach (var (name, make, loop) in sounds)
{
    double[] samples = make();
    Wav.RemoveDc(samples);
    if (!loop) Dsp.FadeEdges(samples);
    Wav.Normalise(samples);
    string path = Path.Combine(outDir, name + ".wav");
    Wav.Write(path, samples);
    Console.WriteLine($"{name,-12} {samples.Length / (double)Dsp.Rate,6:0.00} s{(loop ? "  loop" : "")}");
}

static string RepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
            return dir.FullName;
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
            return dir.FullName;
    throw new DirectoryNotFoundException("Run from inside the repository, or pass the output folder as the first argument.");
}
