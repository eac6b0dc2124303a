using System.Runtime.InteropServices;

namespace Lawnguard.Engine;

/// <summary>
/// Reads files the player points the game at (settings, scripts, fonts) only when they are plain
/// files of a sensible size: a pipe would hang the start and a device such as /dev/zero never ends.
/// </summary>
public static class RegularFile
{
    private const int FileTypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>Whether <paramref name="path"/> (after its links) is an existing regular file.</summary>
    public static bool IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var info = new FileInfo(path);
            return info.Exists && (info.Attributes & (FileAttributes.Device | FileAttributes.Directory)) == 0;
        }
        // The runtime's own stat: the file type sits in the second field, in the portable S_IF* values.
        var status = new byte[256];
        return Stat(path, status) == 0 && (BitConverter.ToInt32(status, 4) & FileTypeMask) == RegularType;
    }

    /// <summary>
    /// Why the game must not write to <paramref name="path"/>, or null when it may: only a missing path
    /// or a regular file that is no link is replaced, never a device, a pipe, a folder or a link's target.
    /// </summary>
    public static string? WriteProblem(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return $"{path} is a symbolic link";
        if (Directory.Exists(path)) return $"{path} is a folder";
        return info.Exists && !IsRegular(path) ? $"{path} is not a regular file" : null;
    }

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>; otherwise an
    /// <see cref="IOException"/> that says what is wrong with it.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (!IsRegular(path))
            throw new IOException(File.Exists(path) || Directory.Exists(path) ? "it is not a regular file" : "it does not exist");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Checked as it reads: the size on disk can change, or lie, while the file is open.
            if (buffer.Length + read > maxBytes)
                throw new IOException($"it is larger than {maxBytes / 1024} KB");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
