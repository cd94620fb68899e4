/*
 * Checks the icon output at two levels. One test runs --write-icons and decodes the PNG files with
 * SkiaSharp to sample a few pixels. The others build ICO and ICNS containers from made-up bytes
 * and walk the headers by hand, little-endian for ICO and big-endian for ICNS, comparing each
 * stored picture with its input.
 */
using System.Buffers.Binary;
using System.Text;
using Frostline.Desktop.Packaging;
using SkiaSharp;

namespace Frostline.Desktop.Tests.Packaging;

public class IconFilesTests
{
    [Fact]
    public void Write_icons_paints_a_png_per_size_with_a_solid_tile_and_clear_corners()
    {
        using var dir = new TempFolder();
        var stdout = new StringWriter();
        Assert.Equal(0, DesktopApp.Run(new[] { "--write-icons", dir.Path }, stdout, new StringWriter()));
        foreach (int size in new[] { 32, 48, 64, 128, 256 })
        {
            string png = dir.File("frostline-" + size + ".png");
            Assert.Contains(png, stdout.ToString());
            using var bmp = SKBitmap.Decode(png);
            Assert.Equal(size, bmp.Width);
            Assert.Equal(size, bmp.Height);
            Assert.Equal(0, bmp.GetPixel(0, 0).Alpha);
            Assert.Equal(255, bmp.GetPixel(size / 2, size / 2).Alpha);
            // This sample lies an eighth of the size above the bottom edge, at (16, 28) for size
            // 32, so the tile must reach at least that far down.
            Assert.Equal(255, bmp.GetPixel(size / 2, size - size / 8).Alpha);
        }
        // A folder that cannot be made is reported, not thrown.
        var stderr = new StringWriter();
        // The target lies beneath frostline-32.png, a file written above, so the folder cannot be
        // created.
        Assert.Equal(1, DesktopApp.Run(new[] { "--write-icons", dir.File("frostline-32.png/icons") }, new StringWriter(), stderr));
        Assert.Contains("cannot write the icons", stderr.ToString());
    }

    [Fact]
    public void The_ico_lists_each_png_with_its_size_offset_and_length()
    {
        var pictures = new[] { 32, 64, 256 }.Select(s => (s, FakePng(s))).ToList();
        byte[] ico = IconFiles.Ico(pictures);
        // The header is three 16-bit values: reserved 0, type 1 for icons, and the count of 3
        // pictures.
        Assert.Equal(new byte[] { 0, 0, 1, 0, 3, 0 }, ico[..6]);
        for (int i = 0; i < pictures.Count; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the second starts at byte 22.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var (size, png) = pictures[i];
            // The width has a single byte, so 256 does not fit and is stored as 0.
            Assert.Equal(size == 256 ? 0 : size, entry[0]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(png, ico.AsSpan(offset, length).ToArray());
        }
        // A size above 256 cannot be expressed in an entry and must be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => IconFiles.Ico(new[] { (512, FakePng(512)) }));
    }

    [Fact]
    public void The_icns_chains_typed_entries_to_exactly_its_stated_length()
    {
        var pictures = new[] { 32, 64, 128, 256, 512 }.Select(s => (s, FakePng(s))).ToList();
        byte[] icns = IconFiles.Icns(pictures);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        // Skips the 4-byte signature and the 4-byte total length.
        int at = 8;
        var types = new List<string>();
        foreach (var (_, png) in pictures)
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            // An entry's length includes its own 8-byte head. The fake picture for size 32 has 20
            // + 32 / 16 = 22 bytes, so its entry takes 30 and the next starts at 38.
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(png, icns.AsSpan(at + 8, length - 8).ToArray());
            at += length;
        }
        // Ending exactly at the end proves there are no stray bytes after the last entry.
        Assert.Equal(icns.Length, at);
        Assert.Equal(new[] { "icp5", "icp6", "ic07", "ic08", "ic09" }, types);
        Assert.Throws<ArgumentOutOfRangeException>(() => IconFiles.IcnsType(48));
    }

    // Distinct bytes per size are enough: the containers copy their pictures unread.
    private static byte[] FakePng(int size) => Enumerable.Range(0, 20 + size / 16).Select(i => (byte)(i * 7 + size)).ToArray();
}
