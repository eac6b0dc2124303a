using System.Diagnostics;
using Mono.Unix.Native;

namespace Lawnguard.Bench;

/// <summary>
/// A copy of the built game in a folder of its own, so a case can put a hostile file among its assets
/// without touching the build: its files and assets are copied, its native libraries linked.
/// </summary>
internal sealed class GameCopy : IDisposable
{
    readonly string source = AppContext.BaseDirectory;

    public GameCopy()
    {
        Root = Directory.CreateTempSubdirectory("lawnguard-hostile-").FullName;
        Game = Path.Combine(Root, "game");
        Directory.CreateDirectory(Game);
        foreach (string file in Directory.EnumerateFiles(source))
            File.Copy(file, Path.Combine(Game, Path.GetFileName(file)));
        foreach (string folder in Directory.EnumerateDirectories(source))
        {
            string name = Path.GetFileName(folder);
            if (name == "assets") CopyTree(folder, Path.Combine(Game, name));
            else Directory.CreateSymbolicLink(Path.Combine(Game, name), folder);
        }
    }

    /// <summary>The scratch folder the cases work in (the game sits in its "game" folder).</summary>
    public string Root { get; }

    public string Game { get; }

    /// <summary>A fresh folder under the scratch folder.</summary>
    public string Folder(string name)
    {
        string path = Path.Combine(Root, name);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        return Directory.CreateDirectory(path).FullName;
    }

    /// <summary>A file of the copy's assets (its folder made).</summary>
    public string Asset(string relative)
    {
        string path = Path.Combine(Game, "assets", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Puts the built asset back (or removes the file when the build has none).</summary>
    public void Restore(string relative)
    {
        string copy = Path.Combine(Game, "assets", relative), built = Path.Combine(source, "assets", relative);
        if (File.Exists(copy) || Syscall.lstat(copy, out _) == 0) File.Delete(copy);
        if (File.Exists(built)) File.Copy(built, copy);
    }

    /// <summary>Runs the copy with <paramref name="args"/>, killed after <paramref name="limit"/>.</summary>
    public GameRun Run(IEnumerable<string> args, TimeSpan limit, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Root,
        };
        start.ArgumentList.Add(Path.Combine(Game, "lawnguard.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync(), errors = process.StandardError.ReadToEndAsync();
        bool finished = process.WaitForExit(limit);
        if (!finished) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new GameRun(!finished, finished ? process.ExitCode : -1, output.Result, errors.Result);
    }

    /// <summary>A named pipe at <paramref name="path"/> (its folder made).</summary>
    public static string Pipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (Syscall.mkfifo(path, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR) != 0)
            throw new IOException($"mkfifo {path}: {Stdlib.GetLastError()}");
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.EnumerateDirectories(from)) CopyTree(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
