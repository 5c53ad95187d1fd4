namespace Corvane.Basework;

/// <summary>Starts the SDK with its first session held back, and releases it only after the age check and the prompt.</summary>
internal sealed class AdjustAgeVerificationPrivacyFlow : AdjustPrivacyFlowBase, IAgeVerificationPrivacyFlow
{
    private readonly IAgeVerificationService _ageService;
    private readonly AdjustAgeVerificationConfig _config;
    private readonly Func<AgeVerificationResult, AgeVerificationStatus> _onVerified;
    private readonly Func<Exception, AgeVerificationStatus> _onError;

    public AdjustAgeVerificationPrivacyFlow(
        IAdjustManager adjustManager,
        IAdjustFlowChooser adjustFlowChooser,
        IAgeVerificationService ageVerificationService,
        AdjustAgeVerificationConfig ageVerificationConfig
    )
        : base(
            adjustManager ?? throw new ArgumentNullException(nameof(adjustManager)),
            adjustFlowChooser ?? throw new ArgumentNullException(nameof(adjustFlowChooser))
        )
    {
        ArgumentNullException.ThrowIfNull(ageVerificationService);
        ArgumentNullException.ThrowIfNull(ageVerificationConfig);
        if (ageVerificationConfig is not { OnAgeVerified: { } onVerified, OnAgeVerificationError: { } onError })
            throw new ArgumentException(ageVerificationConfig.MissingCallbackMessage, nameof(ageVerificationConfig));
        (_ageService, _config, _onVerified, _onError) = (
            ageVerificationService,
            ageVerificationConfig,
            onVerified,
            onError
        );
    }

    public AgeVerificationStatusV2 CurrentAgeStatus => _ageService.AgeVerificationStatus;

    private bool IsBlocked => _config.BlockingStatuses?.Contains(CurrentAgeStatus) == true;

    protected override Task Perform(IAdjustFlowChooser.FlowInfo flow, Run run) =>
        flow.CheckType == CheckType.Returning && !IsBlocked && CurrentAgeStatus != AgeVerificationStatusV2.Unknown
            ? PerformInitFlow(run, StartForReturningPlayer)
            : PerformFullFlow(flow, run);

    private async Task StartForReturningPlayer(Run run)
    {
        Manager.InitSdk(run.Config);
        if (CurrentAgeStatus != AgeVerificationStatusV2.Authorized)
            await VerifyAgeIsBlocked(run);
        await RequestTracking(run);
    }

    private async Task PerformFullFlow(IAdjustFlowChooser.FlowInfo flow, Run run)
    {
        run.Config.IsFirstSessionDelayEnabled = true;
        InitSdk(run);
        using (
            run.Steps.PushGenericStep(
                flow.IsAgeRestrictedRegion ? "isAgeVerificationRegion" : "nonAgeVerificationRegion"
            )
        )
        {
            if (flow.IsAgeRestrictedRegion && await VerifyAgeIsBlocked(run))
            {
                Shielded.Run(Manager.EnableCoppaComplianceInDelay);
                Manager.EndFirstSessionDelay();
                return;
            }
        }
        await PerformConsentFlow(flow.RegionInfo.IsGDPR, run, ReleaseFirstSession);
    }

    private async Task ReleaseFirstSession(Run run)
    {
        await RequestTracking(run);
        Manager.EndFirstSessionDelay();
    }

    private async Task<bool> VerifyAgeIsBlocked(Run run)
    {
        run.Cancellation.ThrowIfCancellationRequested();
        using var step = run.Steps.PushAgeVerificationStep();
        try
        {
            await _ageService.VerifyAgeAutomaticallyReportStatus(
                _config.RequiredMinAge,
                _onVerified,
                _onError,
                run.Cancellation,
                _config.AdditionalMinAge1,
                _config.AdditionalMinAge2
            );
            return IsBlocked;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            CoreLog.LogHandledException(error);
            return false;
        }
    }
}
