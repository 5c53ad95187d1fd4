using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>A finished solo league's outcome: promoted, held or demoted, then the past week's place, score and prizes.</summary>
public sealed class LxHomeSoloLeagueResultsDialog : LxUILayerableDialog
{
    public readonly TimedController TransitionIn_Promoted;
    public readonly TimedController TransitionIn_Maintained;
    public readonly TimedController TransitionIn_Demoted;
    public readonly TimedController SecondScreenTransition;
    public readonly TimedController ClaimAnimation;
    public readonly Label FirstScreenResultText;
    public readonly Image TrophyImage;
    public readonly Label SecondScreenResultsText;
    public readonly Label SecondScreenPastLeagueLabel;
    public readonly Label SecondScreenPodiumLeagueLabel;

    /// <summary>The league the player plays next week, after "Your next Solo League:".</summary>
    public readonly Label NextLeagueLabel;
    public readonly LxAvatarIcon SecondScreenAvatarIcon;
    public readonly Label BrillianceContributedLabel;
    public readonly LxLeagueResultPlaceWidget PlaceWidget;
    public readonly Node RewardsParent;
    public readonly Node RewardsRow;
    public readonly Node NoRewardsParent;
    public readonly Node BonusTeamRewardParent;

    /// <summary>The crest of the team's league tier, beside the note of the team's bonus.</summary>
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIcon;
    public readonly Label ClaimButtonLabel;
    public readonly LxButton ClaimButton;

    public LxHomeSoloLeagueResultsDialog()
    {
        var first = Kit.Column(
                Kit.Text(out FirstScreenResultText, TextStyle.LightHeading),
                Kit.Overlay(
                        Kit.Rays(560, Tone.Gold.Main).As(out Node rays),
                        Kit.Hero(out TrophyImage, 380).As(out Node trophy)
                    )
                    .Sized(560, 480),
                Kit.Text(out SecondScreenPodiumLeagueLabel, TextStyle.Banner)
            )
            .Spaced(Theme.Gap);
        var second = Kit.Card(
                Kit.Text(out SecondScreenPastLeagueLabel, TextStyle.Heading),
                Kit.Row(
                    Kit.View(new LxAvatarIcon(150), out SecondScreenAvatarIcon),
                    Kit.View(new LxLeagueResultPlaceWidget(), out PlaceWidget),
                    Kit.Row(Kit.Icon(Art.Brilliance, 72), Kit.Text(out BrillianceContributedLabel, TextStyle.Heading))
                ),
                Kit.Column(
                        Kit.Text("Your Rewards", TextStyle.Strong),
                        Kit.Row().As(out RewardsRow),
                        Kit.Row(
                                Kit.View(new LxTeamLeaguesCrestIcon(64), out TeamLeagueCrestIcon),
                                Kit.Text("Includes your team's bonus!", TextStyle.Caption)
                            )
                            .Spaced(Theme.SmallGap)
                            .As(out BonusTeamRewardParent)
                    )
                    .As(out RewardsParent),
                Kit.Text("Finish in the top 3 next time to win prizes!", TextStyle.Caption).As(out NoRewardsParent),
                Kit.Row(
                        Kit.Text(out SecondScreenResultsText, TextStyle.Strong),
                        Kit.Text(out NextLeagueLabel, TextStyle.Heading)
                    )
                    .Spaced(Theme.Gap)
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 900);
        LayoutScreen(
            Kit.Scrim(),
            Kit.Column(
                    first,
                    second.As(out Node secondScreen),
                    Kit.Button("Claim", Tone.Green, out ClaimButton, ButtonSize.Large).As(out Node claim)
                )
                .Spaced(Theme.LargeGap)
                .At(Anchor.Center)
        );
        ClaimButtonLabel = ClaimButton.Node.GetInChildren<Label>()!;
        TransitionIn_Maintained = Motion.PopIn(trophy).With(Motion.FadeIn(rays)).ToController();
        TransitionIn_Promoted = Motion
            .DropIn(trophy)
            .With(Motion.Confetti(trophy))
            .With(Motion.FadeIn(rays))
            .ToController();
        TransitionIn_Demoted = Motion.PopIn(trophy).With(Motion.Shake(trophy)).ToController();
        SecondScreenTransition = Motion.SlideIn(secondScreen, Anchor.Bottom).With(Motion.PopIn(claim)).ToController();
        ClaimAnimation = Motion.Pulse(claim).ToController();
        Motion.Spin(rays, period: 12).AutoPlay();
        secondScreen.Get<Group>();
    }

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(ClaimButton);
    }

    public void ShowRewards(IReadOnlyList<LxLeagueRewardData> rewards)
    {
        RewardsRow.DestroyChildren();
        foreach (var reward in rewards)
            RewardsRow.AddChild(
                Kit.Reward(Art.Of(reward.Type.ConvertToRewardType()), Utilities.FormatNumber(reward.Amount), 140)
            );
    }
}

/// <summary>A finished league's final place: a medal for the top three, with the number beneath.</summary>
public sealed class LxLeagueResultPlaceWidget : VtPanel
{
    public readonly Node StandardContainer;
    public readonly Label StandardPlaceText;
    public readonly Node MedalContainer;
    public readonly Image MedalImage;

