using Frostline.Engine.Services;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// What the window needs that needs no window to make: the icon's pictures and the font's
/// rasterised glyphs, each on a thread of its own while the window is opening.
/// </summary>
public sealed class WindowPreparation
{
    private readonly Task<byte[][]> icon;
    private readonly Task<PreparedFont?> font;

    private WindowPreparation(ILog log)
    {
        // Threads of their own: the pool's threads are busy painting the art.
        icon = Task.Factory.StartNew(WindowIcon.Paint, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        font = Task.Factory.StartNew(() => FontLoader.Prepare(log), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public static WindowPreparation Start(ILog log) => new(log);

    public byte[][] Icon => icon.GetAwaiter().GetResult();

    public PreparedFont? Font => font.GetAwaiter().GetResult();
}
