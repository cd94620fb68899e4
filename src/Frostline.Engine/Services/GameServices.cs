using Frostline.Engine.Assets;
using Frostline.Engine.Audio;

namespace Frostline.Engine.Services;

/// <summary>The services the engine is given at start; headless defaults for everything.</summary>
public sealed class GameServices
{
    private readonly Dictionary<Type, object> extra = new();

    public IPreferenceStore Prefs { get; init; } = new MemoryPreferenceStore();
    public IWebClient Web { get; init; } = new OfflineWebClient();
    public IUrlOpener Urls { get; init; } = new RefusingUrlOpener();
    public ILog Log { get; init; } = new MemoryLog();
    public IRandomSource Random { get; init; } = new SeededRandom(1);
    public IAudioBackend Audio { get; init; } = new NullAudioBackend();
    public AssetLibrary Assets { get; init; } = new();

    /// <summary>Registers a game-level service (a platform layer the engine knows nothing of).</summary>
    public void Set<T>(T service) where T : class => extra[typeof(T)] = service;

    public T? Get<T>() where T : class => extra.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
