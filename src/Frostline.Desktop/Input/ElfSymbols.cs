using System.Buffers.Binary;
using System.Text;

namespace Frostline.Desktop.Input;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table.</summary>
public static class ElfSymbols
{
    private const int SymTab = 2;

    /// <summary>Symbol name to its value (its offset in the library); names not found are absent.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // Names compared as bytes in the file: the table has thousands, and none is made a string.
        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        byte[] f = File.ReadAllBytes(path);
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
            return found;
        long shoff = (long)U64(f, 0x28);
        int shentsize = U16(f, 0x3A), shnum = U16(f, 0x3C);
        for (int i = 0; i < shnum; i++)
        {
            long sh = shoff + (long)i * shentsize;
            if (sh + 64 > f.Length || U32(f, sh + 4) != SymTab) continue;
            long symOff = (long)U64(f, sh + 0x18), symSize = (long)U64(f, sh + 0x20);
            long strSh = shoff + (long)U32(f, sh + 0x28) * shentsize;
            if (strSh + 64 > f.Length) continue;
            long strOff = (long)U64(f, strSh + 0x18);
            for (long s = symOff; s + 24 <= symOff + symSize && s + 24 <= f.Length; s += 24)
            {
                var name = NameAt(f, strOff + U32(f, s));
                foreach (var (n, bytes) in wanted)
                    if (name.SequenceEqual(bytes) && !found.ContainsKey(n)) found[n] = U64(f, s + 8);
            }
        }
        return found;
    }

    /// <summary>The zero-ended name at the offset; empty when it runs off the file.</summary>
    private static ReadOnlySpan<byte> NameAt(byte[] f, long at)
    {
        if (at < 0 || at >= f.Length) return default;
        var rest = f.AsSpan((int)at);
        int end = rest.IndexOf((byte)0);
        return end < 0 ? default : rest[..end];
    }

    private static ushort U16(byte[] f, long at) => BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan((int)at, 2));
    private static uint U32(byte[] f, long at) => BinaryPrimitives.ReadUInt32LittleEndian(f.AsSpan((int)at, 4));
    private static ulong U64(byte[] f, long at) => BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan((int)at, 8));
}
