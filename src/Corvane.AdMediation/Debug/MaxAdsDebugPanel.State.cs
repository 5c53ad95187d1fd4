/*
 * Builds the status, configuration, fill, blacklist and switch groups of the debug page, and holds
 * the test actions behind their buttons. The info group is built while the ad library may still be
 * starting; the others follow once IsFinishedInitializing turns true. Their shared source is the
 * service that ComposePage stores, reached through _service or Debug, so it must be set first.
 * Text that has to follow the live state is passed as a delegate, while the configuration is shown
 * from a string that UpdateCachedConfig refreshes.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Corvane.Basework;
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Lexmoor.Services;

namespace Corvane.AdMediation.DebugPanels;

/// <summary>The ad library's state, its configuration and its switches, and the developer's test crashes.</summary>
public sealed partial class MaxAdsDebugPanel
{
    private const string Tag = "MaxAdsDebugPanel";
    private const string NoAdBlockerInfo = "tovren did not put this back :(";

    /// <summary>
    /// Without IncludeFields the serializer would write public properties only and drop public
    /// fields from the shown configuration. The options lock themselves at first use, so a later
    /// setting has to be added in this initializer.
    /// </summary>
    private static readonly JsonSerializerOptions ConfigJson = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        Converters = { new AdReferenceByName() },
    };

    /// <summary>
    /// The wildcard entry. The same value is used to add the entry, to recognise it in the list and
    /// to remove it, so all three uses must keep sharing it.
    /// </summary>
    private static readonly IBlacklistManager.BlacklistItem All = new("*", "*", "*");

    private string _cachedConfig = "";
    private string _chromeVersion = "";

    /// <summary>
    /// The "!" only silences the compiler: reading this before ComposePage has stored a service
    /// throws a NullReferenceException.
    /// </summary>
    private IMaxAdsDebug Debug => _service!.Debug;

    /// <summary>
    /// Every state but the two named counts as finished, so a start that went wrong also ends the
    /// wait. Code that needs a successful start compares with InitializedState.Initialized instead.
    /// </summary>
    public bool IsFinishedInitializing() =>
        Debug.InitializedState is not (InitializedState.NotInitialized or InitializedState.Initializing);

    public void UpdateCachedConfig()
    {
        try
        {
            // The field is assigned only after serialization has succeeded, so a failure leaves
            // the previous text on show. Exceptions other than the two types caught below go on to
            // the caller.
            _cachedConfig = JsonSerializer.Serialize(Debug.Config, ConfigJson);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    public static void CopyToClipboard(string value) => BwDebugExtensions.CopyToClipboard(value);

    /// <summary>
    /// The pattern matches neither null nor an empty string, so both are shown as "None".
    /// </summary>
    public string AdQuitLastAdShownInfo() =>
        MaxAdsService.DebugMenu.GetAdQuitDetectionLastAdShownInfo(_service!) is { Length: > 0 } info ? info : "None";

    public static string LastStartWasFromCrash() => CrashlyticsNativeBridge.DidCrashOnPreviousExecution();

    public static string GetLastAdBlockerInfo(AdReference adRef) => NoAdBlockerInfo;

    /// <summary>Ends the process after the given time, as a crash would, to try the crash reporting.</summary>
    public static void ForceCrashInNSeconds(int seconds) =>
        _ = Task.Run(async () =>
        {
            // The task is discarded, so the caller goes on at once and the crash is raised later
            // from a pool thread. The product is in milliseconds, 10 giving 10000, and fits an int
            // up to 2,147,483 seconds.
            await Task.Delay(seconds * 1000);
            CrashlyticsNativeBridge.Debug_ForceCrash();
        });

    /// <summary>Starts raising a test exception from a frame update, to try the crash reporter's exception hook.</summary>
    public static void ThrowCrashException() => CrashlyticsTestFixture.Create();

    public static void FireTestAdBlacklisted()
    {
        try
        {
            BWDebugAds.LogError("Blacklist manager has yet to be implemented", Tag);
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>Whether the header-bidding partner has been set up in this process; it never fails.</summary>
    public static bool IsAmazonApiInitialized()
    {
        try
        {
            // A failure while reading Api is logged and answered as "not set up", which lets
            // HeaderBidding use this method as its guard.
            return HeaderBiddingSdk.Api is not null;
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            return false;
        }
    }

    private void CreateInfoGroup(IMenuDebugGroup group)
    {
        group
            .AddLabel("Version", () => Debug.Version)
            .AddLabel("Initialed State", () => Debug.InitializedState.ToString());
        // Tested once, while the group is built. A page composed during start-up keeps this label
        // afterwards, with its value still read live; one composed after a successful start does
        // not get it.
        if (Debug.InitializedState != InitializedState.Initialized)
            group.AddLabel("Sub Initializing State", () => Debug.InitializingState.ToString());
        // RuntimeHelpers.GetHashCode ignores any override and goes by object identity, so a
        // changed ID means the panel holds another service instance. An equal ID is no proof of
        // the same one, since two objects can share a number.
        group
            .AddLabel("Max Sdk Initialized", () => Bool(Debug.IsMaxSdkInitialized()))
            .AddLabel("Amazon Device", () => Bool(OS.IsAmazonDevice()))
            .AddLabel("Amazon APS SDK Installed", () => "True")
            .AddLabel(
                "MaxAdsService ID",
                () => RuntimeHelpers.GetHashCode(_service!).ToString(CultureInfo.InvariantCulture)
            )
            .AddLabel("Max Sdk Configuration", SdkConfiguration)
            .AddLabel("Disposed", () => Bool(MaxAdsService.DebugMenu.IsDisposed(_service!)));
    }

    private string SdkConfiguration()
    {
        try
        {
            return Utils.SdkConfiguration_ToJson(Debug.GetMaxSdkConfiguration());
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Read at every frame while shown: a failure shows as nothing rather than filling the log.
            return "";
        }
    }

    private void CreateConfigGroup(IMenuDebugGroup group)
    {
        // Fills the cache before the label first reads it. Label and copy button both read the
        // field when used, so the copied text is the latest cached one.
        UpdateCachedConfig();
        group
            .AddLabel("Source", () => MaxAdsService.DebugMenu.GetConfigsInUseType(_service!).ToString())
            .AddBwHiddenLabel("Config", () => _cachedConfig, "copy", () => CopyToClipboard(_cachedConfig));
    }

    private void CreateAdFillGroup(IMenuDebugPage page)
    {
        var group = page.Group("Ad Fill");
        // Tested once, so a library that finished in another state leaves the notice in place
        // until the page is composed again. Inside each label the disposed check is made at every
        // read and comes first, so that a disposed service is not asked for its fill state.
        if (Debug.InitializedState == InitializedState.Initialized)
            foreach (var adRef in Debug.ConfiguredAdReferences)
                group.AddBwHiddenLabel(
                    adRef.Name,
                    () =>
                        MaxAdsService.DebugMenu.IsDisposed(_service!)
                            ? "unk (disposed)"
                            : MaxAdsService.DebugMenu.GetFillState(_service!, adRef)
                );
        else
            group.AddBwLabelButton("Fill Not Available Until Max Ads is Initialized", "", null);
        group.AddLabel("Note: Updates may take a few seconds", "");
    }

    private void CreateSwitchGroups(IMenuDebugPage page)
    {
        // The lambdas below capture this local, so their labels and buttons stay with the service
        // the page was built for, even if _service is assigned again.
        var service = _service!;
        page.Group("Crashlytics")
            .AddLabel("Crashlytics Keys Enabled", () => Lower(MaxAdsService.DebugMenu.CrashlyticsKeysEnabled(service)))
            .AddButton(
                "Toggle Crashlytics Keys Enabled",
                () => MaxAdsService.DebugMenu.ToggleCrashlyticsKeysEnabled(service)
            )
            .AddLabel("MAX_ADS_BW_CRASHLYTICS_INTEGRATION", "")
            .AddLabel("ON", "")
            .AddLabel("MAX_ADS_BW_CRASHLYTICS_INTEGRATION_FORCE_OFF", "")
            .AddLabel("OFF", "")
            .AddButton("Force Crash In 10 Seconds", () => ForceCrashInNSeconds(10));

        var blockers = page.Group("Ad Blocker Detection");
        // Banners are filtered out here, so only the remaining ad references get a line.
        foreach (
            var adRef in Debug.ConfiguredAdReferences.Where(adRef => !MaxAdsService.DebugMenu.IsBanner(service, adRef))
        )
            blockers.AddLabel("Last (possible) Ad Blocker Info (" + adRef.Name + ")", GetLastAdBlockerInfo(adRef));

        page.Group("Ad Quit Detection")
            .AddLabel("Ad Quit Detection Enabled", () => Lower(MaxAdsService.DebugMenu.AdQuitDetectionEnabled(service)))
            .AddButton(
                "Toggle Ad Quit Detection Enabled",
                () => MaxAdsService.DebugMenu.ToggleAdQuitDetectionEnabled(service)
            )
            .AddBwHiddenLabel("Ad Quit Info", AdQuitLastAdShownInfo)
            .AddLabel("Last App Start Was From Crash?", LastStartWasFromCrash);

        CreateBlacklistGroup(page);
        CreateMiscGroup(page);
        CreateHeaderBiddingGroup(page);

        // Looked up once and kept for later compositions of the same panel; an empty answer is
        // asked for again next time.
        if (_chromeVersion.Length == 0)
            _chromeVersion = AndroidChrome.GetChromeVersion();
        // The two debugger buttons bind to the Debug object as it is now, not when pressed. The
        // fake banner events carry a made-up reference and placement, so they show up in the event
        // log without naming a configured ad.
        page.Group("Debug")
            .AddBwHiddenLabel("Chrome Version", () => _chromeVersion)
            .AddButton("Show Max Mediation Debugger", Debug.ShowMediationDebugger)
            .AddButton("Show Max Creative Debugger", Debug.ShowCreativeDebugger)
            .AddButton("Throw Crash Hook Exception", ThrowCrashException)
            .AddButton("Fire Test Ad Blacklisted Event", FireTestAdBlacklisted)
            .AddButton(
                "Fire Test Ad Banner Expand Event",
                () =>
                    MaxAdsService.DebugMenu.FireFakeAdBannerExpandedEvent(
                        service,
                        new AdReference("fakeAdRef"),
                        "fakePlacement"
                    )
            )
            .AddButton(
                "Fire Test Ad Banner Collapsed Event",
                () =>
                    MaxAdsService.DebugMenu.FireFakeAAdBannerCollapsedEvent(
                        service,
                        new AdReference("fakeAdRef"),
                        "fakePlacement"
                    )
            );
        // Room at the page's end.
        page.Group("");
    }

    private void CreateBlacklistGroup(IMenuDebugPage page)
    {
        var group = page.Group("Blacklist");
        var blacklist = MaxAdsService.DebugMenu.GetBlacklistManager(_service!);
        // The event reports later changes only, so the first list is drawn by the direct call
        // below. The buttons just change the blacklist and leave the redraw to this event.
        blacklist.BlacklistModified += Rebuild;
        Rebuild();

        void Rebuild()
        {
            // Without clearing first, each change would add a second copy of the list under the
            // old one.
            group.RemoveControls();
            var hasAll = false;
            foreach (var item in blacklist.Blacklist)
            {
                group.AddBwLabelButton(
                    item.NetworkName + " : " + item.CreativeId + ", " + item.AdReviewCreativeId,
                    () => "remove",
                    () => blacklist.Remove(item)
                );
                // "|=" keeps an earlier match: with the wildcard first and another item after it,
                // hasAll stays true and the remove button is offered.
                hasAll |= item == All;
            }
            if (hasAll)
                group.AddButton("Remove Blacklist * (all)", () => blacklist.Remove(All));
            else
                group.AddButton("Add Blacklist * (all)", () => blacklist.Add(All));
        }
    }

    private void CreateMiscGroup(IMenuDebugPage page)
    {
        var sdk = AdNetworkSdk.Shared;
        // Read once; from then on the toggle flips this local and the label shows it. Starting
        // from false, the first press sends SetMuted(true) and the second SetMuted(false).
        var muted = sdk.IsMuted;
        var group = page.Group("Misc");
        // Which of the two labels appears is settled while the group is built and does not change
        // until the page is composed again.
        if (Debug.IsMaxSdkInitialized())
            group.AddLabel("Max SDK Verbose Logging", () => Bool(sdk.IsVerboseLoggingEnabled));
        else
            group.AddLabel("Max SDK Muted", () => Bool(muted));
        group
            .AddButton(
                "Toggle Max SDK Muted",
                () =>
                {
                    muted = !muted;
                    _service!.SetMuted(muted);
                }
            )
            .AddLabel(
                "ScreenDensity",
                () => _service!.BannerAggregate.GetScreenDensity().ToString(CultureInfo.InvariantCulture)
            )
            .AddLabel("IsTablet", () => Bool(_service!.IsTablet()))
            .AddLabel("RV->Inter Fallback", () => Bool(MaxAdsService.DebugMenu.RVFallbackToInterEnabled(_service!)))
            .AddButton("Toggle RV->Inter Fallback", () => MaxAdsService.DebugMenu.ToggleRVFallbackToInter(_service!));
    }

    public static void CreateHeaderBiddingGroup(IMenuDebugPage page)
    {
        var group = page.Group("Amazon APS").AddLabel("APS SDK Version", () => "2.0.0");
        // Guards only the adding of the labels. Their delegates are called later, outside this
        // block, and have to deal with their own failures.
        try
        {
            group
                .AddLabel("APS API Initialized", () => Bool(IsAmazonApiInitialized()))
                .AddLabel("Test Mode Enabled", () => HeaderBidding(api => api.IsTesting))
                .AddLabel("Location Enabled", () => HeaderBidding(api => api.IsLocationEnabled));
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
            group.AddLabel("Amazon Device", () => "Error checking IsAmazonDevice");
        }
    }

    /// <summary>
    /// The guard comes first because it absorbs an error from reading Api. The second read is held
    /// in a local, so the flag is taken from an instance known not to be null.
    /// </summary>
    private static string HeaderBidding(Func<HeaderBiddingSdk, bool> flag) =>
        IsAmazonApiInitialized() && HeaderBiddingSdk.Api is { } api ? Bool(flag(api)) : "Amazon Not Yet Initialized";

    /// <summary>
    /// Fails its first frame update and then every 61st, for as long as its scene stays loaded; the engine reports each
    /// failure as an unhandled error.
    /// </summary>
    public sealed class CrashlyticsTestFixture : Motor.Component
    {
        public const string Message = "test exception please ignore";

        /// <summary>
        /// Updates left before the next failure; 0 means that the coming update throws.
        /// </summary>
        public int updatesBeforeException;

        public static CrashlyticsTestFixture Create()
        {
            // Every call adds a node of its own, so two presses give two independent sources of
            // exceptions. With no active scene the node goes under the stage root.
            var node = new Motor.Node("RuntimeObject");
            node.SetParent(Motor.Scene.Active?.Root ?? Motor.Stage.Root);
            return node.Add(new CrashlyticsTestFixture());
        }

        protected override void OnStart() => updatesBeforeException = 0;

        protected override void OnUpdate()
        {
            if (updatesBeforeException < 1)
            {
                // Must be set before the throw, since nothing after it runs; otherwise every
                // update would fail. Update 1 throws and sets 60, updates 2 to 61 count down to 0,
                // and update 62 throws again.
                updatesBeforeException = 60;
                throw new InvalidOperationException(Message);
            }
            updatesBeforeException--;
        }
    }

    private static string Bool(bool value) => value ? "True" : "False";

    private static string Lower(bool value) => value ? "true" : "false";
}
