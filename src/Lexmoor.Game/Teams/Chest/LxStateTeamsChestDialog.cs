/*
 * Runs the team chest dialog from the gift handed over as the state's payload. The held gift
 * decides everything shown: helping, claiming and a chat notice each replace it with the server's
 * answer, and RefreshUI then redraws the controls from it. Between those redraws, Update moves the
 * countdown and closes the dialog when the gift expires. A failed call opens the failure dialog
 * and sets a flag that makes OnResume close this one. A successful claim grants the prize first
 * and then opens the reward screen over the dialog.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>Helps the team's chest, and claims its prizes once every helper has come.</summary>
public sealed class LxStateTeamsChestDialog : LxStateTeamsDialogBase<LxTeamsChestDialog>, IVtUpdater, ILxTutorialState
{
    // The failure dialog is open, or has just closed.
    private bool _failed;

    /// <summary>
    /// Null only when the dialog was opened without a gift, in which case it closes at once. Later
    /// answers replace it but never clear it, which is why RefreshUI, Contribute and Claim use it
    /// without a check.
    /// </summary>
    private LxTeamGift? _gift;
    /// <summary>
    /// Read once as the dialog starts, so the title and the prize go by the same tier even if the
    /// gift is reloaded meanwhile.
    /// </summary>
    private int _leagueTier;

    public bool UpdateEnabled { get; set; }

    /// <summary>
    /// The gift must be in place before base.OnStart, because the choice of opening transition
    /// reads its state.
    /// </summary>
    protected override void OnStart(VtState? previous)
    {
        _gift = StateMachine.GetPayloadAllowNull<LxTeamGift>();
        if (_gift is null)
        {
            // Nothing to show: the dialog goes as it came, without opening.
            Layers.PushDisplayState(GetDisplayState());
            CloseDialog();
            return;
        }
        // The prize follows the tier the team's own record holds; the crest shows the league's latest word on it.
        _leagueTier = TeamsService.TeamMetadata?.TeamLeaderboardTier ?? 0;
        RefreshUI();
        base.OnStart(previous);
        OnClickAnyTime(Dialog.UnlockButton, () => ClaimButtonClicked().Forget());
        OnClick(Dialog.HelpButton, OnHelp);
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        UpdateEnabled = true;
        LxAnalytics.TrackTeamScreenViewOpen(LxAnalytics.TeamScreenCategory.TeamChest);
    }

    protected override void TransitionInFinished()
    {
        if (_gift?.State == LxTeamGiftState.ReadyToClaim)
            Dialog.AnimationClaim.TryPlayAsync().Forget();
    }

    /// <summary>
    /// The shorter opening is for a player who has helped already or has claimed; null keeps the
    /// usual one.
    /// </summary>
    protected override TimedController? OnCheckAlternateInTransition() =>
        _gift?.State is LxTeamGiftState.WaitingForOthers or LxTeamGiftState.Claimed ? Dialog.TransitionInNoCTA : null;

    /// <summary>
    /// Clears a flag left by an earlier failure, which would otherwise close the dialog at its next
    /// resume.
    /// </summary>
    protected override void OnReset() => _failed = false;

    private void ShowFailure()
    {
        // Set before the push, so that OnResume finds it when the failure dialog closes.
        _failed = true;
        PushModal<LxStateTeamChestFailureDialog>();
    }

    /// <summary>After a failure the chest is no longer what it shows: it closes, to be opened afresh.</summary>
    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        if (_failed)
        {
            _failed = false;
            CloseDialog();
            return;
        }
        // A tutorial step may wait for the chest to be on top again, as after its help sheet.
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
    }

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == "FTUE_Team_Chest")
            OpenHelpLater(step.TutorialVisibilityDelay).Forget();
    }

    private async Task OpenHelpLater(float delay)
    {
        await new Seconds(delay);
        // The player may have closed the chest or opened its help during the delay; the sheet is
        // then not pushed on top.
        if (IsOnTop)
            PushModal<LxStateTeamsChestFtueDialog>();
    }

    public void Update()
    {
        if (App.Tutorials.TutorialRunning)
            App.Tutorials.Update(this, null, Layers, TutorialGroup.Home);
        if (_gift is null)
            return;
        if (_gift.IsExpired)
        {
            // Switched off first, so that the next frame does not ask to close again.
            UpdateEnabled = false;
            CloseDialog();
            return;
        }
        UpdateTimeLeft(_gift);
    }

    /// <summary>
    /// Runs on every update, so it touches only the texts that contain the time. The description
    /// has one only once the chest is claimed.
    /// </summary>
    private void UpdateTimeLeft(LxTeamGift gift)
    {
        var left = LxTeamsUtil.GiftTimeRemainingString(gift.Gift.EndTimeSec);
        Dialog.TimeText.Text = "Ends in " + left;
        if (gift.State == LxTeamGiftState.Claimed)
            Dialog.DescriptionText.Text = $"A new Team Chest will be available in {left}.";
    }

    /// <summary>
    /// Another member's help may have completed the chest; reloading turns a waiting "Helped"
    /// button into "Unlock".
    /// </summary>
    public override void OnReceiveChatMessage(LxChatMessage message)
    {
        if (message.MessageType == LxChatMessageType.TeamChestReadyToOpen)
            ReloadGift().Forget();
    }

    public override void OnLeaveTeam() => CloseDialog();

    private void OnHelp() => PushModal<LxStateTeamsChestFtueDialog>();

    private async Task ReloadGift()
    {
        // With no answer, the gift held stays on show.
        if (await TeamsService.GetCurrentTeamDailyGiftAsync() is { } gift)
        {
            _gift = gift;
            RefreshUI();
        }
    }

    private void RefreshUI()
    {
        var gift = _gift!;
        // Without a league config or its buckets the name is empty, and the title falls back to
        // plain "Team Chest".
        var bucket = App.Configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig is { Buckets.Length: > 0 } league
            ? league.GetBucketConfig(_leagueTier).Name
            : "";
        Dialog.TitleText.Text = bucket.Length > 0 ? $"{bucket} Team Chest" : "Team Chest";
        if (MyTeam is { } team)
            Dialog.TeamCrestIcon.Initialize(TeamsService.GetTeamIcon(team));
        Dialog.LeaguesCrestIcon.UpdateCrest(App.LeaguesService?.GetTeamTier() ?? 0);
        Dialog.TimeText.Text = "Ends in " + LxTeamsUtil.GiftTimeRemainingString(gift.Gift.EndTimeSec);
        // With 3 contributors of 5, the text asks for 2 teammates, the bar stands at 0.6 and the
        // label reads "3/5"; with 4 of 5 it asks for 1 teammate.
        var (count, max) = (gift.Gift.Contributors.Count, (int)gift.Gift.MaxCount);
        var missing = max - count;
        Dialog.DescriptionText.Text = gift.State switch
        {
            LxTeamGiftState.Contribution =>
                $"<color=#fbd761>{missing} {(missing == 1 ? "teammate" : "teammates")}</color> needed to help unlock the free Team Chest!",
            LxTeamGiftState.WaitingForOthers => "Thanks! You helped unlock the<br>Team Chest!",
            LxTeamGiftState.ReadyToClaim => "The Team Chest is available!<br>Unlock it for free prizes!",
            _ => $"A new Team Chest will be available in {LxTeamsUtil.GiftTimeRemainingString(gift.Gift.EndTimeSec)}.",
        };
        Dialog.ProgressContainer.SetActive(gift.State != LxTeamGiftState.Claimed);
        Dialog.ClaimedContainer.SetActive(gift.State == LxTeamGiftState.Claimed);
        // The cast avoids integer division, which would give 0 for 3 of 5. A maximum of zero or
        // less shows an empty bar instead of dividing by it.
        Dialog.ProgressSlider.SetWithoutNotify(max <= 0 ? 0 : Math.Clamp(count / (float)max, 0, 1));
        Dialog.ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, max);
        // Only waiting for others disables the button. After a claim it stays live as "Okay", and
        // ClaimButtonClicked then closes the dialog.
        Dialog.UnlockButton.Interactable = gift.State != LxTeamGiftState.WaitingForOthers;
        Dialog.UnlockButtonText.Text = gift.State switch
        {
            LxTeamGiftState.Contribution => "<sprite name=TeamKey> Help Unlock",
            LxTeamGiftState.WaitingForOthers => "Helped",
            LxTeamGiftState.ReadyToClaim => "Unlock",
            _ => "Okay",
        };
    }

    /// <summary>
    /// One button serves all states, so the action is picked from the gift as it is at the click.
    /// </summary>
    private async Task ClaimButtonClicked()
    {
        switch (_gift?.State)
        {
            case null:
                return;
            case LxTeamGiftState.Contribution:
                await Contribute();
                break;
            case LxTeamGiftState.ReadyToClaim:
                await Claim();
                break;
            default:
                CloseDialog();
                break;
        }
    }

    private async Task Contribute()
    {
        var gift = _gift!;
        await Dialog.ShowWaitingSpinner("Please wait...");
        try
        {
            var answer = await TeamsService.GiftContributeAsync(gift.Gift.Id, 1, CancellationToken.None);
            _gift = new LxTeamGift(answer);
        }
        catch (Exception e)
        {
            Logger.Warn(e.Message);
            // The spinner goes before the failure dialog opens over the chest.
            await Dialog.HideWaitingSpinner();
            ShowFailure();
            return;
        }
        await Dialog.HideWaitingSpinner();
        await Dialog.AnimationHelpUnlock.TryPlayAsync();
        if (App.PlayerStatsService is { } stats)
        {
            stats.QueueUpdatePlayerTeamChestOpen();
            stats.UpdatePendingStats().Forget();
        }
        // The server's answer shows that this help completed the chest. The chat announcement is
        // the message type on which OnReceiveChatMessage reloads the gift.
        if (_gift is { Gift: { CanContribute: false, CanClaim: true } })
            AnnounceChestClaim().Forget();
        // Redrawn only after the unlock animation, so the controls keep their earlier look while
        // it plays.
        RefreshUI();
        if (_gift.State == LxTeamGiftState.ReadyToClaim && MyTeam is { } team)
        {
            TeamsService.IncrementChestOpeningStat(team.Metadata);
            ShowReadyToClaimAsync().Forget();
        }
        if (MyTeam is { } mine)
            LxAnalytics.TrackTeamChestHelpUnlock(TeamsService.Snapshot(mine));
    }

    // The player's help was the last one needed: a moment later the chest shakes, ready to unlock.
    private async Task ShowReadyToClaimAsync()
    {
        await VtWait.Seconds(0.5f);
        // The dialog may have closed or been covered during the wait.
        if (Phase is VtStatePhase.Running)
            await Dialog.AnimationClaim.TryPlayAsync();
    }

    private async Task Claim()
    {
        var gift = _gift!;
        await Dialog.ShowWaitingSpinner("Please wait...");
        LxTeamsGiftRewardConfig reward;
        try
        {
            // The prize is the config's for the team's tier, looked up before the chest is opened: a config that
            // lists none leaves the chest closed for a later try.
            reward = GetRewardConfig(_leagueTier);
            // The answer replaces the gift, so the redraw below shows the chest in its new state.
            _gift = new LxTeamGift(
                await TeamsService.GiftClaimAsync(gift.Gift.Id, gift.Gift.EndTimeSec, CancellationToken.None)
            );
        }
        catch (Exception e)
        {
            Logger.Warn(e.Message);
            await Dialog.HideWaitingSpinner();
            ShowFailure();
            return;
        }
        await Dialog.HideWaitingSpinner();
        // Granted before the reward screen opens, so the goods do not depend on that screen's
        // animation finishing.
        QueueReward(reward);
        RefreshUI();
        if (MyTeam is { } team)
            LxAnalytics.TrackTeamChestUnlock(TeamsService.Snapshot(team));
        // The reward screen reads its payload as it starts, so this must come before the push;
        // without a payload it would show an empty reward.
        StateMachine.SetPayload(reward);
        PushModal<LxStateTeamChestClaimRewardDialog>();
    }

    /// <summary>The chest's prize at a team league tier; tiers past the list take its last entry.</summary>
    /// <exception cref="InvalidOperationException">The teams config lists no chest prizes.</exception>
    private static LxTeamsGiftRewardConfig GetRewardConfig(int tier)
    {
        var configs = TeamsConfig.GiftRewardConfigs;
        // With 3 entries, tier 5 takes index 2 and tier -1 takes index 0. The empty list is ruled
        // out first, since Clamp throws when its upper bound is -1. Claim catches the exception
        // and shows the failure dialog.
        return configs.Count == 0
            ? throw new InvalidOperationException("The teams config lists no team chest prizes.")
            : configs[Math.Clamp(tier, 0, configs.Count - 1)];
    }

    private Task<bool> AnnounceChestClaim() =>
        TeamsService.ChatService.AnnounceAsync(LxChatMessageType.TeamChestReadyToOpen);

    // Granted at once, and held back on the counters until the reward screen flies it there.
    private static void QueueReward(LxTeamsGiftRewardConfig reward)
    {
        // Each amount is passed twice, once as the grant and once as the part held back. Kinds
        // with an amount of zero are left out.
        var inventory = App.PlayerData.Inventory;
        if (reward.Coins > 0)
            inventory.Coins.Add(reward.Coins, reward.Coins, "teamChest");
        if (reward.Hammers > 0)
            inventory.FreeRemoveCardTokens.Add(reward.Hammers, reward.Hammers, "teamChest");
        if (reward.Randomizers > 0)
            inventory.FreeRandomizerTokens.Add(reward.Randomizers, reward.Randomizers, "teamChest");
        if (reward.ShowBestWord > 0)
            inventory.FreeShowBestWordTokens.Add(reward.ShowBestWord, reward.ShowBestWord, "teamChest");
    }
}
