/*
 * Builds and owns the ad machinery: one filler per configured reference, one action per ad type,
 * and the bid floor and fill managers that the fillers share. Callers ask it whether a reference
 * is filled or enabled, and it answers from the filler's ad instances. The highest CPM decides
 * among the instances of a reference and among references of a type. Events from the fillers are
 * passed on through its own events. After Dispose the lookups are empty, so queries find no
 * filler.
 */
using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Owns a filler for each ad reference and an action for each ad type, and shows the ad that pays best.</summary>
public sealed partial class Coordinator : ICoordinator
{
    private const string Tag = "coordinator";

    /// <summary>
    /// The configuration's own map, not a copy; it must not gain references later, as fillers are
    /// created only in the constructor.
    /// </summary>
    private readonly Dictionary<AdReference, AdFillInfo> _references;
    private readonly Dictionary<AdReference, IFiller> _adFiller = [];
    private readonly Dictionary<AdType, IAdAction> _maxAdActions;
    private readonly IEventDispatcher _eventDispatcher;
    private readonly IBidFloorManager? _bidFloorManager;
    private readonly IAdFrequencyManager _adFrequencyManager;
    private readonly FillManagerMax _fillManagerMax;
    private readonly IPreShowHookExecutor _preShowHookExecutor;
    private readonly IAdHistoryManager _adHistoryManager;
    private readonly IBaseworkProviders _baseworkProviders;
    /// <summary>
    /// Kept so that the debug menu can restore the configured fallback after switching it off;
    /// _rvFallbackConfig is the value in force.
    /// </summary>
    private readonly RVFallbackConfig? _rvFallbackConfigOriginal;
    private RVFallbackConfig? _rvFallbackConfig;
    private bool _alreadyDisposed;

    public Coordinator(
        MaxAdsServiceConfig config,
        IMaxApi maxApi,
        IBlacklistManager blacklistManager,
        IRemoteConfigProvider remoteConfigProvider,
        DefaultFillManager.Config? fillConfig,
        IEventDispatcher eventDispatcher,
        IAdFrequencyManager adFrequencyManager,
        Func<IMaxApi, Dictionary<AdType, IAdAction>> adActionFactory,
        IFiller.IFactory fillerFactory,
        IPreShowHookExecutor preShowHookExecutor,
        IAdHistoryManager adHistoryManager,
        IBaseworkProviders baseworkProviders
    )
    {
        ArgumentNullException.ThrowIfNull(fillerFactory);
        _preShowHookExecutor = preShowHookExecutor ?? throw new ArgumentNullException(nameof(preShowHookExecutor));
        _adFrequencyManager = adFrequencyManager ?? throw new ArgumentNullException(nameof(adFrequencyManager));
        _adHistoryManager = adHistoryManager ?? throw new ArgumentNullException(nameof(adHistoryManager));
        _baseworkProviders = baseworkProviders ?? throw new ArgumentNullException(nameof(baseworkProviders));
        _eventDispatcher = eventDispatcher;
        _references = fillConfig?.AdReferenceIdToAdFillInfo ?? [];
        _maxAdActions = adActionFactory(maxApi);
        _rvFallbackConfig = _rvFallbackConfigOriginal = config.RVFallbackConfig;

        // The order matters: the fill manager takes the bid floor manager, and the floors are set
        // up before any filler that uses the fill manager exists.
        _bidFloorManager = BidFloorFactory.CreateBidFloorManager(config, remoteConfigProvider);
        _fillManagerMax = new FillManagerMax(maxApi, _bidFloorManager);
        _fillManagerMax.SetupBidFloor(BidFloorSetupUtilities.CollectBidFloorAdUnits(_references, _bidFloorManager));
        foreach (var (adRef, settings) in _references)
        {
            // Each ad type in the configuration needs an entry from the action factory, or this
            // lookup throws and construction fails.
            var filler = _adFiller[adRef] = fillerFactory.CreateFiller(
                _fillManagerMax,
                blacklistManager,
                adRef,
                settings,
                _maxAdActions[settings.AdType],
                config.CustomData,
                eventDispatcher
            );
            filler.AdAboutToShow += OnAdInstanceAboutToShow;
            filler.NonBannerAdFinished += OnNonBannerAdOnFinished;
        }
    }