    public LxLeagueResultPlaceWidget() =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Icon(null, 120).AsIcon(out MedalImage).As(out MedalContainer),
                    Kit.Text("Place", TextStyle.Caption).As(out StandardContainer),
                    Kit.Text(out StandardPlaceText, TextStyle.Heading)
                )
                .Spaced(4)
        );

    public static Sprite? GetMedalForRank(int rank) => LxLeagueTrophySpriteReference.MedalFor(rank);

    public void SetRank(int rank)
    {
        var medal = GetMedalForRank(rank);
        StandardContainer.SetActive(medal is null);
        MedalContainer.SetActive(medal is not null);
        if (medal is not null)
            MedalImage.Sprite = medal;
        StandardPlaceText.Text = rank.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// Shows a finished solo league once. Its rewards go to the inventory as the results open, recorded in the same save so
/// that no week pays twice, and are confirmed with the league after; Claim opens them in a chest.
/// </summary>
public sealed class LxStateHomeSoloLeagueResults : LxStateDialogBase<LxHomeSoloLeagueResultsDialog>
{
    private LxLeagueRankRewardData _pendingRewards = new(0, []);
    private TimedController? _introAnimation;

    public override Button? DefaultBackButton => null;

    private static LxLeaguesService? Leagues => App.LeaguesService;

    protected override void OnReset() => (_pendingRewards, _introAnimation) = (new(0, []), null);

    protected override void OnStart(VtState? previous)
    {
        var metagame = Player.Metagame;
        var config = App.Configs.GetLeaguesConfig();
        var serverNow = Leagues?.GetServerTimeUtcCached() ?? Time.UtcNow;
        var alreadyShown = serverNow <= metagame.LeagueParticipatedFinishTime || metagame.WereLeagueResultsShown;
        if (alreadyShown || metagame.AreLeagueResultsOutdated(serverNow, config.IgnoreResultsAfterDays))
        {
            PopModal();
            return;
        }
        if (Leagues?.CachedLeagueData is not { } league)
        {
            Logger.Warn("Client data is stale or server data is unavailable.");
            PopModal();
            return;
        }

        UpdateUIForBucket(config, league);
        var rewards = Leagues.GetCachedPlayerRewards();
        var hasRewards = rewards is { Rewards.Length: > 0 };
        UpdateWithPlayerRewards(hasRewards ? rewards! : null);
        if (league.PlayerStatus == LxLeaguePlayerStatus.RewardsPending && rewards is not null)
        {
            ClaimPendingRewards(rewards, league.PastResults.LeagueEnrollTime).Forget();
            ReportLeagueResultsAnalyticEvent(config, league);
            base.OnStart(previous);
            return;
        }
        if (league.PlayerStatus == LxLeaguePlayerStatus.RewardsPending)
            Logger.LogError("Reward data unavailable");
        metagame.UpdateLeagueResultShown(metagame.LeagueParticipatedFinishTime);
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) { }

    protected override TimedController? OnCheckAlternateInTransition() => _introAnimation;

    protected override void TransitionInFinished() => PlaySecondPart().Forget();

    private void UpdateUIForBucket(LxLeaguesConfig config, LxLeagueData league)
    {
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
        Dialog.SecondScreenPodiumLeagueLabel.Text = $"{config.GetLeagueName(now)} League";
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
        Dialog.ShowRewards(rewards.Rewards);
        Dialog.BonusTeamRewardParent.SetActive(App.TeamsService?.PlayerTeamId is not null);
        if (App.TeamsService?.PlayerTeamMetadata is { } team)
            Dialog.TeamLeagueCrestIcon.UpdateCrest(team.TeamLeaderboardTier);
    }

    /// <summary>Grants the week's rewards once: a confirmation that fails leaves them recorded, and they are not paid again.</summary>
    private async Task ClaimPendingRewards(LxLeagueRankRewardData rewardData, DateTime leagueEnrollTime)
    {
        GrantOnce(Player, rewardData, leagueEnrollTime);
        _pendingRewards = rewardData;
        await Leagues!.ConfirmRewardsAsync();
        var metagame = Player.Metagame;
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
        var store = player.FakeLeaguesServerSave;
        if (store.WereRewardsGranted(leagueEnrollTime))
            return false;
        foreach (var reward in rewardData.Rewards)
        {
            var currency = reward.Type.ConvertToRewardType().ConvertToInventoryId();
            player.Inventory.GetCurrencyController(currency).Add(reward.Amount, reward.Amount, "leagueReward");
        }
        store.RecordRewardsGranted(leagueEnrollTime);
        return true;
    }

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
        if (Leagues is { } leagues && leagues.GetAndResetPendingBrilliance() is > 0 and var pending)
            leagues.UpdatePlayerScoreAsync(pending, 0).Forget();
        if (_pendingRewards.Rewards.Length > 0)
        {
            var rewards = _pendingRewards
                .Rewards.Select(reward => new LxStateHomeSimpleChestDialog.LxSimpleChestReward(
                    reward.Type.ConvertToRewardType(),
                    reward.Amount
                ))
                .ToList();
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
            CloseDialog(animate: false);
            return;
        }
        CloseDialog();
    }
}
