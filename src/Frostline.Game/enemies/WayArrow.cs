/*
 * Moves an arrow along a Way with the same WayWalk helpers as Enemy, turning its picture at each
 * point. StartGame must supply the path and speed; Update then advances leg by leg and deactivates
 * the arrow at the last point.
 */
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
        // The arrow also stands on point 0, so its first target is its own starting point; Enemy
        // begins with point 1.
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
        // An arrow that is active without a path is put away here instead of failing.
        if (way == null || iPointTarget >= way.PointCount)
        {
            RemoveFromGame(false);
            return;
        }
        if (!WayWalk.Advance(Obj, vForward, fSpeed * Dt, way.GetPoint(iPointTarget))) return;
        if (iPointTarget + 1 >= way.PointCount)
        {
            RemoveFromGame(false);
            return;
        }
        // Uses the index of the point just reached, so it must run before the increment.
        UpdatePositionForNewPoint(iPointTarget);
        iPointTarget += 1;
    }

    public void UpdatePositionForNewPoint(int iPoint)
    {
        var w = way!;
        vForward = WayWalk.LegForward(w, iPoint);
        Obj.Position = Level.GetFixedPosZ(w.GetPoint(iPoint));
        // A direction without a picture assigns null, unlike Enemy, which keeps its last frame.
        if (spriteRenderer != null) spriteRenderer.Sprite = WayWalk.Facing(vForward, spriteRight, spriteLeft, spriteTop, spriteBottom);
    }

    /// <summary>Gives the arrow back to its pool; the flag is kept for symmetry with enemies.</summary>
    public void RemoveFromGame(bool bEndOfWay) => Obj.SetActive(false);
}
