using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Shows the chest of a claimed task, whose rewards are granted already, flies them to their counters, and
/// reveals the poster that the claim completed.</summary>
/// <remarks>It closes exactly once, whatever is skipped: a skip before the flights releases every reward at once, and
/// one during them lets them land first.</remarks>
public sealed class LxStateHomeDailyClaimRewardDialog
    : LxStateDialogBase<LxClaimDailyChallengeRewardChestDialog>,
        ILxTutorialState
{
    public const string PosterTutorialStep = "FTUE_Daily_Challenges_Poster_Unlock_Step_1";

    private EnterPayload? _rewardsPayload;
    private CancellationTokenSource? _ttsTokenSource;
    private LxDailyChallengePuzzlePanel? _posterInstance;
    private bool _flying;
    private bool _flown;
    private bool _skipped;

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
        (_flying, _flown, _skipped) = (false, false, false);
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
        if (_flying || _flown)
            return;
        LxAnalytics.TrackDailyChallengeRewardClaimed(PosterName, Player.DailyChallengesController.PuzzlePiecesEarned);
        Dialog.Interactable(false);
        AnimateRewards().Forget();
    }

    private async Task AnimateRewards()
    {
        _flying = true;
        var dialog = Dialog;
        await dialog.ClaimAnimation.TryPlayAsync();
        var hasCoins = Consumables.ContainsKey(CurrencyRewardType.Coins);
        if (hasCoins)
        {
            Layers.PushDisplayState(DialogId, UILayerableId.CoinsWidgetHud);
            dialog.Interactable(false);
        }
        var targets = ActivateDooberTargets();
        await VtMotorPhase.Update;
        var token = _ttsTokenSource?.Token ?? default;
        await Task.WhenAll([
            .. dialog
                .RewardPanels.Where(panel => Consumables.ContainsKey(panel.Type))
                .Select(panel =>
                    HomeRewardFlights.DeliverAsync(View, panel, Consumables[panel.Type], TargetOf(panel.Type))
                ),
            FlyBrillianceAsync(token),
        ]);
        await FlyBonusBrillianceAsync(token);
        await FlyTeamPointsAsync(token);
        if (View.IsDestroyed)
            return;
        await Boosters.OutAnimation.TryPlayAsync();
        foreach (var panel in dialog.RewardPanels)
            panel.Container.SetParent(dialog.RewardPool);
        foreach (var target in targets.Values)
            target.DooberParent.SetActive(false);
        Boosters.TeamsPointsDoober.DooberParent.SetActive(false);
        dialog.TeamPoints.SetActive(false);
        Layers.PopState();
        if (hasCoins)
            Layers.PopState();
        // A skip until here lets the flights land and leaves the closing to this sequence, which knows its states.
        (_flying, _flown) = (false, true);
        if (Rewards.PosterUnlockBlueprint is { } poster && !_skipped)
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

    /// <summary>The chest's own brilliance, into the player's brilliance, which then counts up.</summary>
    private async Task FlyBrillianceAsync(CancellationToken token)
    {
        if (Rewards.RewardData.BrillianceReward <= 0 && Rewards.Brilliance.BonusAmount <= 0)
            return;
        var dialog = Dialog;
        await dialog.BrilliancePullout.BrillianceLeagueAnimation.TryPlayAsync();
        if (Rewards.RewardData.BrillianceReward <= 0 || token.IsCancellationRequested)
            return;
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

    /// <summary>Brings up the tray with the targets of what this chest holds, and the team points group.</summary>
    private Dictionary<CurrencyRewardType, LxDooberTargetsHUD.DooberView> ActivateDooberTargets()
    {
        Layers.PushDisplayState([.. Layers.TopState, UILayerableId.DooberTargetsHUD]);
        Boosters.InAnimation.TryPlay();
        var targets = BoosterTargets();
        foreach (var (type, target) in targets)
            target.DooberParent.SetActive(Consumables.ContainsKey(type));
        var teamPoints = Rewards.TeamPoints.Total > 0;
        Dialog.TeamPoints.SetActive(teamPoints);
        Boosters.TeamsPointsDoober.DooberParent.SetActive(teamPoints);
        return targets;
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
        if (_skipped || !IsOnTop)
            return;
        _skipped = true;
        Dialog.Interactable(false);
        Dialog.TapToSkip.SetActive(false);
        _ttsTokenSource?.Cancel();
        App.GlobalLogic.TapToSkip = true;
        if (_flying)
            return;
        if (!_flown)
        {
            foreach (var (type, amount) in Consumables.Where(reward => reward.Key.HasInventoryId()))
                Inventory.GetCurrencyController(type.ConvertToInventoryId()).RedeemPending(amount);
            _flown = true;
            View.RefreshCounters();
        }
        foreach (var panel in Dialog.RewardPanels)
            panel.Container.SetParent(Dialog.RewardPool);
        CloseDialog(animate: false);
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
