using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Game.level;

namespace Frostline.Game.enemies;

/// <summary>A pooled arrow that runs once along a ground path to show where the next wave walks.</summary>
public sealed class WayArrow : Component
{
    public Sprite? spriteRight, spriteLeft, spriteTop, spriteBottom;
    public List<EnemySpriteSet> listSpriteSet = new();
    public Way? way;
    public Vector3 vForward;
    public float fSpeed;
    public int iPointTarget;
    public SpriteRenderer? spriteRenderer;

    public override void Start() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public void StartGame(float fSpeed, Way way)
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        this.fSpeed = fSpeed;
        this.way = way;
        iPointTarget = 0;
        if (way.PointCount < 2)
        {
            RemoveFromGame(false);
            return;
        }
        UpdatePositionForNewPoint(0);
    }

    public override void Update()
    {
        var level = Level.ins;
        if (level != null && level.bPaused) return;
        if (way == null || iPointTarget >= way.PointCount)
        {
            RemoveFromGame(false);
            return;
        }
        var target = way.GetPoint(iPointTarget);
        var pos = Obj.Position;
        float d0 = DistanceXY(pos, target);
        pos += vForward * (fSpeed * Dt);
        Obj.Position = pos;
        float d1 = DistanceXY(pos, target);
        // A leg of no length is passed at once rather than run forever.
        if (d1 <= d0 && d0 > 0f) return;
        if (iPointTarget + 1 >= way.PointCount)
        {
            RemoveFromGame(false);
            return;
        }
        UpdatePositionForNewPoint(iPointTarget);
        iPointTarget += 1;
    }

    public void UpdatePositionForNewPoint(int iPoint)
    {
        var w = way!;
        var p = w.GetPoint(iPoint);
        var f = w.GetPoint(iPoint + 1) - p;
        f.Z = 0f;
        vForward = f.LengthSquared() > 0f ? Vector3.Normalize(f) : Vector3.Zero;
        Obj.Position = Level.GetFixedPosZ(p);
        if (spriteRenderer == null) return;
        if (MathF.Abs(vForward.X) > MathF.Abs(vForward.Y))
            spriteRenderer.Sprite = vForward.X > 0f ? spriteRight : spriteLeft;
        else
            spriteRenderer.Sprite = vForward.Y > 0f ? spriteTop : spriteBottom;
    }

    /// <summary>Gives the arrow back to its pool; the flag is kept for symmetry with enemies.</summary>
    public void RemoveFromGame(bool bEndOfWay) => Obj.SetActive(false);

    internal static float DistanceXY(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
