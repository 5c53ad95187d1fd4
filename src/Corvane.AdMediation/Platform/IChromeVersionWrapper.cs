namespace Corvane.AdMediation;

/// <summary>Tells the version of the browser engine in which ads would run.</summary>
public interface IChromeVersionWrapper
{
    string? GetChromeVersion();
}
