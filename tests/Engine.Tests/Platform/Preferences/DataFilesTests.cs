/*
 * Puts a few bytes, nothing, or a folder at one path and reads it through DataFiles.ReadText with
 * a limit of 16 bytes. A row expects either a text, with null for a missing file, or an
 * IOException whose message gives the reason. xUnit builds the class anew for each row, so each
 * starts with its own temporary folder.
 */
using System.Text;
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Reading a file of the data folder within a size limit.</summary>
public sealed class DataFilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The limit is inclusive: 16 bytes pass and 17 do not. The marked row is 3 + 8 = 11 bytes, and
    /// the mark is absent from the text returned.
    /// </summary>
    public static TheoryData<string, byte[]?, string?, string?> Files => new()
    {
        { "missing", null, null, null },
        { "at the limit", Encoding.UTF8.GetBytes(new string('a', 16)), new string('a', 16), null },
        { "one byte over", Encoding.UTF8.GetBytes(new string('a', 17)), null, "is 17 bytes, over the limit of 16 bytes" },
        { "empty", [], "", null },
        { "UTF-8 with its mark", [0xEF, 0xBB, 0xBF, .. "{\"é\":1}"u8], "{\"é\":1}", null },
        { "a folder in its place", null, null, "is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_read_within_its_limit_and_a_larger_one_or_a_folder_is_refused_saying_why(string what, byte[]? contents, string? text, string? refusal)
    {
        var path = _folder.File("settings.json");
        if (what == "a folder in its place")
        {
            Directory.CreateDirectory(path);
        }
        else if (contents is not null)
        {
            File.WriteAllBytes(path, contents);
        }

        if (refusal is null)
        {
            Assert.Equal(text, DataFiles.ReadText(path, maxBytes: 16));
            return;
        }

        var e = Assert.Throws<IOException>(() => DataFiles.ReadText(path, maxBytes: 16));
        Assert.Contains(refusal, e.Message);
    }
}
