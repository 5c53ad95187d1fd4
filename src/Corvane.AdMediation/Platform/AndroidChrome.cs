namespace Corvane.AdMediation;

/// <summary>The query for the phone's browser package, which a desktop cannot answer.</summary>
public static class AndroidChrome
{
    public static string GetChromeVersion() => "unable_to_determine";
}
