using System.Numerics;

namespace Frostline.Engine.Assets;

/// <summary>
/// Sprites and clips by name. A name nobody made yields a small blank sprite (once logged by the
/// caller if it cares), so a missing picture never stops a scene from building.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> points = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> pages = new();
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly HashSet<string> pendingClips = new(StringComparer.Ordinal);
    private readonly HashSet<string> wantedClips = new(StringComparer.Ordinal);
    private Action<string>? clipMaker;
    private readonly Dictionary<string, Sprite> blanks = new(StringComparer.Ordinal);
    private AtlasPage? blankPage;

    public IReadOnlyList<AtlasPage> Pages => pages;
    public IReadOnlyCollection<string> SpriteNames => sprites.Keys;
    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    /// <summary>Clips promised but still being made (a window makes its music after the first frame).</summary>
    public IReadOnlyCollection<string> PendingClipNames => pendingClips;

    /// <summary>Names asked for that nobody made, for tests and the start-up log.</summary>
    public IReadOnlyCollection<string> MissingNames => missing;

    public void AddPage(AtlasPage page) => pages.Add(page);
    public void AddSprite(Sprite sprite) => sprites[sprite.Name] = sprite;
    public void AddClip(AudioClip clip)
    {
        clips[clip.Name] = clip;
        pendingClips.Remove(clip.Name);
        wantedClips.Remove(clip.Name);
    }

    /// <summary>
    /// Who makes a promised clip once it is wanted (a window's music, made track by track as the
    /// playlist comes to it). It runs on the caller's thread and should only start the work; the
    /// clip comes back through AddClip.
    /// </summary>
    public void SetClipMaker(Action<string> maker) => clipMaker = maker;

    /// <summary>
    /// Asks for a promised clip to be made (once, however often it is asked). True when the clip
    /// is here or on its way; false when nobody will make it.
    /// </summary>
    public bool WantClip(string name)
    {
        if (clips.ContainsKey(name)) return true;
        if (clipMaker == null || !pendingClips.Contains(name)) return false;
        if (wantedClips.Add(name)) clipMaker(name);
        return true;
    }

    /// <summary>A promised clip its maker could not make: no longer promised, wanted or waited for.</summary>
    public void GiveUpClip(string name)
    {
        pendingClips.Remove(name);
        wantedClips.Remove(name);
    }

    /// <summary>True while a wanted clip is being made: asked for, with a maker, and not here yet.</summary>
    public bool ClipOnItsWay(string name) => clipMaker != null && wantedClips.Contains(name);

    /// <summary>
    /// Lets go of a clip that can be made again (there is a maker): it is promised again and made
    /// anew when next wanted. False, and the clip kept, when nobody could make it again.
    /// </summary>
    public bool ReleaseClip(string name)
    {
        if (clipMaker == null || !clips.Remove(name)) return false;
        pendingClips.Add(name);
        return true;
    }

    /// <summary>Promises a clip that AddClip brings later; asking for it before then is not a miss.</summary>
    public void ExpectClip(string name)
    {
        if (!clips.ContainsKey(name)) pendingClips.Add(name);
    }

    /// <summary>A named point that a painter measured on its picture (a muzzle, a pivot), in world units.</summary>
    public void AddPoint(string name, Vector2 point) => points[name] = point;

    /// <summary>The named point, or false (noted as missing) when no painter gave it.</summary>
    public bool TryGetPoint(string name, out Vector2 point)
    {
        if (points.TryGetValue(name, out point)) return true;
        missing.Add(name);
        return false;
    }

    public bool HasSprite(string name) => sprites.ContainsKey(name);
    public bool TryGetSprite(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    public Sprite GetSprite(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        if (blanks.TryGetValue(name, out var b)) return b;
        missing.Add(name);
        blankPage ??= new AtlasPage(-1, 4, 4, new byte[4 * 4 * 4]);
        // Kept apart from the real sprites, so HasSprite and CountFrames stay truthful.
        var blank = new Sprite { Name = name, Page = blankPage, Width = 4, Height = 4 };
        blanks[name] = blank;
        return blank;
    }

    public AudioClip? GetClip(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        if (!pendingClips.Contains(name)) missing.Add(name);
        return null;
    }

    /// <summary>The clip if it is made yet; never noted as missing.</summary>
    public bool TryGetClip(string name, out AudioClip clip) => clips.TryGetValue(name, out clip!);

    /// <summary>Counts the frames name0, name1, … that exist, for animations of any length.</summary>
    public int CountFrames(string prefix)
    {
        int n = 0;
        while (sprites.ContainsKey(prefix + n)) n++;
        return n;
    }

    /// <summary>
    /// Appends the frames name0, name1, … to a list and returns how many: at least one, so an
    /// animation the art never made shows a blank frame and is noted as missing, not an empty list.
    /// </summary>
    public int AddFrames(string prefix, List<Sprite> into)
    {
        int n = Math.Max(1, CountFrames(prefix));
        for (int i = 0; i < n; i++) into.Add(GetSprite(prefix + i));
        return n;
    }
}
