/*
 * Connects the home screen's buttons to what they open while the player is free to tap.
 * HookControls binds the fixed buttons, the widgets already present and the events that announce
 * later ones; UnhookControls removes the subscriptions and the counters' bindings. Most handlers
 * push a dialog over home, some start a state that replaces this one, and those that need a
 * connection show the offline dialog without it. Handlers check features and events again on the
 * tap, because either may have changed since binding.
 */
namespace LexmoorSolitaire;

public sealed partial class LxStateHomeUserInput
{
    // Apart from the other buttons, because the counters stay in sight under dialogs that hook them themselves.
    private readonly ClickBindings _hudClicks = new();

    private static bool IsOnline => App.InternetConnectivityService.Connected();

    /// <summary>
    /// Buttons bound with soundsItself are those whose handler plays its own sound; a handler that
    /// starts or stops playing one needs the flag changed with it.
    /// </summary>
    private void HookControls()
    {
        Clicks.Bind(View.PlayNextPuzzleButton, OnPlayNextPuzzleButtonClicked, soundsItself: true);
        Clicks.Bind(View.PlayNextMasteryPuzzleButton, OnPlayNextPuzzleButtonClicked, soundsItself: true);
        Clicks.Bind(View.SpinnerCTAButton, OnPlayNextPuzzleButtonClicked, soundsItself: true);
        Clicks.Bind(View.SettingsButton, OnSettingsButtonClicked, soundsItself: true);
        Clicks.Bind(View.StarsChestButton, OnStarsButtonClicked, soundsItself: true);
        Clicks.Bind(View.ProfileButton, OnProfileButtonClicked, soundsItself: true);
        Clicks.Bind(View.InboxButton, OnInboxButtonClicked);
        Clicks.Bind(View.RewardedVideoWidget.Button, OnRewardedVideoButtonClicked, soundsItself: true);
        Clicks.Bind(View.PiggyBankWidget.Button, OnPiggyBankButtonClicked);
        Clicks.Bind(View.CommunityWidget.Button, OnCommunityButtonClicked);
        Clicks.Bind(View.CardBacksWidget.Button, OnCardBacksButtonClicked);
        Clicks.Bind(View.DailyChallengesWidget.Button, OnDailyChallengesButtonClicked);
        Clicks.Bind(View.DailyWordWidget.Button, OnDailyWordButtonClicked);
        _hudClicks.Bind(View.CoinsWidget.Button, OnCoinsButtonClicked);
        _hudClicks.Bind(View.HeartsWidget.Button, OnHeartsButtonClicked);

        // The event reports only widgets attached from now on, so one already in the slot is bound
        // by hand just below. Without that, an offer attached before this state started would not
        // react to taps.
        View.DynamicLtoWidgetAttached += OnDynamicLtoAttached;
        View.LiveEventButtonsManager.Dynamic3SkuWidgetAttached += OnLiveEventWidgetAttached;
        if (View.CurrentDynamicLtoWidget is { } offer)
            OnDynamicLtoAttached(offer);
        // Covers the event buttons that exist now; those whose widget arrives later come through
        // OnLiveEventWidgetAttached.
        foreach (var handler in LiveEventHandlers())
            BindLiveEventButton(handler);
        App.InternetConnectivityService.OnConnectivityChanged += OnConnectivityStatusChanged;
    }

    /// <summary>
    /// Mirrors the subscriptions of HookControls one for one. One left behind would run its handler
    /// twice after the next hooking. Clicks is not cleared here.
    /// </summary>
    private void UnhookControls()
    {
        _hudClicks.Clear();
        View.DynamicLtoWidgetAttached -= OnDynamicLtoAttached;
        View.LiveEventButtonsManager.Dynamic3SkuWidgetAttached -= OnLiveEventWidgetAttached;
        App.InternetConnectivityService.OnConnectivityChanged -= OnConnectivityStatusChanged;
    }

    private void OnDynamicLtoAttached(LxLimitedTimeOfferWidget widget) =>
        Clicks.Bind(widget.Button, OnLimitedTimeOfferButtonClicked);

    /// <summary>
    /// Empty when there is no live events service, so the loops over it need no check of their own.
    /// </summary>
    private static IEnumerable<ILxLiveEventHandler> LiveEventHandlers() =>
        App.LiveEventsService?.GetAllActiveEventHandlers() ?? [];

    // Each event names its own button, which opens the dialog that the event names; the three offers' widget opens
    // their dialog directly.
    private void BindLiveEventButton(ILxLiveEventHandler handler)
    {
        // An event without a button on home has nothing to bind.
        if (handler.HomeButton(View) is not { } button)
            return;
        if (handler is LxThreeSkuEventHandler)
            Clicks.Bind(button, OnRollingThreeSkusButtonClicked);
        else
            Clicks.Bind(button, () => ExitToLiveEventDialog(handler.Event.Type));
    }

    private void OnRollingThreeSkusButtonClicked() => PushModal<LxStateHomeThreeSkusDialog>();

