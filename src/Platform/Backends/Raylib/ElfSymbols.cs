using System.Buffers.Binary;
using System.Text;

namespace Platform.Backends.Raylib;

/// <summary>
/// Reads a 64-bit little-endian shared library's full symbol table, which still lists the
/// functions the library keeps to itself when it was not stripped.
/// </summary>
internal static class ElfSymbols
{
    private const uint SECTION_SYMBOL_TABLE = 2;
    private const int SYMBOL_FUNCTION = 2;
    private const int SYMBOL_SIZE = 24;

    /// <summary>
    /// The value (offset from the load address) of each named function found; a name listed twice
    /// with different values is left out, as is everything when the file is not such a library.
    /// </summary>
    public static Dictionary<string, ulong> Find(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var doubtful = new HashSet<string>(StringComparer.Ordinal);
        var elf = file.AsSpan();
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
            return found;
        var sections = (int)U64(elf, 0x28);
        var entrySize = U16(elf, 0x3A);
        var count = U16(elf, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = elf.Slice(sections + i * entrySize, entrySize);
            if (U32(header, 4) != SECTION_SYMBOL_TABLE)
                continue;
            var strings = elf.Slice(sections + (int)U32(header, 0x28) * entrySize, entrySize);
            var text = elf.Slice((int)U64(strings, 0x18), (int)U64(strings, 0x20));
            var table = elf.Slice((int)U64(header, 0x18), (int)U64(header, 0x20));
            for (var at = 0; at + SYMBOL_SIZE <= table.Length; at += SYMBOL_SIZE)
            {
                var symbol = table.Slice(at, SYMBOL_SIZE);
                var value = U64(symbol, 8);
                if ((symbol[4] & 0xF) != SYMBOL_FUNCTION || value == 0)
                    continue;
                var name = text[(int)U32(symbol, 0)..];
                var end = name.IndexOf((byte)0);
                var key = Encoding.ASCII.GetString(end < 0 ? name : name[..end]);
                if (!names.Contains(key))
                    continue;
                if (found.TryGetValue(key, out var seen) && seen != value)
                    doubtful.Add(key);
                found[key] = value;
            }
        }
        foreach (var name in doubtful)
            found.Remove(name);
        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);

    private static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);
}
