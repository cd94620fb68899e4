using Frostline.Engine.Assets;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Reporting;

/// <summary>
/// After every scene build, logs in one line the sprite and clip names the game asked for that
/// nobody made (each name once per run), so a blank picture on screen has a line naming it.
/// </summary>
public sealed class MissingAssetWatch(AssetLibrary library, ILog log)
{
    private const int NamesShown = 6;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public void Check()
    {
        if (library.MissingNames.Count == reported.Count) return;
        var fresh = new List<string>();
        foreach (var name in library.MissingNames)
            if (reported.Add(name)) fresh.Add(name);
        if (fresh.Count == 0) return;
        fresh.Sort(StringComparer.Ordinal);
        string shown = string.Join(", ", fresh.Take(NamesShown));
        log.Write("assets: nothing made for " + fresh.Count + (fresh.Count == 1 ? " name: " : " names: ") + shown +
                  (fresh.Count > NamesShown ? ", …" : ""));
    }
}
