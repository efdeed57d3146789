// Opening a stored file for reading only when it is a regular file. Anything else in its place is
// refused before a byte is read: a named pipe blocks a plain open until some other program writes
// to it (the start would hang with no word), a terminal or socket never ends, a folder holds no
// bytes. On Unix the file is opened without blocking and the open file itself is examined, so
// nothing can be swapped in between the look and the read.
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

internal static partial class RegularFile
{
    /// <summary>The file, open for reading; null when nothing is at the path.</summary>
    /// <exception cref="InvalidDataException">Something other than a regular file stands at the path.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="IOException">The file could not be opened (a disk error, ...).</exception>
    public static FileStream? OpenRead(string path)
        => OperatingSystem.IsWindows() ? OpenReadPlain(path) : OpenReadUnix(path);

    private static FileStream? OpenReadPlain(string path)
    {
        if (Directory.Exists(path)) throw NotAFile(path, "a folder");
        try { return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }

    private const int ENOENT = 2, EPERM = 1, EACCES = 13, ENOTDIR = 20;
    private static int ELOOP => OperatingSystem.IsMacOS() ? 62 : 40;

    private static FileStream? OpenReadUnix(string path)
    {
        int flags = OperatingSystem.IsMacOS() ? MacNonBlock | MacCloseOnExec : LinuxNonBlock | LinuxCloseOnExec;
        int fd = Open(path, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string message = Marshal.GetPInvokeErrorMessage(errno);
            if (errno is ENOENT or ENOTDIR) return null;
            // A link that leads back to itself never held any bytes.
            if (errno == ELOOP) throw NotAFile(path, "a link that loops");
            if (errno is EACCES or EPERM) throw new UnauthorizedAccessException(message);
            throw new IOException(message, errno);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if ((File.GetAttributes(handle) & FileAttributes.Directory) != 0) throw NotAFile(path, "a folder");
            var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            // Pipes, sockets and terminals cannot seek; a regular file always can.
            if (!stream.CanSeek)
            {
                stream.Dispose();
                throw NotAFile(path, "a pipe, socket or terminal");
            }
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static InvalidDataException NotAFile(string path, string what) => new($"{path} is {what}, not a file");

    // O_RDONLY is 0 everywhere. Linux's values hold on x64 and ARM.
    private const int LinuxNonBlock = 0x800, LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4, MacCloseOnExec = 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
