/*
 * Walks the section headers of a library file read whole into memory, and for each full symbol
 * table matches its entries by name against the wanted set. Section cuts out one header and Body
 * the bytes that header points to; both answer with an empty span when the range runs past the
 * file, which Find treats as nothing to read. A file of another format yields an empty result,
 * while a failed read throws to the caller.
 */
using System.Buffers.Binary;

namespace Skyfling.Backend.Raylib.Inputs;

/// <summary>
/// Reads symbol values from the full symbol table of a 64-bit little-endian ELF shared object,
/// including the local symbols its dynamic table does not export.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The dynamic symbol table has type 11, so it is passed over.
    /// </summary>
    private const uint SymbolTableSection = 2;
    private const int SymbolSize = 24;

    /// <summary>The value (offset from the load address) of each name found; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] file = File.ReadAllBytes(path);
        var span = file.AsSpan();
        // 64 bytes is the full ELF64 header, so the fixed offsets read below exist; bytes 4 and 5
        // mark 64-bit and little-endian.
        if (span.Length < 64 || span[0] != 0x7f || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F'
            || span[4] != 2 || span[5] != 1)
            return found;
        ulong sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var header = Section(span, sectionTable, entrySize, i);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            // The header's link field holds the index of the section with this table's names.
            var strings = Section(span, sectionTable, entrySize, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
            if (strings.IsEmpty) continue;
            var symbols = Body(span, header);
            var text = Body(span, strings);
            // A 72-byte table gives entries at 0, 24 and 48; a trailing partial entry is ignored.
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // Skips symbols with no value, such as imports, and those without a name, whose
                // name offset is 0.
                if (value == 0 || nameAt <= 0 || nameAt >= text.Length) continue;
                var name = text[nameAt..];
                int end = name.IndexOf((byte)0);
                if (end < 0) continue;
                string s = System.Text.Encoding.ASCII.GetString(name[..end]);
                // When a name occurs twice, the later value wins.
                if (names.Contains(s)) found[s] = value;
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ulong table, int entrySize, int index)
    {
        ulong at = table + (ulong)(index * entrySize);
        // Refusing entries under 64 bytes keeps the header fields read by Find and Body inside the
        // slice.
        return entrySize < 64 || at + (ulong)entrySize > (ulong)file.Length ? default : file.Slice((int)at, entrySize);
    }

    private static ReadOnlySpan<byte> Body(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
        return offset + size > (ulong)file.Length ? default : file.Slice((int)offset, (int)size);
    }
}
