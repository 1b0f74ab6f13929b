namespace Engine.Platform;

/// <summary>The type a preference key currently holds.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference: its type and its value.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>A string value; a lone surrogate (not storable as UTF-8) becomes U+FFFD, in memory and on disk alike.</summary>
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, WellFormed(value));

    private static string WellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i]))
            {
                continue;
            }

            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            return string.Create(text.Length, text, static (chars, source) =>
            {
                for (var j = 0; j < source.Length; j++)
                {
                    var paired = char.IsHighSurrogate(source[j]) && j + 1 < source.Length && char.IsLowSurrogate(source[j + 1]);
                    if (paired)
                    {
                        chars[j] = source[j];
                        chars[j + 1] = source[j + 1];
                        j++;
                    }
                    else
                    {
                        chars[j] = char.IsSurrogate(source[j]) ? '\uFFFD' : source[j];
                    }
                }
            });
        }

        return text;
    }

    /// <summary>
    /// The value as an int: an int as it is, a float or a string when it holds a whole number in the int's
    /// range (a count saved by hand or by an older version as "12" or 12.0); null otherwise.
    /// </summary>
    public int? AsInt => Kind switch
    {
        PreferenceKind.Int => Int,
        PreferenceKind.Float => WholeInt(Float),
        _ => ParseWholeInt(String),
    };

    /// <summary><paramref name="number"/> as an int when it is whole and in range; null otherwise.</summary>
    public static int? WholeInt(double number) =>
        double.IsFinite(number) && Math.Floor(number) == number && number >= int.MinValue && number <= int.MaxValue
            ? (int)number
            : null;

    /// <summary>The whole number in range that <paramref name="text"/> spells (e.g. "12", "-3", "12.0"); null otherwise.</summary>
    public static int? ParseWholeInt(string? text) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d)
            ? WholeInt(d)
            : null;

    /// <summary>The value boxed as int, float or string.</summary>
    public object Boxed => Kind switch
    {
        PreferenceKind.Int => Int,
        PreferenceKind.Float => Float,
        _ => String!,
    };
}
