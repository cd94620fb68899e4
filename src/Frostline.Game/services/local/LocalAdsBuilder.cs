/*
 * Creates the objects of the three ad creatives and connects them to one LocalAdNetworks
 * component. Build makes the banner canvas first, because that component sits on it and every
 * creative needs a reference to it, then the overlay canvas for the interstitial and the video.
 * Each creative's method adds its component to a root, creates the children, hands over the ones
 * the component changes later, and leaves the root inactive until Show or Play turns it on.
 */
using System.Numerics;
using Frostline.Engine.Assets;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.scenes;
using Frostline.Game.scenes.menu;

namespace Frostline.Game.services.local;

/// <summary>
/// Builds the local ad networks with their creatives, drawn in the game's own style on canvases
/// that survive scene loads: the banner strip under everything else of the ads, the interstitial
/// and the video overlay above all.
/// </summary>
public static class LocalAdsBuilder
{
    public const int iBannerSortOrder = 50;
    public const int iOverlaySortOrder = 70;
    /// <summary>Above every menu panel and the video result panels: an ad on screen takes the keys.</summary>
    public const int iNavLayer = 20;
    private static readonly Vector2 vScreen = new(GameHost.ScreenWidth, GameHost.ScreenHeight);
    /// <summary>
    /// Must stay below vScreen: static fields are initialised in textual order, so placed above it
    /// this would be computed from a zero vector.
    /// </summary>
    private static readonly Vector2 vCentre = vScreen * 0.5f;
    /// <summary>
    /// Asset folder names under "enemy/", shared by the interstitial's row of icons and the video's
    /// marching column. The row is laid out for six: a seventh icon would be centred at x 700 and
    /// reach 785, past the plate's edge at 780.
    /// </summary>
    private static readonly string[] listMarchers = { "TankB", "GoblinA", "BuggyA", "Knight", "TankA", "Minotaur" };

    public static LocalAdNetworks Build(Scene scene, GameOptions options)
    {
        var log = scene.Host.Services.Log;
        var bannerCanvas = UiFactory.Canvas(scene, "AdBannerCanvas", iBannerSortOrder);
        var networks = bannerCanvas.AddComponent<LocalAdNetworks>();
        // Applied while building, so the settings are in place when the component's Start reads
        // the preview choice and the first load is requested.
        networks.Configure(LocalAdSettings.From(options.Settings, log));
        networks.adBanner = Banner(bannerCanvas, networks);

        var overlay = UiFactory.Canvas(scene, "AdOverlayCanvas", iOverlaySortOrder);
        // Only the overlay needs this call here; the banner canvas is kept across scene loads by
        // LocalAdNetworks.Awake, which runs on that canvas.
        overlay.DontDestroyOnLoad();
        networks.adInterstitial = Interstitial(overlay, networks);
        networks.adVideo = Video(overlay, networks);
        return networks;
    }

    private static AdBanner Banner(SceneObject canvas, LocalAdNetworks networks)
    {
        // Centred and narrower than the screen, so the corner buttons of the menus stay free.
        var strip = UiFactory.Panel(canvas, "AdBanner", new Vector2(vCentre.X, vScreen.Y - 66f), new Vector2(1380f, 124f), "ui/panel/dark");
        // The component comes before the button, whose click handler is bound to this instance.
        var banner = strip.AddComponent<AdBanner>();
        banner.networks = networks;
        UiFactory.Image(strip, "Icon", new Vector2(-610f, 0f), new Vector2(104f, 104f), "ui/turret/Tesla");
        banner.txTitle = UiFactory.Text(strip, "Title", new Vector2(-330f, 20f), new Vector2(420f, 60f), "Frostline", 44f, TextAlign.Left, UiFactory.TextGold);
        // The text box spans x -540 to 320, just short of the ad tag, which starts at 324; the tag
        // ends at 420 and the button starts at 428. Widening one of them means moving the others.
        banner.txLine = UiFactory.Text(strip, "Line", new Vector2(-110f, -26f), new Vector2(860f, 50f), "", 32f, TextAlign.Left);
        banner.btnVisit = UiFactory.Button(strip, "BtnAdVisit", new Vector2(548f, 0f), new Vector2(240f, 92f), banner.BtnVisitClick,
            label: "Visit", skin: "ui/button/green", fontSize: 44f);
        AdTag(strip, new Vector2(372f, 0f));
        strip.SetActive(false);
        return banner;
    }

