using System.Diagnostics;

namespace EmberQuest.Engine;

/// <summary>Opening a web address in the system's browser: only absolute http and https
/// addresses, handed to the platform's opener as one argument and never through a shell.</summary>
public static class WebLink
{
    /// <summary>Parses <paramref name="text"/> as an absolute http or https address with a host.</summary>
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        address = parsed;
        return true;
    }

    /// <summary>How to start the opener on <paramref name="platform"/>; null where the game has
    /// no opener to start. The address is passed in its escaped form, so it holds no spaces or
    /// quotes.</summary>
    public static ProcessStartInfo? StartInfoFor(PlatformKind platform, Uri address)
    {
        switch (platform)
        {
            case PlatformKind.Linux: return Opener("xdg-open", address);
            case PlatformKind.MacOS: return Opener("open", address);
            case PlatformKind.Windows:
                // The shell hands an http(s) address to the default browser.
                return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            default:
                return null;
        }
    }

    static ProcessStartInfo Opener(string program, Uri address)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    /// <summary>Starts the process without waiting for it; false when it cannot be started.</summary>
    public static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            Process.Start(info)?.Dispose();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
