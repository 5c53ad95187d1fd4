using Corvane.Basework.Amazon.AgeData.Debugging;

namespace Corvane.Basework;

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