    private static AdInterstitial Interstitial(SceneObject canvas, LocalAdNetworks networks)
    {
        var root = UiFactory.Group(canvas, "AdInterstitial", vCentre);
        var inter = root.AddComponent<AdInterstitial>();
        inter.networks = networks;
        Dim(root, 0.8f);
        var panel = UiFactory.Panel(root, "Plate", Vector2.Zero, new Vector2(1560f, 1020f));
        UiFactory.Image(panel, "Title", new Vector2(0f, 300f), new Vector2(1000f, 250f), "ui/title");
        var assets = canvas.Scene.Host.Services.Assets;
        // Six icons 200 apart, centred on the plate: x runs from -500 to 500.
        for (int i = 0; i < listMarchers.Length; i++)
            UiFactory.Image(panel, "Unit" + i, new Vector2(-500f + 200f * i, 20f), new Vector2(170f, 170f), Icon(assets, listMarchers[i]));
        inter.txLine = UiFactory.Text(panel, "Line", new Vector2(0f, -150f), new Vector2(1300f, 80f), "", 56f);
        inter.btnVisit = UiFactory.Button(panel, "BtnAdVisit", new Vector2(0f, -330f), new Vector2(620f, 150f), inter.BtnVisitClick,
            label: "Visit the store", skin: "ui/button/green", icon: "ui/icon/play", fontSize: 56f);
        var close = UiFactory.Button(panel, "BtnAdClose", new Vector2(700f, 430f), new Vector2(130f, 130f), inter.BtnCloseClick,
            skin: "ui/button/red", icon: "ui/icon/close");
        // The key handling gets the same method as the close button, so either way out hides the
        // ad and reports the close through one path.
        MenuLayout.Nav(root, null, close, inter.BtnCloseClick, iNavLayer);
        AdTag(panel, new Vector2(-690f, 440f));
        root.SetActive(false);
        return inter;
    }

