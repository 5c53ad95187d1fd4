namespace Corvane.AdMediation;

/// <summary>The load events of all ad units; the number is the attempt, from 0, and the text its bid-floor context.</summary>
public interface IFillManager
{
    event Action<AdParameterMax, int, string?>? AdLoadRequest;
    event Action<AdParameterMax>? AdLoadCancelled;
    event Action<AdParameterMax, int, AdFailedDetails, string?>? AdLoadFailed;
    event Action<AdParameterMax, int, AdDetails, string?>? AdLoaded;
}
