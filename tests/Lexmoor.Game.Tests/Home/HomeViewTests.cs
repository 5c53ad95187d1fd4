/*
 * Checks the home view: its play button, level texts, navigation tabs, limited-time offer widget
 * and the profile figures from LxHomeModel. A single view, attached to the stage in the
 * constructor, is shared by the steps of a test, which change player data or configuration first
 * and then call the refresh method concerned. For offers, RefreshDynamicLtoAsync asks
 * App.LtoService, here the Offers fake, for a handler and the handler for a widget, which the view
 * then owns as its current one. Attach puts a widget in place directly, to show what a later call
 * keeps or removes.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire.Tests;

public sealed class HomeViewTests : AppTest
{
    private readonly LxHomeView _view = new();

    public HomeViewTests() => Stage.Persistent.AddChild(_view.Node);

    [Theory]
    [InlineData(false, false, true, "Play Regular")]
    [InlineData(false, true, true, "Play Bot MasteryBot")]
    [InlineData(true, false, true, "PlayMastery Regular")]
    [InlineData(true, true, true, "PlayMastery Bot MasteryBot")]
    [InlineData(true, true, false, "Loading")]
    [InlineData(false, false, false, "Loading")]
    public void ThePlayButtonFitsTheModeAndWaitsForTheLevelsContent(bool mastery, bool bot, bool onDevice, string shown)
    {
        // First puts the view in the opposite mode with the level available, so that anything the
        // second call forgets to switch off appears in the result.
        _view.UpdateButtonState(masteryLevelsRunning: !mastery, isNextLevelPvb: !bot, isLevelAvailableLocally: true);
        _view.UpdateButtonState(mastery, bot, onDevice);

        var nodes = new Dictionary<string, Node>
        {
            ["Play"] = _view.PlayNextPuzzleButton.Node,
            ["PlayMastery"] = _view.PlayNextMasteryPuzzleButton.Node,
            ["Loading"] = _view.SpinnerCTAButton.Node,
            ["Bot"] = _view.PlayNextButtonGameModeMarkerPvb,
            ["Regular"] = _view.PlayNextButtonGameModeMarkerRegular,
            ["MasteryBot"] = _view.PlayNextMasteryButtonGameModeMarkerPvb,
        };
        // Lists the nodes whose own flag is on, whatever their parents do. That is why the mastery
        // bot marker appears next to the plain play button: it follows the bot mode, not the
        // button shown. While loading, the buttons and markers are off.
        Assert.Equal(shown, string.Join(' ', nodes.Where(node => node.Value.ActiveSelf).Select(node => node.Key)));
    }

    [Fact]
    public void TheLevelTextsNameTheUnlockedLevelAndTheNextLocation()
    {
        // Three played levels make the fourth the next one, hence "Level 4".
        Player.MainPath.Data.StarsEarnedPerLevel.AddRange([3, 2, 1]);
        var next = App.Configs.GetLocationList().LevelIndexForNextLocation(Player.MainPath.HighestPlayedLevelIndex);

        _view.RefreshLevelTextDisplay();

        Assert.Equal("Level 4", _view.PlayNextPuzzleText.Text);
        Assert.Equal("Level 4", _view.SpinnerCTAText.Text);
        // The configuration gives a zero-based level index, shown as a number by adding 1. An
        // index of -1 means there is no further location, and then the panel is hidden although
        // its text is still written.
        Assert.Equal($"Next Location at {next + 1}", _view.NextLocationLevelText.Text);
        Assert.Equal(next != -1, _view.NextLocationLevelPanel.ActiveSelf);
    }

    [Fact]
    public void OnlyTheLibrarysTabWaitsForItsFeature()
    {
        // All three features are given the same unlock value of -1, so the difference in the tabs
        // comes from the bar itself: it hides the library and shows teams and competitions
        // regardless.
        var unlocks = App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel;
        foreach (var feature in new[] { LxGameFeature.LibrarySystem, LxGameFeature.Teams, LxGameFeature.League })
            unlocks[feature] = -1;

        _view.NavBar.ShowUnlockedTabs();

        Assert.False(_view.NavBar.LibraryToggle.ActiveSelf);
        Assert.True(_view.NavBar.TeamsButton.Node.ActiveSelf);
        Assert.True(_view.NavBar.CompetitionsButton.Node.ActiveSelf);
    }

    [Fact]
    public void AnOfferWidgetStaysForItsOwnOfferAndGoesForAnother()
    {
        List<string> events = [];
        _view.DynamicLtoWidgetAttached += widget => events.Add($"attached {widget.OfferType}");
        _view.DynamicLtoWidgetDetaching += widget => events.Add($"detaching {widget.OfferType}");
        var spring = Attach(LxProductSpecialType.LimitedTimeOfferSpring);

        // Showing the type already attached keeps the same widget object, without a detach event.
        _view.ShowLimitedTimeOfferButton(true, LxProductSpecialType.LimitedTimeOfferSpring);
        Assert.Same(spring, _view.CurrentDynamicLtoWidget);
        Assert.True(_view.TryGetLimitedTimeOfferButton(LxProductSpecialType.LimitedTimeOfferSpring, out _));
        Assert.False(_view.TryGetLimitedTimeOfferButton(LxProductSpecialType.LimitedTimeOfferXmas, out _));

        // Another type removes the current widget but brings no new one, so the parent stays
        // active and empty. The node counts as destroyed only after a frame, hence the step.
        _view.ShowLimitedTimeOfferButton(true, LxProductSpecialType.LimitedTimeOfferXmas);
        Assert.Null(_view.CurrentDynamicLtoWidget);
        Host.Step();
        Assert.True(spring.Node.IsDestroyed);
        Assert.True(_view.LtoWidgetsParent.ActiveSelf);

        // A new widget replaces the one before it; hiding the offers takes it away too.
        Attach(LxProductSpecialType.LimitedTimeOfferSpring);
        Attach(LxProductSpecialType.LimitedTimeOfferXmas);
        // Hiding removes the widget even though its type matches the one passed, and switches the
        // parent off as well.
        _view.ShowLimitedTimeOfferButton(false, LxProductSpecialType.LimitedTimeOfferXmas);
        Assert.Null(_view.CurrentDynamicLtoWidget);
        Assert.False(_view.LtoWidgetsParent.ActiveSelf);
        // Each attach is paired with one detach, and a replaced widget is detached before the new
        // one is attached. Listeners can rely on never having two at a time.
        Assert.Equal(
            [
                "attached LimitedTimeOfferSpring",
                "detaching LimitedTimeOfferSpring",
                "attached LimitedTimeOfferSpring",
                "detaching LimitedTimeOfferSpring",
                "attached LimitedTimeOfferXmas",
                "detaching LimitedTimeOfferXmas",
            ],
            events
        );
    }

    [Theory]
    // feature on, the offer (running, ended or none), its widget on the device, bought up to its limit; what shows
    [InlineData(true, "running", true, false, "widget")]
    [InlineData(true, "running", true, true, "widget")]
    [InlineData(true, "running", false, false, "empty")]
    [InlineData(false, "running", true, false, "hidden")]
    [InlineData(true, "ended", true, false, "hidden")]
    [InlineData(true, "none", true, false, "hidden")]
    public void ARefreshShowsTheWidgetOfTheCurrentOffer_BoughtOrNot_AndOnlyWhileOffersAreOn(
        bool featureOn,
        string offer,
        bool onDevice,
        bool boughtUp,
        string shown
    )
    {
        var bundle = new LxProductBundleConfig
        {
            BundleId = "offer",
            PurchaseLimit = 1,
            ProductSpecialType = LxProductSpecialType.LimitedTimeOfferSpring,
        };
        if (boughtUp)
            Player.ShopData.AddPurchase(bundle.BundleId, "05/06/2030 12:00:00", "Free");
        // Confirms the setup: with a limit of 1, the one purchase must really reach it, or the
        // bought-up row would prove nothing.
        Assert.Equal(boughtUp, Player.ShopData.IsPurchaseLimitReached(bundle));
        App.LtoService = new Offers(featureOn, offer, new Handler(bundle, onDevice));
        // An older widget of another type is in place in each case, so the refresh has to remove
        // it whether or not it finds a replacement.
        var before = Attach(LxProductSpecialType.LimitedTimeOfferXmas);

        Await(_view.RefreshDynamicLtoAsync());

        Host.Step();
        Assert.True(before.Node.IsDestroyed);
        Assert.Equal(shown != "hidden", _view.LtoWidgetsParent.ActiveSelf);
        // Both "empty" and "hidden" leave no current widget; they differ in the parent, which
        // stays active when the offer runs but its widget is not on the device.
        Assert.Equal(
            shown == "widget" ? LxProductSpecialType.LimitedTimeOfferSpring : null,
            _view.CurrentDynamicLtoWidget?.OfferType
        );
        // The handler returns a widget without a parent, so the refresh is what places it under
        // the offers node.
        if (shown == "widget")
            Assert.Same(_view.LtoWidgetsParent, _view.CurrentDynamicLtoWidget!.Node.Parent);
    }

    [Fact]
    public void TheProfileCountsWordsOfTwoToNineTilesAndTheLibraryOnlyOnceItIsOpen()
    {
        // The total covers lengths 2 to 9 inclusive, so 3 + 1 = 4, leaving out the 5 words of one
        // tile and the 4 of ten. The count for a single length has no such limits: 10 gives its 4,
        // and a length with no entry gives 0.
        foreach (var (tiles, words) in new[] { (1, 5), (2, 3), (9, 1), (10, 4) })
            Player.MainPath.Data.TotalNumWordsMade[tiles] = words;
        var stats = new LxHomeModel(App);

        Assert.Equal(4, stats.PlayerStatTotalWords());
        Assert.Equal(4, stats.PlayerStatsTotalWordsForLength(10));
        Assert.Equal(0, stats.PlayerStatsTotalWordsForLength(5));
        // The zeros that follow depend on the library being off, so that is checked first. The
        // memento figure is 1 even then.
        Assert.False(GameFeature.Library.IsEnabled());
        Assert.Equal(
            (1, 0, 0, 0),
            (
                stats.PlayerStatMementosCollected(),
                stats.PlayerStatLostWordsFound(),
                stats.PlayerStatLostWordsInscribed(),
                stats.PlayerStatBooksUnlocked()
            )
        );
    }

    /// <summary>
    /// Puts the widget on the stage before handing it to the view, which raises the attach event
    /// and detaches any widget it held.
    /// </summary>
    private LxLimitedTimeOfferWidget Attach(LxProductSpecialType offerType)
    {
        var widget = new LxLimitedTimeOfferWidget(offerType, new OfferLook());
        Stage.Persistent.AddChild(widget.Node);
        _view.AttachDynamicLtoWidget(widget);
        return widget;
    }

    /// <summary>Offers of which one is running, one has ended (found only without the date check), or none.</summary>
    private sealed class Offers(bool featureOn, string offer, ILxLtoHandler handler) : ILxLtoService
    {
        public bool IsReady => true;

        public Task WaitForReady() => Task.CompletedTask;

        public void TryContentChunkDownload(Action? onDownloadCompleted) { }

        public bool IsFeatureEnabled() => featureOn;

        public bool TryGetLimitedTimeOffer([NotNullWhen(true)] out ILxLtoHandler? found, bool checkDate)
        {
            // An ended offer is found only by a caller that skips the date check, so a refresh
            // that shows nothing for "ended" must have asked for the check. The method returns
            // true exactly when a handler is given, as its attribute promises.
            found = offer == "running" || (offer == "ended" && !checkDate) ? handler : null;
            return found is not null;
        }

        public DateTime GetEffectiveEndDateUtc(LxProductBundleConfig bundle) => DateTime.MaxValue;

        public bool IsProductInEffectiveDateRange(LxProductBundleConfig bundle, DateTime serverTimeUtc) => true;

        public bool IsLtoForcedByCheat(LxProductBundleConfig bundle) => false;
    }

    /// <summary>
    /// A widget that is not on the device is a completed task with null, not a failure. Each call
    /// builds a new widget, so callers cannot expect the same object twice.
    /// </summary>
    private sealed class Handler(LxProductBundleConfig bundle, bool onDevice) : ILxLtoHandler
    {
        public LxProductBundleConfig BundleConfig => bundle;

        public Task<LxLimitedTimeOfferWidget?> TryGetLimitedTimeOfferWidget() =>
            Task.FromResult(onDevice ? new LxLimitedTimeOfferWidget(bundle.ProductSpecialType, new OfferLook()) : null);

        public Task<VtScene?> TryGetLtoSplashOverride() => Task.FromResult<VtScene?>(null);

        public Task<LxHomeLimitedTimeOfferDialog?> TryGetLimitedTimeOfferDialog() =>
            Task.FromResult<LxHomeLimitedTimeOfferDialog?>(null);

        public Task<LxShopLtoBundlePanel?> TryGetLimitedTimeOfferShopBundle() =>
            Task.FromResult<LxShopLtoBundlePanel?>(null);
    }
}
