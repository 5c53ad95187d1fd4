namespace Corvane.Basework;

/// <summary>The frame and the steps that both privacy flows share.</summary>
internal abstract class AdjustPrivacyFlowBase(IAdjustManager adjustManager, IAdjustFlowChooser adjustFlowChooser)
    : IAdjustPrivacyFlow
{
    public AttStatus CurrentAttStatus => Manager.GetAppTrackingAuthorizationStatus();

    protected IAdjustManager Manager { get; } = adjustManager;

    public async Task PerformPrivacyFlow(
        IRegionManager regionManager,
        IStepTracker stepTracker,
        IAdjustConnector.Config adjustConfig,
        ConsentPrompt initConsentCallback,
        CancellationToken cancellationToken
    )
    {
        cancellationToken.ThrowIfCancellationRequested();
        var flow = await adjustFlowChooser.DetermineFlowTypeToUse(regionManager, stepTracker, cancellationToken);
        using var step = stepTracker.PushStartConsentFlow(flow.CheckType, flow.ConsentType);
        cancellationToken.ThrowIfCancellationRequested();
        await Perform(flow, new Run(stepTracker, adjustConfig, initConsentCallback, cancellationToken));
        regionManager.CacheRegion(flow.RegionInfo);
    }

    public void Dispose() => Manager.Dispose();

    protected abstract Task Perform(IAdjustFlowChooser.FlowInfo flow, Run run);

    /// <summary>Spares a returning player the prompt.</summary>
    protected static async Task PerformInitFlow(Run run, Func<Run, Task> startTracking)
    {
        using var step = run.Steps.PushGenericStep("InitFlow");
        run.Steps.DeferConsentStep();
        await startTracking(run);
    }

    /// <summary>Under GDPR tracking waits for the prompt; elsewhere it starts first, and nobody waits for the prompt.</summary>
    protected static async Task PerformConsentFlow(bool isGdpr, Run run, Func<Run, Task> startTracking)
    {
        run.Cancellation.ThrowIfCancellationRequested();
        using var step = run.Steps.PushGenericStep(isGdpr ? "isGDPR" : "nonGDPR");
        if (isGdpr)
            await PromptForConsent(run);
        await startTracking(run);
        if (!isGdpr)
            _ = PromptForConsentWithoutWaiting(run);
    }

    protected void InitSdk(Run run)
    {
        using var step = run.Steps.PushGenericStep("initAttribution", ConsentStep.init);
        Manager.InitSdk(run.Config);
    }

    protected async Task RequestTracking(Run run)
    {
        run.Cancellation.ThrowIfCancellationRequested();
        using var step = run.Steps.PushAttPromptStep();
        try
        {
            var status = Manager.GetAppTrackingAuthorizationStatus();
            if (status == AttStatus.NotDetermined)
                status = await Manager.RequestAppTrackingAuthorization(run.Cancellation);
            CoreLog.Log($"[consent] Tracking authorization for attribution: {status}");
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            CoreLog.LogHandledException(error);
        }
    }

    private static async Task PromptForConsent(Run run)
    {
        using var step = run.Steps.PushConsentPromptStep();
        step.SetResult(await run.Prompt(run.Cancellation));
    }

    private static Task PromptForConsentWithoutWaiting(Run run) =>
        Shielded.RunAsync<OperationCanceledException>(() =>
            PromptForConsent(run with { Cancellation = CancellationToken.None })
        );

    /// <summary>What one run of the flow works with.</summary>
    protected sealed record Run(
        IStepTracker Steps,
        IAdjustConnector.Config Config,
        ConsentPrompt Prompt,
        CancellationToken Cancellation
    );
}