    public event Action<AdInformation, string, AdNetworkAd>? AdAboutToShow;
    public event Action? NonBannerAdFinished;

    public void SetPreFillHookMax(string key, PreFillHookDelegateMax? hook)
    {
        if (hook is not null)
            _fillManagerMax.SetPreFillHookMax(key, hook);
    }

    public void BeginAdFill(AdReference adRef)
    {
        // After Dispose the filler map is empty, so without this check a late call would be logged
        // as an unknown reference.
        if (!_alreadyDisposed)
            FillerOrLog(adRef, $"BeginAdFill called with unknown AdReference: {adRef}")?.RestartFilling();
    }

    /// <summary>
    /// A rewarded reference also counts as filled when the fallback is on and some interstitial is
    /// filled, matching what a show would do. It still needs a filler of its own.
    /// </summary>
    public bool IsFilled(AdReference adRef) =>
        _adFiller.TryGetValue(adRef, out var filler)
        && (filler.IsFilled() || CanFallBack(adRef) && GetHighestCPMFilledAdReference(AdType.Interstitial) is not null);

    /// <summary>
    /// One enabled instance is enough; a reference without instances counts as disabled.
    /// </summary>
    public bool IsAdEnabled(AdReference adRef) =>
        FillerOrLog(adRef, $"IsAdEnabled has no ad filler for adRef: {adRef}, returning false") is { } filler
        && filler.GetAllAdInstances().Any(instance => instance.AdEnabled);

    public void SetAdEnabled(AdReference adRef, bool enabled)
    {
        if (FillerOrLog(adRef, $"SetAdEnabled has no ad filler for adRef: {adRef}") is not { } filler)
            return;
        filler.SetAdEnabled(enabled);
        // Filling is restarted only when nothing is filled, so enabling a reference that already
        // holds an ad leaves that ad in place.
        if (enabled && !filler.IsFilled())
            BeginAdFill(adRef);
    }

    public bool IsBanner(AdReference adRef) => TypeOf(adRef) == AdType.Banner;

    public bool IsRVFallbackToInterEnabled() => _rvFallbackConfig is not null;

    public bool IsBannerShowing(AdReference adRef) =>
        FilledAds(adRef).Any(instance => instance is IAdInstanceMaxBanner { IsShowing: true });

    public void UpdatePosition(AdReference adRef, AdPosition position)
    {
        var filler = FillerOrLog(adRef, $"UpdatePosition has no fill information for adRef: {adRef}");
        // Includes banners that are not filled yet, so they get the new position too. The loop
        // casts each instance, so a reference of another type throws InvalidCastException if it
        // has instances.
        foreach (IAdInstanceMaxBanner banner in filler?.GetAllAdInstances() ?? [])
            banner.UpdatePosition(position);
    }

    public void DestroyBanner(AdReference adRef)
    {
        var filler = FillerOrLog(adRef, $"DestroyBanner has no fill information for adRef: {adRef}");
        foreach (IAdInstanceMaxBanner banner in filler?.GetFilledAdInstances() ?? [])
            banner.Destroy();
    }

    public void HideBannerAd(AdReference adRef)
    {
        // A show still waiting for fill is cancelled first; otherwise it could bring the banner up
        // after it was hidden.
        CancelBannerTryShowInProcess(adRef);
        foreach (IAdInstanceMaxBanner banner in FilledAds(adRef))
            banner.Hide();
    }

    /// <summary>Of references that pay the same, the one configured first.</summary>
    public AdReference? GetHighestCPMFilledAdReference(AdType adType) =>
        _references
            .Keys.Where(adRef => TypeOf(adRef) == adType && FilledAds(adRef).Count > 0)
            .Cast<AdReference?>()
            .MaxBy(adRef => GetHighestCPMFilledAd(adRef.GetValueOrDefault())?.GetCPM());

    public void Dispose()
    {
        if (_alreadyDisposed)
            return;
        // Set before the teardown, so a repeated call returns at once and BeginAdFill starts
        // nothing while fillers are being disposed.
        _alreadyDisposed = true;
        foreach (var filler in _adFiller.Values)
        {
            // Unsubscribing comes before disposal, so events a filler raises while closing do not
            // reach the game.
            filler.AdAboutToShow -= OnAdInstanceAboutToShow;
            filler.NonBannerAdFinished -= OnNonBannerAdOnFinished;
            filler.Dispose();
        }
        // Disposed after the fillers, which were built on it and on the actions below.
        _fillManagerMax.Dispose();
        foreach (var action in _maxAdActions.Values)
            action.Dispose();
        _maxAdActions.Clear();
        _adFiller.Clear();
    }

