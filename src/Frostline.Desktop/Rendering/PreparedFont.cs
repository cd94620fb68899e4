using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>A font whose glyphs are rasterised but whose atlas is not a texture yet (see <see cref="FontLoader.Prepare"/>).</summary>
public sealed record PreparedFont(string File, Font Font, Image Atlas);
