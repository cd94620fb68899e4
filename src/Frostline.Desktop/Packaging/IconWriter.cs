using Frostline.Content.Ui;

namespace Frostline.Desktop.Packaging;

/// <summary>
/// Paints the game's icon into a folder for the release build: a PNG per desktop size, a .ico for
/// Windows and a .icns for macOS. Nothing of it is kept in the source tree.
/// </summary>
public static class IconWriter
{
    public const string BaseName = "frostline";

    // macOS wants a 512 px picture for its large Finder and Dock views.
    private static readonly int[] IcnsSizes = { 32, 64, 128, 256, 512 };

    /// <summary>Writes every icon file into <paramref name="folder"/>; returns the files' paths.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in AppIconPainter.Sizes.Concat(IcnsSizes).Distinct())
            pngs[size] = AppIconPainter.Png(size);
        foreach (int size in AppIconPainter.Sizes)
            written.Add(Write(folder, BaseName + "-" + size + ".png", pngs[size]));
        written.Add(Write(folder, BaseName + ".ico", IconFiles.Ico(AppIconPainter.Sizes.Select(s => (s, pngs[s])).ToList())));
        written.Add(Write(folder, BaseName + ".icns", IconFiles.Icns(IcnsSizes.Select(s => (s, pngs[s])).ToList())));
        return written;
    }

    private static string Write(string folder, string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
