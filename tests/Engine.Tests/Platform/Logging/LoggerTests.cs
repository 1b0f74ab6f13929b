/*
 * Covers the static Log facade and the Logger behind it: what reaches the sink, the
 * MessageReceived listeners and the console writers. The facade tests first install test services
 * with Services.Use, since Log works on the services that are current, and then read the captured
 * lines back. The other tests build a Logger directly around a sink and need no current services.
 */
using Engine.Platform;
using Engine.Testing.Fakes;

namespace Engine.Tests.Platform;

public sealed class LoggerTests
{
    [Fact]
    public void The_facade_sends_each_kind_of_line_to_the_sink_and_the_listeners()
    {
        var services = Services.CreateTest();
        using var _ = Services.Use(services);
        var heard = new List<(string Message, string Stack, LogType Type)>();
        Log.MessageReceived += (m, s, t) => heard.Add((m, s, t));
        // Thrown and caught, not merely constructed: an exception that was not thrown has a null
        // StackTrace, which would leave the last assertion without a real stack to compare.
        var thrown = Throw();

        Log.Info("oven on");
        Log.Warning(1.5);
        Log.Error(null);
        Log.Exception(thrown);

        var lines = services.CapturedLog().Lines;
        // A double arrives as text with a decimal point, and a null message as the word Null. An
        // exception's message holds its type and text, while its stack travels separately.
        Assert.Equal(
            [(LogType.Info, "oven on"), (LogType.Warning, "1.5"), (LogType.Error, "Null"), (LogType.Exception, "System.InvalidOperationException: burnt")],
            lines.Select(l => (l.Type, l.Message)));
        Assert.Equal(lines.Select(l => (l.Message, l.StackTrace, l.Type)), heard);
        Assert.Equal("", lines[0].StackTrace);
        Assert.Contains(nameof(The_facade_sends_each_kind_of_line_to_the_sink_and_the_listeners), lines[2].StackTrace);
        Assert.DoesNotContain("Engine.Platform.Debug", lines[2].StackTrace);
        Assert.Equal(thrown.StackTrace, lines[3].StackTrace);
    }

    [Fact]
    public void Nothing_is_emitted_while_logging_is_off()
    {
        var services = Services.CreateTest();
        using var _ = Services.Use(services);
        var heard = 0;
        Log.MessageReceived += (_, _, _) => heard++;

        Log.Enabled = false;
        Log.Info("hidden");
        Log.Error("hidden");
        Log.Exception(new InvalidOperationException("hidden"));
        // Switching logging back on shows that the three hidden lines were dropped, not queued:
        // the listener counts 1, not 4.
        Log.Enabled = true;
        Log.Info("shown");

        Assert.Equal(["shown"], services.CapturedLog().Lines.Select(l => l.Message));
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_failing_listener_neither_stops_the_others_nor_the_caller()
    {
        var sink = new CapturingLogger();
        var log = new Logger(sink);
        var heard = new List<string>();
        void Bad(string m, string s, LogType t) => throw new InvalidOperationException("listener broke");
        // Bad subscribes first, so it throws before the second listener's turn.
        log.MessageReceived += Bad;
        log.MessageReceived += (m, _, _) => heard.Add(m);

        log.Log(LogType.Info, "stir");
        // Removed before the second line, so exactly one failure is reported.
        log.MessageReceived -= Bad;
        log.Log(LogType.Info, "pour");

        Assert.Equal(["stir", "pour"], heard);
        Assert.Equal(["stir", "pour"], sink.Messages(LogType.Info));
        // The failure goes to the sink as an Exception line but not to the listeners, or heard
        // would hold a third message.
        Assert.Contains("listener broke", Assert.Single(sink.Messages(LogType.Exception)));
    }

    [Fact]
    public void Each_thread_logs_into_its_own_services()
    {
        var mine = Services.CreateTest();
        using var _ = Services.Use(mine);
        Services? theirs = null;

        var other = new Thread(() =>
        {
            // This thread has not called Services.Use, so it sees a different instance; disabling
            // that one must leave mine enabled.
            theirs = Services.Current;
            Log.Enabled = false;
            Log.Info("from the other thread");
        });
        other.Start();
        other.Join();
        Log.Info("from this thread");

        Assert.NotSame(mine, theirs);
        Assert.True(mine.Log.Enabled);
        Assert.Equal(["from this thread"], mine.CapturedLog().Lines.Select(l => l.Message));
        Assert.Empty(theirs!.CapturedLog().Lines);
    }

    [Fact]
    public void The_console_sink_writes_plain_lines_to_output_and_the_rest_to_error()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var log = new Logger(new ConsoleLogSink(output, error));

        log.Log(LogType.Info, "hello");
        log.Log(LogType.Warning, "sticky");
        log.Log(LogType.Error, "burnt");

        Assert.Equal("hello" + Environment.NewLine, output.ToString());
        // A warning takes one line, so the error follows at index 1 and its stack trace starts at
        // index 2.
        var lines = error.ToString().Split(Environment.NewLine);
        Assert.Equal("Warning: sticky", lines[0]);
        Assert.Equal("Error: burnt", lines[1]);
        Assert.Contains(nameof(The_console_sink_writes_plain_lines_to_output_and_the_rest_to_error), lines[2]);
    }

    private static InvalidOperationException Throw()
    {
        try
        {
            throw new InvalidOperationException("burnt");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
