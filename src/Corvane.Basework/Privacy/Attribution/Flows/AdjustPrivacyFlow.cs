namespace Corvane.Basework;

/// <summary>The privacy flow without an age check.</summary>
internal sealed class AdjustPrivacyFlow(IAdjustManager adjustManager, IAdjustFlowChooser adjustFlowChooser)
    : AdjustPrivacyFlowBase(adjustManager, adjustFlowChooser)
{
    protected override Task Perform(IAdjustFlowChooser.FlowInfo flow, Run run) =>
        flow.CheckType == CheckType.Returning
            ? PerformInitFlow(run, StartSdk)
            : PerformConsentFlow(flow.RegionInfo.IsGDPR, run, StartSdk);

    private async Task StartSdk(Run run)
    {
        await RequestTracking(run);
        InitSdk(run);
    }
}
