/*
 * Puts the banner, interstitial, rewarded and video ad managers into a scene, together with the
 * two panels that report a video's outcome. Build first makes sure both ad services are registered
 * on the host, then creates the three Admob components, then a canvas whose VideoAdsMngr owns the
 * panels. FailedPanel and FinishedPanel build their widgets and hand the ones that change at run
 * time to that VideoAdsMngr, whose click methods close them. Build does not ask Exist itself, so a
 * second call would create a second set.
 */
using System.Numerics;
using Frostline.Engine.Core;
using Frostline.Engine.Ui;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes.menu;
using Frostline.Game.services;
using Frostline.Game.services.local;

namespace Frostline.Game.scenes;

/// <summary>
/// The four ad managers with the reward and failure panels, over the platform's ad SDKs, or over
/// the local networks when the platform has none (the desktop). Built once, by the first scene.
/// </summary>
public static class AdManagers
{
    public const int iPanelSortOrder = 60;
    /// <summary>Above every menu panel: a result panel takes the keys from the screen under it.</summary>
    public const int iNavLayer = 10;
    private static readonly Vector2 vScreen = new(GameHost.ScreenWidth, GameHost.ScreenHeight);

    public static bool Exist(GameHost host) => VideoAdsMngr.ExistsFor(host);

    public static void Build(Scene scene, GameOptions options)
    {
        var services = scene.Host.Services;
        // One missing service is enough to replace both, so a platform that offers just one of
        // them still gets the local pair.
        if (services.Get<IAdmobSdk>() == null || services.Get<IVideoAdNetwork>() == null)
        {
            var local = LocalAdsBuilder.Build(scene, options);
            // The ads open store pages through the store links, so each press is reported the same way.
            local.hasStoreLink = i => US.ins?.HasStoreLink(i) ?? false;
            // US.ins is read at each press, not here, so US may be created after the ads. While it
            // is null the whole chain stops and the press does nothing.
            local.openStoreLink = i => US.ins?.StoreLinkHandler(i)();
            services.Set<IAdmobSdk>(local.Admob);
            services.Set<IVideoAdNetwork>(local.Video);
        }
        // Comes after the services are registered, so they are in place before any manager
        // component exists.
        scene.CreateObject("AdmobMngr").AddComponent<AdmobMngr>().sAdUnitId = Setting(options, "admob.banner");
        scene.CreateObject("AdmobInterMngr").AddComponent<AdmobInterMngr>().sAdUnitId = Setting(options, "admob.interstitial");
        scene.CreateObject("AdmobRewardedMngr").AddComponent<AdmobRewardedMngr>().sAdUnitId = Setting(options, "admob.rewarded");

        var canvas = UiFactory.Canvas(scene, "VideoAdsMngr", iPanelSortOrder);
        var video = canvas.AddComponent<VideoAdsMngr>();
        video.sBaseUrl = Setting(options, "analytics.url").Trim();
        // A missing or blank zone leaves the component's own sVideoZone standing; a base URL, by
        // contrast, is overwritten even with an empty text.
        string zone = Setting(options, "ads.videoZone").Trim();
        if (zone.Length > 0) video.sVideoZone = zone;
        FailedPanel(canvas, video);
        FinishedPanel(canvas, video);
    }

    /// <summary>
    /// A key that is absent gives an empty text, so callers can trim or assign the result without a
    /// null check.
    /// </summary>
    private static string Setting(GameOptions options, string key) => options.Settings.TryGetValue(key, out var v) ? v : "";

    private static void FailedPanel(SceneObject canvas, VideoAdsMngr video)
    {
        // The group sits at the middle of the screen, so the plate and its children are placed by
        // offsets from there.
        var root = UiFactory.Group(canvas, "PanelVideoFailed", vScreen * 0.5f);
        video.menuAnimFailed = root.AddComponent<MenuAnim>();
        var plate = UiFactory.Panel(root, "Plate", Vector2.Zero, new Vector2(1240f, 640f));
        video.txFailedHeader = UiFactory.Text(plate, "Header", new Vector2(0f, 200f), new Vector2(1100f, 110f), "Video Reward", 76f, color: UiFactory.TextGold);
        video.txFailedInfo = UiFactory.Text(plate, "Info", new Vector2(0f, 20f), new Vector2(1140f, 120f), "", 46f);
        var close = UiFactory.Button(plate, "BtnFailedClose", new Vector2(0f, -200f), new Vector2(400f, 140f), video.BtnFailedCloseClick,
            label: "Close", skin: "ui/button/red", icon: "ui/icon/close", fontSize: 60f);
        MenuLayout.Nav(root, video.menuAnimFailed, close, video.BtnFailedCloseClick, iNavLayer);
    }

    private static void FinishedPanel(SceneObject canvas, VideoAdsMngr video)
    {
        var root = UiFactory.Group(canvas, "PanelVideoFinished", vScreen * 0.5f);
        video.menuAnimFinished = root.AddComponent<MenuAnim>();
        var plate = UiFactory.Panel(root, "Plate", Vector2.Zero, new Vector2(1240f, 700f));
        UiFactory.Text(plate, "Header", new Vector2(0f, 230f), new Vector2(1100f, 110f), "Thank you for watching!", 76f, color: UiFactory.TextGold);
        UiFactory.Image(plate, "IconExp", new Vector2(-170f, 50f), new Vector2(150f, 150f), "ui/icon/exp");
        // The number is the one text here that VideoAdsMngr keeps hold of; the header and the info
        // line are fixed.
        video.txReward = UiFactory.Text(plate, "Reward", new Vector2(70f, 50f), new Vector2(340f, 150f), "0", 120f, TextAlign.Left, UiFactory.TextGold);
        UiFactory.Text(plate, "Info", new Vector2(0f, -90f), new Vector2(1100f, 80f), "experience added to your bank", 48f);
        var collect = UiFactory.Button(plate, "BtnFinishedClose", new Vector2(0f, -230f), new Vector2(420f, 140f), video.BtnFinishedCloseClick,
            label: "Collect", skin: "ui/button/green", icon: "ui/icon/next", fontSize: 60f);
        MenuLayout.Nav(root, video.menuAnimFinished, collect, video.BtnFinishedCloseClick, iNavLayer);
    }
}
