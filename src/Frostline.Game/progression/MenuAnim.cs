using System.Numerics;
using Frostline.Engine.Core;

namespace Frostline.Game.progression;

/// <summary>
/// Slides a panel between the screen centre and a point just past one edge. The panel must be a
/// direct child of a canvas root, so its local position is the screen point of its pivot.
/// </summary>
public sealed class MenuAnim : Component
{
    public enum MenuAnimTypes
    {
        CenterToLeft = 0,
        RightToCenter = 1,
        BottomToCenter = 2,
        CenterToTop = 3,
        CenterToRight = 4,
        LeftToCenter = 5,
        TopToCenter = 6,
    }

    private const float W = GameHost.ScreenWidth;
    private const float H = GameHost.ScreenHeight;

    private float fAnimTimeTotal = 0.4f;
    private float fAnimTimeRem;
    private bool bAnimating;
    private float fAnimStartX, fAnimStartY;
    private float fAnimEndX, fAnimEndY;
    private float fAnimX, fAnimY;
    private bool bSceneObjectActiveOnAnimEnd;
    private SceneObject? rectTr;
    private MenuAnimCallBack? menuAnimCallBack;
    // Bumped by every StartAnim, so a listener that restarts this same panel keeps its new slide.
    private int iAnimSerial;

    public void StartAnim(MenuAnimTypes menuAnimType, MenuAnimCallBack? callBack) => StartAnim(menuAnimType, callBack, 0.4f);

    public void StartAnim(MenuAnimTypes menuAnimType, MenuAnimCallBack? callBack, float fAnimTimeTotal)
    {
        menuAnimCallBack = callBack;
        this.fAnimTimeTotal = fAnimTimeTotal;
        Obj.SetActive(true);
        bAnimating = true;
        fAnimTimeRem = fAnimTimeTotal;
        iAnimSerial++;

        // Offsets from the screen centre, in screen pixels.
        float sx = fAnimStartX - 0.5f * W, sy = fAnimStartY - 0.5f * H;
        float ex = fAnimEndX - 0.5f * W, ey = fAnimEndY - 0.5f * H;
        switch (menuAnimType)
        {
            case MenuAnimTypes.CenterToLeft: sx = 0f; sy = 0f; ex = -1.1f * W; ey = 0f; bSceneObjectActiveOnAnimEnd = false; break;
            case MenuAnimTypes.RightToCenter: sx = 1.1f * W; sy = 0f; ex = 0f; ey = 0f; bSceneObjectActiveOnAnimEnd = true; break;
            case MenuAnimTypes.BottomToCenter: sx = 0f; sy = -1.1f * H; ex = 0f; ey = 0f; bSceneObjectActiveOnAnimEnd = true; break;
            case MenuAnimTypes.CenterToTop: sx = 0f; sy = 0f; ex = 0f; ey = 1.1f * H; bSceneObjectActiveOnAnimEnd = false; break;
            case MenuAnimTypes.CenterToRight: sx = 0f; sy = 0f; ex = 1.1f * W; ey = 0f; bSceneObjectActiveOnAnimEnd = false; break;
            case MenuAnimTypes.LeftToCenter: sx = -1.1f * W; sy = 0f; ex = 0f; ey = 0f; bSceneObjectActiveOnAnimEnd = true; break;
            case MenuAnimTypes.TopToCenter: sx = 0f; sy = 1.1f * H; ex = 0f; ey = 0f; bSceneObjectActiveOnAnimEnd = true; break;
            default:
                // Unknown type: the previous slide's points and end activity are reused.
                Log("MenuAnim:StartAnim : mising anim type " + menuAnimType);
                break;
        }
        fAnimStartX = sx + 0.5f * W;
        fAnimStartY = sy + 0.5f * H;
        fAnimEndX = ex + 0.5f * W;
        fAnimEndY = ey + 0.5f * H;
        fAnimX = fAnimStartX;
        fAnimY = fAnimStartY;
        SetPos(fAnimX, fAnimY);
    }

    /// <summary>True while the panel is on screen or sliding onto it; false while it slides away or is hidden.</summary>
    public bool IsComingIn => Obj.ActiveSelf && (!bAnimating || bSceneObjectActiveOnAnimEnd);

    /// <summary>True while a slide runs.</summary>
    public bool IsAnimating => bAnimating;

    /// <summary>Shows the panel centred, without a slide.</summary>
    public void SetCenterPos() => SetPos(0.5f * W, 0.5f * H);

    public override void Update()
    {
        if (!bAnimating) return;
        fAnimTimeRem -= Dt;
        if (fAnimTimeRem <= 0f)
        {
            fAnimTimeRem = 0f;
            bAnimating = false;
            fAnimX = fAnimEndX;
            fAnimY = fAnimEndY;
            SetPos(fAnimX, fAnimY);
            int serial = iAnimSerial;
            menuAnimCallBack?.MenuAnimFinished();
            if (serial == iAnimSerial) Obj.SetActive(bSceneObjectActiveOnAnimEnd);
            return;
        }
        float t = fAnimTimeTotal > 0f ? Math.Clamp((fAnimTimeTotal - fAnimTimeRem) / fAnimTimeTotal, 0f, 1f) : 1f;
        // A growing share of what is left: fast at first, settling softly.
        fAnimX += (fAnimEndX - fAnimX) * t;
        fAnimY += (fAnimEndY - fAnimY) * t;
        SetPos(fAnimX, fAnimY);
    }

    private void SetPos(float x, float y)
    {
        rectTr ??= Obj;
        rectTr.LocalPosition = new Vector3(x, y, 0f);
    }
}