    /// <summary>
    /// An unknown reference gives null, which equals no ad type, so checks such as IsBanner are
    /// simply false for it.
    /// </summary>
    private AdType? TypeOf(AdReference adRef) =>
        _references.TryGetValue(adRef, out var settings) ? settings.AdType : null;

    private bool CanFallBack(AdReference adRef) => IsRVFallbackToInterEnabled() && TypeOf(adRef) == AdType.Reward;

    /// <summary>
    /// Unlike FillerOrLog this is silent about an unknown reference and gives an empty list.
    /// </summary>
    private List<IAdInstanceMax> FilledAds(AdReference adRef) =>
        _adFiller.GetValueOrDefault(adRef)?.GetFilledAdInstances() ?? [];

    /// <summary>
    /// Null when nothing is filled, as MaxBy returns null for an empty list of references.
    /// </summary>
    private IAdInstanceMax? GetHighestCPMFilledAd(AdReference adRef) =>
        FilledAds(adRef).MaxBy(instance => instance.GetCPM());

    /// <summary>
    /// Logs an unknown reference and returns null, so each caller picks its own way to carry on.
    /// </summary>
    private IFiller? FillerOrLog(AdReference adRef, string error)
    {
        if (!_adFiller.TryGetValue(adRef, out var filler))
            BWDebugAds.LogError(error, Tag);
        return filler;
    }

    private void OnAdInstanceAboutToShow(AdReference adRef, AdType adType, string placement, AdNetworkAd ad)
    {
        BWDebugAds.Log($"Ad about to show for adRef: {adRef}, placement: {placement}", Tag);
        AdAboutToShow?.Invoke(
            new AdInformation(adType, adRef, ad.AdUnitIdentifier, AdPosition.Centered),
            placement,
            ad
        );
    }

    private void OnNonBannerAdOnFinished()
    {
        BWDebugAds.Log("Ad finished properly", Tag);
        NonBannerAdFinished?.Invoke();
    }

    /// <summary>What the debug pages may see and switch.</summary>
    public static class DebugMenu
    {
        public static IBidFloorManager? GetBidFloorManager(Coordinator coordinator) => coordinator._bidFloorManager;

        public static IFiller? GetAdFiller(Coordinator coordinator, AdReference adRef) =>
            coordinator._adFiller.GetValueOrDefault(adRef);

        public static bool RVFallbackToInterEnabled(Coordinator coordinator) =>
            coordinator.IsRVFallbackToInterEnabled();

        /// <summary>
        /// Takes effect at once for IsFilled and later shows. If the game configured no fallback,
        /// switching it on uses an empty RVFallbackConfig and so its default reward.
        /// </summary>
        public static void ToggleRVFallbackToInter(Coordinator coordinator) =>
            coordinator._rvFallbackConfig = coordinator.IsRVFallbackToInterEnabled()
                ? null
                : coordinator._rvFallbackConfigOriginal ?? new RVFallbackConfig();
    }

    /// <summary>Builds a coordinator from the library's own parts.</summary>
    public sealed class Factory : ICoordinator.IFactory
    {
        /// <summary>
        /// Passes AdActionFactory.Create as a delegate, so the actions are created inside the
        /// constructor from the same maxApi.
        /// </summary>
        public ICoordinator Create(
            MaxAdsServiceConfig config,
            IMaxApi maxApi,
            IBlacklistManager blacklistManager,
            IRemoteConfigProvider remoteConfigProvider,
            DefaultFillManager.Config? fillConfig,
            IEventDispatcher eventDispatcher,
            IAdFrequencyManager adFrequencyManager,
            IAdHistoryManager adHistoryManager,
            IBaseworkProviders baseworkProviders
        ) =>
            new Coordinator(
                config,
                maxApi,
                blacklistManager,
                remoteConfigProvider,
                fillConfig,
                eventDispatcher,
                adFrequencyManager,
                AdActionFactory.Create,
                new Filler.Factory(),
                new PreShowHookExecutor(),
                adHistoryManager,
                baseworkProviders
            );
    }
}
