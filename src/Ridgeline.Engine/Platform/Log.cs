using System.Runtime.CompilerServices;
using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// The engine log. Lines below <see cref="Level"/> are dropped before any text is built:
/// <c>log.Debug($"aim {x}")</c> formats nothing when debug is off, thanks to the interpolated
/// string handler, so diagnostic lines may stay in per-frame code.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    /// <summary>A log that passes lines at <paramref name="level"/> and above to <paramref name="sinks"/>.</summary>
    public Log(LogLevel level = LogLevel.Info, params ILogSink[] sinks)
    {
        Level = level;
        _sinks.AddRange(sinks);
    }

    /// <summary>The lowest level that is written.</summary>
    public LogLevel Level { get; set; }

    /// <summary>Number of error lines written so far (the run report shows it).</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Number of warning lines written so far.</summary>
    public int WarningCount { get; private set; }

    /// <summary>Adds a destination for later lines.</summary>
    public void AddSink(ILogSink sink) => _sinks.Add(sink ?? throw new ArgumentNullException(nameof(sink)));

    /// <summary>True when a line at <paramref name="level"/> would be written.</summary>
    public bool IsEnabled(LogLevel level) => level >= Level && level != LogLevel.Off;

    /// <summary>A debug line; the text is only built when debug lines are passed.</summary>
    public void Debug([InterpolatedStringHandlerArgument("")] ref DebugHandler message)
    {
        if (message.Enabled) Write(LogLevel.Debug, message.ToStringAndClear());
    }

    /// <summary>A debug line.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);
    /// <summary>An information line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);
    /// <summary>A warning line.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>An error line.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes one line at <paramref name="level"/> if that level is on.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        if (!IsEnabled(level)) return;
        string line = level switch
        {
            LogLevel.Debug => "debug: " + message,
            LogLevel.Info => message,
            LogLevel.Warning => "warning: " + message,
            _ => "error: " + message,
        };
        foreach (ILogSink sink in _sinks) sink.Write(level, line);
    }

    /// <summary>Builds a debug line only when debug is on.</summary>
    [InterpolatedStringHandler]
    public ref struct DebugHandler
    {
        private StringBuilder? _builder;

        /// <summary>Builds the message only when <paramref name="log"/> passes debug lines; <paramref name="enabled"/> says whether it does.</summary>
        public DebugHandler(int literalLength, int formattedCount, Log log, out bool enabled)
        {
            enabled = log.IsEnabled(LogLevel.Debug);
            _builder = enabled ? new StringBuilder(literalLength + formattedCount * 8) : null;
        }

        internal readonly bool Enabled => _builder != null;
        /// <summary>Appends literal text.</summary>
        public readonly void AppendLiteral(string text) => _builder!.Append(text);
        /// <summary>Appends a value.</summary>
        public readonly void AppendFormatted<T>(T value) => _builder!.Append(value);
        /// <summary>Appends a value with a format.</summary>
        public readonly void AppendFormatted<T>(T value, string? format) where T : IFormattable =>
            _builder!.Append(value.ToString(format, System.Globalization.CultureInfo.InvariantCulture));
        internal string ToStringAndClear()
        {
            string text = _builder!.ToString();
            _builder = null;
            return text;
        }
    }
}
