using System.Globalization;

namespace Vantorra;

/// <summary>Formats the numbers, dates and timers that appear on screen.</summary>
public sealed class VtLocalizationManager
{
    private const string DefaultLanguageCode = "en-US";
    private static readonly VtStaticField<VtLocalizationManager> _instance = new();

    private static readonly Dictionary<VtLanguage, string> LanguageCodes = new()
    {
        [VtLanguage.Chinese] = "zh-CN",
        [VtLanguage.ChineseSimplified] = "zh-CN",
        [VtLanguage.ChineseTraditional] = "zh-HK",
        [VtLanguage.SerboCroatian] = "hr-HR",
    };

    private readonly Dictionary<VtLanguage, CultureInfo> _cultureInfoCache = [];

    private VtLocalizationManager() { }

    public static VtLocalizationManager Instance => _instance.Value ??= new VtLocalizationManager();

    public VtLanguage CurrentLanguage => VtLanguage.English;

    public CultureInfo CurrentCulture => CultureInfoForLanguage(CurrentLanguage);

    public string LanguageCodeForLanguage(VtLanguage language) =>
        LanguageCodes.GetValueOrDefault(language, DefaultLanguageCode);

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
}
