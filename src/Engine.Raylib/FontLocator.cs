using System.Diagnostics;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// Finds a font file with Hangul that raylib can load (TrueType or OpenType, not a .ttc
/// collection): first the usual places on Linux, Windows and macOS, then fontconfig's best
/// match for Korean. Returns null when there is none.
/// </summary>
public sealed class FontLocator
{
    /// <summary>How long fontconfig may take before we give up on it.</summary>
    const int FontConfigTimeoutMs = 3000;

    readonly Func<string, bool> _fileExists;
    readonly Func<string?> _askFontConfig;

    public FontLocator() : this(File.Exists, AskFontConfig) { }

    /// <param name="fileExists">Checks a path (replaced in tests).</param>
    /// <param name="askFontConfig">Returns fontconfig's answer "file|langs" or null.</param>
    public FontLocator(Func<string, bool> fileExists, Func<string?> askFontConfig)
    {
        _fileExists = fileExists;
        _askFontConfig = askFontConfig;
    }

    /// <summary>Fonts known to cover Hangul, best first.</summary>
    public static IReadOnlyList<string> KnownPaths { get; } = BuildKnownPaths();

    public string? Find()
    {
        foreach (var path in KnownPaths)
            if (_fileExists(path)) return path;
        return ParseFontConfigAnswer(_askFontConfig(), _fileExists);
    }

    /// <summary>Accepts fontconfig's answer only when the font's languages include Korean (its
    /// best match for ":lang=ko" is any font at all when none covers Korean) and raylib can
    /// load the file.</summary>
    public static string? ParseFontConfigAnswer(string? answer, Func<string, bool> fileExists)
    {
        if (string.IsNullOrWhiteSpace(answer)) return null;
        int bar = answer.IndexOf('|');
        if (bar <= 0) return null;
        string file = answer[..bar].Trim();
        var langs = answer[(bar + 1)..].Trim().Split('|');
        if (!langs.Contains("ko")) return null;
        if (!IsLoadable(file) || !fileExists(file)) return null;
        return file;
    }

    public static bool IsLoadable(string path)
    {
        string ext = Path.GetExtension(path);
        return ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }

    static string[] BuildKnownPaths()
    {
        var paths = new List<string>
        {
            "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
            "/usr/share/fonts/nanum/NanumGothic.ttf",
            "/usr/share/fonts/naver-nanum/NanumGothic.ttf",
            "/usr/share/fonts/TTF/NanumGothic.ttf",
            "/System/Library/Fonts/Supplemental/AppleGothic.ttf",
            "/Library/Fonts/AppleGothic.ttf",
        };
        if (OperatingSystem.IsWindows())
        {
            string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (!string.IsNullOrEmpty(windows)) paths.Insert(0, Path.Combine(windows, "malgun.ttf"));
        }
        return paths.ToArray();
    }

    /// <summary>Runs fc-match for Korean; null when fontconfig is missing or fails.</summary>
    static string? AskFontConfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}|%{lang}");
            start.ArgumentList.Add(":lang=ko");
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FontConfigTimeoutMs))
            {
                try { process.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
