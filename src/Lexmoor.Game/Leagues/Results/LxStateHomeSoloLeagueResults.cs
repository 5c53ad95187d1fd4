/*
 * Runs the results of a finished solo league from the check that they are due to the chest that
 * opens the prizes. OnStart leaves early when there is nothing to show; otherwise it fills the
 * dialog, grants pending rewards and starts the entrance. TransitionInFinished then brings in the
 * summary and attaches the Claim handler. _pendingRewards carries the prizes from the grant to
 * that handler, and GrantOnce keeps a record by enroll time so that reopening the results adds
 * nothing more.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>
/// Shows a finished solo league once. Its rewards go to the inventory as the results open, recorded in the same save so
/// that no week pays twice, and are confirmed with the league after; Claim opens them in a chest.
/// </summary>
public sealed class LxStateHomeSoloLeagueResults : LxStateDialogBase<LxHomeSoloLeagueResultsDialog>
{
    /// <summary>
    /// Rank 0 with no rewards means there is nothing for a chest, and Claim then just closes the
    /// dialog.
    /// </summary>
    private LxLeagueRankRewardData _pendingRewards = new(0, []);
    /// <summary>
    /// Set by UpdateUIForBucket, which therefore has to run before base.OnStart starts the
    /// entrance.
    /// </summary>
    private TimedController? _introAnimation;

    public override Button? DefaultBackButton => null;

    private static LxLeaguesService? Leagues => App.LeaguesService;

    /// <summary>
    /// Drops what an earlier showing left, so its prizes cannot turn up in the next chest.
    /// </summary>
    protected override void OnReset() => (_pendingRewards, _introAnimation) = (new(0, []), null);

    protected override void OnStart(VtState? previous)
    {
        var metagame = Player.Metagame;
        var config = App.Configs.GetLeaguesConfig();
        var serverNow = Leagues?.GetServerTimeUtcCached() ?? Time.UtcNow;
        // Also true while the league is still running: a server time equal to the finish time
        // counts as not finished, and one second later the results are due.
        var alreadyShown = serverNow <= metagame.LeagueParticipatedFinishTime || metagame.WereLeagueResultsShown;
        if (alreadyShown || metagame.AreLeagueResultsOutdated(serverNow, config.IgnoreResultsAfterDays))
        {
            PopModal();
            return;
        }
        if (Leagues?.CachedLeagueData is not { } league)
        {
            // Leaves without marking the results as shown, so they stay due for a later visit.
            Logger.Warn("Client data is stale or server data is unavailable.");
            PopModal();
            return;
        }

        Dialog.ShowFirstScreen();
        UpdateUIForBucket(config, league);
        var rewards = Leagues.GetCachedPlayerRewards();
        // False for a missing object, a null list and an empty list alike.
        var hasRewards = rewards is { Rewards.Length: > 0 };
        UpdateWithPlayerRewards(hasRewards ? rewards! : null);
        // Runs when there is something to pay. The claim is not awaited, but its part up to the
        // first await, grant included, is done before the entrance starts. The results are marked
        // as shown later, once the confirmation has returned.
        if (league.PlayerStatus == LxLeaguePlayerStatus.RewardsPending && hasRewards)
        {
            ClaimPendingRewards(rewards!, league.PastResults.LeagueEnrollTime).Forget();
            ReportLeagueResultsAnalyticEvent(config, league);
            base.OnStart(previous);
            return;
        }
        // Rewards that are pending but missing are logged, then treated like a league without
        // prizes: marked as shown at once, with "Continue" on the button.
        if (league.PlayerStatus == LxLeaguePlayerStatus.RewardsPending)
            Logger.LogError("Reward data unavailable");
        metagame.UpdateLeagueResultShown(metagame.LeagueParticipatedFinishTime);
        base.OnStart(previous);
    }

    /// <summary>
    /// Nothing is handled here, because PlaySecondPart attaches the Claim handler itself once the
    /// summary is in sight.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType) { }

    protected override TimedController? OnCheckAlternateInTransition() => _introAnimation;

    protected override void TransitionInFinished() => PlaySecondPart().Forget();

    private void UpdateUIForBucket(LxLeaguesConfig config, LxLeagueData league)
    {
        // The sign of the comparison decides: a present bucket that ranks above the past one gives
        // a positive number and so a promotion, and an equal one gives 0 and "held".
        var (past, now) = (league.PastResults.BucketType, league.LeaderboardData.BucketType);
        Dialog.TrophyImage.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(now);
        (Dialog.FirstScreenResultText.Text, _introAnimation) = now.CompareTo(past) switch
        {
            0 => ("Nice Work!\nYou held your spot in", Dialog.TransitionIn_Maintained),
            < 0 => ("You have been <color=#FB6767>demoted</color> to", Dialog.TransitionIn_Demoted),
            > 0 => ("Great Job!\nYou have been <color=#1fdd45>promoted</color> to", Dialog.TransitionIn_Promoted),
        };
        Dialog.SecondScreenResultsText.Text = "Your next Solo League:";
        Dialog.SecondScreenPastLeagueLabel.Text = $"Past {config.GetLeagueName(past)} League Summary";
        Dialog.SecondScreenPodiumLeagueLabel.Text = config.GetLeagueName(now);
        Dialog.NextLeagueLabel.Text = Dialog.SecondScreenPodiumLeagueLabel.Text;
        Dialog.SecondScreenAvatarIcon.Initialize(Player.PlayerProfile.GetProfile().AvatarId);
        Dialog.PlaceWidget.SetRank(league.PastResults.FinalRank);
        Dialog.BrillianceContributedLabel.Text = league.PastResults.FinalScore.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateWithPlayerRewards(LxLeagueRankRewardData? rewards)
    {
        Dialog.RewardsParent.SetActive(rewards is not null);
        Dialog.NoRewardsParent.SetActive(rewards is null);
        Dialog.ClaimButtonLabel.Text = rewards is null ? "Continue" : "Claim";
        if (rewards is null)
            return;
        Dialog.ShowRewards(rewards.Rewards ?? []);
        Dialog.BonusTeamRewardParent.SetActive(App.TeamsService?.PlayerTeamId is not null);
        // The crest needs the team's metadata, which can be missing even when the team id is
        // known; it is then left as it was.
        if (App.TeamsService?.PlayerTeamMetadata is { } team)
            Dialog.TeamLeagueCrestIcon.UpdateCrest(team.TeamLeaderboardTier);
    }

    /// <summary>Grants the week's rewards once: a confirmation that fails leaves them recorded, and they are not paid again.</summary>
    private async Task ClaimPendingRewards(LxLeagueRankRewardData rewardData, DateTime leagueEnrollTime)
    {
        // Granted and recorded before the confirmation is sent, so a failure there cannot lose the
        // prizes. The return value is not used: a week granted earlier still fills
        // _pendingRewards, and Claim opens it though nothing was added this time.
        GrantOnce(Player, rewardData, leagueEnrollTime);
        _pendingRewards = rewardData;
        await Leagues!.ConfirmRewardsAsync();
        var metagame = Player.Metagame;
        // Marked as shown only if league data is still cached after the confirmation; otherwise
        // the results stay due, and the grant record stops a second payment.
        if (Leagues.CachedLeagueData is not null)
            metagame.UpdateLeagueResultShown(metagame.LeagueParticipatedFinishTime);
        else
            Logger.LogError("League data unavailable");
    }

    /// <summary>Adds a league's rewards to the inventory unless they were added before; the two changes share one save.</summary>
    /// <returns>Whether they were added now.</returns>
    internal static bool GrantOnce(
        LxPlayerDataController player,
        LxLeagueRankRewardData rewardData,
        DateTime leagueEnrollTime
    )
    {
        // The enroll time identifies the week. A first call with 100 coins adds them, records the
        // week and returns true; a second call with the same time returns false before the loop.
        var store = player.FakeLeaguesServerSave;
        if (store.WereRewardsGranted(leagueEnrollTime))
            return false;
        foreach (var reward in rewardData.Rewards ?? [])
        {
            var currency = reward.Type.ConvertToRewardType().ConvertToInventoryId();
            player.Inventory.GetCurrencyController(currency).Add(reward.Amount, reward.Amount, "leagueReward");
        }
        // Nothing is awaited between the first amount and this record. A null or empty reward list
        // is recorded too.
        store.RecordRewardsGranted(leagueEnrollTime);
        return true;
    }

    /// <summary>
    /// Reports the league the player is in now as the rank, with the past league used just to name
    /// the result.
    /// </summary>
    private void ReportLeagueResultsAnalyticEvent(LxLeaguesConfig config, LxLeagueData league)
    {
        var (past, now) = (league.PastResults.BucketType, league.LeaderboardData.BucketType);
        LxAnalytics.TrackLeaderboardsResultsViewed(
            new Dictionary<string, object?>
            {
                ["playerLeaguePlace"] = league.PastResults.FinalRank,
                ["playerLeagueScore"] = league.PastResults.FinalScore,
                ["playerLeagueRank"] = config.GetLeagueName(now),
                ["playerLeagueRankResult"] = now.CompareTo(past) switch
                {
                    > 0 => "Promoted",
                    < 0 => "Demoted",
                    _ => "Maintained",
                },
            }
        );
    }

    private async Task PlaySecondPart()
    {
        // Input stays off and the click handler is attached after the transition, so an early tap
        // cannot claim from a button that is still hidden.
        Dialog.Interactable(false);
        await VtWait.Seconds(0.35);
        await Dialog.SecondScreenTransition.TryPlayAsync();
        OnClick(Dialog.ClaimButton, () => OnClaimButtonClicked().Forget());
        Dialog.Interactable(true);
    }

    private async Task OnClaimButtonClicked()
    {
        Dialog.Interactable(false);
        await Dialog.ClaimAnimation.TryPlayAsync();
        // Brilliance still waiting is taken and reset in one call, then sent without holding up
        // the dialog; zero sends nothing.
        if (Leagues is { } leagues && leagues.GetAndResetPendingBrilliance() is > 0 and var pending)
            leagues.UpdatePlayerScoreAsync(pending, 0).Forget();
        if (_pendingRewards.Rewards is { Length: > 0 } pendingRewards)
        {
            var rewards = pendingRewards
                .Select(reward => new LxStateHomeSimpleChestDialog.LxSimpleChestReward(
                    reward.Type.ConvertToRewardType(),
                    reward.Amount
                ))
                .ToList();
            // The final rank sets the chest size: 1 gives Large, 2 gives Medium, and 3 or anything
            // else gives Small.
            var tier = _pendingRewards.Rank switch
            {
                1 => LxStateHomeSimpleChestDialog.LxChestType.Large,
                2 => LxStateHomeSimpleChestDialog.LxChestType.Medium,
                _ => LxStateHomeSimpleChestDialog.LxChestType.Small,
            };
            await PushModalAsync(
                Get<LxStateHomeSimpleChestDialog>(),
                new LxStateHomeSimpleChestDialog.SimpleChestRewardPayload(rewards, null, tier)
            );
            // The chest is awaited first, so the results close after it, without an animation of
            // their own.
            CloseDialog(animate: false);
            return;
        }
        CloseDialog();
    }
}
