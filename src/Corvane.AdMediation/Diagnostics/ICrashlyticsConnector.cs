namespace Corvane.AdMediation;

/// <summary>The library's one way to the crash-reporting SDK.</summary>
public interface ICrashlyticsConnector
{
    void SetCustomKey(string key, string value);
}
