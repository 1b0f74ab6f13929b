using Engine.Testing;
using Game.Scenes;

namespace App;

public static class Program
{
    public const string Usage = """
        Sweet Kitchen — a cooking game for children.

        Usage: SweetKitchen [options]
          --headless          run without a window or sound (for scripts and tests)
          --seconds S         run S seconds of game time, then quit
          --step S            seconds of one frame in a headless run (default 1/60)
          --scene NAME        start in scene NAME instead of the first scene
          --seed N            make every random draw repeatable
          --script FILE       headless: play FILE, lines: wait S | tap NAME | drag NAME NAME | back
          --data-dir DIR      keep saved progress in DIR
          --offline           behave as if there were no network
          --help              show this text
        """;

    public static int Main(string[] args)
    {
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        var rest = new List<string>();
        HeadlessOptions options;
        try { options = HeadlessOptions.Parse(args, rest); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (args.Contains("--headless"))
        {
            if (rest.Count > 0)
            {
                Console.Error.WriteLine($"unknown option: {rest[0]} (see --help)");
                return 2;
            }
            return HeadlessRunner.Run(options, GameScenes.Register, Console.Out, Console.Error);
        }
        Console.Error.WriteLine("The window is not available in this build yet; use --headless.");
        return 2;
    }
}
