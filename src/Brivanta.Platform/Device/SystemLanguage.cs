/*
 * Names the languages that LanguageDetection maps locales to: "fr_FR" gives Other, while no locale
 * set gives English.
 */
namespace Brivanta.Platform;

public enum SystemLanguage { English, Spanish, Japanese, Other }
