using Corvane.Basework.Android.AgeSignals.Debugging;

namespace Corvane.Basework;

/// <summary>Asks the plug-in or, in mock mode, the tester, and records the outcome for the debug pages.</summary>
public sealed class AgeSignalsApi : IAgeSignalsApi
{
    public bool EnableMockMode => AgeSignalsDebugSettings.Instance.EnableMockMode;

    public async Task<AgeSignalsResult> RequestAgeSignals(CancellationToken cancellationToken = default)
    {
        var settings = AgeSignalsDebugSettings.Instance;
        if (EnableMockMode)
            return await settings.DebugRecordResult(MockResultPopUp.ShowDialog(cancellationToken));

        // The plug-in cannot be stopped. A caller that gives up just stops listening, and nothing is recorded.
        var request = BWAgeSignalsMotorPlugin.RequestAgeSignals();
        await Task.WhenAny(request).WaitAsync(cancellationToken);
        return await settings.DebugRecordResult(request);
    }
}
