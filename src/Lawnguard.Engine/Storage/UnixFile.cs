using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Lawnguard.Engine;

/// <summary>
/// <see cref="SafeFile"/> on Linux and macOS, through Mono.Unix: the runtime's own streams cannot
/// open a file without following a link or without blocking on a named pipe.
/// </summary>
internal static class UnixFile
{
    // rw-r--r--, less what the user's umask takes away.
    const FilePermissions NewFile = FilePermissions.S_IRUSR | FilePermissions.S_IWUSR | FilePermissions.S_IRGRP | FilePermissions.S_IROTH;

    public static FileStream OpenRead(string path, bool followLink)
    {
        var flags = OpenFlags.O_RDONLY | OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC | (followLink ? 0 : OpenFlags.O_NOFOLLOW);
        return Stream(PlainOnly(Open(path, flags, 0)), FileAccess.Read);
    }

    public static FileStream OpenAppend(string path)
    {
        var flags = OpenFlags.O_WRONLY | OpenFlags.O_APPEND | OpenFlags.O_CREAT | OpenFlags.O_NOFOLLOW | OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC;
        FileStream stream = Stream(PlainOnly(Open(path, flags, NewFile)), FileAccess.Write);
        // The stream writes at its own position; start it where the lines end.
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>A file that did not exist before (O_EXCL), never made through a link.</summary>
    public static FileStream CreateNew(string path)
    {
        var flags = OpenFlags.O_WRONLY | OpenFlags.O_CREAT | OpenFlags.O_EXCL | OpenFlags.O_NOFOLLOW | OpenFlags.O_CLOEXEC;
        return Stream(Open(path, flags, NewFile), FileAccess.Write);
    }

    /// <summary>Flushes a folder's entries (a rename in it) to disk; a file system that cannot is let be.</summary>
    public static void SyncFolder(string folder)
    {
        int fd = Syscall.open(folder, OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY | OpenFlags.O_CLOEXEC);
        if (fd < 0) return;
        Syscall.fsync(fd);
        Syscall.close(fd);
    }

    public static string? KindOf(string path)
    {
        if (Syscall.lstat(path, out Stat status) != 0)
            return Stdlib.GetLastError() is Errno.ENOENT or Errno.ENOTDIR ? null : throw Failure(Stdlib.GetLastError());
        return Kind(status.st_mode);
    }

    static string Kind(FilePermissions mode) => (mode & FilePermissions.S_IFMT) switch
    {
        FilePermissions.S_IFREG => SafeFile.PlainFile,
        FilePermissions.S_IFLNK => SafeFile.Link,
        FilePermissions.S_IFDIR => SafeFile.Folder,
        FilePermissions.S_IFIFO => "a named pipe",
        FilePermissions.S_IFSOCK => "a socket",
        _ => "a device",
    };

    static int Open(string path, OpenFlags flags, FilePermissions mode)
    {
        int fd = Syscall.open(path, flags, mode);
        return fd >= 0 ? fd : throw Failure(Stdlib.GetLastError());
    }

    // Checked on the open file, so nothing can be swapped in between the check and the read.
    static int PlainOnly(int fd)
    {
        if (Syscall.fstat(fd, out Stat status) == 0 && (status.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFREG)
            return fd;
        string kind = Kind(status.st_mode);
        Syscall.close(fd);
        throw new IOException($"it is {kind}, not a regular file");
    }

    static FileStream Stream(int fd, FileAccess access) => new(new SafeFileHandle(fd, ownsHandle: true), access, bufferSize: 0);

    static Exception Failure(Errno errno) => errno switch
    {
        Errno.ENOENT => new FileNotFoundException("it does not exist"),
        Errno.ELOOP => new IOException($"it is {SafeFile.Link}; the game does not follow links here"),
        Errno.ENXIO => new IOException("it is a named pipe, not a regular file"),
        Errno.EISDIR => new IOException($"it is {SafeFile.Folder}, not a regular file"),
        Errno.EEXIST => new IOException("it is in the way (it already exists)"),
        Errno.EACCES or Errno.EPERM or Errno.EROFS => new UnauthorizedAccessException(UnixMarshal.GetErrorDescription(errno)),
        _ => new IOException(UnixMarshal.GetErrorDescription(errno)),
    };
}
