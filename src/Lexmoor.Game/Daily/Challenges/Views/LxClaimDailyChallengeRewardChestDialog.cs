namespace LexmoorSolitaire;

/// <summary>The chest of a claimed daily challenge, its brilliance and team points, and the poster it may complete.</summary>
public sealed class LxClaimDailyChallengeRewardChestDialog : LxClaimSimpleRewardChestDialog
{
    public readonly Node BrillianceReward;
    public readonly Label BrillianceLabel;
    public readonly Node TeamPoints;
    public readonly Label TeamPointsLabel;
    public readonly Node PosterUnlockParent;
    public readonly DooberController PosterDoober;
    public readonly TimedController ClaimPosterAnim;

    /// <summary>The picture that flies: the poster just completed.</summary>
    public readonly Image PosterDooberImage;

    /// <summary>The library's place in the dialog, which a later month's poster flies into while the home screen is
    /// covered.</summary>
    public readonly LxDooberTargetsHUD.DooberView LibraryDoober = new(Art.Library);
    public readonly TimedController LibraryDooberIn;
    public readonly TimedController LibraryDooberOut;

    /// <summary>The player's brilliance, which the chest's brilliance flies into.</summary>
    public readonly LxBrilliance BrilliancePullout;
    public readonly LxTextRollUpEase BrillianceRollup;
    public readonly DooberController BrillianceDoober;
    public readonly DooberController BonusBrillianceDoober;

    /// <summary>The team points count up in their pill, league bonus and all, then fly on to the tray.</summary>
    public readonly LxDooberTarget TeamPointsFirstTarget;
    public readonly LxTextRollUpEase TeamPointsRollUp;
    public readonly DooberController TeamPointsFirstDoober;
    public readonly DooberController TeamPointsSecondDoober;
    public readonly TimedController TeamPointsSoloBonusAnimation;
    public readonly Label TeamPointsSoloBonusText;
    public readonly Image TeamPointsSoloLeagueIcon;

    // The skip also cuts the flights and the poster short, so its hint stays through them.
    protected override bool SkipOutlastsClaim => true;

    public LxClaimDailyChallengeRewardChestDialog()
        : base(UILayerableId.DailyChallengeRewardChestDialog)
    {
        var soloBonus = Kit.Pill("", Art.LeagueWood, 56)
            .As(out TeamPointsSoloBonusText)
            .AsIcon(out TeamPointsSoloLeagueIcon)
            .Hidden();
        Container.AddChild(
            Kit.Row(
                    Kit.Pill("", Art.Brilliance, 72).As(out BrillianceLabel).As(out BrillianceReward),
                    Kit.Pill("", Art.TeamPoints, 72)
                        .As(out TeamPointsLabel)
                        .AsIcon(out var teamIcon)
                        .As(out TeamPoints)
                        .Wearing(soloBonus, Anchor.TopRight, -40, 44)
                )
                .At(Anchor.Center, y: -330)
        );
        Container.AddChild(Kit.View(out BrilliancePullout).Docked(Anchor.Right, y: 420));
        PosterUnlockParent = Container.AddChild(
            Kit.Box(LxDailyChallengePuzzlePanel.Width, LxDailyChallengePuzzlePanel.Height).At(Anchor.Center, y: 80)
        );
        PosterDoober = Motion.RewardFlight(PosterUnlockParent, Art.Poster, 1, 260);
        PosterDooberImage = PosterDoober.Doobers[0].DooberImage;
        Container.AddChild(LibraryDoober.DooberParent.Docked(Anchor.Bottom, y: 60).Hidden());
        LibraryDooberIn = Motion.SlideIn(LibraryDoober.DooberParent, Anchor.Bottom);
        LibraryDooberOut = Motion.SlideOut(LibraryDoober.DooberParent, Anchor.Bottom);
        ClaimPosterAnim = Motion.Together(Motion.PopOut(ClaimButton.Node), Motion.Pulse(PosterUnlockParent, 1.05f));

        BrillianceRollup = Motion.RollUp(BrilliancePullout.Amount);
        BrillianceDoober = Motion.RewardFlight(BrillianceReward, Art.Brilliance, most: 1);
        BonusBrillianceDoober = Motion.RewardFlight(BrillianceReward, Art.Brilliance, most: 1);
        TeamPointsFirstTarget = teamIcon.Node.GetOrAdd<LxDooberTarget>();
        TeamPointsRollUp = Motion.RollUp(TeamPointsLabel);
        TeamPointsFirstDoober = Motion.RewardFlight(BrillianceReward, Art.TeamPoints, most: 1);
        TeamPointsSecondDoober = Motion.RewardFlight(TeamPoints, Art.TeamPoints, most: 1);
        TeamPointsSoloBonusAnimation = Motion.Stamp(soloBonus).With(Motion.Wait(0.6f)).ContinueAt(Motion.Normal);
    }
}
