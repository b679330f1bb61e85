using System.Diagnostics;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// Opens an address in the desktop's browser through xdg-open, started directly with the address as its
/// one argument (never through a shell). The address is never written anywhere: it may carry a token.
/// Only http and https addresses are opened.
/// </summary>
public sealed class DesktopSystemBrowser(Action<string>? log = null) : ISystemBrowser
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log?.Invoke("Browser: refused an address that is not a web page.");
            return false;
        }
        string? opener = ProgramLocator.FindOnPath("xdg-open");
        if (opener is null) { log?.Invoke("Browser: xdg-open is not installed."); return false; }
        try
        {
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return p is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Invoke("Browser: xdg-open failed (" + ex.GetType().Name + ").");
            return false;
        }
    }
}