    // A widget that arrives once its look has been downloaded belongs to the event that now names it.
    private void OnLiveEventWidgetAttached(LxHomeRollingSkusWidget widget)
    {
        foreach (var handler in LiveEventHandlers())
            if (handler.HomeButton(View) == widget.Button)
                BindLiveEventButton(handler);
    }

    private static void OnConnectivityStatusChanged(bool connected)
    {
        View.DailyWordWidget.SetVisuals(connected);
        View.CardBacksWidget.UpdateConnectedState(connected);
    }

    /// <summary>
    /// Shared by the regular, mastery and spinner buttons, so a tap during a download takes the
    /// same path as one on Play.
    /// </summary>
    private void OnPlayNextPuzzleButtonClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        LxAnalytics.TrackHomePlayButtonClicked();
        PlayUnlockedLevel();
    }

    private void OnSettingsButtonClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        LxAnalytics.TrackSettingsOpened("home");
        PushModal<LxStateHomeSettingsDialog>();
    }

    private void OnCoinsButtonClicked() =>
        PushWithPayload<LxStateShopDialog>(
            new LxStateShopDialog.LxShopPayload("coinsTap", View.Layers, LxShopDisplayType.Default, 0, null, null)
        );

    private void OnHeartsButtonClicked()
    {
        // Redrawn before the dialog is chosen, so the counter that stays in sight under it shows
        // the save's current hearts.
        View.HeartsWidget.UpdateFromPlayerData();
        PushModal(this.GetHeartsCounterDialogState<LxStateGenericHeartsFullPopup, LxStateGenericRefillHeartsDialog>());
    }

    private void OnStarsButtonClicked()
    {
        PushModal<LxStateHomeChestInfoDialog>();
        PlaySound(LxSoundId.ChestTapNegative);
    }

    private void OnRewardedVideoButtonClicked()
    {
        PlaySound(LxSoundId.ButtonClick);
        PushModal<LxStateDailyRVDialog>();
    }

    private void OnPiggyBankButtonClicked() => OpenPiggyBank(this, Get<LxStateHomePiggyBankDialog>());

    private void OnCommunityButtonClicked() => PushModal<LxStateCommunityDialog>();

    private void OnLimitedTimeOfferButtonClicked() => PushModal<LxStateHomeLimitedTimeOfferDialog>();

    private void OnCardBacksButtonClicked()
    {
        // The dialog is asked for a yes or no, which FollowCardBacks receives when it closes.
        if (App.GlobalLogic.CardBacksModel.InternetCheck())
            AskAsync<LxStateHomeCardBacksDialog, bool>(FollowCardBacks).Forget();
        else
            PushModal<LxStateHomeOfflineDialog>();
    }

    private void OnDailyChallengesButtonClicked()
    {
        if (Player.DailyChallengesController.FeatureEnabled())
            PushModal<LxStateHomeDailyChallengesDialog>();
        else
            View.DailyChallengesWidget.SetActiveObj(false);
    }

    private void OnDailyWordButtonClicked()
    {
        // Checked before the connection, so a switched-off feature hides its widget offline too,
        // without the offline dialog.
        if (!Player.DailyWordController.FeatureEnabled())
            View.DailyWordWidget.SetActiveObj(false);
        else if (IsOnline)
        {
            AskAsync<LxStateDailyWordDialog, bool>(
                    FollowDailyWord,
                    new LxStateDailyWordDialog.Payload(
                        ShowUnlockTutorial: false,
                        ShowInscribeTutorial: false,
                        View.DailyWordWidget,
                        Resources.Definitions
                    )
                )
                .Forget();
        }
        else
            PushModal<LxStateHomeOfflineDialog>();
    }

    private void OnProfileButtonClicked()
    {
        PlaySound(LxSoundId.PlayerStatsButton);
        // Replaces this state instead of covering it, so this state ends here, unlike with the
        // pushed dialogs.
        StartNextState<LxStateProfileStatsTab>();
    }

    private void OnInboxButtonClicked()
    {
        if (IsOnline)
            StartNextState<LxStateInboxMessages>();
        else
            PushModal<LxStateHomeOfflineDialog>();
    }

    private void ExitToLiveEventDialog(LxLiveEventType type)
    {
        // Only the type is kept from binding time, and the handler is looked up anew. An event
        // that ended while its button was still in sight therefore ends in a log entry and no
        // dialog.
        if (App.LiveEventsService is not { } events || events.GetActiveLiveEventHandler(type) is not { } handler)
        {
            Logger.LogError($"Live event handler is null for type '{type}'. Exit from state.");
            return;
        }

        // The offline answer wins and enrolledNow is then dropped. Otherwise it goes on to
        // OpenDialog, which returns the dialog's state and its payload.
        var (showOffline, enrolledNow) = handler.TryOpenLiveEventDialog(events);
        if (showOffline)
        {
            PushModal<LxStateHomeOfflineDialog>();
            return;
        }
        var (dialog, enterPayload) = handler.OpenDialog(this, enrolledNow);
        // What the dialog answers goes to TryFollowEventRequest, which runs after this method has
        // returned.
        AskAsync<object>(dialog, TryFollowEventRequest, enterPayload).Forget();
    }
}
