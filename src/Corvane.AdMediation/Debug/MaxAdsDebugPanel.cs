/*
 * Composes a debug page from which a developer drives the ad library by hand and watches what
 * comes back. ComposePage fetches the service and starts ComposeGroupWhileWaitingForInit, which
 * fills the info group, waits frame by frame for the library and then builds the other groups in
 * page order. Non-banner shows go through ShowAdTask to Track and Delayed, which write to one
 * shared text log; banner shows are started without being followed. Library events feed the bid
 * floor panel and refresh the cached configuration. The group builders and button actions rely on
 * _service being set.
 */
using System.Globalization;
using System.Text;
using Corvane.Basework;
using Corvane.Basework.DebugPanels;
using Corvane.Basework.MaxAds.DebugPanels;
using Corvane.DebugPanels;

namespace Corvane.AdMediation.DebugPanels;

/// <summary>
/// The ad library's test controls: for each ad reference a placement, fill, show (with each game override),
/// test analytics and its switch; and a log that follows every show started here to its outcome and delayed results.
/// </summary>
[BaseworkDebugPage("MaxAds")]
public sealed partial class MaxAdsDebugPanel : BaseworkAppDebugPage
{
    private const string NoPlacement = "<none>";

    /// <summary>
    /// Each name must match an AdPosition member exactly, case included, because the drop-down
    /// handler parses it and skips the update when parsing fails.
    /// </summary>
    private static readonly IReadOnlyList<string> AdPositions = ["TopCenter", "BottomCenter"];
    /// <summary>
    /// The keys are both the choices offered and the lookup keys. The handler indexes without a
    /// check, so the drop-down must be filled from this same dictionary.
    /// </summary>
    private static readonly Dictionary<string, Motor.Color> AdColors = new()
    {
        ["clear"] = new(0, 0, 0, 0),
        ["black"] = Motor.Color.Black,
        ["blue"] = new(0, 0, 1, 1),
    };

    /// <summary>
    /// Shared by all shows, so lines of overlapping shows can alternate; it grows until "clear" is
    /// pressed. StringBuilder does no locking, so its writers must not run at the same moment.
    /// </summary>
    private readonly StringBuilder _showAdTaskResultLines = new();
    private List<string> placements = [];
    private MaxAdsService? _service;
    /// <summary>
    /// Stays null until the library has finished starting. The event handlers are registered before
    /// it is created, hence their "?." calls.
    /// </summary>
    private MaxAdsDebugPanelBidFloor? _adsDebugPanelBidFloor;
    private MaxAdsDebugPanelAdHistory? _adsDebugPanelAdHistory;
    private MaxAdsDebugPanelAdFrequency? _adsDebugPanelAdFrequency;
    private int showMissRetryCount;
    private AdReference? showMissLastAdRef;
    private AdReference? rewardedLastAdRef;
    private int rewardedCount;

    /// <summary>The reward record sent with the test "rewarded" event.</summary>
    public sealed record SomeGameRewardData(string Foo, string Bar);

    public string TaskDetails => _showAdTaskResultLines.ToString();

    public override void ComposePage(IMenuDebugPage page, object? target)
    {
        base.ComposePage(page, target);
        if (App is null)
            return;
        var info = page.Group("Info");
        try
        {
            // A service of another type becomes null here and ends in the same "disabled" label as
            // one that is not registered.
            _service = App.GetMaxAds() as MaxAdsService;
        }
        catch (BwServiceNotRegisteredException)
        {
            info.AddLabel("disabled", "configure the maxadsservice to enable this debug page");
            return;
        }
        catch (Exception error)
        {
            // Unlike the "disabled" cases, this failure is shown as a notification and leaves the
            // info group empty.
            Notify.NotifyError("Failed to Load MaxAds Debug Panel; " + error.Message);
            return;
        }
        if (_service is null)
        {
            info.AddLabel("disabled", "configure the maxadsservice to enable this debug page");
            return;
        }
        // Not awaited, so composing never blocks on the library; the method handles its own
        // exceptions, so dropping the task loses none. It runs synchronously up to its first real
        // wait: the info group is filled before this returns, and with a library already started
        // so is the rest.
        _ = ComposeGroupWhileWaitingForInit(page, info);
    }

