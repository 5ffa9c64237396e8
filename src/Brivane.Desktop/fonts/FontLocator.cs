using System.Diagnostics;
using Brivane.Platform;

namespace Brivane.Desktop.Fonts;

/// <summary>
/// Finds the font the texts are drawn with: the one named by the setting, else the system's best match
/// for Traditional Chinese (bold where there is one) through fontconfig, else a Latin sans-serif
/// (English texts still render).
/// </summary>
public static class FontLocator
{
    /// <summary>Environment variable that names a font file, like the --font option.</summary>
    public const string SettingVariable = "BRIVANE_FONT";

    /// <param name="setting">The font setting; null reads <see cref="SettingVariable"/>, "" asks the system only.</param>
    public static FontChoice? Locate(string? setting, ILog log)
    {
        setting ??= Environment.GetEnvironmentVariable(SettingVariable);
        if (!string.IsNullOrWhiteSpace(setting))
        {
            var chosen = FontChoice.FromSetting(setting);
            if (FontFile.WhyNotAFontFile(chosen.Path) is not { } problem)
            {
                return chosen;
            }

            log.Error($"font: {problem}; looking for a system font");
        }

        // A bold face reads best on the glossy buttons and plates; any weight will do when there is none.
        var cjk = Match(":lang=zh-tw:weight=bold", log);
        if (cjk is { HasCjk: true })
        {
            return cjk;
        }

        log.Error("font: no font with Traditional Chinese was found (install fonts-noto-cjk or name one with --font); Chinese texts will not render");
        return cjk ?? Match("sans-serif", log);
    }

    /// <summary>
    /// Asks fc-match (started directly, no shell) for the best font of a pattern; null when fontconfig is
    /// missing or answers nothing usable.
    /// </summary>
    internal static FontChoice? Match(string pattern, ILog log)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n%{index}\n%{lang}\n");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            return Parse(output);
        }
        catch (Exception fault) when (fault is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"font: fontconfig (fc-match) is not available: {fault.Message}");
            return null;
        }
    }

    /// <summary>Reads fc-match's three lines: file, face index and the languages the face covers.</summary>
    internal static FontChoice? Parse(string output)
    {
        var lines = output.Split('\n');
        if (lines.Length < 2 || lines[0].Length == 0 || !File.Exists(lines[0]))
        {
            return null;
        }

        var face = int.TryParse(lines[1], out var index) && index >= 0 ? index : 0;
        var languages = lines.Length > 2 ? lines[2].Split('|') : [];
        return new FontChoice(lines[0], face, languages.Contains("zh-tw"));
    }
}
