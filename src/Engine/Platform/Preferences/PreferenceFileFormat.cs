using System.Globalization;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The JSON layout of the preference file:
/// <c>{"format":1,"entries":{"volume":{"float":0.5},"level":{"int":3},"name":{"string":"Mia"}}}</c>.
/// Floats are written in their shortest exact form; NaN and the infinities as the strings
/// "NaN", "Infinity" and "-Infinity". Reading is lenient where no value is lost: a byte-order mark is
/// skipped, and a number written as a string (or a whole float where an int belongs) is read as the number.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteStartObject("entries");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        json.WriteNumber("int", value.Int);
                        break;
                    case PreferenceKind.Float when float.IsFinite(value.Float):
                        json.WriteNumber("float", value.Float);
                        break;
                    case PreferenceKind.Float:
                        json.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString("string", value.String);
                        break;
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file. Throws <see cref="FormatException"/> when the file is not a preference
    /// file at all (or holds text that is not UTF-8), <see cref="NewerFormatException"/> when a later
    /// version wrote it; entries of a shape this version does not know are skipped and named in
    /// <paramref name="skipped"/>.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes, List<string> skipped)
    {
        var text = bytes.AsMemory();
        if (bytes.AsSpan().StartsWith(Utf8Bom))
        {
            text = text[Utf8Bom.Length..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("entries", out var entries)
                || entries.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("no \"entries\" object at the top level");
            }

            CheckFormat(root);
            try
            {
                var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
                foreach (var entry in entries.EnumerateObject())
                {
                    if (TryReadEntry(entry.Value, out var value))
                    {
                        result[entry.Name] = value;
                    }
                    else
                    {
                        skipped.Add(entry.Name);
                    }
                }

                return result;
            }
            catch (InvalidOperationException e)
            {
                // A key or a string that is not UTF-8: the reader cannot turn it into text.
                throw new FormatException($"text that is not UTF-8: {e.Message}", e);
            }
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static void CheckFormat(JsonElement root)
    {
        if (!root.TryGetProperty("format", out var format))
        {
            return;
        }

        if (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version) || version < 1)
        {
            throw new FormatException($"\"format\" is {format.GetRawText()}, not a version number");
        }

        if (version > Version)
        {
            throw new NewerFormatException(version);
        }
    }

    private static bool TryReadEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var props = entry.EnumerateObject();
        if (!props.MoveNext())
        {
            return false;
        }

        var prop = props.Current;
        if (props.MoveNext())
        {
            return false;
        }

        var v = prop.Value;
        switch (prop.Name)
        {
            case "int" when ReadInt(v) is { } i:
                value = PreferenceValue.Of(i);
                return true;
            case "float" when ReadFloat(v) is { } f:
                value = PreferenceValue.Of(f);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(v.GetString()!);
                return true;
            case "string" when v.ValueKind == JsonValueKind.Number:
                value = PreferenceValue.Of(v.GetRawText());
                return true;
            default:
                return false;
        }
    }

    /// <summary>An int, or a whole number in range written as a float or a string; null otherwise.</summary>
    private static int? ReadInt(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number when v.TryGetInt32(out var i) => i,
        JsonValueKind.Number when v.TryGetDouble(out var d) => PreferenceValue.WholeInt(d),
        JsonValueKind.String => PreferenceValue.ParseWholeInt(v.GetString()),
        _ => null,
    };

    private static float? ReadFloat(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            return v.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
        }

        if (v.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        var text = v.GetString();
        if (TryParseSpecial(text, out var special))
        {
            return special;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed) ? parsed : null;
    }

    private static bool TryParseSpecial(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}

/// <summary>A preference file written by a later version of the game, in a layout this one does not know.</summary>
internal sealed class NewerFormatException(int version)
    : Exception($"written in format {version}, newer than this version reads ({PreferenceFileFormat.Version})")
{
    public int FileVersion { get; } = version;
}
