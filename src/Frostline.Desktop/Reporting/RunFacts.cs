namespace Frostline.Desktop.Reporting;

/// <summary>What the start-up learned, for the exit report.</summary>
public sealed class RunFacts
{
    public long ArtMs;
    public long SoundMs;
    public int Sprites;
    public int Pages;
    public int Clips;
    public bool Audible;

    /// <summary>When the first frame was drawn in a window, in ms since the process started; −1 headless.</summary>
    public long FirstFrameMs = -1;
}
