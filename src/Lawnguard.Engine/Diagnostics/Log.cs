namespace Lawnguard.Engine;

/// <summary>
/// The engine log: every line goes to standard error and, once a file is opened, to the log file in
/// the data folder. It can be switched off as a whole.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static TextWriter? file;
    private static bool consoleMuted;

    /// <summary>False silences every line (the game's "log off" switch).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Also write debug lines (host-bridge calls and the like).</summary>
    public static bool Verbose { get; set; }

    /// <summary>
    /// Drops info and debug lines but keeps warnings and errors, so a run whose chatter is switched
    /// off still leaves its failures in the log file.
    /// </summary>
    public static bool Quiet { get; set; }

    /// <summary>Receives every line written (tests and the front end listen here).</summary>
    public static event Action<string>? Written;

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

    /// <summary>Writes to this file as well (appending); a file that cannot be opened is reported and skipped.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console?.WriteLine($"[warn] Log file '{path}' cannot be opened: {e.Message}");
            }
        }
    }

    /// <summary>Stops writing to standard error (the file, if open, keeps its lines).</summary>
    public static void MuteConsole() => consoleMuted = true;

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void Write(string level, string message, bool toConsole = true)
    {
        if (!Enabled) return;
        var line = $"[{level}] {message}";
        lock (Gate)
        {
            if (toConsole) Console?.WriteLine(line);
            file?.WriteLine(line);
        }
        Written?.Invoke(line);
    }

#pragma warning disable RS0030 // the log is the one place that writes to the console
    // Looked up at each line, so a redirected standard error gets the lines too.
    private static TextWriter? Console => consoleMuted ? null : System.Console.Error;
#pragma warning restore RS0030
}
