using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Lawnguard.Bench;

/// <summary>
/// A private sound server with a null sink, as scripts/test.sh starts for the tests, so the game
/// finds an audio device and keeps its sound cache; null where none can start.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    readonly string folder;

    SoundServer(string folder) => this.folder = folder;

    /// <summary>What the game's process needs to find the server.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = folder };

    public static SoundServer? Start()
    {
        if (OperatingSystem.IsWindows()) return null;
        string folder = Directory.CreateTempSubdirectory("lawnguard-pulse-").FullName;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo("pulseaudio") { UseShellExecute = false };
        foreach (string arg in (string[])["-D", "--exit-idle-time=-1", "--disallow-exit", "-n", "--load=module-null-sink sink_name=lawnguard_hostile", "--load=module-native-protocol-unix"])
            start.ArgumentList.Add(arg);
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        try
        {
            using Process daemon = Process.Start(start)!;
            daemon.WaitForExit();
            if (daemon.ExitCode == 0) return new SoundServer(folder);
        }
        catch (Win32Exception)
        {
            // No pulseaudio here.
        }
        Directory.Delete(folder, recursive: true);
        return null;
    }

    public void Dispose()
    {
        string pidFile = Path.Combine(folder, "pulse", "pid");
        if (File.Exists(pidFile) && int.TryParse(File.ReadAllText(pidFile).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
        {
            using Process daemon = Process.GetProcessById(pid);
            daemon.Kill();
            daemon.WaitForExit();
        }
        Directory.Delete(folder, recursive: true);
    }
}
