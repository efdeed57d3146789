// Looks up functions of a loaded Linux shared library by name in the file's own symbol table,
// including the ones it does not export. The library's load bias is found from one exported
// function whose address the loader gives us. Returns nothing for anything that does not read as a
// 64-bit little-endian ELF file with a symbol table.
using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop.Input;

internal static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The file offsets (st_value) of the named symbols; missing names are left out.</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(names.Count);
        byte[] f;
        try { f = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1) return found;

        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan(0x28));
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan(0x3A));
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan(0x3C));
        for (int i = 0; i < shnum; i++)
        {
            var sh = Section(f, shoff, shentsize, i);
            if (sh.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymbolTable) continue;
            ulong symOff = BinaryPrimitives.ReadUInt64LittleEndian(sh[24..]), symSize = BinaryPrimitives.ReadUInt64LittleEndian(sh[32..]);
            var strings = Section(f, shoff, shentsize, (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[40..]));
            if (strings.IsEmpty || symOff + symSize > (ulong)f.Length) continue;
            ulong strOff = BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), strSize = BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]);
            if (strOff + strSize > (ulong)f.Length) continue;
            var table = f.AsSpan((int)strOff, (int)strSize);
            for (ulong s = symOff; s + 24 <= symOff + symSize; s += 24)
            {
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(f.AsSpan((int)s));
                if (nameAt >= table.Length) continue;
                var rest = table[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name) && !found.ContainsKey(name))
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan((int)s + 8));
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(byte[] f, ulong shoff, int size, int index)
    {
        ulong at = shoff + (ulong)(index * size);
        return size < 64 || at + 64 > (ulong)f.Length ? default : f.AsSpan((int)at, 64);
    }
}
