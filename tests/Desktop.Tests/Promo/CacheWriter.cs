using System.Globalization;
using System.Text;
using Engine.Platform;

namespace Desktop.Tests.Promo;

/// <summary>
/// The child of the kill test: replaces one cache file again and again, as the promotions save their
/// descriptors and icons, and prints "wrote i" after each. Version i is "i|" + padding + "|i".
/// </summary>
public static class CacheWriter
{
    public const string Verb = "cache-writer";
    public const int Padding = 512 * 1024;

    public static int Run(string path)
    {
        var padding = new string('x', Padding);
        for (int i = 1; i < 100_000; i++)
        {
            var text = i.ToString(CultureInfo.InvariantCulture);
            DataFiles.Replace(path, Encoding.ASCII.GetBytes($"{text}|{padding}|{text}"));
            Console.Out.WriteLine("wrote " + text);
        }
        return 0;
    }

    /// <summary>The version a file holds, or null when it is not one whole version.</summary>
    public static int? Version(string content)
    {
        var parts = content.Split('|');
        if (parts.Length != 3 || parts[0] != parts[2] || parts[1].Length != Padding) return null;
        return int.TryParse(parts[0], CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
