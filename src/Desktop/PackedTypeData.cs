using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace ShoeAtelier.Desktop;

/// <summary>
/// The ahead-of-time build keeps the runtime's type data packed in the executable's read-only data;
/// the runtime unpacks it into memory of its own before the game's first line runs and never reads
/// the packed form again, yet its pages (about 0.9 MiB) stay resident for the whole run.
/// <see cref="HandBack"/> returns them. It finds them as the runtime does: the executable's
/// "__modules" section points at the module's header, whose table names each part of the image.
/// Anything unexpected (a JIT run, another header version, an address outside the executable's
/// mappings) leaves the pages alone.
/// </summary>
public static partial class PackedTypeData
{
    const uint HeaderSignature = 0x00525452;   // "RTR"
    const ushort HeaderVersion = 16;
    const int HeaderBytes = 16;
    const int PackedTypeDataSection = 207;
    const int SectionRowBytes = 24;   // id, flags, start, end
    const int DontNeed = 4;   // MADV_DONTNEED: a clean file page is read again from the file if ever touched
    const ulong ProgramHeadersAddress = 3;   // AT_PHDR
    const uint ProgramHeadersEntry = 6;   // PT_PHDR

    /// <summary>Hands the packed data's pages back; how many bytes went, 0 when it left them.</summary>
    public static unsafe long HandBack()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return 0;
        try
        {
            var mappings = ExecutableMappings();
            using var file = File.OpenHandle("/proc/self/exe");
            Span<byte> elf = stackalloc byte[64];
            if (RandomAccess.Read(file, elf, 0) < 64 || BinaryPrimitives.ReadUInt32BigEndian(elf) != 0x7F454C46 || elf[4] != 2 || elf[5] != 1) return 0;
            if (ModulesSectionAddress(file, elf) is not { } modules || LoadBias(file, elf) is not { } bias) return 0;
            var slot = bias + modules;
            if (!Within(mappings, slot, slot + 8, readOnly: false)) return 0;
            var header = *(ulong*)slot;
            if (!Within(mappings, header, header + HeaderBytes, readOnly: false)) return 0;
            var h = (byte*)header;
            if (*(uint*)h != HeaderSignature || *(ushort*)(h + 4) != HeaderVersion || h[14] != SectionRowBytes) return 0;
            var rows = header + HeaderBytes;
            var rowsEnd = rows + *(ushort*)(h + 12) * (ulong)SectionRowBytes;
            if (!Within(mappings, rows, rowsEnd, readOnly: false)) return 0;
            for (var row = rows; row < rowsEnd; row += SectionRowBytes)
            {
                if (*(int*)row != PackedTypeDataSection) continue;
                var pageSize = (ulong)Environment.SystemPageSize;
                var start = (*(ulong*)(row + 8) + pageSize - 1) & ~(pageSize - 1);
                var end = *(ulong*)(row + 16) & ~(pageSize - 1);
                if (end <= start || !Within(mappings, start, end, readOnly: true)) return 0;
                return MAdvise((nint)start, (nuint)(end - start), DontNeed) == 0 ? (long)(end - start) : 0;
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or EntryPointNotFoundException or DllNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>The address of the ELF image's "__modules" section (before load), or null; <paramref name="elf"/> is its 64-bit little-endian header.</summary>
    static ulong? ModulesSectionAddress(SafeFileHandle file, ReadOnlySpan<byte> elf)
    {
        var table = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int entryBytes = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        int names = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3E..]);
        if (entryBytes != 64 || names >= count) return null;
        var sections = new byte[count * entryBytes];
        if (RandomAccess.Read(file, sections, table) != sections.Length) return null;
        var namesAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(sections.AsSpan(names * entryBytes + 0x18));
        Span<byte> name = stackalloc byte[10];   // "__modules" and its end
        for (var i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * entryBytes, entryBytes);
            if (RandomAccess.Read(file, name, namesAt + BinaryPrimitives.ReadUInt32LittleEndian(section)) == name.Length
                && name.SequenceEqual("__modules\0"u8))
                return BinaryPrimitives.ReadUInt64LittleEndian(section[0x10..]);
        }
        return null;
    }

    /// <summary>Where the image was loaded: its program headers' address in memory less their address in the image.</summary>
    static ulong? LoadBias(SafeFileHandle file, ReadOnlySpan<byte> elf)
    {
        var table = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x20..]);
        int entryBytes = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x36..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x38..]);
        if (entryBytes != 56) return null;
        var entries = new byte[count * entryBytes];
        if (RandomAccess.Read(file, entries, table) != entries.Length) return null;
        for (var i = 0; i < count; i++)
        {
            var entry = entries.AsSpan(i * entryBytes, entryBytes);
            if (BinaryPrimitives.ReadUInt32LittleEndian(entry) == ProgramHeadersEntry)
                return GetAuxiliaryValue(ProgramHeadersAddress) - BinaryPrimitives.ReadUInt64LittleEndian(entry[0x10..]);
        }
        return null;
    }

    readonly record struct Mapping(ulong Start, ulong End, bool ReadOnly);

    /// <summary>The mappings of the executable's own file; a read-only private one holds only the file's pages.</summary>
    static List<Mapping> ExecutableMappings()
    {
        var exe = new FileInfo("/proc/self/exe").LinkTarget;
        var mappings = new List<Mapping>();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[5] != exe) continue;
            var range = fields[0].Split('-');
            mappings.Add(new(Convert.ToUInt64(range[0], 16), Convert.ToUInt64(range[1], 16), fields[1] == "r--p"));
        }
        return mappings;
    }

    static bool Within(List<Mapping> mappings, ulong start, ulong end, bool readOnly) =>
        mappings.Exists(m => m.Start <= start && end <= m.End && (m.ReadOnly || !readOnly));

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "getauxval")]
    private static partial ulong GetAuxiliaryValue(ulong type);
}
