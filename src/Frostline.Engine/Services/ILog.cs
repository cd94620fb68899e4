namespace Frostline.Engine.Services;

/// <summary>The diagnostic log. Lines are written verbatim and never shown to the player.</summary>
public interface ILog
{
    void Write(string line);
}
