/*
 * Advances one frame index on a timer and copies that index's sprite from two parallel lists to a
 * body and a shadow renderer. Whoever adds the component fills both lists; with fewer than two
 * body frames nothing moves.
 */
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;

namespace Frostline.Game.scenes;

/// <summary>Steps one contact-sheet unit and its shadow through their walk frames at a steady pace.</summary>
public sealed class EnemySheetAnim : Component
{
    public SpriteRenderer? srBody, srShadow;
    public List<Sprite> listBody = new();
    public List<Sprite> listShadow = new();
    public float fFrameSec = 0.14f;
    private float fTime;
    private int iFrame;

    public override void Update()
    {
        if (listBody.Count < 2) return;
        fTime += Dt;
        if (fTime < fFrameSec) return;
        // Subtracting keeps the overshoot: after 0.15 s the next frame starts with 0.01 s already
        // counted.
        fTime -= fFrameSec;
        iFrame = (iFrame + 1) % listBody.Count;
        if (srBody != null) srBody.Sprite = listBody[iFrame];
        if (srShadow != null && iFrame < listShadow.Count) srShadow.Sprite = listShadow[iFrame];
    }
}
