using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Platform.Backends.Raylib;

/// <summary>
/// Reads a 64-bit little-endian shared library's full symbol table, which still lists the
/// functions the library keeps to itself when it was not stripped. Only the section headers, the
/// symbol table and its names are read, not the whole file.
/// </summary>
internal static class ElfSymbols
{
    private const uint SECTION_SYMBOL_TABLE = 2;
    private const int SYMBOL_FUNCTION = 2;
    private const int SYMBOL_SIZE = 24;

    /// <summary>
    /// The value (offset from the load address) of each named function found; a name listed twice
    /// with different values is left out, as is everything when the file is not such a library.
    /// A file cut short or garbled throws <see cref="IOException"/>, <see cref="ArgumentOutOfRangeException"/> or <see cref="OverflowException"/>.
    /// </summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 64);
        if (!header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
            return found;
        var entrySize = U16(header, 0x3A);
        var sections = Read(file, (long)U64(header, 0x28), U16(header, 0x3C) * entrySize);
        var wanted = names.Select(name => (Name: name, Bytes: Encoding.ASCII.GetBytes(name + "\0"))).ToArray();
        var doubtful = new HashSet<string>(StringComparer.Ordinal);
        for (var at = 0; at + entrySize <= sections.Length; at += entrySize)
        {
            var section = sections.AsSpan(at, entrySize);
            if (U32(section, 4) != SECTION_SYMBOL_TABLE)
                continue;
            var strings = sections.AsSpan((int)U32(section, 0x28) * entrySize, entrySize);
            var text = Read(file, (long)U64(strings, 0x18), (int)U64(strings, 0x20));
            var table = Read(file, (long)U64(section, 0x18), (int)U64(section, 0x20));
            for (var s = 0; s + SYMBOL_SIZE <= table.Length; s += SYMBOL_SIZE)
            {
                var symbol = table.AsSpan(s, SYMBOL_SIZE);
                var value = U64(symbol, 8);
                if ((symbol[4] & 0xF) != SYMBOL_FUNCTION || value == 0)
                    continue;
                var name = text.AsSpan((int)U32(symbol, 0));
                foreach (var (key, bytes) in wanted)
                {
                    if (!name.StartsWith(bytes))
                        continue;
                    if (found.TryGetValue(key, out var seen) && seen != value)
                        doubtful.Add(key);
                    found[key] = value;
                }
            }
        }
        foreach (var name in doubtful)
            found.Remove(name);
        return found;
    }

    private static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[length];
        if (RandomAccess.Read(file, bytes, offset) != length)
            throw new IOException("the file ends early");
        return bytes;
    }

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);

    private static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]);
}
