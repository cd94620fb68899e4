using System.Globalization;
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.platform;

namespace Frostline.Game.services.local;

/// <summary>
/// The rewarded-video overlay: a short piece of the game's own art (a column of enemies marching
/// through the snow past a turret), a countdown and a skip button. It runs on the wall clock and
/// reports Finished at the end or Skipped when the player leaves early.
/// </summary>
public sealed class AdVideoPlayer : Component
{
    public const float fLaneLeft = -640f;
    public const float fLaneRight = 640f;

    public LocalAdNetworks? networks;
    public UiText? txCountdown;
    public UiText? txNetwork;
    public UiImage? imgProgress;
    public float fProgressWidth = 1200f;
    public UiImage[] listUnits = Array.Empty<UiImage>();
    /// <summary>Walk frames of each unit, facing left.</summary>
    public Sprite[][] listFrames = Array.Empty<Sprite[]>();
    public float[] listSpeed = Array.Empty<float>();
    /// <summary>The turret's hits: an explosion played over the unit nearest the turret now and then.</summary>
    public UiImage? imgBlast;
    public Sprite[] listBlast = Array.Empty<Sprite>();
    public const float fBlastEverySec = 1.3f;
    public const float fBlastFrameSec = 0.06f;

    private Action<ShowResult>? onEnd;
    private float fTotal, fLeft;
    private int iShownSec = -1;
    private bool bAutoSkip;
    private float fBlastAt;
    private static readonly string[] listCountdown = Enumerable.Range(0, 121)
        .Select(i => "Reward in " + i.ToString(CultureInfo.InvariantCulture) + " s").ToArray();

    public bool IsPlaying => onEnd != null;

    public void Play(string sNetwork, Action<ShowResult> ended)
    {
        if (networks == null) return;
        onEnd = ended;
        fTotal = fLeft = networks.settings.fVideoSec;
        bAutoSkip = networks.settings.outcome == LocalAdSettings.Outcomes.Skipped;
        iShownSec = -1;
        fBlastAt = 0f;
        if (txNetwork != null) txNetwork.Text = sNetwork;
        for (int i = 0; i < listUnits.Length; i++)
            listUnits[i].Obj.LocalPosition = new Vector3(fLaneRight + 260f * i, listUnits[i].Obj.LocalPosition.Y, 0f);
        Obj.SetActive(true);
    }

    public void BtnSkipClick() => End(ShowResult.Skipped);

    public override void Update()
    {
        if (onEnd == null) return;
        float dt = Host.Clock.UnscaledDeltaTime;
        fLeft -= dt;
        if (bAutoSkip && fTotal - fLeft >= 1f)
        {
            End(ShowResult.Skipped);
            return;
        }
        if (fLeft <= 0f)
        {
            End(ShowResult.Finished);
            return;
        }
        int sec = (int)MathF.Ceiling(fLeft);
        if (sec != iShownSec && txCountdown != null)
        {
            iShownSec = sec;
            txCountdown.Text = listCountdown[Math.Clamp(sec, 0, listCountdown.Length - 1)];
        }
        if (imgProgress != null)
        {
            float w = fProgressWidth * (1f - fLeft / fTotal);
            imgProgress.Size = new Vector2(w, imgProgress.Size.Y);
            imgProgress.Obj.LocalPosition = new Vector3(-0.5f * fProgressWidth + 0.5f * w, imgProgress.Obj.LocalPosition.Y, 0f);
        }
        for (int i = 0; i < listUnits.Length; i++) Walk(i, dt);
        Blast();
    }

    private void Blast()
    {
        if (imgBlast == null || listBlast.Length == 0) return;
        float t = fTotal - fLeft - fBlastAt;
        int frame = (int)(t / fBlastFrameSec);
        if (frame < listBlast.Length)
        {
            imgBlast.Sprite = listBlast[frame];
            return;
        }
        imgBlast.Obj.SetActive(false);
        if (t < fBlastEverySec) return;
        // The next hit lands on the unit closest to the turret.
        int best = 0;
        for (int i = 1; i < listUnits.Length; i++)
            if (listUnits[i].Obj.LocalPosition.X < listUnits[best].Obj.LocalPosition.X) best = i;
        imgBlast.Obj.LocalPosition = listUnits[best].Obj.LocalPosition;
        imgBlast.Obj.SetActive(true);
        fBlastAt = fTotal - fLeft;
    }

    private void Walk(int i, float dt)
    {
        var o = listUnits[i].Obj;
        float x = o.LocalPosition.X - listSpeed[i] * dt;
        if (x < fLaneLeft) x += fLaneRight - fLaneLeft + 200f;
        o.LocalPosition = new Vector3(x, o.LocalPosition.Y, 0f);
        var frames = listFrames[i];
        if (frames.Length > 0) listUnits[i].Sprite = frames[(int)(MathF.Abs(x) / 18f) % frames.Length];
        // Units fade in and out at the edges of the picture.
        float edge = MathF.Min(x - fLaneLeft, fLaneRight - x);
        listUnits[i].Color = listUnits[i].Color with { A = Math.Clamp(edge / 120f, 0f, 1f) };
    }

    private void End(ShowResult result)
    {
        var ended = onEnd;
        onEnd = null;
        Obj.SetActive(false);
        ended?.Invoke(result);
    }
}
