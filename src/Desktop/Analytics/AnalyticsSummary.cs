/*
 * Prints three text tables from the analytics database without changing it. Print opens the file
 * read-only and runs each query through Rows, which turns every cell into text, and Table lays the
 * cells out in columns. The funnel gets one more column on the way, computed by Share from two of
 * its cells. A missing file counts as a normal result, while an SQLite error goes to the error
 * stream and gives 1.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Desktop.Analytics;

/// <summary>
/// A short report from the local database for a parent or a developer: events per day, the chain funnel
/// (levels started, finished and left per sweet, from the level progression events), and ad events by
/// network and action.
/// </summary>
public static class AnalyticsSummary
{
    /// <summary>
    /// The first ten characters of the stored time are its date, so days are UTC days. Each
    /// comparison yields 1 or 0, and sum therefore counts the matches.
    /// </summary>
    private const string PerDay = """
        SELECT substr(time, 1, 10), count(*), count(DISTINCT session),
               sum(service = 'GameAnalytics'), sum(service = 'AppMetrica'), sum(service = 'EngineAnalytics')
        FROM events GROUP BY 1 ORDER BY 1
        """;

    /// <summary>
    /// The sweet is the text before ":LevelNumber": in "Berry:LevelNumber3:Start" instr gives 6, so
    /// five characters remain, "Berry". The WHERE pattern ensures the marker is present. GLOB is
    /// case-sensitive, so the endings must match exactly.
    /// </summary>
    private const string Funnel = """
        SELECT substr(name, 1, instr(name, ':LevelNumber') - 1) AS sweet,
               sum(name GLOB '*:Start'), sum(name GLOB '*:Complete'), sum(name GLOB '*:Failed')
        FROM events
        WHERE service = 'GameAnalytics' AND kind = 'design' AND name GLOB '*:LevelNumber*'
        GROUP BY sweet ORDER BY sweet
        """;

    /// <summary>
    /// The first half counts each event once. The second unfolds the parameters with json_each, so
    /// an AppMetrica event with two parameters adds to two rows and one without parameters adds to
    /// none. The last ORDER BY sorts both halves together.
    /// </summary>
    private const string Ads = """
        SELECT json_extract(parameters, '$.network'), json_extract(parameters, '$.type'), json_extract(parameters, '$.action'), count(*)
        FROM events WHERE service = 'GameAnalytics' AND kind = 'named' AND name = 'Ad'
        GROUP BY 1, 2, 3
        UNION ALL
        SELECT '(not named)', p.key, p.value, count(*)
        FROM events, json_each(events.parameters) AS p WHERE events.service = 'AppMetrica' AND events.name = 'Ads'
        GROUP BY 2, 3
        ORDER BY 1, 2, 3
        """;

    /// <summary>Writes the report of the database at <paramref name="path"/>; 0, or 1 when it cannot be read.</summary>
    public static int Print(string path, TextWriter output)
    {
        // Checked first because a read-only connection creates no file: opening would fail and
        // report 1 for a game that simply has not recorded yet.
        if (!File.Exists(path))
        {
            output.WriteLine($"No analytics recorded yet ({path} does not exist): events are kept once a grown-up has accepted the terms, unless analytics are switched off.");
            return 0;
        }
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            output.WriteLine($"Analytics in {path}");
            output.WriteLine();
            output.WriteLine("Events per day");
            Table(output, ["day", "events", "sessions", "GameAnalytics", "AppMetrica", "EngineAnalytics"], Rows(connection, PerDay));
            output.WriteLine();
            output.WriteLine("Chain funnel");
            // Columns 1 and 2 are started and finished, so 8 started and 6 finished appends "75".
            var funnel = Rows(connection, Funnel).Select(r => r.Append(Share(r[2], r[1])).ToArray()).ToList();
            Table(output, ["sweet", "started", "finished", "left", "finished %"], funnel);
            output.WriteLine();
            output.WriteLine("Ad events");
            Table(output, ["network", "ad", "action", "events"], Rows(connection, Ads));
            return 0;
        }
        catch (SqliteException e)
        {
            Console.Error.WriteLine($"The analytics database {path} cannot be read: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Whole percent of part in whole, or "-" when whole is zero or either text is not an integer,
    /// which avoids dividing by zero.
    /// </summary>
    private static string Share(string part, string whole) =>
        long.TryParse(whole, out var w) && w > 0 && long.TryParse(part, out var p)
            ? (100.0 * p / w).ToString("0", CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// Reads the full result into memory as culture-independent text. NULL becomes an empty cell,
    /// as when json_extract finds no such key.
    /// </summary>
    private static List<string[]> Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            var row = new string[reader.FieldCount];
            for (int i = 0; i < row.Length; i++)
                row[i] = reader.IsDBNull(i) ? "" : Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture) ?? "";
            rows.Add(row);
        }
        return rows;
    }

    private static void Table(TextWriter output, string[] header, List<string[]> rows)
    {
        if (rows.Count == 0)
        {
            output.WriteLine("  (none)");
            return;
        }
        // Each width is the longest cell or the header. Max throws on an empty sequence, hence the
        // early return above, and rows must have exactly as many cells as the header.
        var widths = header.Select((h, i) => Math.Max(h.Length, rows.Max(r => r[i].Length))).ToArray();
        void Line(string[] cells) => output.WriteLine("  " + string.Join("  ", cells.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))).TrimEnd());
        Line(header);
        output.WriteLine("  " + string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (var row in rows) Line(row);
    }
}
