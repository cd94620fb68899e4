using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.audio;

namespace Frostline.Game.level;

/// <summary>
/// The defended camp at the end of a road. When an enemy gets through it flashes red and sounds
/// its horn, so the player sees where the life was lost.
/// </summary>
public sealed class Camp : Component
{
    public const float fFlashSec = 0.7f;
    public const float fGlowMax = 0.85f;

    public SpriteRenderer? srGlow;
    public float fFlashRem;
    public int iLivesLost;

    public override void Awake()
    {
        fFlashRem = 0f;
        iLivesLost = 0;
        SetGlow(0f);
    }

    public void LifeLost()
    {
        iLivesLost++;
        fFlashRem = fFlashSec;
        SetGlow(fGlowMax);
        SoundMngr.PlayCamp();
    }

    public override void Update()
    {
        if (fFlashRem <= 0f) return;
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        fFlashRem -= Dt;
        if (fFlashRem < 0f) fFlashRem = 0f;
        // Two quick pulses that fade out.
        float t = 1f - fFlashRem / fFlashSec;
        float pulse = 0.5f + 0.5f * MathF.Cos(t * MathF.PI * 4f);
        SetGlow(fGlowMax * pulse * (1f - t));
    }

    private void SetGlow(float a)
    {
        if (srGlow == null) return;
        srGlow.Enabled = a > 0.01f;
        srGlow.Color = srGlow.Color with { A = a };
    }
}
