namespace Frostline.Desktop.Cli;

/// <summary>The parsed flags, or the reason they could not be parsed.</summary>
public sealed class CommandLineResult
{
    public DesktopOptions Options = new();

    /// <summary>Null when every flag made sense.</summary>
    public string? Error;

    public bool Ok => Error == null;
}
