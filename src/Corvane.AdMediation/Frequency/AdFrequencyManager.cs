/*
 * Answers whether an ad may show by running the placement's remote rules in order through the
 * evaluator and weighing each verdict against the game's wish. The active config also says when it
 * should be refreshed: after a number of evaluations, or when the callback timer elapses. Both
 * triggers lead to one guarded fetch, and a changed config comes back through the provider's
 * event, which replaces the active one and restarts count and timer. Each decision and schedule
 * change is reported to the info object. After disposal, evaluation throws and no fetch is
 * started.
 */
using Motor;

namespace Corvane.AdMediation;

/// <summary>Weighs the remote frequency rules against the game's wish, and keeps those rules fresh.</summary>
public sealed class AdFrequencyManager : IAdFrequencyManager, IDisposable
{
    public static readonly IRemoteConfigProvider.Config<AdFrequencyConfig> DefaultAdFrequencyConfig = new(
        "adFrequencyConfig",
        new()
    );

    private readonly IRemoteConfigProvider _remoteConfigProvider;
    private readonly IAdFrequencyEvaluator _adFrequencyEvaluator;
    private readonly IAdFrequencyInfoImplementation _adFrequencyInfo;
    private readonly IAdFrequencyCallbackTimer _callbackTimer;
    private readonly CancellationTokenSource _disposal = new();
    private IRemoteConfigProvider.Config<AdFrequencyConfig> _currentRemoteConfig = DefaultAdFrequencyConfig;
    private int _evaluationCountSinceLastConfigUpdate;
    private bool _isGettingNewConfig;

    public AdFrequencyManager(
        IRemoteConfigProvider remoteConfigProvider,
        IAdFrequencyEvaluator adFrequencyEvaluator,
        IAdFrequencyInfoImplementation adFrequencyInfo,
        IAdFrequencyCallbackTimer.IFactory callbackTimerFactory
    )
    {
        ArgumentNullException.ThrowIfNull(adFrequencyEvaluator);
        ArgumentNullException.ThrowIfNull(remoteConfigProvider);
        ArgumentNullException.ThrowIfNull(adFrequencyInfo);
        _adFrequencyEvaluator = adFrequencyEvaluator;
        _remoteConfigProvider = remoteConfigProvider;
        _adFrequencyInfo = adFrequencyInfo;
        _callbackTimer =
            callbackTimerFactory?.Create() ?? throw new ArgumentNullException(nameof(callbackTimerFactory));
        _callbackTimer.Elapsed += HandleTimerElapsed;
        // The default is put in place first, so there is a config to evaluate with if the provider
        // has nothing newer. This needs the timer and the info object, so both must be assigned
        // above.
        SetConfig(DefaultAdFrequencyConfig);
        HandleConfigsChanged();
        remoteConfigProvider.ConfigsChanged += HandleConfigsChanged;
    }

    public IAdFrequencyInfo Info => _adFrequencyInfo;
    public AdFrequencyConfig? CurrentConfig => _currentRemoteConfig.Value;
    private int? EvaluationThreshold => CurrentConfig?.configRefresh?.afterNEvaluations;
    private bool IsDisposed => _disposal.IsCancellationRequested;

    public EvaluationResult Evaluate(string placement, AdType adType, GameOverrideFrequency gameOverride)
    {
        if (IsDisposed)
            throw new ObjectDisposedException(
                nameof(AdFrequencyManager),
                "Attempted to use AdFrequencyManager after it was disposed. Please check the call stack for where the disposed manager is being used."
            );

        // Decided before any refresh is started, so the call that reaches the threshold is still
        // judged by the rules in force when it began.
        var result = Decide(CurrentConfig?.TryGetConfigsForPlacement(placement, adType) ?? [], gameOverride);
        // A null threshold makes this comparison false, so evaluations then trigger no refresh.
        // With a threshold of 5, the fifth call starts one.
        if (++_evaluationCountSinceLastConfigUpdate >= EvaluationThreshold)
        {
            TryGetNewRemoteConfig(
                    $"AdFrequencyManager: Evaluation count threshold of {EvaluationThreshold} reached, refreshing config."
                )
                .Forget();
            // The fetch resets the count only when it ends. Restarting here keeps the remaining
            // calls reported below from going negative meanwhile: with a threshold of 5 the fifth
            // call reports 5 left, not 0, and the sixth 4.
            _evaluationCountSinceLastConfigUpdate = 0;
        }
        _adFrequencyInfo.UpdateStateAfterEvaluation(
            placement,
            adType,
            result,
            EvaluationThreshold - _evaluationCountSinceLastConfigUpdate
        );
        return result;
    }

    /// <summary>
    /// Handlers are detached and the timer stopped before the token is cancelled; the cancelled
    /// token is also what marks the manager as disposed.
    /// </summary>
    public void Dispose()
    {
        _remoteConfigProvider.ConfigsChanged -= HandleConfigsChanged;
        _callbackTimer.Elapsed -= HandleTimerElapsed;
        _callbackTimer.Stop();
        _disposal.Cancel();
    }

