using System.Diagnostics;
using KorvessaGames.Utilities;

namespace KorvessaGames.PrivacyPolicyPopup;

/// <summary>
/// Opens absolute http and https links with the desktop's opener, started without a shell and with the link as
/// its one argument, so no link can run a command or open a local file; every other text is refused and logged.
/// </summary>
public sealed class SystemUrlOpener(ILog log, Action<ProcessStartInfo> start) : IUrlOpener
{
    public SystemUrlOpener(ILog log) : this(log, static info => Process.Start(info)?.Dispose())
    {
    }

    public void Open(string url)
    {
        if (!IsWebLink(url))
        {
            log.Error("Refused to open \"" + url + "\": only absolute http and https links are opened");
            return;
        }

        var info = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            start(info);
            log.Info("Opened " + url);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error("Could not open " + url + " with " + info.FileName, e);
        }
    }

    public static bool IsWebLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
