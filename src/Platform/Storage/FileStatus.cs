using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ShoeAtelier.Platform.Storage;

/// <summary>
/// What a path or an open file is, and its size, from one system call. The runtime's file
/// attributes cannot tell a pipe or a device from a file, and reading either whole blocks or
/// never ends, so a reader must know it holds a plain file first.
/// </summary>
internal static class FileStatus
{
    public enum Kind
    {
        Missing,
        RegularFile,
        Folder,

        /// <summary>A symbolic link itself, when links are not followed.</summary>
        Link,

        /// <summary>A pipe, a device, a socket: nothing the game could have written.</summary>
        Other,

        /// <summary>The path could not be examined; the reason is given beside it.</summary>
        Unknown,
    }

    public readonly record struct Status(Kind Kind, long Size, string Reason);

    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const int NoFollow = 0x100;
    private const uint TypeAndSize = 0x2 | 0x200;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int NoSuchEntry = 2;

    /// <summary>What stands at <paramref name="path"/>, following links unless asked not to.</summary>
    public static Status Of(string path, bool followLinks = true) =>
        Query(() => statx(CurrentFolder, path, followLinks ? 0 : NoFollow, TypeAndSize, out var status) == 0 ? status : null,
            () => Fallback(path, followLinks));

    /// <summary>What an open file is.</summary>
    public static Status Of(SafeFileHandle handle)
    {
        var descriptor = (int)handle.DangerousGetHandle();
        return Query(() => statx(descriptor, "", EmptyPath, TypeAndSize, out var status) == 0 ? status : null,
            () => new Status(Kind.RegularFile, RandomAccess.GetLength(handle), ""));
    }

    private static Status Query(Func<StatxBuffer?> call, Func<Status> fallback)
    {
        StatxBuffer? status;
        try
        {
            status = call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // a C library without statx: the runtime can still tell a folder from the rest
            return fallback();
        }
        if (status is not { } found)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchEntry ? new Status(Kind.Missing, 0, "") : new Status(Kind.Unknown, 0, Marshal.GetPInvokeErrorMessage(error));
        }
        var kind = (found.Mode & TypeBits) switch
        {
            RegularType => Kind.RegularFile,
            FolderType => Kind.Folder,
            LinkType => Kind.Link,
            _ => Kind.Other,
        };
        return new Status(kind, (long)found.Size, "");
    }

    private static Status Fallback(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget != null) return new Status(Kind.Link, 0, "");
        if (Directory.Exists(path)) return new Status(Kind.Folder, 0, "");
        return info.Exists ? new Status(Kind.RegularFile, info.Length, "") : new Status(Kind.Missing, 0, "");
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
        public ushort Spare;
        public ulong Inode;
        public ulong Size;
    }
}