    /// <summary>
    /// Walks the rules until one blocks or lets the game decide; later rules are not evaluated. If
    /// every rule allows, the last one supplies the result, and without rules the game's wish
    /// stands alone.
    /// </summary>
    private EvaluationResult Decide(List<FrequencyConfig> rules, GameOverrideFrequency wish)
    {
        var wanted = wish == GameOverrideFrequency.WantsToShow;
        var paidOff =
            wish
            is GameOverrideFrequency.DoesNotWantToShowPermanentNoAds
                or GameOverrideFrequency.DoesNotWantToShowTemporaryNoAds;
        EvaluationResult result = new(
            wanted,
            wanted ? FrequencyEvaluationResult.Allowed : FrequencyEvaluationResult.Gated,
            ResultIsFromGameOverride: true,
            EvaluationGameOverrideComparison.NoFrequencyConfig,
            wish,
            "no frequency config"
        );
        foreach (var rule in rules)
        {
            var verdict = Apply(rule);
            var allows = verdict == FrequencyEvaluationResult.Allowed;
            // The two no-ads wishes win even over a rule that forbids overriding, so such a rule
            // cannot force an ad on the player.
            var gameDecides = paidOff || rule.gameCanOverride || DebugSettings.ForceGameOverride;
            var comparison =
                wanted == allows
                    ? EvaluationGameOverrideComparison.GameOverrideMatchedFrequencyResult
                    : EvaluationGameOverrideComparison.GameOverrideDidNotMatchFrequencyResult;
            // The rule's verdict is kept even when the game overrules it: a wish to show against a
            // gated, overridable rule gives Allowed true with a Gated frequency result and a
            // mismatch.
            result = new(gameDecides ? wanted : allows, verdict, gameDecides, comparison, wish, rule.additionalContext);
            if (gameDecides || !allows)
                break;
        }
        return result;
    }

    /// <summary>
    /// The gate comes before the caps and the caps before the interval, and the first to block
    /// names the reason.
    /// </summary>
    private FrequencyEvaluationResult Apply(FrequencyConfig rule)
    {
        var verdict = rule.gated ? FrequencyEvaluationResult.Gated : _adFrequencyEvaluator.EvaluateCap(rule);
        if (verdict == FrequencyEvaluationResult.Allowed)
            verdict = _adFrequencyEvaluator.EvaluateInterval(rule);
        // Negation swaps pass and block, and the specific reason is lost: a reached daily cap
        // becomes Allowed, while a pass becomes Gated.
        if (!rule.negateResult)
            return verdict;
        return verdict == FrequencyEvaluationResult.Allowed
            ? FrequencyEvaluationResult.Gated
            : FrequencyEvaluationResult.Allowed;
    }

    private void HandleTimerElapsed() =>
        TryGetNewRemoteConfig("AdFrequencyManager: Callback timer elapsed, refreshing config.").Forget();

    private void HandleConfigsChanged()
    {
        if (_remoteConfigProvider.TryGetConfig(_currentRemoteConfig, out var newer))
            SetConfig(newer);
    }

    private void SetConfig(IRemoteConfigProvider.Config<AdFrequencyConfig> config)
    {
        // Assigned first, because the reset below reads the threshold and the refresh schedule
        // from the current config.
        _currentRemoteConfig = config;
        _adFrequencyInfo.UpdateConfig(config.Value);
        ResetUpdateChecks();
    }

    /// <summary>
    /// Runs after a new config and after each finished fetch, changed or not, so the next refresh
    /// is always counted from the latest check.
    /// </summary>
    private void ResetUpdateChecks()
    {
        _evaluationCountSinceLastConfigUpdate = 0;
        _adFrequencyInfo.UpdateEvaluationCallsUntilNextUpdate(EvaluationThreshold);
        if (_callbackTimer.Start(CurrentConfig?.configRefresh))
            _adFrequencyInfo.UpdateConfigLastUpdateCheck(
                _callbackTimer.NextTriggerTime,
                _callbackTimer.NextTriggerReason
            );
        else
            _adFrequencyInfo.UpdateConfigLastUpdateCheck(null, null);
    }

    /// <summary>
    /// Lets one fetch run at a time; a trigger that arrives during it is dropped rather than
    /// queued.
    /// </summary>
    private async Task TryGetNewRemoteConfig(string logText)
    {
        if (IsDisposed || _isGettingNewConfig)
            return;
        _isGettingNewConfig = true;
        BWDebugAds.Log(logText);
        try
        {
            // A changed document arrives through ConfigsChanged.
            await _remoteConfigProvider.TryGetUpdatedConfig(_currentRemoteConfig, _disposal.Token);
        }
        catch (Exception error) when (!IsDisposed)
        {
            BWDebugAds.LogHandledException(error);
        }
        finally
        {
            _isGettingNewConfig = false;
            // A failed fetch also restarts the schedule, so it is tried again at the next trigger.
            // After disposal this is skipped, or the stopped timer would be started again.
            if (!IsDisposed)
                ResetUpdateChecks();
        }
    }

    /// <summary>Switches for the debug pages.</summary>
    public static class DebugSettings
    {
        /// <summary>Lets the game's wish decide at every rule.</summary>
        public static bool ForceGameOverride { get; set; }
    }
}
