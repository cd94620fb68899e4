using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Game.level;

/// <summary>
/// One falling snowflake: it drifts toward the vertical centre line while it falls and re-enters
/// at the top once it has left the bottom. It ignores the pause but follows the game speed.
/// </summary>
public sealed class SnowFlake : Component
{
    public float fScale = 1f;
    public float fScrWidth = BoardGeometry.fSnowHalfWidth;
    public float fScrHeight = BoardGeometry.fSnowHalfHeight;
    public float fX, fY;
    public float fXat;
    public float fYa;
    /// <summary>Depth of the flake; a small value keeps it nearer than everything on the board.</summary>
    public float fPosZ;

    /// <summary>
    /// The snow's own random source: flakes wrap on the clock even while the game is paused, and
    /// must not take numbers from the stream that waves are made from, or a paused game would differ.
    /// </summary>
    public IRandomSource? random;

    public override void Start()
    {
        var p = Obj.LocalPosition;
        fX = p.X;
        fY = p.Y;
        NewMotion();
    }

    public override void Update()
    {
        float dt = Dt;
        fX += fXat * dt;
        fY += fYa * dt;
        Obj.LocalPosition = new Vector3(fX, fY, fPosZ);
        if (fY < -1.1f * fScrHeight)
        {
            fY = 1.1f * fScrHeight;
            NewMotion();
        }
    }

    /// <summary>Drift toward x = 0 from whichever side the flake is on; fall at a speed set by fScale.</summary>
    private void NewMotion()
    {
        float s = fX >= 0f ? 1f : -1f;
        float r = (random ?? Services.Random).Range(fScrWidth * 0.05f, fScrWidth * 0.1f);
        fXat = -(s * fScale * r);
        fYa = MathF.Abs(s * fScale) * (fScrHeight * -0.1f);
    }
}
