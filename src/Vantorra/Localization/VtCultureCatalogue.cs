namespace Vantorra;

/// <summary>A language as the culture catalogue knows it: its English name, two-letter code and usual regional culture.</summary>
public readonly record struct VtCultureEntry(string EnglishName, string TwoLetterCode, string Name);

/// <summary>
/// The cultures of the languages a device can be set to. The process runs without the platform's culture data, which
/// would know only the invariant culture, so the names are kept here; the figures they format are American all the same.
/// </summary>
public static class VtCultureCatalogue
{
    public static IReadOnlyList<VtCultureEntry> Languages { get; } =
    [
        new("Afrikaans", "af", "af-ZA"),
        new("Arabic", "ar", "ar-SA"),
        new("Basque", "eu", "eu-ES"),
        new("Belarusian", "be", "be-BY"),
        new("Bulgarian", "bg", "bg-BG"),
        new("Catalan", "ca", "ca-ES"),
        new("Czech", "cs", "cs-CZ"),
        new("Danish", "da", "da-DK"),
        new("Dutch", "nl", "nl-NL"),
        new("English", "en", "en-US"),
        new("Estonian", "et", "et-EE"),
        new("Faroese", "fo", "fo-FO"),
        new("Finnish", "fi", "fi-FI"),
        new("French", "fr", "fr-FR"),
        new("German", "de", "de-DE"),
        new("Greek", "el", "el-GR"),
        new("Hebrew", "he", "he-IL"),
        new("Hungarian", "hu", "hu-HU"),
        new("Icelandic", "is", "is-IS"),
        new("Indonesian", "id", "id-ID"),
        new("Italian", "it", "it-IT"),
        new("Japanese", "ja", "ja-JP"),
        new("Korean", "ko", "ko-KR"),
        new("Latvian", "lv", "lv-LV"),
        new("Lithuanian", "lt", "lt-LT"),
        new("Norwegian", "no", "nb-NO"),
        new("Polish", "pl", "pl-PL"),
        new("Portuguese", "pt", "pt-BR"),
        new("Romanian", "ro", "ro-RO"),
        new("Russian", "ru", "ru-RU"),
        new("Slovak", "sk", "sk-SK"),
        new("Slovenian", "sl", "sl-SI"),
        new("Spanish", "es", "es-ES"),
        new("Swedish", "sv", "sv-SE"),
        new("Thai", "th", "th-TH"),
        new("Turkish", "tr", "tr-TR"),
        new("Ukrainian", "uk", "uk-UA"),
        new("Vietnamese", "vi", "vi-VN"),
        new("Hindi", "hi", "hi-IN"),
    ];
}
