namespace Corvane.AdMediation;

/// <summary>Tells the version of the browser engine in which ads would run.</summary>
public interface IChromeVersionWrapper
{
    string? GetChromeVersion();
}

/// <summary>Asks the phone's package list.</summary>
public sealed class ChromeVersionWrapper : IChromeVersionWrapper
{
    public string? GetChromeVersion() => AndroidChrome.GetChromeVersion();
}

/// <summary>The query for the phone's browser package, which a desktop cannot answer.</summary>
public static class AndroidChrome
{
    public static string GetChromeVersion() => "unable_to_determine";
}
