/*
 * Runs the login bonus dialog from opening to payout. OnStart notes the server time, fills the
 * reward panels from the streak and opens a 24-hour window. Update counts that window down and,
 * once it has passed, resets the streak and fills the panels afresh. The OK button starts
 * ClaimAsync, which claims and grants the rewards before CollectAsync flies them to the home view.
 */
using static LexmoorSolitaire.LxDailyLoginBonusPanel;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Greets the player with the day's login bonus and claims it; the OK button is the only way out.</summary>
/// <remarks>Every time here is the player's server time on the device's wall clock, the clock of the day logic.</remarks>
public sealed class LxStateDailyLoginBonusDialog
    : LxStateDialogBase<LxDailyLoginBonusDialog>,
        IVtUpdater,
        ILXAnalyticsScreenViewSource
{
    private const double ClaimPauseSeconds = 0.2;

    /// <summary>
    /// Holds the exact delegate added to each panel's button, since a lambda written again in
    /// OnStop would be a different delegate and would not unsubscribe. Its keys also tell
    /// SetupRewardPanels which panels are wired already.
    /// </summary>
    private readonly Dictionary<LxDailyLoginBonusPanel, Action> _tooltips = [];
    private DateTimeOffset _entryDateTimeOffset;
    private DateTime _nextResetTime;
    private double _lastTimeRemaining = double.MaxValue;
    private int _tooltipStreak;

    public bool UpdateEnabled { get; set; } = true;

    (string Name, string Category) ILXAnalyticsScreenViewSource.AnalyticsScreenNameAndCategory =>
        ("home", "dailyLoginBonusDialog");

    public override Button? DefaultBackButton => Dialog.OkButton;

    private static LxMetagameController Metagame => Player.Metagame;

    protected override void OnReset() => (_lastTimeRemaining, _tooltipStreak) = (double.MaxValue, 0);

    protected override void OnStart(VtState? previous)
    {
        // Without a server time there is nothing to date the claim by, so the state pops itself
        // before it tracks, fills or subscribes to anything.
        if (App.BWApp.ServerTime.GetPlayerServerTime() is not { } serverTime)
        {
            PopModal();
            return;
        }
        _entryDateTimeOffset = serverTime;
        LxAnalytics.TrackDailyLoginBonusDialogOpened();
        SetupRewardPanels();
        // With 7 configured days a streak of 9 gives 2. With none configured the streak comes back
        // unchanged, since a remainder by zero would throw.
        _tooltipStreak = TooltipStreak(Metagame.DailyLoginBonusStreak, Metagame.GetDailyLoginBonusRewards().Count);
        StartWindow();
        Dialog.NotificationToggle.SetInitialState();
        Dialog.NotificationToggle.ToggleButton.Clicked += OnNotificationToggleClicked;
        base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        Dialog.NotificationToggle.ToggleButton.Clicked -= OnNotificationToggleClicked;
        foreach (var (panel, tooltip) in _tooltips)
            panel.Button.Clicked -= tooltip;
        _tooltips.Clear();
        foreach (var panel in Dialog.RewardPanels)
            panel.Node.SortOrder = null;
    }

    protected override void TransitionInFinished() => RaiseToday();

    public void Update()
    {
        // The override gives only its time of day, placed on today's date: at 15:00, an override
        // of 14:00 leaves -3600 seconds, so the missed-day branch below runs in the same call.
        if (App.Cheats.DailyLoginBonusResetTimeOverride is var cheat && cheat != default)
        {
            _nextResetTime = Now.Date + cheat.TimeOfDay;
            App.Cheats.SetDailyLoginBonusResetTimeOverride(0);
        }
        var remaining = (_nextResetTime - Now).TotalSeconds;
        // The streak is reset first because SetupRewardPanels and RaiseToday both read it. At
        // exactly 0 seconds the window still counts as open.
        if (remaining < 0)
        {
            // The day's window closed while the dialog stood open.
            Metagame.ResetDailyLoginBonusStreak();
            LxAnalytics.TrackDailyLoginBonusRewardMissed();
            SetupRewardPanels();
            RaiseToday();
            StartWindow();
            remaining = (_nextResetTime - Now).TotalSeconds;
        }
        _lastTimeRemaining = remaining;
        Dialog.TimeRemainingLabel.Text = "Next reward in " + Utilities.FormatTimePretty((long)Math.Max(0, remaining));
    }

    protected override bool OkSoundsItself => true;

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Ok)
            ClaimAsync().Forget();
    }

    private static DateTime Now => Player.Metagame.DailyLoginBonusNow ?? Time.LocalNow;

    private int TodayIndex =>
        Metagame.DailyLoginBonusStreak < Dialog.RewardPanels.Count ? Metagame.DailyLoginBonusStreak : 0;

    private void StartWindow()
    {
        Metagame.TryGetDailyLoginBonusResetTime(out var resetTime);
        _nextResetTime = resetTime.AddHours(24);
        _lastTimeRemaining = (_nextResetTime - Now).TotalSeconds;
    }

    private void SetupRewardPanels()
    {
        var entries = Metagame.GetDailyLoginBonusRewards();
        var streak = Metagame.DailyLoginBonusStreak;
        // With 7 entries and a streak of 2, indexes 0 and 1 are claimed, 2 is highlighted and 3 to
        // 6 are available. A streak of 7 starts the row over at index 0.
        var today = streak < entries.Count ? streak : 0;
        foreach (var (index, panel) in Dialog.RewardPanels.Index())
        {
            if (index >= entries.Count)
            {
                panel.Node.SetActive(false);
                continue;
            }
            var state =
                index < today ? VisualState.Claimed
                : index == today ? VisualState.Highlighted
                : VisualState.Available;
            panel.UpdatePanel(index + 1, entries[index], state);
            // This method runs again when a day is missed. Without the check the button would get
            // a second handler, and OnStop could remove only the newer one.
            if (!_tooltips.ContainsKey(panel))
            {
                var tooltip = _tooltips[panel] = () => ShowTooltip(panel);
                panel.Button.Clicked += tooltip;
            }
        }
    }

    /// <summary>Draws today's panel above its neighbours, so that its glow is not covered.</summary>
    private void RaiseToday()
    {
        foreach (var (index, panel) in Dialog.RewardPanels.Index())
            panel.Node.SortOrder = index == TodayIndex ? 1 : null;
    }

    private void ShowTooltip(LxDailyLoginBonusPanel panel)
    {
        Logger.Log("Reward Panel Clicked");
        var text = TooltipText(Dialog.RewardPanels.IndexOf(panel), Dialog.RewardPanels.Count, _tooltipStreak);
        Dialog.ToolTipLayer.Display(panel.Button, text);
    }

    /// <summary>The streak's place in the cycle of configured days, which the tooltips read against.</summary>
    internal static int TooltipStreak(int streak, int days) => days == 0 ? streak : streak % days;

    /// <summary>
    /// The first match wins. With 7 panels and a tooltip streak of 3, index 3 is ready to claim,
    /// index 6 is the special reward, index 1 is claimed and index 4 is still to come. With a
    /// tooltip streak of 6, index 6 matches the first case and asks to be claimed.
    /// </summary>
    internal static string TooltipText(int index, int panels, int tooltipStreak) =>
        index == tooltipStreak ? "Reward available, don't forget to claim!"
        : index == panels - 1 ? "Keep your streak for 7 days to earn this special reward!"
        : index < tooltipStreak ? "Reward has been claimed!"
        : "Continue your streak to get this reward!";

    private async Task ClaimAsync()
    {
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CloseScreen);
        // Kept in a local because TodayIndex follows the streak, which may have moved by the time
        // CollectAsync needs the panel.
        var today = Dialog.RewardPanels[TodayIndex];
        today.MarkClaimed();
        await today.ClaimAnimation.TryPlayAsync();
        await VtWait.Seconds(ClaimPauseSeconds);

        // The claim is dated by the moment the dialog opened. Its rewards are granted with it, so a quit loses nothing.
        if (!Metagame.TryClaimDailyLoginBonusReward(out var entry, out var streakReset, _entryDateTimeOffset))
        {
            CloseDialog();
            return;
        }
        // Read after the claim, so the day in the context and the analytics is the streak as the
        // claim left it.
        var day = Metagame.DailyLoginBonusStreak;
        var context = $"daily_login_bonus_{day}";
        foreach (var reward in entry.Rewards)
        {
            Inventory
                .GetCurrencyController(reward.RewardType.ConvertToInventoryId())
                .Add(reward.Amount, reward.Amount, context);
        }
        LxAnalytics.TrackDailyLoginBonusRewardClaimed(day, streakReset, Metagame.IsOnDailyLoginBonusSpecialDay, entry);
        await CollectAsync(entry, today);
    }

    private async Task CollectAsync(LxDailyLoginBonusDayEntry entry, LxDailyLoginBonusPanel today)
    {
        await VtWait.NextFrame();
        PlaySound(LxSoundId.CollectDailyReward);
        var view = View;
        await Dialog.PlayOutAsync();
        view.Layers.PushDisplayState(UILayerableId.CoinsWidgetHud);
        Dialog.Interactable(false);
        // The rewards fly at the same time, and the coins layer pushed above is popped only after
        // the last flight has ended.
        await Task.WhenAll(entry.Rewards.Select(reward => FlyAsync(view, reward, today)));
        view.Layers.PopState();
        // PlayOutAsync has already played the dialog out, so the close does not animate.
        CloseDialog(animate: false);
    }

    private Task FlyAsync(LxHomeView view, LxDailyLoginBonusReward reward, LxDailyLoginBonusPanel today)
    {
        var inventory = Inventory;
        // A reward type without a doober has nothing to animate, so its amount is redeemed at once
        // if the type has an inventory id, and the completed task lets the other flights go on.
        if (Dialog.DooberFor(reward.RewardType, today) is not { } doober)
        {
            Logger.LogError($"Unknown reward type encountered in daily login bonus: {reward.RewardType}");
            if (reward.RewardType.HasInventoryId())
                inventory.GetCurrencyController(reward.RewardType.ConvertToInventoryId()).RedeemPending(reward.Amount);
            return Task.CompletedTask;
        }
        LxDooberTarget target =
            reward.RewardType == CurrencyRewardType.Coins ? view.DoobersCoins : view.DoobersPlayButtonTarget;
        return ILxStateRewardDoobers.AnimateDoobers(
            reward.RewardType,
            reward.Amount,
            doober,
            target,
            inventory,
            view.CoinsWidget,
            view.HeartsWidget
        );
    }

    private void OnNotificationToggleClicked() => TryEnableNotificationsAsync().Forget();

    private Task TryEnableNotificationsAsync() =>
        Dialog.NotificationToggle.TurnOnAsync(() => PushModalAsync(Get<LxStateHomeEnableNotificationsNativeDialog>()));
}
