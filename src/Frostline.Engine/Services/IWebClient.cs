namespace Frostline.Engine.Services;

/// <summary>Web GET requests with a text reply, polled from routines on the main thread.</summary>
public interface IWebClient
{
    WebRequest Get(string url);
}
