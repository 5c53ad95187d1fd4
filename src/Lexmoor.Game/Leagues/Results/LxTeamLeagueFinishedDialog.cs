/*
 * Builds and fills the two pages that tell a team how its tournament ended. The constructor lays
 * out the result page, the summary card and the claim button in one column, keeps the nodes that
 * are switched later, and prepares the animations without playing them, except for the spin of the
 * rays. Fill has to come first at each showing, since it returns the view to the result page and
 * writes both pages from the reward data. The summary is then reached by playing
 * TransitionToClaimAnimation or by calling ShowSummary, which leave the same nodes active.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>
/// A finished team tournament: first whether the team went up, held or went down, with its new league's perks; then
/// the past league's summary, the team's place and prizes and the player's own place and rewards.
/// </summary>
public sealed class LxTeamLeagueFinishedDialog : LxUILayerableDialog
{
    /// <summary>
    /// Holds one entry fewer than there are crest sprites, because the first crest is skipped: five
    /// sprites would give four animations.
    /// </summary>
    public readonly IReadOnlyList<TimedController> PromotedAnimationsOrdered;
    public readonly TimedController MaintainedAnimation;
    public readonly TimedController DemotedAnimation;
    public readonly TimedController TransitionToClaimAnimation;
    public readonly LxTeamLeaguesCrestIcon CrestIconPrevious;
    public readonly LxTeamLeaguesCrestIcon CrestIconNew;
    public readonly Label ResultText;
    /// <summary>
    /// Shows the perks of the league the team is going to, not those of the one it played in.
    /// </summary>
    public readonly LxTeamTierPerksWidget TierPerksPanel;
    public readonly LxTeamCrestIcon CrestIconFirstScreen;
    public readonly Label SummaryTitleText;
    public readonly Label PodiumLeagueNameText;
    public readonly Node YourContributionContainer;
    public readonly Node TeamContributionContainer;
    public readonly Label ClaimButtonText;
    public readonly LxButton ClaimButton;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIconSecondScreen;
    public readonly LxTeamCrestIcon CrestIconSecondScreen;
    public readonly LxAvatarIcon AvatarIconSecondScreen;
    /// <summary>
    /// Stands in for both the team's and the player's parts, and is active only when neither
    /// brought a reward.
    /// </summary>
    public readonly Node NoContributionText;
    public readonly LxRankObjectWidget TeamRank;
    public readonly Label TeamPointsTotalContributedText;
    public readonly Node NoTeamRewardsText;
    public readonly DooberController TeamRewardCoinsDoober;
    public readonly Label TeamRewardCoinsText;
    public readonly DooberController TeamRewardPrestigeDoober;
    public readonly Label TeamRewardPrestigeText;
    public readonly LxRankObjectWidget PersonalRank;
    public readonly Label PersonalTeamPointsContributionText;
    public readonly Node NoPersonalRewardsText;
    public readonly DooberController PersonalRewardShuffleDoober;
    public readonly Label PersonalRewardShuffleText;
    public readonly DooberController PersonalRewardWildDoober;
    public readonly Label PersonalRewardWildText;
    public readonly DooberController PersonalRewardRemoveCardDoober;
    public readonly Label PersonalRewardRemoveCardText;
    public readonly DooberController PersonalRewardBestWordDoober;
    public readonly Label PersonalRewardBestWordText;

    /// <summary>The medals of places 1 to 3, first place first.</summary>
    public readonly IReadOnlyList<Sprite> MedalSpritesOrdered = [Art.MedalGold, Art.MedalSilver, Art.MedalBronze];

    /// <summary>
    /// The whole slots, icon and amount together, kept so that Fill can hide a prize completely and
    /// not just blank its label.
    /// </summary>
    private readonly Node _teamRewardCoins;
    private readonly Node _teamRewardPrestige;
    /// <summary>
    /// Filled once by the constructor, one entry per booster slot in the player's row. Fill and
    /// PersonalSlotOf both look rewards up here, so a type without an entry cannot be shown.
    /// </summary>
    private readonly IReadOnlyDictionary<CurrencyRewardType, PersonalSlot> _personalSlots;

    /// <summary>
    /// These three nodes decide which page is seen: the first alone for the result, the other two
    /// for the summary. Fill, ShowSummary and TransitionToClaimAnimation each switch them, so a
    /// node added to either page's set must be handled in all three.
    /// </summary>
    private readonly Node _firstScreen;
    private readonly Node _secondScreen;
    private readonly Node _claim;

    /// <summary>
    /// Upper counts handed to the reward flights. Prestige has no constant here, as its flight is
    /// given 1.
    /// </summary>
    private const int MostCoinsInFlight = 10;
    private const int MostBoostersInFlight = 5;

    /// <summary>
    /// Loaded by path at each read. The constructor uses it for the slot's icon and again for the
    /// flight, so the two pictures match.
    /// </summary>
    private static Sprite Prestige => Sprite.Load("text/TeamXP");

    /// <summary>One of the player's own rewards: where it shows, its amount and its flight.</summary>
    public sealed record PersonalSlot(Node Slot, Label Text, DooberController Doober);

    /// <summary>
    /// The order matters: the layout calls assign nodes and widgets through their out arguments,
    /// and the flights, button label and animations further down are built from those, so they
    /// cannot move above the layout.
    /// </summary>
    public LxTeamLeagueFinishedDialog()
    {
        // The rays and both crests' nodes are caught as locals because only the animations below
        // need them, while the crest widgets go to fields for Fill to update.
        var first = Kit.Column(
                Kit.Text(out ResultText, TextStyle.LightHeading),
                Kit.Overlay(
                        Kit.Rays(520, Tone.Gold.Main).As(out Node rays),
                        Kit.View(new LxTeamLeaguesCrestIcon(200), out CrestIconPrevious)
                            .At(Anchor.Left, 20, 0)
                            .As(out Node previous),
                        Kit.View(new LxTeamLeaguesCrestIcon(300), out CrestIconNew).As(out Node crest),
                        Kit.View(new LxTeamCrestIcon(130), out CrestIconFirstScreen).At(Anchor.Bottom, 0, 65)
                    )
                    .Sized(720, 380),
                Kit.Text(out PodiumLeagueNameText, TextStyle.Banner),
                Kit.View(new LxTeamTierPerksWidget(isPreview: false, showTeamLeagueCrest: false), out TierPerksPanel)
                    .Sized(width: 860)
            )
            .Spaced(Theme.Gap);

        // The amounts start empty and are written by Fill. The prize slots and the line of no
        // prizes are both built here, and Fill turns on one or the other.
        var team = Kit.Column(
                Kit.Text("Your Team", TextStyle.Strong),
                Kit.Row(
                        Kit.View(new LxTeamCrestIcon(110), out CrestIconSecondScreen),
                        Kit.View(new LxRankObjectWidget(100), out TeamRank),
                        Kit.Row(
                                Kit.Icon(Art.TeamPoints, 56),
                                Kit.Text(out TeamPointsTotalContributedText, TextStyle.Heading)
                            )
                            .Spaced(4)
                    )
                    .Spaced(Theme.Gap),
                Kit.Row(
                    Kit.Reward(Art.Coins, "", 130).As(out _teamRewardCoins).As(out TeamRewardCoinsText),
                    Kit.Reward(Prestige, "", 130).As(out _teamRewardPrestige).As(out TeamRewardPrestigeText)
                ),
                Kit.Text("No team prizes this time.", TextStyle.Caption).As(out NoTeamRewardsText)
            )
            .Spaced(Theme.SmallGap);
        // Each flight is tied to its slot's node, which exists only once the column above has been
        // built.
        TeamRewardCoinsDoober = Motion.RewardFlight(_teamRewardCoins, Art.Coin, MostCoinsInFlight);
        TeamRewardPrestigeDoober = Motion.RewardFlight(_teamRewardPrestige, Prestige, 1);

        // Gathers the slots while the player's row is being built, then becomes the read-only
        // lookup.
        var slots = new Dictionary<CurrencyRewardType, PersonalSlot>();
        // Builds one booster slot and enters it under its type in the same step, so laying a
        // booster out is also what makes Fill accept it. A further booster needs another call in
        // the row below, with its own doober and label fields.
        Node Slot(CurrencyRewardType type, out DooberController doober, out Label text)
        {
            var node = Kit.Reward(Art.Of(type), "", 120).As(out text);
            doober = Motion.RewardFlight(node, Art.Of(type), MostBoostersInFlight);
            // The key must differ for each slot: a second slot of the same type would take over
            // the entry, and Fill would no longer reach the first.
            slots[type] = new PersonalSlot(node, text, doober);
            return node;
        }
        var personal = Kit.Column(
                Kit.Text("You", TextStyle.Strong),
                Kit.Row(
                        Kit.View(new LxAvatarIcon(110), out AvatarIconSecondScreen),
                        Kit.View(new LxRankObjectWidget(100), out PersonalRank),
                        Kit.Row(
                                Kit.Icon(Art.TeamPoints, 56),
                                Kit.Text(out PersonalTeamPointsContributionText, TextStyle.Heading)
                            )
                            .Spaced(4)
                    )
                    .Spaced(Theme.Gap),
                Kit.Row(
                    Slot(CurrencyRewardType.WildCard, out PersonalRewardWildDoober, out PersonalRewardWildText),
                    Slot(
                        CurrencyRewardType.RemoveCard,
                        out PersonalRewardRemoveCardDoober,
                        out PersonalRewardRemoveCardText
                    ),
                    Slot(CurrencyRewardType.Randomizer, out PersonalRewardShuffleDoober, out PersonalRewardShuffleText),
                    Slot(
                        CurrencyRewardType.ShowBestWord,
                        out PersonalRewardBestWordDoober,
                        out PersonalRewardBestWordText
                    )
                ),
                Kit.Text("Contribute team points to earn rewards!", TextStyle.Caption).As(out NoPersonalRewardsText)
            )
            .Spaced(Theme.SmallGap);
        _personalSlots = slots;

        // The card holds both reward parts and the line that replaces them; Fill activates either
        // the two parts or that line.
        var second = Kit.Card(
                Kit.Row(
                        Kit.View(new LxTeamLeaguesCrestIcon(110), out TeamLeagueCrestIconSecondScreen),
                        Kit.Text(out SummaryTitleText, TextStyle.Heading).Growing()
                    )
                    .Spaced(Theme.Gap),
                team.As(out TeamContributionContainer),
                personal.As(out YourContributionContainer),
                Kit.Text("Your team's members earned no rewards this time.", TextStyle.Body).As(out NoContributionText)
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 900);

        LayoutScreen(
            Kit.Scrim(),
            Kit.Column(
                    // The result fills a page of its own; the summary, short or long, sits just above its button.
                    Kit.Overlay(first).Sized(960, 1420).As(out Node firstScreen),
                    second.As(out Node secondScreen),
                    Kit.Button("Claim", Tone.Green, out ClaimButton, ButtonSize.Large).As(out Node claim)
                )
                .Spaced(Theme.LargeGap)
                .At(Anchor.Center)
        );
        // The claim button doubles as the dialog's OK button, so both names lead to one object.
        OkButton = ClaimButton;
        (_firstScreen, _secondScreen, _claim) = (firstScreen, secondScreen, claim);
        // Found by searching the button's children, so the button must contain a label; without
        // one, Fill would fail when it sets the wording.
        ClaimButtonText = ClaimButton.Node.GetInChildren<Label>()!;
        secondScreen.SetActive(false);
        claim.SetActive(false);

        // One entrance per league a promotion can reach, the new crest dropping in over the old one leaving.
        PromotedAnimationsOrdered =
        [
            .. LxTeamLeaguesCrestIcon
                .CrestSprites.Skip(1)
                .Select(_ =>
                    (TimedController)
                        Motion
                            .DropIn(crest)
                            .With(Motion.Confetti(crest))
                            .With(Motion.FadeIn(rays))
                            .With(Motion.FadeOut(previous, 0.6f))
                ),
        ];
        // Hides the old crest outright instead of fading it. When the team's tier is unchanged,
        // both crests show the same league, and a fade would leave its double in view beside it.
        MaintainedAnimation = Motion.PopIn(crest).With(Motion.FadeIn(rays)).With(Motion.Hide(previous)).ToController();
        // Leaves out the rays' fade-in and the confetti, and shakes the new crest instead.
        DemotedAnimation = Motion
            .PopIn(crest)
            .With(Motion.Shake(crest))
            .With(Motion.FadeOut(previous, 0.6f))
            .ToController();
        // The steps run in sequence: the result fades before it is switched off, and the summary
        // and button are switched on before they slide and pop in, since an entrance on an
        // inactive node would not be seen.
        TransitionToClaimAnimation = Motion
            .FadeOut(firstScreen)
            .Then(Motion.Set(() => firstScreen.SetActive(false)))
            .Then(
                Motion.Set(() =>
                {
                    secondScreen.SetActive(true);
                    claim.SetActive(true);
                })
            )
            .Then(Motion.SlideIn(secondScreen, Anchor.Bottom).With(Motion.PopIn(claim)))
            .ToController();
        Motion.Spin(rays, period: 12).AutoPlay();
    }

    /// <summary>Shows the summary in place of the result, without the move between them.</summary>
    public void ShowSummary()
    {
        // Must end in the same state as TransitionToClaimAnimation.
        _firstScreen.SetActive(false);
        _secondScreen.SetActive(true);
        _claim.SetActive(true);
    }

    /// <summary>Fills both screens with a tournament's result; answers whether it brought any reward.</summary>
    public bool Fill(
        LxTeamLeagueRewardData data,
        string? teamName,
        int teamCrest,
        int avatarId,
        LxTeamLeagueConfig league
    )
    {
        // The view outlives a showing: each one opens on the result, whichever screen the last one ended on.
        _firstScreen.SetActive(true);
        _secondScreen.SetActive(false);
        _claim.SetActive(false);

        var result = data.TeamPromotionResults;
        // The result's numeric value is the step between tiers: from tier 3, a value of 1 leads to
        // tier 4 and -1 to tier 2. Both the old and the new tier are looked up in the league
        // config.
        var upcomingTier = data.PreviousTeamTier + (int)result;
        var upcomingName = league.GetBucketConfig(upcomingTier).Name;
        var pastName = league.GetBucketConfig(data.PreviousTeamTier).Name;

        CrestIconNew.UpdateCrest(upcomingTier);
        CrestIconPrevious.UpdateCrest(data.PreviousTeamTier);
        CrestIconFirstScreen.Initialize(teamCrest);
        // The team's name is the players' own text: it is drawn as it was written, never as markup.
        var name = LxTeamsUtil.Literal(teamName is { Length: > 0 } ? teamName : "Your Team");
        // Each text breaks off before the league's name, which PodiumLeagueNameText supplies below
        // it. Any result other than a demotion or promotion reads as a held spot.
        ResultText.Text = result switch
        {
            TeamPromotionResults.Demote => $"Your team, {name}\nhas been <color=#FB6767>demoted</color> to",
            TeamPromotionResults.Promote =>
                $"Great Job!\nYour team, {name}\nhas been <color=#1fdd45>promoted</color> to",
            _ => $"Nice Work!\nYour team, {name}\nheld their spot in",
        };
        PodiumLeagueNameText.Text = upcomingName;
        TierPerksPanel.SetForLeagueTier(upcomingTier);

        // The summary looks back, so its title and crest use the previous tier, while the result
        // page names the upcoming one.
        SummaryTitleText.Text = $"Past {pastName} League Summary";
        // Either amount is enough: 0 coins with 40 prestige still counts as a team prize.
        var teamReward = data.SplitOfTeamBigCoinPrize > 0 || data.TeamPrestige > 0;
        // A missing list and an empty one both mean no personal reward; the amounts are not looked
        // at.
        var personalReward = data.ContributionRewards is { Length: > 0 };
        // One reward on either side keeps both parts visible. With only a team prize, the player's
        // part still shows, carrying its own line about earning rewards, and the button says
        // Claim.
        var any = teamReward || personalReward;
        YourContributionContainer.SetActive(any);
        TeamContributionContainer.SetActive(any);
        ClaimButtonText.Text = any ? "Claim" : "Got it!";
        NoTeamRewardsText.SetActive(!teamReward);
        NoPersonalRewardsText.SetActive(!personalReward);
        NoContributionText.SetActive(!any);

        CrestIconSecondScreen.Initialize(teamCrest);
        TeamLeagueCrestIconSecondScreen.UpdateCrest(data.PreviousTeamTier);
        AvatarIconSecondScreen.Initialize(avatarId);
        // A team prize shows both its amounts, a nought among them; without one the line of no prizes stands alone.
        _teamRewardCoins.SetActive(teamReward);
        _teamRewardPrestige.SetActive(teamReward);
        // Without a prize the labels keep their earlier text, which stays unseen because their
        // slots were just switched off.
        if (teamReward)
        {
            TeamRewardCoinsText.Text = Whole(data.SplitOfTeamBigCoinPrize);
            TeamRewardPrestigeText.Text = Whole(data.TeamPrestige);
        }
        ShowPlace(TeamRank, data.TeamRank, MedalSpritesOrdered);
        // Points are grouped by thousands, so 12500 reads 12,500, whereas reward amounts go
        // through Whole and stay 12500.
        TeamPointsTotalContributedText.Text = data.OverallTeamPoints.ToString("N0", CultureInfo.InvariantCulture);

        // Clears every slot first, or a booster from an earlier showing would remain beside the
        // new ones.
        foreach (var (slot, text, _) in _personalSlots.Values)
        {
            slot.SetActive(false);
            text.Text = "0";
        }
        // A missing list simply gives no passes. If a type is listed twice, the later amount
        // replaces the earlier.
        foreach (var reward in data.ContributionRewards ?? [])
        {
            // A type without a slot is logged and skipped, and the remaining rewards are still
            // shown.
            if (PersonalSlotOf(reward.Type.ConvertToRewardType()) is { } shown)
            {
                shown.Slot.SetActive(true);
                shown.Text.Text = Whole(reward.Amount);
            }
            else
                Logger.LogError("Unexpected reward type in team league personal rewards: " + reward.Type);
        }
        ShowPlace(PersonalRank, data.ContributionRank, MedalSpritesOrdered);
        PersonalTeamPointsContributionText.Text = data.ContributionTeamPoints.ToString(
            "N0",
            CultureInfo.InvariantCulture
        );
        // The same flag that chose the button's wording, so the caller's next step can agree with
        // what the player reads.
        return any;
    }

    /// <summary>The slot of one of the four boosters a member can earn; other rewards have none.</summary>
    public PersonalSlot? PersonalSlotOf(CurrencyRewardType type) => _personalSlots.GetValueOrDefault(type);

    /// <summary>A medal for places 1 to 3, an ordinal beyond; a place below 1 was never taken and shows nothing.</summary>
    public static void ShowPlace(LxRankObjectWidget widget, int place, IReadOnlyList<Sprite> medals)
    {
        widget.Node.SetActive(place >= 1);
        if (place < 1)
            return;
        // The limit is the number of medals passed in. With three, place 1 takes index 0, place 3
        // takes index 2, and place 4 is written as an ordinal.
        if (place <= medals.Count)
            widget.SetRank(medals[place - 1]);
        else
            widget.SetRank(place, useOrdinal: true);
    }

    /// <summary>
    /// The invariant culture keeps the digits free of the device's regional format.
    /// </summary>
    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(ClaimButton);
    }
}
