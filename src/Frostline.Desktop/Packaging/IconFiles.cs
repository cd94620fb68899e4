using System.Buffers.Binary;

namespace Frostline.Desktop.Packaging;

/// <summary>
/// Packs PNG pictures into the icon containers of Windows (.ico) and macOS (.icns). Both formats
/// take PNG entries as they are, so nothing is re-encoded.
/// </summary>
public static class IconFiles
{
    /// <summary>A .ico: a 6-byte header, one 16-byte entry per picture, then the PNGs.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        int offset = 6 + 16 * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type 1: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), "an .ico picture is 1 to 256 pixels");
            var entry = span.Slice(6 + 16 * i, 16);
            entry[0] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>A .icns: "icns" and the file length, then per picture its type code, length and PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        int length = 8 + pictures.Sum(p => 8 + p.Png.Length);
        var file = new byte[length];
        var span = file.AsSpan();
        WriteCode(span, "icns");
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)length);
        int at = 8;
        foreach (var (size, png) in pictures)
        {
            WriteCode(span[at..], IcnsType(size));
            BinaryPrimitives.WriteUInt32BigEndian(span[(at + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(at + 8)..]);
            at += 8 + png.Length;
        }
        return file;
    }

    /// <summary>The .icns type codes that hold a PNG of one size.</summary>
    public static string IcnsType(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentOutOfRangeException(nameof(size), "no .icns type holds a " + size + " px picture"),
    };

    private static void WriteCode(Span<byte> at, string code)
    {
        for (int i = 0; i < 4; i++) at[i] = (byte)code[i];
    }
}
