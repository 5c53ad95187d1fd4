using System.Globalization;

namespace Vantorra;

/// <summary>Formats the numbers, dates and timers that appear on screen.</summary>
public sealed class VtLocalizationManager
{
    private const string DefaultLanguageCode = "en-US";
    private static readonly VtStaticField<VtLocalizationManager> _instance = new();
    private static readonly VtLogger Logger = new(nameof(VtLocalizationManager));

    // The two-letter code of each language that a culture was found for.
    private readonly Dictionary<VtLanguage, string> _cultureCodeLookup = [];
    private readonly Dictionary<VtLanguage, string> _languageCodeLookup = [];
    private readonly Dictionary<VtLanguage, CultureInfo> _cultureInfoCache = [];

    private VtLocalizationManager(IReadOnlyList<VtCultureEntry> cultures) => Initialize(cultures);

    public static VtLocalizationManager Instance =>
        _instance.Value ??= new VtLocalizationManager(VtCultureCatalogue.Languages);

    /// <summary>A manager that knows only these cultures, apart from the singleton.</summary>
    internal static VtLocalizationManager WithCultures(IReadOnlyList<VtCultureEntry> cultures) => new(cultures);

    public VtLanguage CurrentLanguage => VtLanguage.English;

    public CultureInfo CurrentCulture => CultureInfoForLanguage(CurrentLanguage);

    public string LanguageCodeForLanguage(VtLanguage language) =>
        _languageCodeLookup.GetValueOrDefault(language, DefaultLanguageCode);

    /// <summary>The process has no culture data, so every language gets American formats, the same on any machine.</summary>
    public CultureInfo CultureInfoForLanguage(VtLanguage language)
    {
        if (_cultureInfoCache.TryGetValue(language, out var culture))
            return culture;

        culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = "M/d/yyyy";
        culture.NumberFormat.NumberDecimalDigits = 2;
        return _cultureInfoCache[language] = CultureInfo.ReadOnly(culture);
    }

    public string FormatNumber(long value) => value.ToString("N0", CurrentCulture);

    public string FormatNumber(int value) => FormatNumber((long)value);

    public string FormatNumber(float value) => value.ToString("N", CurrentCulture);

    public string FormatDate(DateTime date) => date.ToString("d", CurrentCulture);

    /// <summary>"01:02:03", or "02:03" within the first hour; whole days are not shown.</summary>
    public string FormatTimeSpan(TimeSpan timespan) =>
        timespan.ToString(timespan.Hours != 0 ? @"hh\:mm\:ss" : @"mm\:ss");

    /// <summary>Names a culture for every language whose English name one of the known cultures bears.</summary>
    private void Initialize(IReadOnlyList<VtCultureEntry> cultures)
    {
        var logger = Logger.Create(nameof(Initialize));
        Enter(VtLanguage.Chinese, "zh", "zh-CN");
        Enter(VtLanguage.ChineseSimplified, "zh", "zh-CN");
        Enter(VtLanguage.ChineseTraditional, "zh", "zh-HK");
        Enter(VtLanguage.SerboCroatian, "hr", "hr-HR");
        Enter(VtLanguage.Unknown, "en", DefaultLanguageCode);

        foreach (var language in Enum.GetValues<VtLanguage>())
        {
            if (language == VtLanguage.Unknown || _cultureCodeLookup.ContainsKey(language))
                continue;
            var name = language.ToString().ToLowerInvariant();
            if (
                cultures.FirstOrDefault(culture => culture.EnglishName.ToLowerInvariant() == name) is
                { Name: not null } found
            )
                Enter(language, found.TwoLetterCode, found.Name);
            else
                logger.Warn($"No code found for language={name}; VTLocalize should be updated to handle this case");
        }
    }

    private void Enter(VtLanguage language, string cultureCode, string languageCode)
    {
        _cultureCodeLookup[language] = cultureCode;
        _languageCodeLookup[language] = languageCode;
    }
}
