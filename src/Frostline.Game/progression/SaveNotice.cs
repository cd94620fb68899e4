using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.scenes;

namespace Frostline.Game.progression;

/// <summary>
/// A strip at the top of the screen that tells the player, in plain words, when progress cannot
/// be saved right now. The store hands each sentence out once, so it is shown once per run.
/// </summary>
public sealed class SaveNotice : Component
{
    public const float fShowSec = 8f;

    public UiText? txNotice;
    public SceneObject? goStrip;
    public float fHideAt = -1f;

    private ISaveStatus? status;

    public static SaveNotice Create(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "SaveNoticeCanvas", sortOrder: 100);
        var strip = UiFactory.Panel(canvas, "SaveNotice", new Vector2(BoardGeometry.vCanvasCentre.X, 1180f), new Vector2(1860f, 100f), color: new Color4(0.55f, 0.12f, 0.12f, 0.92f));
        // Shown over the top bar for a few seconds: it must not swallow the clicks meant for it.
        var img = strip.GetComponent<UiImage>();
        if (img != null) img.RaycastTarget = false;
        var notice = canvas.AddComponent<SaveNotice>();
        notice.goStrip = strip;
        notice.txNotice = UiFactory.Text(strip, "Text", Vector2.Zero, new Vector2(1800f, 90f), "", 38f);
        strip.SetActive(false);
        return notice;
    }

    public override void Awake() => status = Services.Get<ISaveStatus>();

    public override void Update()
    {
        if (fHideAt >= 0f && Host.Clock.UnscaledTime >= fHideAt)
        {
            fHideAt = -1f;
            goStrip?.SetActive(false);
        }
        string? sentence = status?.TakeNotice();
        if (sentence == null) return;
        Log("save notice: " + sentence);
        if (txNotice != null) txNotice.Text = sentence;
        goStrip?.SetActive(true);
        fHideAt = (float)Host.Clock.UnscaledTime + fShowSec;
    }
}
