namespace Corvane.AdMediation;

/// <summary>Asks the phone's package list.</summary>
public sealed class ChromeVersionWrapper : IChromeVersionWrapper
{
    public string? GetChromeVersion() => AndroidChrome.GetChromeVersion();
}
