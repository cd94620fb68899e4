namespace Frostline.Engine.Services;

/// <summary>Opens an address in the platform's browser or store app.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed to the platform.</summary>
    bool Open(string url);
}
