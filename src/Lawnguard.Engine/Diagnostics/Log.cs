using System.Text;

namespace Lawnguard.Engine;

/// <summary>
/// The engine log: every line goes to standard error and, once a file is opened, to the log file in
/// the data folder. It can be switched off as a whole.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Stream? file;
    private static string? filePath;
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

    /// <summary>
    /// Writes to this file as well (appending). A file that cannot be opened (or is a link, a pipe or
    /// a device) is reported and skipped: the log then goes to standard error only.
    /// </summary>
    public static void OpenFile(string path)
    {
        string? refused = null;
        lock (Gate)
        {
            CloseLocked();
            try
            {
                file = SafeFile.OpenAppend(path);
                filePath = path;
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
            lock (Gate) return file is null ? null : filePath;
        }
    }

    /// <summary>Writes to an already open stream (tests give one that fails).</summary>
    internal static void OpenFile(Stream stream, string path)
    {
        lock (Gate)
        {
            CloseLocked();
            (file, filePath) = (stream, path);
        }
    }

    /// <summary>Stops writing to standard error (the file, if open, keeps its lines).</summary>
    public static void MuteConsole() => consoleMuted = true;

    public static void CloseFile()
    {
        lock (Gate) CloseLocked();
    }

    private static void CloseLocked()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its last bytes could not be written; each line was flushed as it was written.
        }
        file = null;
    }

    private static void Write(string level, string message, bool toConsole = true)
    {
        if (!Enabled) return;
        var line = $"[{level}] {message}";
        string? lost;
        lock (Gate)
        {
            if (toConsole) ToConsole(line);
            lost = ToFile(line);
        }
        Written?.Invoke(line);
        if (lost is not null) Write("warn", lost);
    }

    // A full disk or a broken file must not stop the game: the file is let go and the log goes on to
    // standard error, which says so once. Returns that line, or null when the line was written.
    private static string? ToFile(string line)
    {
        if (file is null) return null;
        try
        {
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            CloseLocked();
            return $"Log file '{OutsideText.Shown(filePath)}' cannot be written ({e.Message}); the log goes on to standard error only";
        }
    }

#pragma warning disable RS0030 // the log is the one place that writes to the console
    // Looked up at each line, so a redirected standard error gets the lines too.
    private static void ToConsole(string line)
    {
        if (consoleMuted) return;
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
