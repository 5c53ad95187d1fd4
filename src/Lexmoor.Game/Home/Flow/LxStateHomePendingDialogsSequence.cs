/*
 * Works through the dialogs due on arrival as a first-in, first-out queue of states. OnStart
 * checks the age status, then AssembleDialogsQueue runs the checks that add dialogs, and
 * ProcessDialogsQueue pushes the first as a modal. When a pushed state closes, OnResume comes back
 * to ProcessDialogsQueue, so the sequence advances one dialog per return. Once the queue is empty
 * it tries the rating dialog, then an announcement, and at last starts LxStateHomeLiveEventIntro.
 * Some checks also record in the global logic or the player data that their dialog was queued.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Shows every dialog that is due on arriving home, one at a time.</summary>
public sealed class LxStateHomePendingDialogsSequence : LxStateHomeGroup
{
    private const string BasicAnnouncement = "BasicAnnouncementV1";

    private readonly Queue<VtState> _dialogsQueue = new();

    private static LxGlobalLogic Global => App.GlobalLogic;

    protected override void OnStart(VtState? previous) => DoStartAsync().Forget();

    /// <summary>
    /// AssembleDialogsQueue adds without clearing first, so leftovers must go here and in OnStop,
    /// or the next visit would show them besides its own.
    /// </summary>
    protected override void OnReset() => _dialogsQueue.Clear();

    protected override void OnStop(VtState? next) => _dialogsQueue.Clear();

    /// <summary>
    /// A finished-league dialog that closes with ContinueLeagues leads to the results before the
    /// next dialog. The queue is left untouched, so the return from the results lands here again
    /// and takes the other branch.
    /// </summary>
    protected override void OnResume(VtState previous)
    {
        if (
            previous is LxStateHomeLeagueFinishedDialog
            && StateMachine.GetPayloadAllowNull<object>()
                is LxStateHomeLeagueFinishedDialog.Payload { ContinueLeagues: true }
        )
            PushModal<LxStateLeagueResults>();
        else
            ProcessDialogsQueue();
    }

    private async Task DoStartAsync()
    {
        // Any status but authorized leaves for the verification dialog before a single check has
        // run, so no flag is used up and nothing is recorded as offered.
        if (await App.AgeVerificationService.VerifyAge() != AgeVerificationStatus.authorized)
        {
            StartNextState<LxStateAgeVerificationDialog>();
            return;
        }
        AssembleDialogsQueue();
        ProcessDialogsQueue();
    }

    /// <summary>
    /// The order of these calls is the order of showing. All conditions are judged now, in one go,
    /// and not again when a dialog's turn comes.
    /// </summary>
    private void AssembleDialogsQueue()
    {
        TryEnqueueDamagedSaveDialog();
        TryEnqueueLowStorageSpaceDialog();
        TryEnqueueRecommendedUpdateDialog();
        TryEnqueueDailyLoginBonusDialog();
        TryEnqueueEnableNotificationsDialog();
        TryEnqueueCommunityDialog();
        TryEnqueueEocDialog();
        TryEnqueueMasteryLevelsDialog();
        TryEnqueueLeagueFinishedDialog();
        TryEnqueueLimitedTimeOfferDialog();
        TryEnqueueMilestoneEventFinishedDialog();
        TryEnqueueTreasureTrainEventDialog();
        TryEnqueueThreeSkuEventDialog();
    }

    /// <summary>
    /// Rating and announcements wait until the queue has run dry. With two dialogs queued and
    /// ShowRateUsPopup set, the second one's return finds a count of 0 and queues the rating; the
    /// flag is then false, so the return after that asks for an announcement instead.
    /// </summary>
    private void ProcessDialogsQueue()
    {
        if (_dialogsQueue.Count == 0 && Global.ShowRateUsPopup)
        {
            Enqueue<LxStateHomeAppRatingDialog>();
            Global.ShowRateUsPopup = false;
        }
        if (_dialogsQueue.Count == 0)
            TryEnqueueNextAnnouncementDialog();

        if (_dialogsQueue.TryDequeue(out var dialog))
            PushModal(dialog);
        else
            StartNextState<LxStateHomeLiveEventIntro>();
    }

    /// <summary>
    /// Hands back the typed state, so that a caller can prepare it through OnWillStart while it is
    /// still waiting in the queue.
    /// </summary>
    private T Enqueue<T>()
        where T : VtState, new()
    {
        var dialog = Get<T>();
        _dialogsQueue.Enqueue(dialog);
        return dialog;
    }

    private void TryEnqueueDamagedSaveDialog()
    {
        if (LxDamagedSave.IsNoticeDue(online: App.InternetConnectivityService.Connected()))
            Enqueue<LxStateDamagedSaveDialog>();
    }

    private void TryEnqueueLowStorageSpaceDialog()
    {
        // A failing save counts as low storage too. The flag in the global logic then keeps later
        // arrivals from warning again while it stays set.
        var isLow = App.PlayerData.IsSavingFailing || App.StorageManager.IsStorageSpaceLow();
        if (Global.ShownLowStorageSpaceDialog || !isLow)
            return;
        Logger.Warn("Low storage space detected");
        Global.ShownLowStorageSpaceDialog = true;
        Enqueue<LxStateLowStorageSpaceDialog>();
    }

    private void TryEnqueueRecommendedUpdateDialog()
    {
        if (
            Global.HasRecommendedUpdate()
            && Time.Provider.GetLocalNow().DateTime >= Player.Metagame.RecommendedUpdateShowTime
        )
            Enqueue<LxStateRecommendedUpdateDialog>();
    }

    private void TryEnqueueDailyLoginBonusDialog()
    {
        if (!LxGameFeature.DailyLoginBonus.IsEnabled())
            return;
        // Read before the reset check below, so the dialog depends on the reward as it stood on
        // arrival, while a broken streak is tracked whether or not the dialog is due.
        var rewardAvailable = Player.Metagame.DailyLoginBonusRewardAvailable;
        Player.Metagame.CheckForDailyLoginBonusProgressReset(out var streakBroken);
        if (streakBroken)
            LxAnalytics.TrackDailyLoginBonusRewardMissed();
        if (rewardAvailable)
            Enqueue<LxStateDailyLoginBonusDialog>();
    }

    private void TryEnqueueEnableNotificationsDialog()
    {
        // The config holds a level number counted from 1, the save an index counted from 0: a
        // configured 10 matches index 9 and no other. A null notifications manager fails the
        // pattern, so nothing is offered.
        if (
            App.Configs.Prototype.LxNotificationsConfig.LevelForPermissionRequest
                == Player.MainPath.UnlockedLevelIndex + 1
            && !Player.AppSettings.NotificationsEnableOffered
            && App.LocalNotificationsManager is { NotificationsEnabledNativeAndClient: false }
        )
            Enqueue<LxStateHomeEnableNotificationsDialog>();
    }

    private void TryEnqueueCommunityDialog()
    {
        if (
            LxGameFeature.CommunityPrompt.IsEnabled()
            && GameLinks.HasCommunity
            && !Player.Metagame.JoinCommunityPromptShown
        )
            Enqueue<LxStateCommunityDialog>().OnWillStart(autoDisplayed: true);
    }

    private void TryEnqueueEocDialog()
    {
        if (Global.ShowEndOfContentDialog && !App.MasteryLevels.CanStart)
            Enqueue<LxStateEndOfContent>();
        // Cleared even when mastery levels kept the dialog back, so the request counts for this
        // arrival and is not held over.
        Global.ShowEndOfContentDialog = false;
    }

    private void TryEnqueueMasteryLevelsDialog()
    {
        if (App.MasteryLevels.CanStart)
            Enqueue<LxStateMasteryLevelsBegin>();
        if (!App.MasteryLevels.ShouldFinish)
            return;
        // The closing dialog depends on play: 0 completed levels gives the "didn't play" variant,
        // 1 or more the regular end.
        if (Player.MasteryLevels.CurrentContestNumCompletedLevels != 0)
            Enqueue<LxStateMasteryLevelsEnd>();
        else
            Enqueue<LxStateMasteryLevelsEndedDidntPlay>();
    }

    private void TryEnqueueLeagueFinishedDialog()
    {
        if (App.LeaguesService is not { } leagues || !LxGameFeature.League.IsEnabled())
            return;
        // Solo results are due once server time, not device time, has passed the stored finish and
        // they are still unshown. Whichever of the three reasons below holds, a single results
        // state is queued.
        var soloResultsDue =
            leagues.GetServerTimeUtc() > Player.Metagame.LeagueParticipatedFinishTime
            && !Player.Metagame.WereLeagueResultsShown;
        if (leagues.AreTeamLeagueResultsAvailable() || soloResultsDue || leagues.CachedTeamRewardData is not null)
            Enqueue<LxStateLeagueResults>();
    }

    private void TryEnqueueLimitedTimeOfferDialog()
    {
        if (App.LtoService.CurrentOffer() is not { BundleConfig: var bundle })
            return;
        if (Player.ShopData.IsPurchaseLimitReached(bundle))
        {
            Logger.Log("Not showing limited time offer dialog as player has already purchased the product");
            return;
        }
        // An offer pops up by itself only if it starts later than the last one that did; an equal
        // start date counts as already shown.
        if (Global.LastAutoPopupLtoStartDate >= bundle.AvailabilityStartDate)
            return;
        if (!Player.ShopData.IsNextDisplayDateReached(bundle))
        {
            Logger.Log("Not showing limited time offer dialog as player has already seen it today.");
            return;
        }

        // Reached when every guard has passed. The offer is recorded as it is queued, and the
        // start date saved below is what the guard above compares on the next arrival.
        Player.ShopData.TrySetBundleIdOffered(bundle);
        Enqueue<LxStateHomeLimitedTimeOfferDialog>();
        Global.LastAutoPopupLtoStartDate = bundle.AvailabilityStartDate;
    }

    private void TryEnqueueMilestoneEventFinishedDialog()
    {
        if (
            App.LiveEventsService is { IsConnected: true, MilestoneEvent: { } milestone }
            && milestone.IsEnded()
            && milestone.HasRewardsToClaim()
        )
            Enqueue<LxStateHomeMilestoneEventFinishedDialog>();
    }

    private void TryEnqueueTreasureTrainEventDialog() =>
        TryEnqueueOffersEvent<LxStateHomeRollingSkusDialog>(App.LiveEventsService?.RollingSkus6Event);

    private void TryEnqueueThreeSkuEventDialog() =>
        TryEnqueueOffersEvent<LxStateHomeThreeSkusDialog>(App.LiveEventsService?.ThreeSkuEvent);

    private void TryEnqueueOffersEvent<T>(ILxLiveEventHandler? handler)
        where T : VtState, new()
    {
        // A null handler, from a missing service or event, makes the comparison with true fail and
        // ends here. Enrolment therefore happens just for events whose dialog is about to be
        // queued.
        if (!LxGameFeature.LiveEvents.IsEnabled() || handler?.ShouldShowCTA() != true)
            return;
        handler.EnrollIntoEvent();
        Enqueue<T>();
    }

    private void TryEnqueueNextAnnouncementDialog()
    {
        if (App.AnnouncementService.GetNextAnnouncement() is not { } announcement)
            return;
        if (announcement.MessageBlueprint == BasicAnnouncement)
        {
            Enqueue<LxStateViewAnnouncementDialog<LxBasicAnnouncementV1Dialog>>()
                .OnWillStart(UILayerableId.BasicAnnouncementV1Dialog, announcement);
            return;
        }
        // An announcement with an unknown blueprint is removed and logged. Nothing is queued for
        // it, so ProcessDialogsQueue goes straight on to the live event intro.
        App.AnnouncementService.RemoveAnnouncement(announcement.Id ?? "");
        Logger.LogError($"Unexpected blueprint {announcement.MessageBlueprint}");
    }
}
