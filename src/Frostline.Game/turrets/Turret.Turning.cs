using Frostline.Engine.Assets;
using Frostline.Game.audio;

namespace Frostline.Game.turrets;

/// <summary>Turning toward the first target, the picture for the aim, and the looping sounds a turret holds.</summary>
public sealed partial class Turret
{
    /// <summary>Turns toward the first target at the turning speed and picks the picture nearest the aim.</summary>
    public void UpdateSpriteRot()
    {
        bRotReady = false;
        var target = listTarget[0];
        if (target == null) return;
        var aim = target.Obj.Position;
        if (turretType is TurretTypes.Flame or TurretTypes.Acid)
            aim += 0.25f * target.vForward * target.GetCurrentSpeed();
        var d = aim - Obj.Position;
        float angle = MathF.Atan2(d.Y, d.X) * 57.29578f;
        if (angle < 0f) angle += 360f;

        float m = MathF.Abs(angle - fRot);
        float dir = 1f;
        if (m > 180f) dir = -dir;
        if (angle < fRot) dir = -dir;
        fRot += dir * MathF.Min(fRotPerSec * Dt, m);
        while (fRot >= 360f) fRot -= 360f;
        while (fRot < 0f) fRot += 360f;
        bRotReady = MathF.Abs(fRot - angle) <= fAnglePerSprite;

        int n = Math.Max(1, listSpritesLevel0.Count);
        int s = (int)((fAnglePerSprite * 0.5f + fRot) / fAnglePerSprite);
        // An aim that rounds up to a full turn is the first picture again.
        if (s >= n) s = 0;
        fRotSprite = s * fAnglePerSprite;
        if (!bRotEnable)
        {
            bRotReady = true;
            return;
        }
        if (s != iSpriteCur)
        {
            iSpriteCur = s;
            ShowSprite(s);
        }
    }

    public void SetMachGunShooting(bool b)
    {
        if (b == bMachGunShooting) return;
        if (b) SoundMngr.StartMachineGun(); else SoundMngr.StopMachineGun();
        bMachGunShooting = b;
    }

    public void SetTeslaShooting_0(bool b)
    {
        if (b == bTeslaShooting_0) return;
        if (b) SoundMngr.StartTesla(); else SoundMngr.StopTesla();
        bTeslaShooting_0 = b;
    }

    public void SetTeslaShooting_1(bool b)
    {
        if (b == bTeslaShooting_1) return;
        if (b) SoundMngr.StartTesla(); else SoundMngr.StopTesla();
        bTeslaShooting_1 = b;
    }

    /// <summary>The sprite list of the current level.</summary>
    public List<Sprite> SpritesOfLevel() => iLevel switch
    {
        0 => listSpritesLevel0,
        1 => listSpritesLevel1,
        _ => listSpritesLevel2,
    };

    private void ShowSprite(int i)
    {
        var list = SpritesOfLevel();
        if (spriteRenderer != null && i >= 0 && i < list.Count) spriteRenderer.Sprite = list[i];
    }
}
