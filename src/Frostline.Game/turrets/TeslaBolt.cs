using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;

namespace Frostline.Game.turrets;

/// <summary>
/// A lightning bolt stretched between two points. The picture runs from its pivot along +x,
/// <see cref="fBoltWidth"/> units long at scale 1; it is laid out again only when an end moves,
/// and flickers between its frames while it is shown.
/// </summary>
public sealed class TeslaBolt : Component
{
    public Vector3 vBegin;
    public Vector3 vEnd = new(2f, 0f, 0f);
    public SceneObject? goBolt;
    public float fBoltWidth = 2f;
    public Vector3 vBeginLast, vEndLast;

    /// <summary>The bolt's frames, swapped every <see cref="fFlickerSec"/>; one frame keeps still.</summary>
    public List<Sprite> listSprite = new();
    public float fFlickerSec = 0.05f;

    private SpriteRenderer? srBolt;
    private float fFlickerRem;
    private int iFrame;

    public override void Start()
    {
        srBolt = goBolt?.GetComponent<SpriteRenderer>();
        vBeginLast = vBegin;
        vEndLast = vEnd;
        Layout();
    }

    public override void Update()
    {
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        if (Vector3.DistanceSquared(vBegin, vBeginLast) >= 1e-10f || Vector3.DistanceSquared(vEnd, vEndLast) >= 1e-10f)
        {
            Layout();
            vBeginLast = vBegin;
            vEndLast = vEnd;
        }
        if (listSprite.Count < 2 || srBolt == null) return;
        fFlickerRem -= Dt;
        if (fFlickerRem > 0f) return;
        fFlickerRem = fFlickerSec;
        iFrame = (iFrame + 1) % listSprite.Count;
        srBolt.Sprite = listSprite[iFrame];
    }

    public void Layout()
    {
        if (goBolt == null) return;
        var d = vEnd - vBegin;
        float len = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        float angle = MathF.Atan2(d.Y, d.X) * 57.29578f;
        if (angle < 0f) angle += 360f;
        goBolt.LocalScale = new Vector3(len / fBoltWidth, 1f, 1f);
        goBolt.Position = vBegin;
        goBolt.LocalRotation = angle;
    }
}
