using Engine;
using KorvessaGames.Utilities;

namespace Orlisk.Tests;

public sealed class LoggerTests : OrliskWorldTest
{
    private const string Configured = "Configured";

    private void Configure(LogLevel level) =>
        Resources.Register(LogManager.ConfigPath, () => new LoggerConfig { Loggers = { [Configured] = level } });

    private static void Write(ILog log, LogLevel level, object? message)
    {
        switch (level)
        {
            case LogLevel.Debug: log.Debug(message); break;
            case LogLevel.Info: log.Info(message); break;
            case LogLevel.Warn: log.Warn(message); break;
            case LogLevel.Error: log.Error(message); break;
            default: log.Fatal(message); break;
        }
    }

    private static bool IsEnabled(ILog log, LogLevel level) => level switch
    {
        LogLevel.Debug => log.IsDebugEnabled,
        LogLevel.Info => log.IsInfoEnabled,
        LogLevel.Warn => log.IsWarnEnabled,
        LogLevel.Error => log.IsErrorEnabled,
        _ => log.IsFatalEnabled,
    };

    [Theory]
    [InlineData(null, LogLevel.Debug, LogLevel.Debug, true)]
    [InlineData(LogLevel.Warn, LogLevel.Debug, LogLevel.Info, false)]
    [InlineData(LogLevel.Warn, LogLevel.Debug, LogLevel.Warn, true)]
    [InlineData(LogLevel.Warn, LogLevel.Debug, LogLevel.Fatal, true)]
    [InlineData(LogLevel.Debug, LogLevel.Error, LogLevel.Warn, false)]
    [InlineData(LogLevel.Debug, LogLevel.Error, LogLevel.Error, true)]
    [InlineData(null, LogLevel.Off, LogLevel.Fatal, false)]
    [InlineData(LogLevel.Off, LogLevel.Debug, LogLevel.Fatal, false)]
    public void A_message_passes_only_the_global_and_the_loggers_own_threshold(LogLevel? configured, LogLevel global, LogLevel level, bool written)
    {
        if (configured is { } fixedLevel) Configure(fixedLevel);
        LogManager.GlobalLevel = global;
        var log = LogManager.GetLogger(Configured);

        Write(log, level, "message");

        Assert.Equal(written ? 1 : 0, TakeLines().Length);
        Assert.Equal(written, IsEnabled(log, level));
    }

    [Theory]
    [InlineData(LogLevel.Debug, LogType.Log, "text")]
    [InlineData(LogLevel.Info, LogType.Log, "text")]
    [InlineData(LogLevel.Warn, LogType.Warning, "text")]
    [InlineData(LogLevel.Error, LogType.Error, "text")]
    [InlineData(LogLevel.Fatal, LogType.Error, "[!] text")]
    public void A_line_is_the_tag_the_text_and_the_identifier(LogLevel level, LogType type, string text)
    {
        Write(LogManager.GetLogger("AnyModule"), level, "text");

        Assert.Equal(new[] { (type, Line("AnyModule", text)) }, TakeLines());
    }

    [Fact]
    public void Formatted_lines_end_with_a_blank_and_a_missing_message_is_empty()
    {
        var log = LogManager.GetLogger("Vibrator");

        log.InfoFormat("{0} of {1}", 1, 2);
        log.FatalFormat("{0}", "down");
        log.Info(null);
        log.WarnFormat("broken {0", 1);

        Assert.Equal(new[]
        {
            FormatLine("Vibrator", "1 of 2"),
            FormatLine("Vibrator", "[!] down"),
            Line("Vibrator", ""),
            FormatLine("Vibrator", "broken {0"),
        }, TakeLines().Select(l => l.line));
    }

    [Fact]
    public void The_registry_keeps_one_logger_per_name_and_a_configured_level_wins()
    {
        Configure(LogLevel.Warn);
        var first = LogManager.GetLogger("Plain");

        Assert.Same(first, LogManager.GetLogger("Plain", () => LogLevel.Off));
        var configured = LogManager.GetLogger(Configured, () => LogLevel.Debug);
        Assert.Equal(LogLevel.Warn, configured.Level);
        LogManager.CreateLogger(Configured, LogLevel.Debug);
        Assert.Same(configured, LogManager.GetLogger(Configured));
        Assert.Equal(LogLevel.Debug, first.Level);
        LogManager.GlobalLevel = LogLevel.Error;
        Assert.Equal(LogLevel.Error, first.Level);
    }

    [Fact]
    public void A_logger_the_configuration_does_not_name_follows_the_global_level()
    {
        Assert.True(LogManager.GetLogger("AnyModule").IsDebugEnabled);
        Assert.Empty(TakeLines());
    }

    [Fact]
    public void The_level_gates_hand_out_a_bound_call_only_when_enabled()
    {
        Configure(LogLevel.Warn);
        var log = LogManager.GetLogger(Configured);

        Assert.Null(LogManager.Info(log));
        LogManager.Error(log)!.Value.CallFormat("{0}!", "bound");
        new LogMethod(log, LogLevel.Off).Call("nothing");

        Assert.Equal(new[] { (LogType.Error, FormatLine(Configured, "bound!")) }, TakeLines());
    }

    [Fact]
    public void Extensions_log_under_the_type_name_or_the_object_name_and_skip_missing_receivers()
    {
        var scoped = new GameObject("Scope Camera");
        var gone = new GameObject("Gone");
        GameObject.DestroyImmediate(gone);

        new Uri("https://example.org").Info("from a plain object");
        scoped.Warn("from a scene object");
        scoped.ErrorFormat("{0} shots", 3);
        gone.Error("never");
        scoped.Info(gone, "about nothing");
        ((object?)null).Info("never");

        Assert.Equal(new[]
        {
            (LogType.Log, Line("Uri", "from a plain object")),
            (LogType.Warning, Line("Scope Camera", "from a scene object")),
            (LogType.Error, FormatLine("Scope Camera", "3 shots")),
            (LogType.Log, Line("Scope Camera", "about nothing")),
        }, TakeLines());
    }

    [Fact]
    public void An_exception_logs_at_Fatal_under_its_source_then_the_exception_entry()
    {
        var failure = new InvalidOperationException("store down") { Source = "StoreIapService" };

        failure.Log("purchase failed");
        new InvalidOperationException("no source").Log("skipped");
        failure.Log("skipped as well", null);

        var lines = TakeLines();
        Assert.Equal(2, lines.Length);
        Assert.Equal((LogType.Error, Line("StoreIapService", "[!] purchase failed")), lines[0]);
        Assert.Equal(LogType.Exception, lines[1].type);
        Assert.Contains("store down", lines[1].line);
    }
}
