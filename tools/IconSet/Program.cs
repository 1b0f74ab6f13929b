using Desktop.Art;
using IconSet;

// Renders the game's icon for the packages: PNGs at the desktop icon theme's sizes, a Windows .ico and a macOS .icns.
// Usage: dotnet run --project tools/IconSet -- ICON.svg OUTPUT-FOLDER
// Writes OUTPUT-FOLDER/png/<size>.png, OUTPUT-FOLDER/icon.ico and OUTPUT-FOLDER/icon.icns.

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IconSet ICON.svg OUTPUT-FOLDER");
    return 2;
}
var svg = File.ReadAllText(args[0]);
var output = Path.GetFullPath(args[1]);
Directory.CreateDirectory(Path.Combine(output, "png"));

var rendered = new Dictionary<int, byte[]>();
byte[] Png(int size)
{
    if (!rendered.TryGetValue(size, out var png)) rendered[size] = png = SvgRasterizer.Render(svg, size, size).EncodePng();
    return png;
}

foreach (var size in IconSizes.Theme) File.WriteAllBytes(Path.Combine(output, "png", $"{size}.png"), Png(size));
File.WriteAllBytes(Path.Combine(output, "icon.ico"), IconFiles.Ico(IconSizes.Windows.Select(s => (s, Png(s)))));
File.WriteAllBytes(Path.Combine(output, "icon.icns"), IconFiles.Icns(IconSizes.Mac.Select(m => (m.Type, Png(m.Size)))));
Console.WriteLine($"icons: {output}");
return 0;
