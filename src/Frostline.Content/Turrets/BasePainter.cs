using Frostline.Content.Enemies;
using SkiaSharp;

namespace Frostline.Content.Turrets;

/// <summary>
/// The fixed platform a turret stands on, once per type and level: frosted stone at level 0,
/// riveted steel with the type's colour band at level 1, a raised ring with gold trim at level 2,
/// and one to three lamps along its front.
/// </summary>
public static class BasePainter
{
    public const int Size = 100;

    /// <summary>How far the platform's top lies above the cell's centre line: the head sits there.</summary>
    public const float fTopLift = 8f;

    private static readonly SKColor Stone = new(118, 128, 144);
    private static readonly SKColor Snow = new(240, 246, 252);

    public static void Paint(SKCanvas c, float w, float h, SKColor accent, int l)
    {
        // The turret stands at the sprite's centre, on the ground; the platform rises from there.
        float oy = h * 0.5f;
        float hw = 31f + 2f * l, hd = 24f + 2f * l;
        using (var shadow = new Ink(c, w * 0.5f + 4f, oy + 5f, 1f, true)) shadow.Fill(Shapes.Chamfer(0f, 0f, 2f * hw, 2f * hd, 10f, 10f), new SKColor(0, 0, 0, 255));
        Fade(c, w, h, 70);
        using var ink = new Ink(c, w * 0.5f, oy, 1f, false);
        var top = l == 0 ? Stone : Palette.Light(new SKColor(88, 96, 112), 0.08f * l);
        ink.Block(Shapes.Chamfer(0f, 0f, 2f * hw, 2f * hd, 10f, 10f), top, fTopLift);
        if (l == 0)
        {
            ink.Detail(Shapes.Chamfer(0f, -hd + 5f, 2f * hw - 18f, 6f, 3f, 2f), Snow, fTopLift);
            ink.Stroke(-hw * 0.5f, hd * 0.3f, -hw * 0.1f, hd * 0.55f, 1.2f, Palette.Shade(Stone, 0.7f), fTopLift);
        }
        else
        {
            ink.Ring(0f, 0f, hd - 5f, 3.2f, accent, fTopLift);
            for (int i = 0; i < 4; i++)
            {
                float x = (i % 2 == 0 ? -1f : 1f) * (hw - 7f), y = (i < 2 ? -1f : 1f) * (hd - 6f);
                ink.Oval(x, y, 2.2f, 2.2f, Palette.Shade(top, 0.6f), fTopLift);
            }
        }
        if (l >= 2)
        {
            ink.Ring(0f, 0f, hd - 10f, 2f, new SKColor(240, 196, 72), fTopLift);
            ink.Detail(Shapes.Chamfer(0f, -hd + 3f, 2f * hw - 20f, 3f, 1f, 1f), Snow, fTopLift);
        }
        // Level lamps on the front wall, in the type's colour.
        for (int i = 0; i <= l; i++)
        {
            float x = (i - l * 0.5f) * 9f;
            ink.Oval(x, hd + 0.5f, 2.6f, 2.2f, Palette.Light(accent, 0.35f), fTopLift * 0.5f);
        }
        ink.Shade(w, h);
    }

    /// <summary>Scales the alpha of everything on the canvas so far (a shadow drawn solid).</summary>
    public static void Fade(SKCanvas c, float w, float h, byte alpha)
    {
        c.ResetMatrix();
        using var fade = new SKPaint { Color = new SKColor(0, 0, 0, alpha), BlendMode = SKBlendMode.DstIn };
        c.DrawRect(0, 0, w, h, fade);
    }
}
