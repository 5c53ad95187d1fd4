using Motor;

namespace Corvane.Basework;

/// <summary>The gate that holds back login and personal data until the privacy flow has ended, well or badly.</summary>
public sealed class ConsentManager : IConsentManager
{
    private const int MinCheckLogIntervalSecs = 5;
    private const string Reminder =
        "ConsentManager: Consent flow has not been executed yet, user has not consented. PII data collection and login will be blocked.";

    private readonly IServiceContext _context;
    private readonly IRegionManager _regions;
    private readonly IBWMotorController _motor;
    private readonly ConsentInfoImp _consentInfo = new();
    private readonly CancellationTokenSource _disposal = new();
    private IConsentProvider? _provider;
    private StepTracker? _stepTracker;
    private double _nextCheckLogTime;
    private bool _firstCheckLogged;
    private bool _inFlow;
    private bool _disposed;

    public ConsentManager(
        IServiceContext context,
        IStorageService storage,
        INetworkServiceV2 network,
        IJwtService jwt,
        IBWMotorController motor,
        ConsentManagerConfig config
    )
        : this(
            context,
            new RegionManager(storage, network, jwt, config.ForceGdpr, config.ForceAgeVerification),
            motor,
            config
        ) { }

    public ConsentManager(
        IServiceContext context,
        IRegionManager regions,
        IBWMotorController motor,
        ConsentManagerConfig config
    )
    {
        (_context, _regions, _motor) = (context, regions, motor);
        CheckLogIntervalSecs = Math.Max(MinCheckLogIntervalSecs, config.CheckLogIntervalSecs);
        if (!config.HasAnyFactory)
        {
            CoreLog.LogWarning("No consent provider configured, consent flow will assume user has consented.");
            _consentInfo.SetPrivacyFlowFinished(FallbackResult());
            return;
        }
        CoreLog.Log(
            "ConsentManager: provider configured, consent flow wait to be executed and block PII data collection until user has consented."
        );
        motor.RegisterUpdateListener(HandleUpdate);
        _nextCheckLogTime = Time.RealElapsed + CheckLogIntervalSecs;
    }

    public event Action? PrivacyFlowStarted;
    public event Action<Step>? PrivacyFlowStepStarted;
    public event Action<Step>? PrivacyFlowStepFinished;
    public event Action<Step>? PrivacyFlowStepDeferred;
    public event Action? PrivacyFlowFinished;

    public float CheckLogIntervalSecs { get; }
    public IConsentInfo ConsentInfo => _consentInfo;
    public string DeviceRegionCode => _regions.CurrentDeviceCountryCode;
    public RegionInfo? LastDeterminedServerRegionInfo => _regions.LastDeterminedServerRegionInfo;

    public async Task<IConsentInfo.Result> ExecuteConsentFlow(IConsentProvider.IFactory factory)
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(ConsentManager));
        ArgumentNullException.ThrowIfNull(factory);
        if (_consentInfo.ConsentResult is { } earlier)
            return earlier;
        if (_inFlow)
            throw new InvalidOperationException(
                "StartPrivacyFlow is already running, cannot start again until the current flow is finished."
            );

        _inFlow = true;
        var result = FallbackResult();
        try
        {
            CoreLog.Log("ConsentManager: Privacy flow started");
            InvokeCallbackSafely(PrivacyFlowStarted);
            result = await RunProvider(factory) ?? result;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            CoreLog.LogHandledException(error);
        }
        finally
        {
            Finish(result);
        }
        return result;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _motor.UnregisterUpdateListener(HandleUpdate);
        PrivacyFlowStarted = PrivacyFlowFinished = null;
        PrivacyFlowStepStarted = PrivacyFlowStepFinished = PrivacyFlowStepDeferred = null;
        _stepTracker?.Dispose();
        _provider?.Dispose();
        _disposal.Cancel();
        _disposal.Dispose();
    }

    private async Task<IConsentInfo.Result?> RunProvider(IConsentProvider.IFactory factory)
    {
        _provider = TryCreateConsentProvider(factory);
        if (_provider is not { } provider)
        {
            CoreLog.LogError(
                "Consent provider factory returned null, skipping consent flow, assuming user has consented."
            );
            return null;
        }

        _stepTracker = new StepTracker(
            DeviceRegionCode,
            provider,
            step => InvokeCallbackSafely(PrivacyFlowStepStarted, step),
            step => InvokeCallbackSafely(PrivacyFlowStepFinished, step),
            step => InvokeCallbackSafely(PrivacyFlowStepDeferred, step)
        );
        await provider.StartPrivacyFlow(_context, _regions, _stepTracker, _disposal.Token);
        if (_disposed)
            return null;

        var region = LastDeterminedServerRegionInfo;
        return new(
            provider.CurrentAttStatus,
            DeviceRegionCode,
            region?.CountryCode ?? RegionInfo.UnknownCountry,
            region?.CountrySubdivision,
            provider.CurrentAgeStatus
        );
    }

    private static IConsentProvider? TryCreateConsentProvider(IConsentProvider.IFactory factory) =>
        Shielded.Get(factory.CreateProvider, fallback: null);

    private void Finish(IConsentInfo.Result result)
    {
        if (!_disposed)
        {
            _consentInfo.SetPrivacyFlowFinished(result);
            CoreLog.Log("ConsentManager: Privacy flow finished");
            InvokeCallbackSafely(PrivacyFlowFinished);
        }
        _inFlow = false;
    }

    private IConsentInfo.Result FallbackResult() =>
        new(AttStatus.Unknown, DeviceRegionCode, RegionInfo.UnknownCountry, RegionInfo.UnknownSubdivision);

    private void HandleUpdate()
    {
        if (_consentInfo.HasConsented || _inFlow)
        {
            _motor.UnregisterUpdateListener(HandleUpdate);
            return;
        }
        if (Time.RealElapsed <= _nextCheckLogTime)
            return;

        _nextCheckLogTime = Time.RealElapsed + CheckLogIntervalSecs;
        if (_firstCheckLogged)
            CoreLog.LogError(Reminder);
        else
            CoreLog.LogWarning(Reminder);
        _firstCheckLogged = true;
    }

    private void InvokeCallbackSafely(Action? subscribers) =>
        Shielded.InvokeEach(_disposed ? null : subscribers, subscriber => subscriber());

    private void InvokeCallbackSafely(Action<Step>? subscribers, Step step) =>
        Shielded.InvokeEach(_disposed ? null : subscribers, subscriber => subscriber(step));
}
