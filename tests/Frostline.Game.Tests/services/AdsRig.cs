/*
 * Builds a game host in which one FakeAds object serves as both ad SDKs, so a test drives loads,
 * closes and results by hand. The constructor clears the static managers, registers the fake,
 * builds a menu scene and runs one frame; OpenLevel then builds a level scene on the same host.
 * Tests reach the managers through their static ins, so the newest rig is the one those statics
 * belong to.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Game.level;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes;
using Frostline.Game.services;

namespace Frostline.Game.Tests.services;

/// <summary>A menu-like scene with the profile and the four ad managers over <see cref="FakeAds"/>.</summary>
internal sealed class AdsRig
{
    public readonly FakeAds Ads = new();
    public readonly MemoryLog Log = new();
    public readonly MemoryPreferenceStore Prefs = new();
    public readonly GameHost Host;
    public US Profile = null!;

    public AdsRig(int iLevelUserMax = 5, IRandomSource? random = null, IWebClient? web = null)
    {
        // Cleared before the new host exists, because a test may make a second rig while the
        // managers of the first still sit in the statics.
        AdmobMngr.ins = null;
        AdmobInterMngr.ins = null;
        AdmobRewardedMngr.ins = null;
        VideoAdsMngr.ins = null;
        TorqAnalytics.ins = null;
        Host = new GameHost(new GameServices { Prefs = Prefs, Log = Log, Random = random ?? new SeededRandom(1), Web = web ?? new OfflineWebClient() });
        Host.Services.Set<IAdmobSdk>(Ads);
        Host.Services.Set<IVideoAdNetwork>(Ads);
        Host.BuildScene("Menu", scene =>
        {
            var options = new GameOptions();
            // The address is set only along with a web client, so a rig without one leaves the
            // setting out.
            if (web != null) options.Settings["analytics.url"] = "http://svc.test";
            AdManagers.Build(scene, options);
            Profile = scene.CreateObject("US").AddComponent<US>();
            scene.CreateObject("TorqAnalytics").AddComponent<TorqAnalytics>();
        });
        Profile.iLevelUserMax = iLevelUserMax;
        Host.Step(1f / 60f);
    }

    public VideoAdsMngr Video => VideoAdsMngr.ins!;

    /// <summary>Loads level 2 in the same run, so the ad managers come along as they do in play.</summary>
    public Level OpenLevel(int iLevelUserMax = 5)
    {
        var options = ShippedLevels.Options();
        var data = LevelFileLoader.Load(options.LevelFiles, 1).data!;
        Host.BuildScene("Level_002", scene => LevelScene.Build(scene, options, 1, data, false));
        // Taken again from the static after the build, so that the two values below land on the
        // profile the level scene works with.
        Profile = US.ins!;
        Profile.iLevel = 1;
        Profile.iLevelUserMax = iLevelUserMax;
        Host.Step(1f / 60f);
        return Level.ins!;
    }

    /// <summary>The keys of the analytics events queued so far, after the two start-up events.</summary>
    public List<string> Events()
    {
        var keys = new List<string>();
        // Ids 0 and 1 are the start-up events, so reading begins at 2. A last id of 1, or the
        // default -1 when nothing is stored, ends the loop at once and gives an empty list.
        for (int id = 2; id <= Prefs.GetInt("TorqA_iLastId", -1); id++)
            keys.Add(Prefs.GetString("TorqA_" + TorqAnalytics.GetEventKey(id) + "sKey", ""));
        return keys;
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += 1f / 60f) Host.Step(1f / 60f);
    }
}
