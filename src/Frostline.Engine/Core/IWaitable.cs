namespace Frostline.Engine.Core;

/// <summary>Something a routine can yield to wait on; the routine resumes once it reports done.</summary>
public interface IWaitable
{
    /// <summary>Called once per frame while the routine waits; returns true when the wait is over.</summary>
    bool Tick(Clock clock);
}
