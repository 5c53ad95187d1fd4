using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Shows the chest of a claimed task, whose rewards are granted already, flies them to their counters, and
/// reveals the poster that the claim completed.</summary>
/// <remarks>It closes exactly once, whatever is skipped: a skip at any point releases the pending coins, puts the
/// targets away and closes at once; flights already in the air land by themselves.</remarks>
public sealed class LxStateHomeDailyClaimRewardDialog
    : LxStateDialogBase<LxClaimDailyChallengeRewardChestDialog>,
        ILxTutorialState
{
    public const string PosterTutorialStep = "FTUE_Daily_Challenges_Poster_Unlock_Step_1";

    private EnterPayload? _rewardsPayload;
    private CancellationTokenSource? _ttsTokenSource;
    private LxDailyChallengePuzzlePanel? _posterInstance;
    private bool _claimed;
    private bool _skipped;
    private bool _posterLeaving;

    // The display states that the flights put on the stack, which whoever ends the flights takes off.
    private int _flightStates;

    // Coins of a chest still in the air, which release themselves as they land. Not reset with the state: a flight
    // left in the air by a skip lands after the dialog has gone, maybe into its next opening.
    private int _coinsLanding;

    public sealed record EnterPayload(
        LxDailyChallengeTaskReward RewardData,
        LxBrillianceModel Brilliance,
        LxTeamPointsModel TeamPoints,
        Blueprint? PosterUnlockBlueprint
    );

    public override Button? DefaultBackButton => null;

    protected override LxSoundId CloseSfx => LxSoundId.None;

    private EnterPayload Rewards => _rewardsPayload!;

    private Dictionary<CurrencyRewardType, int> Consumables => Rewards.RewardData.ConsumableRewards;

    private LxDooberTargetsHUD Boosters => Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);

    protected override void OnReset()
    {
        (_rewardsPayload, _posterInstance, _ttsTokenSource) = (null, null, null);
        (_claimed, _skipped, _posterLeaving, _flightStates) = (false, false, false, 0);
    }

    // The chest lies over the challenges as they are; the targets' tray comes up only for the flights.
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.DailyChallengesDialog, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _rewardsPayload = StateMachine.GetPayload<EnterPayload>();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.DailyChallengesReward;
        var dialog = Dialog;
        ChestPictures.Of(ChestOf(Rewards.RewardData.ChestID)).ShowIn(dialog);
        dialog.BannerText.Text = "Chest Reward!";
        var brilliance = Rewards.RewardData.BrillianceReward + Rewards.Brilliance.BonusAmount;
        dialog.BrillianceReward.SetActive(brilliance > 0);
        dialog.BrillianceLabel.Text = $"+{brilliance}";
        dialog.TeamPoints.SetActive(false);
        dialog.TeamPoints.LocalPosition = Vector2.Zero;
        dialog.TeamPointsRollUp.SetValues(0, 0);
        // The grant is in the balance already: the counter starts below it by what flies in.
        var balance = Player.MainPath.Brilliance;
        dialog.BrillianceRollup.SetValues(balance - brilliance, balance);
        LabelDoobers(dialog.BrillianceDoober, Rewards.RewardData.BrillianceReward);
        LabelDoobers(dialog.BonusBrillianceDoober, Rewards.Brilliance.BonusAmount);
        dialog.PosterUnlockParent.SetActive(false);

        _ttsTokenSource = new CancellationTokenSource();
        var offered = TapToSkipOffered();
        dialog.TapToSkip.SetActive(offered);
        dialog.TapToSkip.GetOrAdd<Group>().Alpha = offered ? 1 : 0;
        OnClick(dialog.ClaimButton, OnClaimButtonPressed);
        OnClickAnyTime(dialog.SkipButton, OnSkipClicked);
        base.OnStart(previous);
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
    }

    internal static LxRewardChestType ChestOf(string chestId) =>
        chestId.Contains("Large", StringComparison.CurrentCultureIgnoreCase) ? LxRewardChestType.Large
        : chestId.Contains("Medium", StringComparison.CurrentCultureIgnoreCase) ? LxRewardChestType.Medium
        : LxRewardChestType.Small;

    private bool TapToSkipOffered()
    {
        var challenges = Player.DailyChallengesController;
        var firstPoster = Rewards.PosterUnlockBlueprint is not null && challenges.UnlockedPosters is { Count: 1 };
        return LxGameFeature.TapToSkip.IsEnabled()
            && App.Configs.GetTapToSkipConfig().DailyChallengesViewed < challenges.ChallengesCompletedLifetime
            && !firstPoster;
    }

    protected override void TransitionInFinished() => RevealAsync().Forget();

    private async Task RevealAsync()
    {
        var token = _ttsTokenSource?.Token ?? default;
        Dialog.Interactable(false);
        // The brilliance takes the slot after the chest's items, clear of the chest itself.
        await Dialog.RevealAsync(
            [
                .. Consumables
                    .Take(Dialog.RewardSlots.Count)
                    .Select(reward => new InventoryItem(reward.Key, reward.Value)),
            ],
            token,
            new[] { Dialog.BrillianceReward }.Where(pill => pill.ActiveSelf)
        );
        if (!token.IsCancellationRequested && IsOnTop)
            Dialog.Interactable(true);
    }

    // The poster of the month it is now, which is the poster's own unless the month turned while the dialog was open.
    private static string PosterName =>
        Player.DailyChallengesController.DailyConfig.GetPosterDataForTimestamp(Time.LocalNow)?.Name ?? "";

    private void OnClaimButtonPressed()
    {
        if (_posterInstance is not null)
        {
            OnClaimButtonPressedPoster();
            return;
        }
        if (_claimed || _skipped)
            return;
        _claimed = true;
        LxAnalytics.TrackDailyChallengeRewardClaimed(PosterName, Player.DailyChallengesController.PuzzlePiecesEarned);
        Dialog.Interactable(false);
        AnimateRewards().Forget();
    }

    private async Task AnimateRewards()
    {
        // The skip cancels this opening's token, and with it every step still to come here.
        var token = _ttsTokenSource?.Token ?? new CancellationToken(canceled: true);
        var dialog = Dialog;
        await dialog.ClaimAnimation.TryPlayAsync();
        if (token.IsCancellationRequested)
            return;
        var hasCoins = Consumables.ContainsKey(CurrencyRewardType.Coins);
        if (hasCoins)
        {
            Layers.PushDisplayState(DialogId, UILayerableId.CoinsWidgetHud);
            _flightStates++;
            dialog.Interactable(false);
        }
        var targets = ActivateDooberTargets();
        await VtMotorPhase.Update;
        if (token.IsCancellationRequested)
            return;
        await Task.WhenAll([
            .. dialog
                .RewardPanels.Where(panel => Consumables.ContainsKey(panel.Type))
                .Select(panel => DeliverAsync(panel, Consumables[panel.Type], TargetOf(panel.Type))),
            FlyBrillianceAsync(token),
        ]);
        await FlyBonusBrillianceAsync(token);
        await FlyTeamPointsAsync(token);
        if (token.IsCancellationRequested || View.IsDestroyed)
            return;
        await Boosters.OutAnimation.TryPlayAsync();
        if (token.IsCancellationRequested)
            return;
        ReparentRewardsToPool();
        TurnOffDooberTargets();
        PopFlightStates();
        if (Rewards.PosterUnlockBlueprint is { } poster)
        {
            // The poster's claim is live from the first moment of its reveal.
            PlayPosterUnlock(poster).Forget();
            if (IsOnTop)
                dialog.Interactable(true);
        }
        else
            await CloseDialogAsync();

        LxDooberTarget? TargetOf(CurrencyRewardType type) =>
            type == CurrencyRewardType.Coins ? View.DoobersCoins : targets.GetValueOrDefault(type)?.DooberTarget;
    }

    private async Task DeliverAsync(RewardPanel panel, int amount, LxDooberTarget? target)
    {
        var coins = panel.Type == CurrencyRewardType.Coins ? amount : 0;
        _coinsLanding += coins;
        try
        {
            await HomeRewardFlights.DeliverAsync(View, panel, amount, target);
        }
        finally
        {
            _coinsLanding -= coins;
        }
    }

    /// <summary>The chest's own brilliance, into the player's brilliance, which then counts up.</summary>
    private async Task FlyBrillianceAsync(CancellationToken token)
    {
        if (Rewards.RewardData.BrillianceReward <= 0 || token.IsCancellationRequested)
            return;
        var dialog = Dialog;
        dialog.BrillianceDoober.OnContinueOnce += dialog.BrillianceRollup.StartAnimation;
        await ILxStateRewardDoobers.AnimateDoobers(
            dialog.BrillianceDoober,
            dialog.BrilliancePullout.DooberTarget,
            1,
            LxSoundId.VictorySunB,
            token
        );
    }

    /// <summary>The bonus above the chest's brilliance follows on its own.</summary>
    private async Task FlyBonusBrillianceAsync(CancellationToken token)
    {
        if (Rewards.Brilliance.BonusAmount <= 0 || token.IsCancellationRequested)
            return;
        var dialog = Dialog;
        await ILxStateRewardDoobers.AnimateDoobers(
            dialog.BonusBrillianceDoober,
            dialog.BrilliancePullout.DooberTarget,
            1,
            LxSoundId.VictorySunB,
            token
        );
        dialog.BrillianceRollup.StartAnimation();
    }

    /// <summary>The team points count up in their pill, with a solo league's bonus on top, and fly on to the tray.</summary>
    private async Task FlyTeamPointsAsync(CancellationToken token)
    {
        var points = Rewards.TeamPoints;
        if (points.Total <= 0 || token.IsCancellationRequested)
            return;
        var dialog = Dialog;
        await ILxStateRewardDoobers.AnimateDoobers(
            dialog.TeamPointsFirstDoober,
            dialog.TeamPointsFirstTarget,
            1,
            LxSoundId.DooberCoin,
            token
        );
        if (token.IsCancellationRequested)
            return;
        var counter = dialog.TeamPointsRollUp;
        counter.SetValues(0, points.BasePoints);
        counter.StartAnimation();
        await new Seconds(counter.Duration);
        if (points.SoloLeagueBonusPoints > 0 && !token.IsCancellationRequested)
        {
            await new Seconds(0.2f);
            var bucket =
                App.LeaguesService?.CachedLeagueData?.LeaderboardData.BucketType ?? LxLeagueBucketType.Bucket01;
            dialog.TeamPointsSoloLeagueIcon.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucket);
            dialog.TeamPointsSoloBonusText.Text = $"+{points.SoloLeagueBonusTeamPercent}%";
            await dialog.TeamPointsSoloBonusAnimation.TryPlayAsync();
            counter.SetValue(points.Total);
        }
        if (token.IsCancellationRequested || !IsOnTop)
            return;
        await ILxStateRewardDoobers.AnimateDoobers(
            dialog.TeamPointsSecondDoober,
            Boosters.TeamsPointsDoober.DooberTarget,
            1,
            LxSoundId.VictorySunD,
            token
        );
    }

    /// <summary>Brings up the tray with the targets of what this chest holds, the team points group, and the player's
    /// brilliance when the chest holds some of its own.</summary>
    private Dictionary<CurrencyRewardType, LxDooberTargetsHUD.DooberView> ActivateDooberTargets()
    {
        Layers.PushDisplayState([.. Layers.TopState, UILayerableId.DooberTargetsHUD]);
        _flightStates++;
        Boosters.InAnimation.TryPlay();
        if (Rewards.RewardData.BrillianceReward > 0)
            Dialog.BrilliancePullout.TabIn.TryPlay();
        var targets = BoosterTargets();
        foreach (var (type, target) in targets)
            target.DooberParent.SetActive(Consumables.ContainsKey(type));
        var teamPoints = Rewards.TeamPoints.Total > 0;
        Dialog.TeamPoints.SetActive(teamPoints);
        Boosters.TeamsPointsDoober.DooberParent.SetActive(teamPoints);
        return targets;
    }

    private void ReparentRewardsToPool()
    {
        var dialog = Dialog;
        foreach (var panel in dialog.RewardPanels)
            panel.Container.SetParent(dialog.RewardPool);
        dialog.BrillianceReward.SetParent(dialog.RewardPool);
    }

    private void TurnOffDooberTargets()
    {
        foreach (var target in BoosterTargets().Values)
            target.DooberParent.SetActive(false);
        Boosters.TeamsPointsDoober.DooberParent.SetActive(false);
        Dialog.BrilliancePullout.Retract();
        Dialog.TeamPoints.SetActive(false);
    }

    private void PopFlightStates()
    {
        for (; _flightStates > 0; _flightStates--)
            Layers.PopState();
    }

    private static void LabelDoobers(DooberController controller, int amount)
    {
        foreach (var doober in controller.Doobers)
            doober.Label.Text = $"+{amount}";
    }

    private Dictionary<CurrencyRewardType, LxDooberTargetsHUD.DooberView> BoosterTargets() =>
        new()
        {
            [CurrencyRewardType.WildCard] = Boosters.WildCardDoober,
            [CurrencyRewardType.RemoveCard] = Boosters.RemoveCardDoober,
            [CurrencyRewardType.Randomizer] = Boosters.RandomizerDoober,
            [CurrencyRewardType.ShowBestWord] = Boosters.ShowBestWordDoober,
        };

    private async Task PlayPosterUnlock(Blueprint poster)
    {
        var dialog = Dialog;
        dialog.BannerText.Text = "New Poster!";
        dialog.PosterUnlockParent.SetActive(true);
        _posterInstance = LxDailyChallengePuzzlePanel.FromBlueprint(poster);
        dialog.PosterUnlockParent.AddChild(_posterInstance.Node);
        _posterInstance.PuzzleController.SetAllPieces(2);
        _posterInstance.PuzzleGridParent.SetActive(false);
        _posterInstance.PuzzleProgressParent.SetActive(false);
        _posterInstance.CompleteGridParent.SetActive(false);
        dialog.RewardCanvasGroup.Alpha = 1;
        dialog.BannerIntroAnim.TryPlay();
        PlaySound(LxSoundId.DcPosterUnlocked);
        await _posterInstance.PuzzleUnlockAnimation.TryPlayAsync();
        await dialog.ClaimButtonIntroAnim.TryPlayAsync();
    }

    private void OnClaimButtonPressedPoster()
    {
        LxAnalytics.TrackDailyChallengePosterClaimed(PosterName, Player.DailyChallengesController.PuzzlePiecesEarned);
        Dialog.Interactable(false);
        PlayPosterClaim().Forget();
    }

    private async Task PlayPosterClaim()
    {
        var dialog = Dialog;
        dialog.PosterDooberImage.Sprite = _posterInstance?.Poster;
        await dialog.ClaimPosterAnim.TryPlayAsync();
        if (!IsOnTop)
            return;
        if (Player.Tutorial.TutorialStepSeen(PosterTutorialStep))
        {
            // The home screen is covered: the poster goes into the library's place in the dialog.
            dialog.LibraryDooberIn.TryPlay();
            await VtMotorPhase.Update;
            await FlyPosterAsync(dialog.LibraryDoober.DooberTarget);
            await dialog.LibraryDooberOut.TryPlayAsync();
            if (IsOnTop)
                await CloseDialogAsync();
            return;
        }

        // The first poster flies to the library tab over the home screen, where its tutorial follows: both dialogs
        // leave first, this one taking both display states off the stack, and the challenges, told so, pop themselves
        // without touching it.
        _posterLeaving = true;
        Layers.PopState();
        Layers.PopState();
        await FlyPosterAsync(View.DoobersLibrary);
        if (!IsOnTop)
            return;
        StateMachine.SetPayload(true);
        PopModal();
    }

    private async Task FlyPosterAsync(LxDooberTarget target)
    {
        _posterInstance?.Node.SetActive(false);
        await ILxStateRewardDoobers.AnimateDoobers(Dialog.PosterDoober, target, 1, LxSoundId.DcPosterAdded);
        Dialog.PosterDooberImage.Sprite = null;
    }

    private void OnSkipClicked()
    {
        // Once the first poster is on its way to the library both display states are gone, and it ends by itself.
        if (_skipped || _posterLeaving || !IsOnTop)
            return;
        _skipped = true;
        Dialog.Interactable(false);
        Dialog.TapToSkip.SetActive(false);
        _ttsTokenSource?.Cancel();
        App.GlobalLogic.TapToSkip = true;
        ReleasePendingCoins();
        ReparentRewardsToPool();
        TurnOffDooberTargets();
        PopFlightStates();
        CloseDialog(animate: false);
    }

    /// <summary>Shows at once the coins that were still to fly in, except those already in the air, which release
    /// themselves as they land.</summary>
    private void ReleasePendingCoins()
    {
        var coins = Inventory.Coins;
        coins.RedeemPending(Math.Max(0, coins.VisuallyPending - _coinsLanding));
        Layers.CoinsWidget.UpdateFromPlayerData();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _posterInstance?.Node.Destroy();
        _posterInstance = null;
        Dialog.PosterUnlockParent.SetActive(false);
        _ttsTokenSource?.Cancel();
        _ttsTokenSource?.Dispose();
        _ttsTokenSource = null;
    }
}
