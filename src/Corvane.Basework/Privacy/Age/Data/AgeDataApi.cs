using Corvane.Basework.Amazon.AgeData.Debugging;

namespace Corvane.Basework;

/// <summary>The age-data service, or a layer in front of it.</summary>
public interface IAgeDataApi
{
    Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken = default);
}

/// <summary>The entry to the age-data service: by default the mock layer over the platform layer.</summary>
public sealed class AgeDataApi(IAgeDataApi? innerApi = null) : IAgeDataApi
{
    private readonly IAgeDataApi _innerApi = innerApi ?? new AgeDataApiMock(new AgeDataApiPlatform());

    public Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken = default) =>
        _innerApi.GetUserAgeData(cancellationToken);
}

/// <summary>Asks the tester in mock mode and the inner layer otherwise, and records the outcome for the debug pages.</summary>
public sealed class AgeDataApiMock(
    IAgeDataApi innerApi,
    IMockResultPopUp? popUp = null,
    AgeDebugSettings<AgeDataResult>? debugSettings = null
) : IAgeDataApi
{
    private readonly IMockResultPopUp _popUp = popUp ?? new MockResultPopUp.DefaultImpl();
    private readonly AgeDebugSettings<AgeDataResult> _settings = debugSettings ?? AgeDataDebugSettings.Instance;

    public async Task<AgeDataResult> GetUserAgeData(CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        return await _settings.DebugRecordResult(
            _settings.EnableMockMode ? _popUp.ShowDialog(cancellationToken) : innerApi.GetUserAgeData(cancellationToken)
        );
    }
}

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