    /// <summary>
    /// Fills the info group at once and the rest of the page once the ad library has finished starting; what was built
    /// before a failure stays on the page.
    /// </summary>
    public async Task ComposeGroupWhileWaitingForInit(IMenuDebugPage page, IMenuDebugGroup info)
    {
        try
        {
            CreateInfoGroup(info);
            await WaitForInitializationToComplete();
            var service = _service!;
            // Both groups are created before either is filled, which puts Config ahead of Events
            // whatever the two builders do.
            var config = page.Group("Config");
            var events = page.Group("Events");
            CreateConfigGroup(config);
            CreateEventsGroup(events);
            CreateAdGroup(page);
            CreateAdFillGroup(page);
            CreateAdTaskResultGroup(page);
            _adsDebugPanelBidFloor = new MaxAdsDebugPanelBidFloor(service, Utilities.ShortAdUnit);
            _adsDebugPanelBidFloor.CreateBidFloorManager(page);
            _adsDebugPanelAdHistory = new MaxAdsDebugPanelAdHistory(service, Utilities.ShortAdUnit);
            _adsDebugPanelAdHistory.CreateAdHistory(page);
            _adsDebugPanelAdFrequency = new MaxAdsDebugPanelAdFrequency(service, Utilities.ShortAdUnit);
            _adsDebugPanelAdFrequency.CreateAdFrequency(page);
            CreateSwitchGroups(page);
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            // Cancellation ends the build silently, anything else is logged here. Either way the
            // builders after the failing one do not run, so their order decides what is lost.
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>Completes once the ad library has finished starting, well or not; it looks once a frame.</summary>
    public async Task WaitForInitializationToComplete()
    {
        // There is no time limit: a library stuck in its starting states leaves only the info
        // group on the page. If it has already finished, the loop ends without waiting a frame.
        while (!IsFinishedInitializing())
            await Motor.FrameLoop.NextFrame();
    }

    public static string FormatPlacement(string placement) => placement == NoPlacement ? "" : placement;

    public void CreateAdGroup(IMenuDebugPage page)
    {
        var service = _service!;
        var references = service.Debug.ConfiguredAdReferences;
        placements =
        [
            NoPlacement,
            .. Enumerable.Range(1, Math.Max(20, references.Count)).Select(n => $"placement-{n}"),
        ];
        for (var k = 1; k <= references.Count; k++)
        {
            var adRef = references[k - 1];
            // Declared inside the loop so that each ad has its own variable. The drop-down writes
            // it and the buttons read it when pressed, so a new choice applies from the next press
            // and lasts until the page is composed again.
            var placement = $"placement-{k}";
            var group = page.Group("Ad - " + adRef.Name);
            group
                .AddDropDown("Placement", placements, chosen => placement = chosen, () => placement)
                .AddButton(
                    "Is Ad Filled",
                    () => Notify.NotifyAndCopyToClipboard(service.IsAdFilled(adRef).ToString(), 4000)
                )
                .AddButton("Begin Fill Ad", () => service.BeginAdFill(adRef));
            // Banners get their own set of buttons, since they are shown through another service
            // call and can be hidden or destroyed. The others share the tracked show and the
            // analytics buttons.
            if (!MaxAdsService.DebugMenu.IsBanner(service, adRef))
            {
                group.AddButton(
                    "Show Ad (Task)",
                    () => ShowAdTask(adRef, placement, GameOverrideFrequency.WantsToShow)
                );
                // Interstitials alone get the override buttons. They come from the enum's values,
                // so a new member gets a button by itself; WantsToShow is left out because the
                // plain button above already uses it.
                if (MaxAdsService.DebugMenu.IsInterstitial(service, adRef))
                {
                    foreach (
                        var over in Enum.GetValues<GameOverrideFrequency>()
                            .Where(o => o != GameOverrideFrequency.WantsToShow)
                    )
                        group.AddButton(
                            $"Show Ad (Task) with Game Override: {over}",
                            () => ShowAdTask(adRef, placement, over)
                        );
                }
                group.AddButton("Record Game ShowMiss Analytic", () => ShowMiss(adRef, placement));
                if (MaxAdsService.DebugMenu.IsRewardVideo(service, adRef))
                    group.AddButton("Record Rewarded Analytic", () => Rewarded(adRef, placement));
            }
            else
                CreateAdBannerButtons(group, adRef, () => placement);
            // "?" stands for both a disposed service and a missing coordinator. Disposal is
            // checked first, so the coordinator is not requested from a disposed service.
            group
                .AddLabel(
                    "Enabled:",
                    () =>
                        MaxAdsService.DebugMenu.IsDisposed(service)
                            ? "?"
                            : Coordinator()?.IsAdEnabled(adRef).ToString() ?? "?"
                )
                .AddButton(
                    "Toggle Enabled",
                    () =>
                    {
                        // Fetched at each press and held in a local, so the state is read from and
                        // written to the same coordinator. Without one, the press does nothing.
                        if (Coordinator() is { } coordinator)
                            coordinator.SetAdEnabled(adRef, !coordinator.IsAdEnabled(adRef));
                    }
                );
        }
    }

    /// <summary>
    /// The placement comes as a function, not a string, so each press uses the choice made in the
    /// ad's drop-down by then.
    /// </summary>
    public void CreateAdBannerButtons(IMenuDebugGroup group, AdReference adRef, Func<string> adPlacement)
    {
        var service = _service!;
        // What the two drop-downs display: the last choice made here, empty before the first. It
        // is not read back from the banner.
        var (position, color) = ("", "");
        // The task is dropped, so a banner's outcome does not reach the task details. No token can
        // stop it either; the cancel button goes through the service instead.
        void Show(GameOverrideFrequency over) =>
            _ = service.ShowBannerAd(adRef, FormatPlacement(adPlacement()), CancellationToken.None, over);
        group.AddButton("Show Ad When Fill Is Ready (Task)", () => Show(GameOverrideFrequency.WantsToShow));
        foreach (var over in Enum.GetValues<GameOverrideFrequency>().Where(o => o != GameOverrideFrequency.WantsToShow))
            group.AddButton($"Show Ad with Game Override: {over}", () => Show(over));
        group
            .AddButton(
                "Cancel Show Ad When Fill Is Ready (Task)",
                () => MaxAdsService.DebugMenu.CancelBannerTryShowInProcess(service, adRef)
            )
            .AddButton("Hide Banner Ad", () => service.HideBannerAd(adRef))
            .AddButton("Destroy Banner Ad", () => service.DestroyBannerAd(adRef))
            .AddButton(
                "Destroy/BeginAdFill Banner Ad",
                () =>
                {
                    // The order matters: destroying second would hit the banner whose fill had
                    // just begun.
                    service.DestroyBannerAd(adRef);
                    service.BeginAdFill(adRef);
                }
            )
            .AddDropDown(
                "Update Position (Device only)",
                AdPositions,
                name =>
                {
                    // Stored before parsing, so the drop-down shows the choice even if no position
                    // update follows.
                    position = name;
                    if (Enum.TryParse<AdPosition>(name, out var chosen))
                        _ = service.UpdatePosition(adRef, chosen);
                },
                () => position
            )
            .AddDropDown(
                "Update Color",
                [.. AdColors.Keys],
                name =>
                {
                    color = name;
                    service.BannerAggregate.SetBannerBackgroundColor(adRef, AdColors[name]);
                },
                () => color
            );
        // Tested once, so if the Max SDK is not running at this point, the two layout labels stay
        // absent until the page is composed again.
        if (!service.Debug.IsMaxSdkInitialized())
            return;
        group
            .AddLabel(
                "Banner Layout",
                () =>
                {
                    // Read afresh for each display. The invariant culture keeps the decimal point,
                    // 12.5 giving "12.50", so decimals cannot be confused with the commas between
                    // values.
                    var layout = service.BannerAggregate.GetBannerLayout(adRef);
                    return string.Format(
                        CultureInfo.InvariantCulture,
                        "(x:{0:0.00}, y:{1:0.00}, width:{2:0.00}, height:{3:0.00})",
                        layout.X,
                        layout.Y,
                        layout.Width,
                        layout.Height
                    );
                }
            )
            .AddLabel(
                "AdaptiveBannerHeight",
                () => service.BannerAggregate.GetAdaptiveBannerHeight().ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Every event of the ad library from now on, one line each.</summary>
    public void CreateEventsGroup(IMenuDebugGroup group)
    {
        var events = new Corvane.Basework.MaxAds.DebugPanels.EventHandler();
        events.LoadRequestEventReceived += (unit, retries) =>
            _adsDebugPanelBidFloor?.UpdateBidFloorAdRequestHistory(unit, retries);
        // The fill is recorded before the bid floor is refreshed, so the refresh comes after the
        // newest entry. After the config group is built, this event alone updates the cached
        // configuration.
        events.LoadedEventReceived += (unit, cpm) =>
        {
            _adsDebugPanelBidFloor?.UpdateBidFloorAdFillHistory(unit, cpm);
            _adsDebugPanelBidFloor?.UpdateBidFloor();
            UpdateCachedConfig();
        };
        // Registered after the handlers are attached, so the first event reported already finds
        // them.
        MaxAdsService.DebugMenu.RegisterDebugEventListener(_service!, events);
        group.AddBwHiddenLabel("Events", events.ToString, "clear", events.Clear);
    }

    public void CreateAdTaskResultGroup(IMenuDebugPage page) =>
        page.Group("Ad Show Task Details")
            .AddBwHiddenLabel(
                "Task Details",
                () => _showAdTaskResultLines.ToString(),
                "clear",
                () => _showAdTaskResultLines.Clear()
            );

    /// <summary>
    /// Counts repeats of the same ad in a row, whatever the placement, starting at 0. Presses for
    /// ads A, A, B, A send 0, 1, 0, 0, because only the last ad is remembered.
    /// </summary>
    public void ShowMiss(AdReference adRef, string placement)
    {
        if (adRef == showMissLastAdRef)
            showMissRetryCount++;
        else
            (showMissRetryCount, showMissLastAdRef) = (0, adRef);
        _service!.GameAnalytics.ShowMiss(
            adRef,
            FormatPlacement(placement),
            showMissRetryCount,
            "{ \"reason\":\"debugTool\" }"
        );
    }

    /// <summary>
    /// Counts like ShowMiss but from 1, so A, A, B sends 1, 2, 1. The count travels as text in the
    /// record's first field.
    /// </summary>
    public void Rewarded(AdReference adRef, string placement)
    {
        if (adRef == rewardedLastAdRef)
            rewardedCount++;
        else
            (rewardedCount, rewardedLastAdRef) = (1, adRef);
        _service!.GameAnalytics.Rewarded(
            adRef,
            FormatPlacement(placement),
            new SomeGameRewardData(rewardedCount.ToString(CultureInfo.InvariantCulture), "baz")
        );
    }

    public void ShowAdTask(AdReference adRef, string placement, GameOverrideFrequency gameOverride)
    {
        BWDebugAds.Log("ShowAdTask (Debug Panel) Start");
        // Written before the service is called, so a show that throws straight away still leaves
        // its starting line.
        _showAdTaskResultLines.Append($"Starting Task for: {adRef.Name}, placement:{placement}\n");
        var task = _service!.ShowInterstitialAd(adRef, FormatPlacement(placement), gameOverride);
        // The task is handed over as an argument and not kept in a field, so a second show cannot
        // replace the one being followed.
        _ = Track(task, adRef, placement);
    }

    /// <summary>Follows one show, its own, to its outcome, however many shows start meanwhile.</summary>
    public async Task Track(Task<ShowAdTaskResult> show, AdReference adRef, string placement)
    {
        // The minimum date makes the first look log at once; after that a line appears at the
        // first look at least 10 seconds after the last.
        var nextLog = DateTime.MinValue;
        try
        {
            // Looks repeatedly where a plain await would do for the result, because it also
            // reports that the show is still running.
            while (!show.IsCompleted)
            {
                if (Motor.Time.UtcNow >= nextLog)
                {
                    nextLog = Motor.Time.UtcNow.AddSeconds(10);
                    BWDebugAds.Log("ShowAdTask (Debug Panel) Task not completed yet...");
                }
                await Motor.FrameLoop.DelayUnscaled(1);
            }
            // The task is already complete, so this only unwraps it. A failed or cancelled show
            // throws here and goes to the catch, leaving neither an "Outcome" nor an "Ending Task"
            // line.
            var result = await show;
            var lines = _showAdTaskResultLines;
            lines.Append($"Outcome: {result.Outcome}\n");
            lines.Append($"RewardAvailable (Depr): {result.RewardAvailable}\n");
            lines.Append($"Clicked (Depr): {result.Clicked}\n");
            lines.Append($"Paid (Depr): {result.Paid}\n");
            // Results still pending are written by their own waiters, so their lines can come
            // after this show's "Ending Task" line.
            Delayed("RewardAvailableTask", result.DelayedResults.GetRewardAvailable());
            Delayed("ClickedTask", result.DelayedResults.GetClicked());
            Delayed("PaidTask", result.DelayedResults.GetPaid());
            // The two error kinds are tested separately, so details flagged as both give two
            // lines.
            if (result.Outcome == ShowAdOutcome.Failed && result.AdFailedDetails is { } details)
            {
                if (details.IsMaxError)
                    lines.Append("MaxErrorInfo.Message: " + details.Message + "\n");
                if (details.IsInternalError)
                    lines.Append("InternalErrorInfo.Message: " + details.InternalErrorMessage + "\n");
            }
            BWDebugAds.Log($"ShowAdTask (Debug Panel) Task Completed | {result}");
            lines.Append($"Ending Task for: {adRef.Name}, placement:{placement}\n");
        }
        catch (Exception error)
        {
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Writes a delayed result that has finished, or "Pending" and a waiter for it. A result that finished with an
    /// error throws that error here, which ends the tracker that asked.
    /// </summary>
    internal void Delayed(string name, Task<bool> delayed)
    {
        if (delayed.IsCompleted)
        {
            // Does not block, since the task is complete, and throws the original exception where
            // Result would wrap it in an AggregateException.
            var value = delayed.GetAwaiter().GetResult();
            _showAdTaskResultLines.Append($"{name}: completed: {value}\n");
            return;
        }
        // Written before the waiter starts, so "Pending" always precedes the matching "finished
        // with" line.
        _showAdTaskResultLines.Append($"{name}: Pending\n");
        _ = WaitAndRecord(name, delayed);
    }

    /// <summary>
    /// Runs detached from the tracker, so an error ends only this waiter; it is written to the task
    /// details as well as logged.
    /// </summary>
    private async Task WaitAndRecord(string name, Task<bool> delayed)
    {
        try
        {
            // The value is awaited before the line starts: an interpolated append writes its text piece by piece, so
            // awaiting inside it would leave half a line for other shows' lines to break into.
            var value = await delayed;
            _showAdTaskResultLines.Append($"{name} finished with: {value}\n");
        }
        catch (Exception error)
        {
            _showAdTaskResultLines.Append($"Error waiting for {name} for: {error.Message}\n");
            BWDebugAds.LogHandledException(error);
        }
    }

    /// <summary>
    /// Asked for anew at each call and possibly null, so callers must handle having no coordinator.
    /// </summary>
    private Coordinator? Coordinator() => MaxAdsService.DebugMenu.GetCoordinator(_service!);
}
