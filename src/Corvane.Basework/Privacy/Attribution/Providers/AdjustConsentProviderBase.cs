namespace Corvane.Basework;

/// <summary>A consent provider whose flow starts the attribution SDK and prompts through the ad SDK.</summary>
internal abstract class AdjustConsentProviderBase(IMaxAdsConnector maxAds, AdjustExtensionsConfig config)
    : IConsentProvider
{
    private IAdjustConnector.Config? _adjustConfig;
    private IAdjustPrivacyFlow? _flow;
    private bool _disposed;

    public AttStatus CurrentAttStatus => _flow?.CurrentAttStatus ?? AttStatus.NotDetermined;
    public virtual AgeVerificationStatusV2 CurrentAgeStatus => AgeVerificationStatusV2.NotChecked;

    public void ApplyAdjustConfig(IAdjustConnector.Config adjustConfig) => _adjustConfig = adjustConfig;

    public Task StartPrivacyFlow(
        IServiceContext serviceContext,
        IRegionManager regionManager,
        IStepTracker stepTracker,
        CancellationToken cancellationToken
    )
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_adjustConfig is null)
            throw new InvalidOperationException(
                "AdjustConfig has not been applied. Please call ApplyAdjustConfig before starting the privacy flow."
            );
        _flow ??= CreatePrivacyFlow(serviceContext);
        return _flow.PerformPrivacyFlow(
            regionManager,
            stepTracker,
            _adjustConfig,
            _ => maxAds.InitializeMaxSdk(),
            cancellationToken
        );
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _flow?.Dispose();
    }

    protected abstract IAdjustPrivacyFlow CreatePrivacyFlow(IServiceContext context);

    protected virtual IAdjustFlowChooser CreateFlowChooser(IServiceContext context) =>
        new AdjustFlowChooser { ForceFullPrivacyFlow = context.Config.ConsentManager.ForceFullPrivacyFlow };

    protected AdjustManager CreateManager(IServiceContext context) =>
        new(context.Identity, context.Analytics, context.Jwt, config);
}
