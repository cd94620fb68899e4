/*
 * Asks an asset library for names it does not have and checks what the watch logs at each Check:
 * one summary line for the names that are new since the last one, and nothing when there are none.
 */
using Frostline.Desktop.Reporting;
using Frostline.Engine.Assets;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Tests.Reporting;

public class MissingAssetWatchTests
{
    [Fact]
    public void Missing_names_are_summed_up_in_one_line_per_scene_and_never_repeated()
    {
        var library = new AssetLibrary();
        var log = new MemoryLog();
        var watch = new MissingAssetWatch(library, log);
        library.GetSprite("ui/icon/nope");
        library.GetClip("sfx/nope");
        watch.Check();
        // Asking again for a reported name adds no line, so the log ends with two lines after
        // three checks.
        library.GetSprite("ui/icon/nope");
        watch.Check();
        // Eight new names exceed what one line lists: six are written out, then an ellipsis, while
        // the count still says 8.
        for (int i = 0; i < 8; i++) library.GetSprite("enemy/X/bottom/" + i);
        watch.Check();
        Assert.Equal(new[]
        {
            "assets: nothing made for 2 names: sfx/nope, ui/icon/nope",
            "assets: nothing made for 8 names: enemy/X/bottom/0, enemy/X/bottom/1, enemy/X/bottom/2, enemy/X/bottom/3, enemy/X/bottom/4, enemy/X/bottom/5, …",
        }, log.Lines);
    }
}
