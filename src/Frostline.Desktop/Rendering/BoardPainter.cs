using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Draws the board's sprites far to near, in logical pixels (y down) through the scene camera.</summary>
public sealed class BoardPainter
{
    private readonly SpriteDrawList list = new();

    public void Draw(Scene scene)
    {
        list.Build(scene);
        var cam = scene.Camera;
        for (int i = 0; i < list.Count; i++)
        {
            var sr = list[i];
            if (sr.Sprite?.Page.NativeHandle is not Texture2D tex) continue;
            if (!SpriteQuad.ForBoard(sr, cam, out var q)) continue;
            Raylib.DrawTexturePro(tex, q.Source, q.Dest, q.Origin, q.Rotation, RayColors.From(sr.Color));
        }
    }
}
