/*
 * Tries configuration sources in the order given, logging each failure and moving on, and throws
 * when the list is empty or exhausted.
 */
namespace Corvane.AdMediation;

/// <summary>Asks providers in turn and takes the first configuration that one of them yields.</summary>
public sealed class ListConfigProvider(IEnumerable<IMaxAdsConfigProvider> providers) : IMaxAdsConfigProvider
{
    public async Task<MaxAdsServiceConfig> GetConfig(CancellationToken cancellationToken)
    {
        foreach (var provider in providers)
        {
            try
            {
                return await provider.GetConfig(cancellationToken);
            }
            catch (Exception e) when (e is not OperationCanceledException || !cancellationToken.IsCancellationRequested)
            {
                BWDebugAds.LogHandledException(e);
            }
        }
        throw MaxAdsException.ProviderFailedToReturnConfig();
    }
}
