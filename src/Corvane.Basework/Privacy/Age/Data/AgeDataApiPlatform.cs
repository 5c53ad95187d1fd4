namespace Corvane.Basework;

/// <summary>Passes a request that is still wanted to the plug-in.</summary>
public sealed class AgeDataApiPlatform(IBWAmazonAgeDataMotorPlugin? plugin = null) : IAgeDataApi
{
    private readonly IBWAmazonAgeDataMotorPlugin _plugin = plugin ?? new BWAmazonAgeDataMotorPlugin();

    public async Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        return await _plugin.GetUserAgeData(cancellationToken);
    }
}
