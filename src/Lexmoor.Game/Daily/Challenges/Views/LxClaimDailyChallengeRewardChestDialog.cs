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

    public LxClaimDailyChallengeRewardChestDialog()
        : base(UILayerableId.DailyChallengeRewardChestDialog)
    {
        Container.AddChild(
            Kit.Row(
                    Kit.Pill("", Art.Brilliance, 72).As(out BrillianceLabel).As(out BrillianceReward),
                    Kit.Pill("", Art.TeamPoints, 72).As(out TeamPointsLabel).As(out TeamPoints)
                )
                .At(Anchor.Center, y: -330)
        );
        PosterUnlockParent = Container.AddChild(
            Kit.Box(LxDailyChallengePuzzlePanel.Width, LxDailyChallengePuzzlePanel.Height).At(Anchor.Center, y: 80)
        );
        PosterDoober = Motion.RewardFlight(PosterUnlockParent, Art.Poster, 1, 260);
        ClaimPosterAnim = Motion.Together(Motion.PopOut(ClaimButton.Node), Motion.Pulse(PosterUnlockParent, 1.05f));
    }
}
