/*
 * Checks that a sentence handed over by the save status service appears once at the top of the
 * screen, is logged, and goes away by itself. The service has to be registered before the scene is
 * built, so that the profile scene comes up with it.
 */
using Frostline.Engine.Core;
using Frostline.Engine.Services;
using Frostline.Engine.Ui;
using Frostline.Game.platform;
using Frostline.Game.progression;
using Frostline.Game.scenes;

namespace Frostline.Game.Tests.progression;

public class SaveNoticeTests
{
    private sealed class OneNotice : ISaveStatus
    {
        public string? Next = "Progress cannot be saved right now: the disk is full.";

        /// <summary>
        /// The exchange returns the sentence and leaves null, so a second poll gets nothing and the
        /// notice cannot start over.
        /// </summary>
        public string? TakeNotice() => Interlocked.Exchange(ref Next, null);
    }

    [Fact]
    public void The_store_s_sentence_shows_once_at_the_top_for_a_few_seconds_and_lets_clicks_through()
    {
        var services = new GameServices();
        services.Set<ISaveStatus>(new OneNotice());
        var host = new GameHost(services);
        host.BuildScene("T", scene => ProfileObject.Create(scene, new GameOptions()));
        host.Step(1f / 60f);
        var notice = host.Scene!.FindComponent<SaveNotice>()!;
        Assert.True(notice.goStrip!.ActiveInHierarchy);
        Assert.Equal("Progress cannot be saved right now: the disk is full.", notice.txNotice!.Text);
        Assert.False(notice.goStrip.GetComponent<UiImage>()!.RaycastTarget);
        // Steps one second longer than fShowSec, so the strip has run out by the check.
        for (int i = 0; i < 60 * (int)(SaveNotice.fShowSec + 1); i++) host.Step(1f / 60f);
        Assert.False(notice.goStrip.ActiveInHierarchy);
        Assert.Contains(services.Log is MemoryLog log ? log.Lines : new List<string>(), l => l.StartsWith("save notice:", StringComparison.Ordinal));
    }
}
