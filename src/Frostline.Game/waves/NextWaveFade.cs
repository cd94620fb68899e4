/*
 * Fades the panel by scaling alpha rather than hiding it. Start walks the component's own object
 * tree once and records each image and text with its starting alpha. Update then moves one shared
 * factor, fAlpha, toward the target that AnyEnemyUnder selects, and writes recorded alpha times
 * factor back. Images or texts added to the tree after Start are not faded.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.enemies;
using Frostline.Game.level;

namespace Frostline.Game.waves;

/// <summary>
/// Turns the next-wave panel see-through while an enemy walks or flies under it, so the panel
/// never hides a road's entry or the units coming out of it.
/// </summary>
public sealed class NextWaveFade : Component
{
    public const float fAlphaUnder = 0.28f;
    /// <summary>
    /// Change of fAlpha per second: the full way from 1 to 0.28 takes 0.72 / 5, about 0.14 seconds.
    /// </summary>
    public const float fFadePerSec = 5f;
    /// <summary>Canvas pixels around the box that still count as under it (a unit's own size).</summary>
    public const float fMargin = 48f;

    public UiImage? imgBox;
    public float fAlpha = 1f;

    private UiImage[] listImage = Array.Empty<UiImage>();
    private UiText[] listText = Array.Empty<UiText>();
    /// <summary>
    /// Starting alphas, index for index with listImage; scaling these instead of the current colour
    /// keeps the fade from compounding frame after frame.
    /// </summary>
    private float[] listImageAlpha = Array.Empty<float>();
    private float[] listTextAlpha = Array.Empty<float>();

    public override void Start()
    {
        var images = new List<UiImage>();
        var texts = new List<UiText>();
        Collect(Obj, images, texts);
        listImage = images.ToArray();
        listText = texts.ToArray();
        listImageAlpha = listImage.Select(i => i.Color.A).ToArray();
        listTextAlpha = listText.Select(t => t.Color.A).ToArray();
    }

    public override void Update()
    {
        float target = AnyEnemyUnder() ? fAlphaUnder : 1f;
        // Exact comparison works because Min and Max below land on the target itself; once there,
        // no colours are written.
        if (fAlpha == target) return;
        float step = fFadePerSec * Obj.Scene.Host.Clock.UnscaledDeltaTime;
        fAlpha = fAlpha < target ? MathF.Min(target, fAlpha + step) : MathF.Max(target, fAlpha - step);
        for (int i = 0; i < listImage.Length; i++) listImage[i].Color = listImage[i].Color with { A = listImageAlpha[i] * fAlpha };
        for (int i = 0; i < listText.Length; i++) listText[i].Color = listText[i].Color with { A = listTextAlpha[i] * fAlpha };
    }

    public bool AnyEnemyUnder()
    {
        var level = Level.ins;
        var scr = ScrMngr.ins;
        // Without a box, level or screen manager the answer is false, so the panel returns to full
        // opacity.
        if (imgBox == null || level == null || scr == null) return false;
        var (x, y, w, h) = imgBox.Rect;
        var list = level.listEnemyInGame;
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.enemyState != Enemy.EnemyStates.Game) continue;
            var p = scr.WorldPointToUICanvasPoint(e.Obj.Position);
            // Moves the origin from the screen's centre to its corner, to match the box's
            // rectangle.
            float cx = p.X + GameHost.ScreenWidth * 0.5f, cy = p.Y + GameHost.ScreenHeight * 0.5f;
            if (cx >= x - fMargin && cx <= x + w + fMargin && cy >= y - fMargin && cy <= y + h + fMargin) return true;
        }
        return false;
    }

    private static void Collect(SceneObject o, List<UiImage> images, List<UiText> texts)
    {
        var img = o.GetComponent<UiImage>();
        if (img != null) images.Add(img);
        var tx = o.GetComponent<UiText>();
        if (tx != null) texts.Add(tx);
        foreach (var child in o.Children) Collect(child, images, texts);
    }
}
