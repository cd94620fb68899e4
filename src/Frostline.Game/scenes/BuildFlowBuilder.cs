/*
 * Creates the objects that guide the player while placing a turret or choosing a target, and fills
 * in their component references. The methods are independent of each other and, apart from the
 * cell light, return the component for the caller to wire up. World objects are layered by the
 * depth constants, while the info panel lives on a canvas. The ghost, its bands and the panel
 * start inactive; the cell light starts with its renderer off.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Rendering;
using Frostline.Engine.Ui;
using Frostline.Game.input;
using Frostline.Game.level;
using Frostline.Game.turrets;

namespace Frostline.Game.scenes;

/// <summary>The build flow's board furniture (drag ghost, bands, target marker, cell light) and the turret info panel.</summary>
public static class BuildFlowBuilder
{
    // Smaller z is nearer: the ghost and the marker stand in front of everything on the board,
    // the bands lie on the ground under what stands there.
    public const float fGhostDepth = -4f;
    public const float fBandDepth = 1f;
    public const float fMarkerDepth = -3f;

    public static HoverTurret BuildHoverTurret(Scene scene)
    {
        var assets = scene.Host.Services.Assets;
        var ghostObj = scene.CreateObject("HoverTurret");
        ghostObj.LocalPosition = new Vector3(0f, 0f, fGhostDepth);
        var ghost = ghostObj.AddComponent<HoverTurret>();
        var sr = ghostObj.AddComponent<SpriteRenderer>();
        sr.Color = new Color4(1f, 1f, 1f, 0.85f);
        ghost.spriteRenderer = sr;
        // Sprites are added in enum order, so a turret type's number is its index in the list.
        // This relies on the list being empty beforehand.
        for (int t = 0; t < 7; t++) ghost.listSprite.Add(assets.GetSprite("ui/turret/" + (Turret.TurretTypes)t));

        var radiusObj = scene.CreateObject("Radius", ghostObj);
        // The radius is a child of the ghost, so its depth is -4 + 0.5 = -3.5: behind the ghost
        // but still in front of the target marker at -3.
        radiusObj.LocalPosition = new Vector3(0f, 0f, 0.5f);
        ghost.srTurRadius = radiusObj.AddComponent<SpriteRenderer>();
        ghost.spriteGreenRadius = assets.GetSprite("fx/hint/radius_green");
        ghost.spriteRedRadius = assets.GetSprite("fx/hint/radius_red");
        ghost.spriteGreenBg = assets.GetSprite("fx/hint/band_green");
        ghost.spriteRedBg = assets.GetSprite("fx/hint/band_red");
        // The bands are not children of the ghost, which lets them keep their own depth on the
        // ground. They get no sprite here; the ghost holds the green and the red one for them.
        ghost.srRow = Band(scene, "HoverRow", new Vector3(16f, 1f, 1f));
        ghost.srCol = Band(scene, "HoverCol", new Vector3(1f, 10f, 1f));
        ghostObj.SetActive(false);
        return ghost;
    }

    public static MainTarget BuildMainTarget(Scene scene)
    {
        var o = scene.CreateObject("MainTarget");
        o.LocalPosition = new Vector3(0f, 0f, fMarkerDepth);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Host.Services.Assets.GetSprite("fx/target/marker");
        var target = o.AddComponent<MainTarget>();
        target.spriteRenderer = sr;
        return target;
    }

    public static void BuildCellHighlight(Scene scene)
    {
        var o = scene.CreateObject("CellHighlight");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = scene.Host.Services.Assets.GetSprite("fx/hint/cell");
        // Just the renderer is off; the object stays active, and CellHighlight with it.
        sr.Enabled = false;
        o.AddComponent<CellHighlight>().spriteRenderer = sr;
    }

    /// <summary>The info panel, in the top bar's place: the turret, its name and what it is good against.</summary>
    public static TurretPreInfMngr BuildInfoPanel(SceneObject canvas)
    {
        var assets = canvas.Scene.Host.Services.Assets;
        // Canvas y grows upwards, so half a bar's height below the canvas top puts the panel flush
        // with the upper edge.
        var panel = UiFactory.Panel(canvas, "TurretPreInf", new Vector2(BoardGeometry.vCanvasCentre.X, BoardGeometry.fCanvasHeight - LevelHudBuilder.fTopBarHeight * 0.5f),
            new Vector2(GameHost.ScreenWidth, LevelHudBuilder.fTopBarHeight), "ui/bar/top");
        var mngr = panel.AddComponent<TurretPreInfMngr>();
        mngr.imgTurret = UiFactory.Image(panel, "Turret", new Vector2(-930f, 0f), new Vector2(116f, 116f), "ui/turret/Gun");
        mngr.txName = UiFactory.Text(panel, "Name", new Vector2(-720f, 0f), new Vector2(280f, 96f), "", 54f, TextAlign.Left, UiFactory.TextGold);
        mngr.txInf = UiFactory.Text(panel, "Info", new Vector2(180f, 0f), new Vector2(1500f, 116f), "", 40f, TextAlign.Left, UiFactory.TextLight);
        // Assigned by index, unlike the ghost's list, so listTurretSprite must already have seven
        // places.
        for (int t = 0; t < 7; t++) mngr.listTurretSprite[t] = assets.GetSprite("ui/turret/" + (Turret.TurretTypes)t);
        panel.SetActive(false);
        return mngr;
    }

    private static SpriteRenderer Band(Scene scene, string name, Vector3 scale)
    {
        // Created at the scene's root; the scale stretches the band sixteen units along a row or
        // ten along a column when its sprite is one unit wide.
        var o = scene.CreateObject(name);
        o.LocalPosition = new Vector3(0f, 0f, fBandDepth);
        o.LocalScale = scale;
        var sr = o.AddComponent<SpriteRenderer>();
        o.SetActive(false);
        return sr;
    }
}
