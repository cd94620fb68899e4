using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>
/// A pen for one enemy picture. Painters draw in a 100-unit design space around an origin; the pen
/// turns that space for the facing, lifts parts toward the viewer (the slight 3/4 view shows their
/// south wall) and outlines every part. In shadow mode the same calls give a flat dark silhouette.
/// Made fresh for every picture, so painters running on many threads share nothing. Paths handed
/// to the pen are freed once drawn, so painters can build them inline.
/// </summary>
public sealed class Ink : IDisposable
{
    public static readonly SKColor Outline = new(22, 26, 38);

    public readonly SKCanvas canvas;
    public readonly bool bShadow;
    public readonly float fCx, fCy;
    public readonly float fScale;
    public float fAngle;

    /// <summary>Draws the design space mirrored left to right (a walker facing left).</summary>
    public bool bMirror;
    private readonly SKMatrix mBase;
    private readonly SKPaint paintFill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint paintLine = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Dots and plates smaller than this (design units) sit inside the silhouette, so a shadow
    /// skips them; walkers set it to 0, their hands and feet are the silhouette.
    /// </summary>
    public float fShadowDetail = 4f;

    /// <summary>Outline width in screen pixels, whatever the picture's scale.</summary>
    public float fOutline = 2.2f;

    public Ink(SKCanvas canvas, float fCx, float fCy, float fScale, bool bShadow)
    {
        this.canvas = canvas;
        this.fCx = fCx;
        this.fCy = fCy;
        this.fScale = fScale;
        this.bShadow = bShadow;
        mBase = canvas.TotalMatrix;
    }

    /// <summary>Sets the canvas for parts raised by lift design units; a shadow lies flat.</summary>
    public void Place(float fLift)
    {
        canvas.SetMatrix(mBase);
        canvas.Translate(fCx, fCy - (bShadow ? 0f : fLift * fScale));
        if (fAngle != 0f) canvas.RotateDegrees(fAngle);
        canvas.Scale(bMirror ? -fScale : fScale, fScale);
    }

    public void Fill(SKPath path, SKColor color, float fLift = 0f, bool bOutline = true)
    {
        Place(fLift);
        FillHere(path, color, bOutline);
        path.Dispose();
    }

    /// <summary>A raised solid: darker walls from lift up to lift + height, the top face on them.</summary>
    public void Block(SKPath path, SKColor top, float fHeight, float fLift = 0f)
    {
        if (bShadow || fHeight <= 0f) { Fill(path, top, fLift); return; }
        var side = Palette.Shade(top, 0.55f);
        // Copies every 2.5 px are enough: the doubled outline closes the gaps between them.
        int n = Math.Max(1, (int)MathF.Ceiling(fHeight * fScale / 2.5f));
        // PERF: the outline is stroked once into a shape and then only filled at every copy.
        SetLine(Outline, fOutline * 2f);
        using (var rim = paintLine.GetFillPath(path))
        {
            SetFill(Outline);
            for (int k = 0; k <= n; k++) { Place(fLift + fHeight * k / n); canvas.DrawPath(rim, paintFill); }
        }
        SetFill(side);
        for (int k = 0; k < n; k++) { Place(fLift + fHeight * k / n); canvas.DrawPath(path, paintFill); }
        Place(fLift + fHeight);
        FillHere(path, top, true);
        path.Dispose();
    }

    public void Oval(float x, float y, float rx, float ry, SKColor color, float fLift = 0f, bool bOutline = true)
    {
        if (bShadow && rx < fShadowDetail && ry < fShadowDetail) return;
        Place(fLift);
        var r = new SKRect(x - rx, y - ry, x + rx, y + ry);
        SetFill(color);
        canvas.DrawOval(r, paintFill);
        if (bOutline && !bShadow) { SetLine(Outline, fOutline); canvas.DrawOval(r, paintLine); }
    }

    public void Box(float x, float y, float w, float h, float fRound, SKColor color, float fLift = 0f, bool bOutline = true)
    {
        if (bShadow && w < 2f * fShadowDetail && h < 2f * fShadowDetail) return;
        Place(fLift);
        var r = new SKRect(x - w * 0.5f, y - h * 0.5f, x + w * 0.5f, y + h * 0.5f);
        SetFill(color);
        canvas.DrawRoundRect(r, fRound, fRound, paintFill);
        if (bOutline && !bShadow) { SetLine(Outline, fOutline); canvas.DrawRoundRect(r, fRound, fRound, paintLine); }
    }

    /// <summary>A thick rounded stroke with its own outline: limbs, barrels, struts.</summary>
    public void Limb(float x0, float y0, float x1, float y1, float fWidth, SKColor color, float fLift = 0f, bool bOutline = true)
    {
        Place(fLift);
        if (bOutline && !bShadow)
        {
            SetLine(Outline, fWidth + 2f * fOutline / fScale, true);
            canvas.DrawLine(x0, y0, x1, y1, paintLine);
        }
        SetLine(color, fWidth, true);
        canvas.DrawLine(x0, y0, x1, y1, paintLine);
    }

    /// <summary>An outlined ring: rotor guards, fan ducts.</summary>
    public void Ring(float x, float y, float r, float fWidth, SKColor color, float fLift = 0f)
    {
        Place(fLift);
        if (!bShadow)
        {
            SetLine(Outline, fWidth + 2f * fOutline / fScale, true);
            canvas.DrawCircle(x, y, r, paintLine);
        }
        SetLine(color, fWidth, true);
        canvas.DrawCircle(x, y, r, paintLine);
    }

    /// <summary>A thin unoutlined line for detail: panel seams, tread links, blades.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float fWidth, SKColor color, float fLift = 0f)
    {
        if (bShadow) return;
        Place(fLift);
        SetLine(color, fWidth, true);
        canvas.DrawLine(x0, y0, x1, y1, paintLine);
    }

    /// <summary>Detail that only the lit picture has (windows, stripes, lights).</summary>
    public void Detail(SKPath path, SKColor color, float fLift = 0f)
    {
        if (!bShadow)
        {
            Place(fLift);
            SetFill(color);
            canvas.DrawPath(path, paintFill);
        }
        path.Dispose();
    }

    /// <summary>Light from the upper left over everything drawn so far, in screen space.</summary>
    public void Shade(float w, float h)
    {
        if (bShadow) return;
        canvas.SetMatrix(mBase);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h),
            new[] { new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 30, 80) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcATop };
        canvas.DrawRect(0, 0, w, h, p);
    }

    public void Dispose()
    {
        canvas.SetMatrix(mBase);
        paintFill.Dispose();
        paintLine.Dispose();
    }

    private void FillHere(SKPath path, SKColor color, bool bOutline)
    {
        SetFill(color);
        canvas.DrawPath(path, paintFill);
        if (bOutline && !bShadow) { SetLine(Outline, fOutline); canvas.DrawPath(path, paintLine); }
    }

    private void SetFill(SKColor color) => paintFill.Color = bShadow ? new SKColor(0, 0, 0, color.Alpha) : color;

    /// <summary>Widths are screen pixels unless design is set (then design units).</summary>
    private void SetLine(SKColor color, float fWidth, bool bDesign = false)
    {
        paintLine.Color = bShadow ? new SKColor(0, 0, 0, color.Alpha) : color;
        paintLine.StrokeWidth = bDesign ? fWidth : fWidth / fScale;
    }
}
