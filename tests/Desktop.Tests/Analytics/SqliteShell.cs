/*
 * Runs the sqlite3 command-line program on a database file and hands back what it prints, so a
 * test reads the data through a reader other than the code that wrote it. Query asks for JSON and
 * turns each row into a map, while Scalar asks for plain list output and trims it. Both go through
 * Run, which starts a new process for the call and throws when it exits with an error.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Tests.Support;

/// <summary>Reads an analytics database the way a parent or developer would: with Debian's sqlite3 shell.</summary>
public static class SqliteShell
{
    /// <summary>The rows of <paramref name="sql"/> as column-to-text maps (NULL is null).</summary>
    public static List<Dictionary<string, string?>> Query(string database, string sql)
    {
        var text = Run(database, "-json", sql);
        var rows = new List<Dictionary<string, string?>>();
        // In JSON mode the shell prints nothing for a result without rows, and Parse would throw
        // on empty text.
        if (string.IsNullOrWhiteSpace(text)) return rows;
        using var doc = JsonDocument.Parse(text);
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            // Numbers keep the shell's own spelling, so a real zero arrives as "0.0" and not "0".
            var map = new Dictionary<string, string?>();
            foreach (var column in row.EnumerateObject())
                map[column.Name] = column.Value.ValueKind switch
                {
                    JsonValueKind.Null => null,
                    JsonValueKind.String => column.Value.GetString(),
                    _ => column.Value.GetRawText(),
                };
            rows.Add(map);
        }
        return rows;
    }

    /// <summary>The one value of <paramref name="sql"/>, as the shell prints it.</summary>
    public static string Scalar(string database, string sql) => Run(database, "-list", sql).Trim();

    private static string Run(string database, string mode, string sql)
    {
        var start = new ProcessStartInfo("sqlite3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        // ArgumentList passes the SQL as one argument, so quotes and spaces in it need no
        // escaping. With -bail the shell stops at the first error.
        foreach (var a in new[] { "-bail", mode, database, sql }) start.ArgumentList.Add(a);
        using var shell = Process.Start(start) ?? throw new InvalidOperationException("sqlite3 did not start (install Debian's sqlite3 package)");
        // Ends the shell's input at once, so it can't sit waiting for more.
        shell.StandardInput.Close();
        // Both pipes are drained together: read one after the other, a shell that filled the
        // second would block and never close the first.
        var output = shell.StandardOutput.ReadToEndAsync();
        var errors = shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        if (shell.ExitCode != 0) throw new InvalidOperationException($"sqlite3 failed on {sql}: {errors}");
        return output.Result;
    }
}
