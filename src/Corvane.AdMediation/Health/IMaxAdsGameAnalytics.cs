namespace Corvane.AdMediation;

/// <summary>Lets the game report the two facts that the library cannot see for itself.</summary>
public interface IMaxAdsGameAnalytics
{
    /// <summary>The game decided against a show; the reason is the text of a JSON object.</summary>
    void ShowMiss(AdReference adReference, string placement, int retryCount, string reason);

    void Rewarded(AdReference adReference, string placement, object reward);
}
