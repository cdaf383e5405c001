using System.Collections.Immutable;

namespace Brivanta.Platform;

/// <summary>Reads the system language from the locale variables, in the order the C library gives them weight.</summary>
public static class LanguageDetection
{
    public static readonly ImmutableArray<string> Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <param name="lookup">Returns a variable's value, or null when it is unset.</param>
    public static SystemLanguage FromEnvironment(Func<string, string?> lookup)
    {
        foreach (var name in Variables)
        {
            var value = lookup(name);
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return SystemLanguage.English;
    }

    /// <summary>"es_ES.UTF-8" → Spanish, "ja_JP" → Japanese, "en_GB" → English, "C" → English, others → Other.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        var language = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        return language switch
        {
            "es" => SystemLanguage.Spanish,
            "ja" => SystemLanguage.Japanese,
            "en" or "c" or "posix" or "" => SystemLanguage.English,
            _ => SystemLanguage.Other,
        };
    }
}

public enum SystemLanguage { English, Spanish, Japanese, Other }
