using System.Text.RegularExpressions;

namespace Desktop.Art;

/// <summary>Swaps placeholder colours in SVG text before it is parsed.</summary>
public static class SvgColors
{
    /// <summary>
    /// Replaces every whole colour token equal to a key (ignoring case) by its value, in one pass, so a
    /// replacement is never replaced again. "#FF00FF" does not match inside "#FF00FF80".
    /// </summary>
    public static string Substitute(string svg, IReadOnlyDictionary<string, string> colors)
    {
        if (colors.Count == 0) return svg;
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (k, v) in colors)
            if (!string.IsNullOrEmpty(k)) map[k] = v;
        if (map.Count == 0) return svg;
        var alternatives = string.Join("|", map.Keys.OrderByDescending(k => k.Length).Select(Regex.Escape));
        var pattern = new Regex("(?:" + alternatives + ")(?![0-9A-Fa-f])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        return pattern.Replace(svg, m => map[m.Value]);
    }
}
