using SkiaSharp;

namespace Frostline.Content.Enemies;

/// <summary>Paths in design units that several painters build parts from.</summary>
public static class Shapes
{
    /// <summary>A rectangle centred on (x, y) with its corners cut by c (front and back may differ).</summary>
    public static SKPath Chamfer(float x, float y, float w, float h, float cFront, float cBack)
    {
        float l = x - w * 0.5f, r = x + w * 0.5f, t = y - h * 0.5f, b = y + h * 0.5f;
        var p = new SKPath();
        p.MoveTo(l + cFront, t);
        p.LineTo(r - cFront, t);
        p.LineTo(r, t + cFront);
        p.LineTo(r, b - cBack);
        p.LineTo(r - cBack, b);
        p.LineTo(l + cBack, b);
        p.LineTo(l, b - cBack);
        p.LineTo(l, t + cFront);
        p.Close();
        return p;
    }

    public static SKPath Round(float x, float y, float w, float h, float fRound)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x - w * 0.5f, y - h * 0.5f, x + w * 0.5f, y + h * 0.5f), fRound, fRound);
        return p;
    }

    public static SKPath Ellipse(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    /// <summary>A regular polygon; the first corner points along the start angle (degrees, 0 = up).</summary>
    public static SKPath Polygon(float x, float y, int n, float r, float fStartDeg)
    {
        var p = new SKPath();
        for (int i = 0; i < n; i++)
        {
            float a = (fStartDeg + 360f * i / n) * MathF.PI / 180f;
            float px = x + MathF.Sin(a) * r, py = y - MathF.Cos(a) * r;
            if (i == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        p.Close();
        return p;
    }

    /// <summary>A closed polygon through the given x, y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>The same polygon and its mirror image across x = 0, given for the right half only.</summary>
    public static SKPath Mirrored(params float[] xyRight)
    {
        int n = xyRight.Length / 2;
        var all = new float[n * 4];
        for (int i = 0; i < n; i++) { all[2 * i] = xyRight[2 * i]; all[2 * i + 1] = xyRight[2 * i + 1]; }
        for (int i = 0; i < n; i++)
        {
            int src = n - 1 - i;
            all[2 * (n + i)] = -xyRight[2 * src];
            all[2 * (n + i) + 1] = xyRight[2 * src + 1];
        }
        return Poly(all);
    }

    /// <summary>Two separate polygons: the given right-hand one and its mirror image (wing tips).</summary>
    public static SKPath Twin(params float[] xyRight)
    {
        var p = new SKPath();
        for (int side = 1; side >= -1; side -= 2)
        {
            p.MoveTo(side * xyRight[0], xyRight[1]);
            for (int i = 2; i + 1 < xyRight.Length; i += 2) p.LineTo(side * xyRight[i], xyRight[i + 1]);
            p.Close();
        }
        return p;
    }
}
