namespace Lawnguard.Engine;

/// <summary>
/// The one way the game opens a file, for reading or writing. A read takes a plain file only: it is
/// opened without blocking (a named pipe would hang the game) and its type is checked on the open
/// file, so a pipe, a device, a folder or a link (unless the caller follows links) is refused with an
/// <see cref="IOException"/> that says which. A write never goes through a link or into a pipe or a
/// device: the bytes go to a temporary file made new beside the target, are flushed to disk, and that
/// file is renamed over the target, whose folder is then flushed too. Windows keeps the runtime's streams.
/// </summary>
public static class SafeFile
{
    /// <summary>The temporary file a write of <paramref name="path"/> goes through.</summary>
    public static string TempOf(string path) => path + ".tmp";

    /// <summary>
    /// The bytes of a plain file of at most <paramref name="maxBytes"/>; otherwise an IOException that
    /// says what is wrong. <paramref name="followLink"/> lets a link to a plain file through (files the
    /// player or the install points at); files the game keeps for itself are never read through a link.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes, bool followLink = false)
    {
        using FileStream stream = OpenRead(path, followLink);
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

    /// <summary>A plain file opened for reading (see <see cref="ReadAllBytes"/> for what is refused).</summary>
    public static FileStream OpenRead(string path, bool followLink = false)
    {
        if (!OperatingSystem.IsWindows()) return UnixFile.OpenRead(path, followLink);
        if (KindOf(path) is { } kind && kind != PlainFile && !(followLink && kind == Link))
            throw new IOException($"it is {kind}, not a regular file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/> at once: a reader sees the old file or the new one.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = TempOf(path);
        using (FileStream stream = CreateTemp(path))
        {
            try
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            catch
            {
                stream.Dispose();
                File.Delete(temp);
                throw;
            }
        }
        MoveOver(temp, path);
    }

    /// <summary>
    /// A new, empty file in the place of <paramref name="path"/>, written as it goes (a recording): made
    /// like a temporary file of <see cref="WriteAtomic"/> and renamed over the old one at once.
    /// </summary>
    public static FileStream Create(string path)
    {
        FileStream stream = CreateTemp(path);
        try
        {
            MoveOver(TempOf(path), path);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>A plain file opened to add lines at its end (the log), made if missing; never a link, pipe or device.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!OperatingSystem.IsWindows()) return UnixFile.OpenAppend(path);
        if (WriteProblem(path) is { } why) throw new IOException(why);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>
    /// Why the game must not write to <paramref name="path"/>, or null when it may: only a missing path
    /// or a plain file is replaced, never a link, a folder, a pipe or a device.
    /// </summary>
    public static string? WriteProblem(string path) =>
        KindOf(path) is { } kind && kind != PlainFile ? $"it is {kind}, not a regular file" : null;

    /// <summary>Whether <paramref name="path"/> itself (not a link's target) is a plain file.</summary>
    public static bool IsPlainFile(string path) => KindOf(path) == PlainFile;

    internal const string PlainFile = "a regular file";
    public const string Link = "a symbolic link";
    internal const string Folder = "a folder";

    /// <summary>What is at <paramref name="path"/> itself, in words; null when nothing is.</summary>
    public static string? KindOf(string path)
    {
        if (!OperatingSystem.IsWindows()) return UnixFile.KindOf(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return Link;
        if (Directory.Exists(path)) return Folder;
        if (!info.Exists) return null;
        return (info.Attributes & FileAttributes.Device) != 0 ? "a device" : PlainFile;
    }

    // The temporary file beside the target, made new: a plain file left by a write cut short is ours to
    // replace; a link, a folder or anything else in its place stops the write.
    static FileStream CreateTemp(string path)
    {
        if (WriteProblem(path) is { } why) throw new IOException(why);
        string temp = TempOf(path);
        string? kind = KindOf(temp);
        if (kind == PlainFile) File.Delete(temp);
        else if (kind is not null) throw new IOException($"its temporary file {OutsideText.Shown(temp)} is {kind}");
        return OperatingSystem.IsWindows()
            ? new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None)
            : UnixFile.CreateNew(temp);
    }

    static void MoveOver(string temp, string path)
    {
        try
        {
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
        if (!OperatingSystem.IsWindows()) UnixFile.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