    private static AdVideoPlayer Video(SceneObject canvas, LocalAdNetworks networks)
    {
        var root = UiFactory.Group(canvas, "AdVideo", vCentre);
        var player = root.AddComponent<AdVideoPlayer>();
        player.networks = networks;
        Dim(root, 0.96f);
        var frame = UiFactory.Panel(root, "Frame", new Vector2(0f, 40f), new Vector2(1500f, 900f), "ui/panel/dark");
        var backdrop = UiFactory.Image(frame, "Backdrop", new Vector2(0f, 20f), new Vector2(1400f, 760f), "ui/backdrop");
        backdrop.PreserveAspect = false;
        UiFactory.Image(frame, "Turret", new Vector2(-560f, -60f), new Vector2(240f, 240f), "ui/turret/Plasma");
        UiFactory.Image(frame, "Title", new Vector2(420f, 300f), new Vector2(480f, 120f), "ui/title");

        var assets = canvas.Scene.Host.Services.Assets;
        // Three parallel arrays: index i is the same unit in each, and AdVideoPlayer.Walk reads
        // the speed and the frames by the unit's index, so their lengths must match.
        player.listUnits = new UiImage[listMarchers.Length];
        player.listFrames = new Sprite[listMarchers.Length][];
        player.listSpeed = new float[listMarchers.Length];
        for (int i = 0; i < listMarchers.Length; i++)
        {
            string prefix = "enemy/" + listMarchers[i] + "/left/";
            // With no walk frames n is 0 and the frame array stays empty; Walk then leaves the
            // sprite alone, so the icon chosen below remains on the marching unit.
            int n = assets.CountFrames(prefix);
            player.listFrames[i] = Enumerable.Range(0, n).Select(f => assets.GetSprite(prefix + f)).ToArray();
            // Even units walk at y -90 and odd ones at -130, which makes two rows. Only the height
            // lasts: Play resets x to 640 + 260 * i.
            var img = UiFactory.Image(frame, "Unit" + i, new Vector2(AdVideoPlayer.fLaneRight, -90f - 40f * (i % 2)), new Vector2(190f, 190f),
                n > 0 ? prefix + "0" : Icon(assets, listMarchers[i]));
            player.listUnits[i] = img;
            // Speeds repeat as 150, 162, 174 units a second, so the spacing of the column changes
            // as it marches.
            player.listSpeed[i] = 150f + 12f * (i % 3);
        }

        // Without explosion frames the list is empty, AdVideoPlayer.Blast returns at once and the
        // image, hidden below, never appears.
        int blasts = assets.CountFrames("fx/explosion/");
        player.listBlast = Enumerable.Range(0, blasts).Select(f => assets.GetSprite("fx/explosion/" + f)).ToArray();
        player.imgBlast = UiFactory.Image(frame, "Blast", Vector2.Zero, new Vector2(220f, 220f), blasts > 0 ? "fx/explosion/0" : "ui/icon/star");
        player.imgBlast.Obj.SetActive(false);
        player.txNetwork = UiFactory.Text(frame, "Network", new Vector2(-560f, 340f), new Vector2(300f, 60f), "", 36f, TextAlign.Left);
        player.txCountdown = UiFactory.Text(root, "Countdown", new Vector2(-300f, -500f), new Vector2(700f, 80f), "", 52f, TextAlign.Left);
        UiFactory.Image(root, "ProgressBack", new Vector2(0f, -440f), new Vector2(player.fProgressWidth, 18f), "ui/dim",
            new Color4(1f, 1f, 1f, 0.25f)).PreserveAspect = false;
        // Starts at zero width and is resized by AdVideoPlayer.Update, which also moves it to keep
        // the left end at -600: halfway through, the width is 600 and x is -300. Its y must match
        // ProgressBack, since Update keeps it.
        player.imgProgress = UiFactory.Image(root, "Progress", new Vector2(0f, -440f), new Vector2(0f, 18f), "ui/dim", UiFactory.TextGold);
        // The bar's width changes while its height stays 18, so the sprite has to stretch freely.
        player.imgProgress.PreserveAspect = false;
        UiFactory.Button(root, "BtnAdSkip", new Vector2(560f, -500f), new Vector2(280f, 100f), player.BtnSkipClick,
            label: "Skip", skin: "ui/button/grey", icon: "ui/icon/next", fontSize: 48f);
        // Esc skips; Enter does nothing, so a key held from the menu cannot end the video.
        MenuLayout.Nav(root, null, null, player.BtnSkipClick, iNavLayer);
        root.SetActive(false);
        return player;
    }

    /// <summary>
    /// Falls back to the star when the type has no icon, so callers can pass the result on without
    /// checking.
    /// </summary>
    private static string Icon(AssetLibrary assets, string sType) =>
        assets.HasSprite("enemy/" + sType + "/icon") ? "enemy/" + sType + "/icon" : "ui/icon/star";

    /// <summary>
    /// Covers the full screen around the parent's centre, so the parent has to sit at vCentre, as
    /// both overlay roots do.
    /// </summary>
    private static void Dim(SceneObject parent, float fAlpha)
    {
        // Catches every press, so nothing behind an ad can be reached while it is up.
        var dim = UiFactory.Image(parent, "Dim", Vector2.Zero, vScreen, "ui/dim", new Color4(0.03f, 0.06f, 0.12f, fAlpha), raycast: true);
        dim.PreserveAspect = false;
    }

    private static void AdTag(SceneObject parent, Vector2 pos)
    {
        var tag = UiFactory.Panel(parent, "AdTag", pos, new Vector2(96f, 60f), "ui/panel/light");
        UiFactory.Text(tag, "Label", Vector2.Zero, new Vector2(80f, 48f), "Ad", 36f, color: UiFactory.TextDark).Outline = false;
    }
}
