using Frostline.Engine.Core;
using Frostline.Game.services;

namespace Frostline.Game.scenes;

/// <summary>Creates the analytics queue once per run, with the service address from the build settings.</summary>
public static class AnalyticsQueue
{
    public const string sUrlSetting = "analytics.url";

    public static void Ensure(Scene scene, GameOptions options)
    {
        if (TorqAnalytics.ExistsFor(scene.Host)) return;
        var queue = scene.CreateObject("TorqAnalytics").AddComponent<TorqAnalytics>();
        queue.sBaseUrl = options.Settings.TryGetValue(sUrlSetting, out var url) ? url.Trim() : "";
    }
}
