using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// Opens a file the game reads only when it is a regular file of at most a given size. The open
/// itself cannot block: it is made non-blocking, so a named pipe at the path opens at once instead
/// of waiting for a writer that never comes, and is then refused, as a device, a folder or a file
/// too large are, by what the open handle is. Every file the game reads comes through here.
/// </summary>
public static class BoundedFile
{
    public enum Refusal
    {
        None,

        /// <summary>Nothing at the path.</summary>
        Missing,

        Folder,

        /// <summary>A pipe, a device, a socket.</summary>
        NotRegular,

        TooLarge,

        /// <summary>It could not be opened or examined (permissions, a looping link); the reason says why.</summary>
        Unreadable,
    }

    private const int ReadOnly = 0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    /// <summary>
    /// The file open for reading, or null with the refusal and a clause saying why, to follow the
    /// file's name or "it" (such as "is a folder, not a file"); the caller owns the stream.
    /// </summary>
    public static FileStream? Open(string path, long maxBytes, out Refusal refusal, out string reason)
    {
        refusal = Refusal.None;
        reason = "";
        SafeFileHandle handle;
        try
        {
            handle = OpenHandle(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (refusal, reason) = e is FileNotFoundException or DirectoryNotFoundException
                ? (Refusal.Missing, "does not exist")
                : (Refusal.Unreadable, $"cannot be read ({LogText.Clause(e.Message)})");
            return null;
        }
        var status = FileStatus.Of(handle);
        (refusal, reason) = status.Kind switch
        {
            FileStatus.Kind.RegularFile when status.Size > maxBytes => (Refusal.TooLarge, $"is larger than {Size(maxBytes)}"),
            FileStatus.Kind.RegularFile => (Refusal.None, ""),
            FileStatus.Kind.Folder => (Refusal.Folder, "is a folder, not a file"),
            FileStatus.Kind.Unknown => (Refusal.Unreadable, $"cannot be read ({status.Reason})"),
            _ => (Refusal.NotRegular, "is not a regular file"),
        };
        if (refusal != Refusal.None)
        {
            handle.Dispose();
            return null;
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 1);
    }

    /// <summary>The whole file, or null with the refusal; a file that grows past the cap while it is read is refused too.</summary>
    public static byte[]? ReadAll(string path, int maxBytes, out Refusal refusal, out string reason)
    {
        using var stream = Open(path, maxBytes, out refusal, out reason);
        if (stream is null) return null;
        try
        {
            var content = ReadAtMost(stream, maxBytes);
            if (content is null) (refusal, reason) = (Refusal.TooLarge, $"is larger than {Size(maxBytes)}");
            return content;
        }
        catch (IOException e)
        {
            (refusal, reason) = (Refusal.Unreadable, $"cannot be read ({LogText.Clause(e.Message)})");
            return null;
        }
    }

    /// <summary>"1 MiB", "64 KiB" or a count of bytes.</summary>
    private static string Size(long bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB" : bytes % 1024 == 0 ? $"{bytes >> 10} KiB" : $"{bytes} bytes";

    private static SafeFileHandle OpenHandle(string path)
    {
        int descriptor;
        try
        {
            descriptor = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // without the C library's open the runtime's must do; only a pipe could then block
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        if (descriptor >= 0) return new SafeFileHandle(descriptor, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        var message = Marshal.GetPInvokeErrorMessage(error);
        throw error switch
        {
            NoSuchEntry => new FileNotFoundException(message, path),
            AccessDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    private const int NoSuchEntry = 2;
    private const int AccessDenied = 13;

    private static byte[]? ReadAtMost(Stream stream, int limit)
    {
        // the length is only a hint: the file may grow while it is read
        var buffer = new byte[(int)Math.Min(stream.Length, limit) + 1];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > limit) return null;
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, limit + 1L));
            }
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        return buffer[..filled];
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
