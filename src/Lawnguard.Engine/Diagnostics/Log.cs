using System.Text;

namespace Lawnguard.Engine;

/// <summary>
/// The engine log: every line goes to standard error and, once a file is opened, to the log file in
/// the data folder. It can be switched off as a whole.
/// </summary>
public static class Log
{
    // The log's switches, listeners and file belong to the run that set them and to the loading tasks
    // it starts (they inherit it), so tests side by side each keep their own; a run that set nothing
    // writes through the default, to standard error alone.
    private static readonly AsyncLocal<LogSink?> Own = new();
    private static readonly LogSink Default = new();

    private static LogSink Sink => Own.Value ?? Default;

    private static LogSink Settable => Own.Value ??= new LogSink();

    /// <summary>False silences every line (the game's "log off" switch).</summary>
    public static bool Enabled
    {
        get => Sink.enabled;
        set => Settable.enabled = value;
    }

    /// <summary>Also write debug lines (host-bridge calls and the like).</summary>
    public static bool Verbose
    {
        get => Sink.verbose;
        set => Settable.verbose = value;
    }

    /// <summary>
    /// Drops info and debug lines but keeps warnings and errors, so a run whose chatter is switched
    /// off still leaves its failures in the log file.
    /// </summary>
    public static bool Quiet
    {
        get => Sink.quiet;
        set => Settable.quiet = value;
    }

    /// <summary>Receives every line written (tests and the front end listen here).</summary>
    public static event Action<string>? Written
    {
        add => Settable.listeners += value;
        remove => Settable.listeners -= value;
    }

    public static void Info(string message)
    {
        if (!Quiet) Write("info", message);
    }
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>An error whose details belong in the log file only (a stack trace), not on the terminal.</summary>
    public static void ErrorToFile(string message) => Write("error", message, toConsole: false);

    public static void Debug(string message)
    {
        if (Verbose && !Quiet) Write("debug", message);
    }

    /// <summary>
    /// Writes to this file as well (appending). A file that cannot be opened (or is a link, a pipe or
    /// a device) is reported and skipped: the log then goes to standard error only.
    /// </summary>
    public static void OpenFile(string path)
    {
        string? refused = null;
        var sink = Settable;
        lock (sink)
        {
            CloseLocked(sink);
            try
            {
                sink.file = SafeFile.OpenAppend(path);
                sink.filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                refused = $"Log file '{OutsideText.Shown(path)}' cannot be opened ({e.Message}); the log goes to standard error only";
            }
        }
        if (refused is not null) Warn(refused);
    }

    /// <summary>The log file lines go to; null when none is open or it could not be written.</summary>
    public static string? FilePath
    {
        get
        {
            var sink = Sink;
            lock (sink) return sink.file is null ? null : sink.filePath;
        }
    }

    /// <summary>Stops writing to standard error (the file, if open, keeps its lines).</summary>
    public static void MuteConsole() => Settable.consoleMuted = true;

    public static void CloseFile()
    {
        var sink = Sink;
        lock (sink) CloseLocked(sink);
    }

    private static void CloseLocked(LogSink sink)
    {
        try
        {
            sink.file?.Dispose();
        }
        catch (IOException)
        {
            // Its last bytes could not be written; each line was flushed as it was written.
        }
        sink.file = null;
    }

    private static void Write(string level, string message, bool toConsole = true)
    {
        var sink = Sink;
        if (!sink.enabled) return;
        var line = $"[{level}] {message}";
        string? lost;
        lock (sink)
        {
            if (toConsole && !sink.consoleMuted) ToConsole(line);
            lost = ToFile(sink, line);
        }
        sink.listeners?.Invoke(line);
        if (lost is not null) Write("warn", lost);
    }

    // A full disk or a broken file must not stop the game: the file is let go and the log goes on to
    // standard error, which says so once. Returns that line, or null when the line was written.
    private static string? ToFile(LogSink sink, string line)
    {
        if (sink.file is null) return null;
        try
        {
            sink.file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            CloseLocked(sink);
            return $"Log file '{OutsideText.Shown(sink.filePath)}' cannot be written ({e.Message}); the log goes on to standard error only";
        }
    }

#pragma warning disable RS0030 // the log is the one place that writes to the console
    // Looked up at each line, so a redirected standard error gets the lines too.
    private static void ToConsole(string line)
    {
        try
        {
            System.Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Standard error is gone (a closed or full pipe): there is nowhere left to say it.
        }
    }
#pragma warning restore RS0030
}
