using System.Runtime.InteropServices;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// What stands at a path, following symbolic links, found without opening it: opening a named pipe
/// blocks until someone writes to it, and a device such as /dev/zero never ends, so the store must
/// know it holds a plain file before it reads. The runtime's file attributes cannot tell a pipe or a
/// device from a file, hence the one system call.
/// </summary>
public static class FileKind
{
    public enum Kind
    {
        Missing,
        RegularFile,
        Folder,

        /// <summary>A pipe, a device, a socket: nothing a save could have written.</summary>
        Other,

        /// <summary>The path could not be examined; the reason is given beside it.</summary>
        Unknown,
    }

    private const int CurrentFolder = -100;
    private const uint ModeField = 0x2;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int NoSuchEntry = 2;

    public static Kind Of(string path, out string reason)
    {
        reason = "";
        int result;
        StatxBuffer status;
        try
        {
            result = statx(CurrentFolder, path, 0, ModeField, out status);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // a C library without statx: the runtime can still tell a folder from the rest
            return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.RegularFile : Kind.Missing;
        }
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchEntry) return Kind.Missing;
            reason = Marshal.GetPInvokeErrorMessage(error);
            return Kind.Unknown;
        }
        return (status.Mode & TypeBits) switch
        {
            RegularType => Kind.RegularFile,
            FolderType => Kind.Folder,
            _ => Kind.Other,
        };
    }

    // statx rather than stat: its buffer has one layout on every processor Linux runs on
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatxBuffer status);

    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct StatxBuffer
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint LinkCount;
        public uint Owner;
        public uint Group;
        public ushort Mode;
    }
}
