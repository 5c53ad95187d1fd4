namespace Corvane.AdMediation;

/// <summary>Where the game registers its own listeners.</summary>
public interface IMaxAdsEvents
{
    /// <summary>The listener is called on the main thread.</summary>
    void RegisterEventListener(IMaxAdsServiceEvents listener);
}
