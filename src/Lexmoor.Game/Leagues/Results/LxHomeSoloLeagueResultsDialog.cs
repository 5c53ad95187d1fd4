/*
 * Builds the two-part results dialog for a finished solo league and exposes its labels, widgets
 * and animations for LxStateHomeSoloLeagueResults to fill and play. The constructor lays out the
 * outcome, the week's summary and the button in one column, then ties the transitions to those
 * nodes. The state calls ShowFirstScreen before the entrance, plays one of the three trophy
 * transitions, and brings in the rest with SecondScreenTransition. Which outcome applies and what
 * is paid are decided in the state, not here.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>A finished solo league's outcome: promoted, held or demoted, then the past week's place, score and prizes.</summary>
public sealed class LxHomeSoloLeagueResultsDialog : LxUILayerableDialog
{
    /// <summary>
    /// The state picks one of these three entrances by comparing the player's present league bucket
    /// with the past one.
    /// </summary>
    public readonly TimedController TransitionIn_Promoted;
    public readonly TimedController TransitionIn_Maintained;
    public readonly TimedController TransitionIn_Demoted;
    /// <summary>
    /// Played after the entrance has finished and a short pause; it moves the summary card and the
    /// button together.
    /// </summary>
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
    /// <summary>
    /// RewardsParent and NoRewardsParent sit in the same card, so whoever fills the dialog must
    /// switch one on and the other off.
    /// </summary>
    public readonly Node RewardsParent;
    public readonly Node RewardsRow;
    public readonly Node NoRewardsParent;

    /// <summary>
    /// Lies inside RewardsParent, so hiding that hides this note too, whatever its own state.
    /// </summary>
    public readonly Node BonusTeamRewardParent;

    /// <summary>The crest of the team's league tier, beside the note of the team's bonus.</summary>
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIcon;
    public readonly Label ClaimButtonLabel;
    public readonly LxButton ClaimButton;

    /// <summary>
    /// Kept from the layout so that ShowFirstScreen can hide these two nodes without touching the
    /// trophy part.
    /// </summary>
    private readonly Node _secondScreen;
    private readonly Node _claim;

    /// <summary>
    /// Most fields are assigned through out parameters while the tree is built, so the animations
    /// have to be made after the nodes they move.
    /// </summary>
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
                Kit.Text("No rewards this time.", TextStyle.Caption).As(out NoRewardsParent),
                Kit.Row(
                        Kit.Text(out SecondScreenResultsText, TextStyle.Strong),
                        Kit.Text(out NextLeagueLabel, TextStyle.Heading)
                    )
                    .Spaced(Theme.Gap)
            )
            .Padded(Theme.LargeGap)
            .Sized(width: 900);
        // The button is a sibling of the card, not part of it, which is why it needs its own fade
        // and its own entrance.
        LayoutScreen(
            Kit.Scrim(),
            Kit.Column(
                    first,
                    second.As(out _secondScreen),
                    Kit.Button("Claim", Tone.Green, out ClaimButton, ButtonSize.Large).As(out _claim)
                )
                .Spaced(Theme.LargeGap)
                .At(Anchor.Center)
        );
        // The button is built with the text "Claim"; its label is looked up among its children
        // because the state changes it to "Continue" when there is nothing to collect.
        ClaimButtonLabel = ClaimButton.Node.GetInChildren<Label>()!;
        TransitionIn_Maintained = Motion.PopIn(trophy).With(Motion.FadeIn(rays)).ToController();
        TransitionIn_Promoted = Motion
            .DropIn(trophy)
            .With(Motion.Confetti(trophy))
            .With(Motion.FadeIn(rays))
            .ToController();
        // Unlike the other two entrances, a demotion does not fade in the rays.
        TransitionIn_Demoted = Motion.PopIn(trophy).With(Motion.Shake(trophy)).ToController();
        SecondScreenTransition = Motion.SlideIn(_secondScreen, Anchor.Bottom).With(Motion.PopIn(_claim)).ToController();
        ClaimAnimation = Motion.Pulse(_claim).ToController();
        // The rays turn on their own from construction on, apart from whichever entrance is
        // played.
        Motion.Spin(rays, period: 12).AutoPlay();
    }

    /// <summary>
    /// Leaves only the outcome and its trophy in sight, until the second screen comes in: the summary of the past week
    /// and its button keep their places meanwhile, but show nothing through the first screen's entrance.
    /// </summary>
    public void ShowFirstScreen()
    {
        // No method of this class raises the alpha again, so the summary and button rely on
        // SecondScreenTransition being played afterwards.
        _secondScreen.GetOrAdd<Group>().Alpha = 0;
        _claim.GetOrAdd<Group>().Alpha = 0;
    }

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(ClaimButton);
    }

    public void ShowRewards(IReadOnlyList<LxLeagueRewardData> rewards)
    {
        // Cleared first, so a second call replaces the icons and does not add to them; an empty
        // list leaves an empty row.
        RewardsRow.DestroyAllChildren();
        foreach (var reward in rewards)
            RewardsRow.AddChild(
                Kit.Reward(Art.Of(reward.Type.ConvertToRewardType()), Utilities.FormatNumber(reward.Amount), 140)
            );
    }
}
