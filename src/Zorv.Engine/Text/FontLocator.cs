using System.Diagnostics;

namespace Zorv.Engine.Text;

/// <summary>
/// Finds the machine's fonts: through fontconfig where it exists (Linux), else the usual system folders.
/// A CJK face is looked for separately, as the fallback for Chinese, Japanese and Korean text. The system
/// locale never picks the main face: under a Chinese locale fontconfig would answer a CJK face for "sans",
/// and every Latin caption would be set in it.
/// </summary>
internal static class FontLocator
{
    static readonly string[] WindowsRegular = [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"];
    static readonly string[] WindowsBold = [@"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf"];
    static readonly string[] WindowsCjk = [@"C:\Windows\Fonts\msyh.ttc", @"C:\Windows\Fonts\simhei.ttf", @"C:\Windows\Fonts\simsun.ttc"];
    static readonly string[] MacRegular = ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Helvetica.ttc"];
    static readonly string[] MacBold = ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"];
    static readonly string[] MacCjk = ["/System/Library/Fonts/PingFang.ttc", "/System/Library/Fonts/STHeiti Medium.ttc", "/Library/Fonts/Arial Unicode.ttf"];
    static readonly string[] LinuxRegular = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"];
    static readonly string[] LinuxBold = ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"];
    static readonly string[] LinuxCjk = ["/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"];

    public static FontSource? Find(FontStyle style, bool cjk)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            string pattern = (cjk ? "sans:lang=zh-cn" : "sans") + (style == FontStyle.Bold ? ":bold" : "");
            if (FromFontconfig(pattern, cjk) is { } found) return found;
        }
        string[] candidates = OperatingSystem.IsWindows() ? (cjk ? WindowsCjk : style == FontStyle.Bold ? WindowsBold : WindowsRegular)
            : OperatingSystem.IsMacOS() ? (cjk ? MacCjk : style == FontStyle.Bold ? MacBold : MacRegular)
            : cjk ? LinuxCjk : style == FontStyle.Bold ? LinuxBold : LinuxRegular;
        foreach (string path in candidates)
            if (File.Exists(path)) return new FontSource(path, PreferredIndex(path));
        return null;
    }

    // Noto's CJK collection lists Japanese, Korean, then Simplified Chinese.
    static int PreferredIndex(string path) => path.EndsWith("NotoSansCJK-Regular.ttc", StringComparison.Ordinal) ? 2 : 0;

    static FontSource? FromFontconfig(string pattern, bool cjk)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}|%{index}|%{lang}");
            info.ArgumentList.Add(pattern);
            // fontconfig ranks faces by the locale's language unless told one; the main face is asked for in English.
            info.Environment["FC_LANG"] = cjk ? "zh-cn" : "en";
            using var process = Process.Start(info);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000) || process.ExitCode != 0) return null;
            return ReadMatch(output, cjk, File.Exists);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The face in fc-match's "file|index|languages" answer, or null where it does not fit: a CJK search needs a
    /// face covering Chinese (fontconfig answers its best guess even when nothing does), and a main face must not
    /// be a CJK one, whose Latin letters and spaces are not the interface's.
    /// </summary>
    internal static FontSource? ReadMatch(string output, bool cjk, Func<string, bool> exists)
    {
        string[] parts = output.Split('|', 3);
        if (parts.Length < 3 || !exists(parts[0]) || !IsSupported(parts[0])) return null;
        if (CoversChinese(parts[2]) != cjk) return null;
        return new FontSource(parts[0], int.TryParse(parts[1], out int index) ? index : 0);
    }

    static bool CoversChinese(string languages)
    {
        foreach (var range in languages.AsSpan().Split('|'))
            if (languages.AsSpan()[range].StartsWith("zh", StringComparison.Ordinal)) return true;
        return false;
    }

    static bool IsSupported(string path)
    {
        string extension = Path.GetExtension(path).ToLowerInvariant();
        return extension is ".ttf" or ".otf" or ".ttc";
    }
}
