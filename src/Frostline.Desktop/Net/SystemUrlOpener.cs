/*
 * Passes a web address that clears WebAddress to xdg-open as a single argument, and turns a
 * refusal or a failed start into a log line and false.
 */
using System.ComponentModel;
using System.Diagnostics;
using Frostline.Engine.Services;

namespace Frostline.Desktop.Net;

/// <summary>Opens store pages in the desktop's browser through xdg-open, never through a shell.</summary>
public sealed class SystemUrlOpener(ILog log) : IUrlOpener
{
    public bool Open(string url)
    {
        if (!WebAddress.IsWebAddress(url, out var uri))
        {
            log.Write("url: refused to open " + WebAddress.Describe(url));
            return false;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            // True means only that xdg-open started; its exit code is not read here.
            return p != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write("url: could not start xdg-open (" + e.Message + ")");
            return false;
        }
    }
}
