using Frostline.Engine.Core;
using Frostline.Engine.Services;

namespace Frostline.Game.services.local;

/// <summary>
/// The desktop's two stand-in ad networks (AdMob and the video network) and the canvas their ads
/// draw on. It lives for the whole run: loads take a while, fill or fail by the settings, and every
/// notification is delivered from <see cref="Update"/>, so on the main thread between frames.
/// </summary>
public sealed class LocalAdNetworks : Component
{
    public LocalAdSettings settings = new();
    public AdBanner? adBanner;
    public AdInterstitial? adInterstitial;
    public AdVideoPlayer? adVideo;

    /// <summary>Whether store link N (0-based) has an address, and the way to open it (the store links' own path).</summary>
    public Func<int, bool> hasStoreLink = _ => false;
    public Action<int> openStoreLink = _ => { };

    // Made on first use: the builder registers them before the scene wakes its components.
    public LocalAdmob Admob => admob ??= new LocalAdmob(this);
    public LocalVideoNetwork Video => video ??= new LocalVideoNetwork(this);

    private LocalAdmob? admob;
    private LocalVideoNetwork? video;

    private readonly List<(float fDue, Action action)> listTimers = new();
    private readonly List<Action> listDue = new();
    private SeededRandom random = new(7);
    private float fNow;

    public override void Awake() => Obj.DontDestroyOnLoad();

    public void Configure(LocalAdSettings s)
    {
        settings = s;
        random = new SeededRandom(s.iSeed);
    }

    public override void Start()
    {
        Video.Preload();
        switch (settings.sPreview)
        {
            case "": break;
            case "banner": adBanner?.Show(); break;
            case "interstitial": adInterstitial?.Show(() => { }); break;
            case "video": adVideo?.Play("Preview", _ => { }); break;
            default: Log("ads: ads.preview must be banner, interstitial or video, not " + settings.sPreview); break;
        }
    }

    /// <summary>Runs the action after the given real seconds (ads run on the wall clock, whatever the game speed).</summary>
    public void After(float fSec, Action action) => listTimers.Add((fNow + fSec, action));

    /// <summary>True with the given probability (0-1), from the networks' own random source.</summary>
    public bool Roll(float fChance) => random.Range(0, 10000) < (int)(fChance * 10000f);

    public override void Update()
    {
        fNow += Host.Clock.UnscaledDeltaTime;
        if (listTimers.Count == 0) return;
        for (int i = listTimers.Count - 1; i >= 0; i--)
        {
            if (listTimers[i].fDue > fNow) continue;
            listDue.Add(listTimers[i].action);
            listTimers.RemoveAt(i);
        }
        // Oldest first; an action may schedule more.
        for (int i = listDue.Count - 1; i >= 0; i--) listDue[i]();
        listDue.Clear();
    }
}
