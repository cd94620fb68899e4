using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// A font whose glyphs are rasterised but whose atlas is not a texture yet (see <see cref="FontLoader.Prepare"/>).
/// Either Levels holds the atlas (Width × Height, grey and alpha) followed by its smaller levels,
/// or Atlas holds the picture alone and the driver makes the smaller levels.
/// </summary>
public sealed record PreparedFont(string File, Font Font, Image Atlas, byte[]? Levels, int LevelCount, int Width, int Height);
