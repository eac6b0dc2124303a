using System.Diagnostics;

namespace Lawnguard.TestSupport;

/// <summary>A small tmpfs of its own (root only) that a test fills up or makes read-only under the game.</summary>
internal sealed class ScratchDisk : IDisposable
{
    public ScratchDisk()
    {
        Root = Directory.CreateTempSubdirectory("lawnguard-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", Root);
    }

    public string Root { get; }

    /// <summary>Takes every free byte, so the next write anywhere on it fails.</summary>
    public void Fill()
    {
        var chunk = new byte[4096];
        try
        {
            using var filler = new FileStream(Path.Combine(Root, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            while (true) filler.Write(chunk);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Root);

    public void Dispose()
    {
        Run("umount", Root);
        Directory.Delete(Root);
    }

    static void Run(string command, params string[] args)
    {
        using Process process = Process.Start(command, args);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{command} {string.Join(' ', args)} failed with {process.ExitCode}");
    }
}
