/*
 * Stores analytics events in SQLite, a batch per transaction. The constructor opens the file,
 * creates missing tables and sets up one insert command, which Write then refills for each event.
 * The first event also adds the session row its events refer to. The command, the JSON buffer and
 * the session state are reused without a lock, so calls must not overlap; AnalyticsStore makes
 * them from its writer thread and disposes after joining it. KindName and Time also serve
 * CollectorExport, so both outputs spell kinds and times alike.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Desktop.Analytics;

/// <summary>
/// The local analytics database: one row per event in "events" (time, session, service, kind, name, value,
/// parameters as JSON) and one row per run in "sessions" (its installation, start and dropped events). It is a
/// plain SQLite file in write-ahead-log mode, so a killed game loses nothing committed and any SQLite tool can read it.
/// </summary>
internal sealed class EventDatabase : IDisposable
{
    public const string FileName = "analytics.db";

    /// <summary>
    /// Runs at every opening. IF NOT EXISTS leaves existing tables as they are, so a column added
    /// here does not reach a database that already has the table.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS sessions (
            session      TEXT PRIMARY KEY,
            installation TEXT NOT NULL,
            started      TEXT NOT NULL,
            dropped      INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS events (
            id         INTEGER PRIMARY KEY,
            time       TEXT NOT NULL,
            session    TEXT NOT NULL REFERENCES sessions(session),
            service    TEXT NOT NULL,
            kind       TEXT NOT NULL,
            name       TEXT NOT NULL,
            value      REAL,
            parameters TEXT
        );
        CREATE INDEX IF NOT EXISTS events_by_time ON events(time);
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _insert;
    /// <summary>
    /// Kept so that each event only changes the values, not the command text.
    /// </summary>
    private readonly SqliteParameter _time, _session, _service, _kind, _name, _value, _parameters;
    private readonly string _sessionId;
    private readonly System.Buffers.ArrayBufferWriter<byte> _json = new(256);
    private Utf8JsonWriter? _jsonWriter;
    private bool _sessionWritten;
    /// <summary>
    /// The drop total last put in the session row; Write compares against it to skip needless
    /// updates.
    /// </summary>
    private long _droppedWritten;

    public EventDatabase(string path, string sessionId)
    {
        _sessionId = sessionId;
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        // In WAL mode, NORMAL does not sync the disk at each commit. Commits survive a killed
        // process, but a power failure may undo the latest ones.
        Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
        Execute(Schema);
        _insert = _connection.CreateCommand();
        _insert.CommandText = "INSERT INTO events (time, session, service, kind, name, value, parameters) VALUES ($time, $session, $service, $kind, $name, $value, $parameters)";
        _time = _insert.Parameters.Add("$time", SqliteType.Text);
        _session = _insert.Parameters.Add("$session", SqliteType.Text);
        _service = _insert.Parameters.Add("$service", SqliteType.Text);
        _kind = _insert.Parameters.Add("$kind", SqliteType.Text);
        _name = _insert.Parameters.Add("$name", SqliteType.Text);
        _value = _insert.Parameters.Add("$value", SqliteType.Real);
        _parameters = _insert.Parameters.Add("$parameters", SqliteType.Text);
    }

    /// <summary>Writes the events in one transaction, with the session's count of dropped events.</summary>
    public void Write(ReadOnlySpan<AnalyticsEvent> events, long dropped)
    {
        // An exception before Commit disposes the transaction uncommitted, which rolls back the
        // batch's rows.
        using var transaction = _connection.BeginTransaction();
        // Microsoft.Data.Sqlite refuses to run a command that does not carry its connection's open
        // transaction, so this is set anew for each batch.
        _insert.Transaction = transaction;
        foreach (ref readonly var e in events)
        {
            // Must precede the insert, since events.session references the sessions row.
            if (!_sessionWritten) AddSession(e, transaction);
            _time.Value = Time(e.UtcTime);
            _session.Value = _sessionId;
            _service.Value = e.Service;
            _kind.Value = KindName(e.Kind);
            _name.Value = e.Name;
            // An absent value has to be DBNull, as the provider treats a plain null as a parameter
            // that was not set.
            _value.Value = e.Value is { } v ? v : DBNull.Value;
            _parameters.Value = e.Parameters.Count == 0 ? DBNull.Value : Json(e.Parameters);
            _insert.ExecuteNonQuery();
        }
        // The argument is a running total, so it replaces the stored number. Totals of 0, 3, 3, 5
        // over four batches update on the second and fourth.
        if (dropped != _droppedWritten)
        {
            Execute($"UPDATE sessions SET dropped = {dropped.ToString(CultureInfo.InvariantCulture)} WHERE session = '{_sessionId}'", transaction);
            _droppedWritten = dropped;
        }
        transaction.Commit();
    }

    /// <summary>
    /// These words are stored, and the AnalyticsSummary queries filter on "design" and "named":
    /// change both together. Kinds without their own case become "named".
    /// </summary>
    public static string KindName(AnalyticsKind kind) => kind switch
    {
        AnalyticsKind.Design => "design",
        AnalyticsKind.Progression => "progression",
        _ => "named",
    };

    /// <summary>ISO 8601 in UTC to the millisecond, which sorts as text.</summary>
    public static string Time(DateTime utc) => utc.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    /// <summary>
    /// The installation and start time come from the run's first written event, so "started" is
    /// that event's time. OR IGNORE keeps a row already stored under this session id.
    /// </summary>
    private void AddSession(in AnalyticsEvent e, SqliteTransaction transaction)
    {
        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO sessions (session, installation, started) VALUES ($s, $i, $t)";
        command.Parameters.AddWithValue("$s", _sessionId);
        command.Parameters.AddWithValue("$i", e.Installation);
        command.Parameters.AddWithValue("$t", Time(e.UtcTime));
        command.ExecuteNonQuery();
        _sessionWritten = true;
    }

    private string Json(EventParameters parameters)
    {
        // Empties the buffer but keeps its memory for the next event.
        _json.ResetWrittenCount();
        // Letters stay letters (not \u escapes), so the text reads as written in any SQLite tool.
        var writer = _jsonWriter ??= new Utf8JsonWriter(_json, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        // Returns the reused writer to its initial state; otherwise a second root object would be
        // refused as invalid JSON.
        writer.Reset(_json);
        writer.WriteStartObject();
        foreach (var (key, value) in parameters.Pairs) writer.WriteString(key, value);
        writer.WriteEndObject();
        // The writer holds back its last bytes until flushed, so WrittenSpan would be incomplete
        // without this.
        writer.Flush();
        return Encoding.UTF8.GetString(_json.WrittenSpan);
    }

    private void Execute(string sql, SqliteTransaction? transaction = null)
    {
        using var command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _jsonWriter?.Dispose();
        _insert.Dispose();
        _connection.Dispose();
    }
}
