using System.Globalization;

namespace Brivane.Platform.Runtime;

/// <summary>
/// Reads the system language: on Linux from the first of LC_ALL, LC_MESSAGES, LANG and LANGUAGE that is
/// set (LANGUAGE's first entry), elsewhere from the OS culture.
/// </summary>
public static class SystemLanguageReader
{
    private static readonly string[] LinuxVariables = ["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"];

    /// <summary>The language of this machine.</summary>
    public static SystemLanguage Read() =>
        OperatingSystem.IsLinux()
            ? FromEnvironment(Environment.GetEnvironmentVariable)
            : FromLocaleName(CultureInfo.CurrentUICulture.Name);

    /// <summary>The language the Linux locale variables give, read through <paramref name="variable"/>.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in LinuxVariables)
        {
            var value = variable(name);
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }

            // LANGUAGE is a priority list such as "zh_TW:zh:en".
            var colon = value.IndexOf(':');
            return FromLocaleName(colon >= 0 ? value[..colon] : value);
        }

        return SystemLanguage.Other;
    }

    /// <summary>
    /// The language of a locale or culture name: "zh_TW.UTF-8", "zh-Hant-HK", "zh_CN", "zh", "en_US"...
    /// Taiwan, Hong Kong, Macau and the Hant script are Traditional; mainland China, Singapore, Malaysia
    /// and the Hans script Simplified; plain "zh" (or another region) is generic Chinese.
    /// </summary>
    public static SystemLanguage FromLocaleName(string name)
    {
        var end = name.AsSpan().IndexOfAny('.', '@');
        var locale = (end >= 0 ? name[..end] : name).Replace('-', '_').ToLowerInvariant();
        if (locale != "zh" && !locale.StartsWith("zh_", StringComparison.Ordinal))
        {
            return SystemLanguage.Other;
        }

        foreach (var part in locale.Split('_'))
        {
            switch (part)
            {
                case "hant" or "tw" or "hk" or "mo":
                    return SystemLanguage.ChineseTraditional;
                case "hans" or "cn" or "sg" or "my":
                    return SystemLanguage.ChineseSimplified;
            }
        }

        return SystemLanguage.Chinese;
    }
}
