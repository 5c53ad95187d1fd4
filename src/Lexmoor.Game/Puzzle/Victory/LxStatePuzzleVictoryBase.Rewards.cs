/*
 * Plays the victory screen's rewards: stars fly from the board's meter to their slots, each
 * landing sends brilliance to its counter, and team points follow with a possible solo-league
 * bonus. PrepareRewards labels the flyers and attaches the handlers through which the dialog's
 * animation starts the roll-ups and the team points. The async steps pass one cancellation token
 * along and check it after their waits, so a skip stops what would come next. The team points
 * flight ends by handing over to the tutorials, or to OnTutorialsFinished if none runs.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

// The flights and roll-ups. They only show figures that the win has already granted, and all end on a skip.
public abstract partial class LxStatePuzzleVictoryBase<TDialog>
{
    /// <summary>
    /// Indexed by the star's place in the dialog, so the order must match Dialog.Stars.
    /// </summary>
    private static readonly (LxSoundId Star, LxSoundId Brilliance)[] StarSounds =
    [
        (LxSoundId.VictoryStarA, LxSoundId.VictorySunA),
        (LxSoundId.VictoryStarB, LxSoundId.VictorySunB),
        (LxSoundId.VictoryStarC, LxSoundId.VictorySunC),
    ];

    protected LxBrillianceModel Brilliance => VictoryStats.MetaRewardsModel.Brilliance;

    private LxTeamPointsModel TeamPoints => VictoryStats.MetaRewardsModel.TeamPoints;

    protected static void LabelDoobers(DooberController controller, int amount)
    {
        foreach (var doober in controller.Doobers)
            doober.Label.Text = $"+{amount}";
    }

    /// <summary>The brilliance of the new stars alone.</summary>
    protected int GetBrilliancePreBonusGoals() =>
        Math.Max(Brilliance.BaseEarned - VictoryStats.BrillianceForBonusGoals, 0);

    protected virtual void BrillianceTextRollUp()
    {
        // Counts up without the bonus goals' share: with 30 earned at base, 10 of it for bonus
        // goals, the counter stops at 20.
        Dialog.BrillianceRollUpAnimation.SetValues(0, GetBrilliancePreBonusGoals());
        Dialog.BrillianceRollUpAnimation.StartAnimation();
    }

    private void PrepareRewards()
    {
        var dialog = Dialog;
        foreach (var controller in dialog.StarsDooberControllers)
            LabelDoobers(controller, VictoryStats.BrilliancePerNewStar);
        LabelDoobers(dialog.BonusBrillianceDooberController, Brilliance.BonusAmount);
        dialog.SignalScoreTextRollUp = ScoreTextRollUp;
        dialog.SignalBrillianceTextRollUp = BrillianceTextRollUp;
        // SkipToken is read when the signal fires, not here, so the flight gets the token current
        // at that moment.
        dialog.SignalTeamPointsDoober = () => PlayTeamPointsDoober(SkipToken).Forget();
    }

    /// <summary>
    /// Flies only the stars this win added, which are the last ones: with 3 in total and 2 new, the
    /// range gives indices 1 and 2, and star 0 stays put.
    /// </summary>
    private Task AnimateStarsFromMeter(CancellationToken ct) =>
        Task.WhenAll(
            Enumerable
                .Range(VictoryStats.TotalStars - VictoryStats.NewStars, VictoryStats.NewStars)
                .Select(index => FlyStar(index, ct))
        );

    private Task FlyStar(int starIndex, CancellationToken ct)
    {
        var dialog = Dialog;
        var (slot, marker) = (dialog.Stars[starIndex], GameView.TopHUD.Progress.Stars[starIndex]);
        // The marker on the meter is emptied at take-off rather than before the delay, so the star
        // seems to leave it.
        return slot.PlayAnimateToStarSlots(
            OnLanded,
            () => marker.SetFilled(false),
            marker.Node,
            slot.Node,
            dialog.StarsSpawnParent,
            ct
        );

        void OnLanded()
        {
            // A star in the air still lands after a skip; returning here keeps it from sounding or
            // sending brilliance once the celebration is over.
            if (ct.IsCancellationRequested)
                return;

            slot.Node.SetActive(true);
            slot.PlayStarGained();
            PlaySound(StarSounds[starIndex].Star);
            var doober = dialog.StarsDooberControllers[starIndex];
            // Attached before the flight starts, so that its sound is in place when the flyer
            // continues.
            doober.OnContinueOnce += () => PlaySound(StarSounds[starIndex].Brilliance);
            ILxStateRewardDoobers
                .AnimateDoobers(doober, dialog.BrillianceDoobersTarget, 1, LxSoundId.DooberCoin, ct)
                .Forget();
        }
    }

    private void ScoreTextRollUp()
    {
        if (LxGameFeature.Scoring.IsEnabled())
            Dialog.ScoreTextRollup(GameModel.CalculateScore());
    }

    private async Task PlayTeamPointsDoober(CancellationToken ct)
    {
        var (dialog, points) = (Dialog, TeamPoints);
        // With no points to show, the method ends here, before the tutorial check below.
        if (!await Pause(0.25f, ct) || points.Total < 1)
            return;

        var counter = dialog.TeamPointsRollUpAnimation;
        await ILxStateRewardDoobers.AnimateDoobers(
            dialog.TeamPointsDooberController,
            dialog.TeamPointsDoobersTarget,
            1,
            LxSoundId.DooberCoin,
            ct
        );
        if (ct.IsCancellationRequested)
            return;

        // The counter first stops at the base points; the total including the solo-league bonus is
        // set by ShowSoloLeagueBonus.
        counter.SetValues(0, points.BasePoints);
        counter.StartAnimation();
        if (await Pause(counter.Duration, ct) && points.SoloLeagueBonusPoints > 0)
            await ShowSoloLeagueBonus(dialog, points, TeamPointsTotalWithBadge, ct);
        // The player may have skipped, left or opened something above during the waits, and a
        // tutorial must not start over that.
        if (ct.IsCancellationRequested || !IsOnTop || TransitionOutStarted)
            return;

        // A tutorial may lift the counter out of its row, which must not then close up.
        dialog.RewardsLayoutGroup.Enabled = false;
        // Set before the check, so that the tutorials see the screen state they are to be matched
        // against.
        Logic.TutorialScreenState = LxTutorialScreenState.GameVictory_PostTeamPoints;
        App.Tutorials.CheckNextTutorialStep(this, GameModel, Layers, TutorialGroup.Puzzle);
        _willPlayTeamPointsTutorial = false;
        if (!App.Tutorials.TutorialRunning)
            OnTutorialsFinished();
    }

    /// <summary>Whether the team points' total comes in as the solo-league badge starts, rather than once it has
    /// landed.</summary>
    protected virtual bool TeamPointsTotalWithBadge => false;

    private static async Task ShowSoloLeagueBonus(
        TDialog dialog,
        LxTeamPointsModel points,
        bool totalWithBadge,
        CancellationToken ct
    )
    {
        if (!await Pause(0.2f, ct))
            return;

        // Without cached league data the trophy falls back to the first bucket, so the badge can
        // still be shown.
        var bucket = App.LeaguesService?.CachedLeagueData?.LeaderboardData.BucketType ?? LxLeagueBucketType.Bucket01;
        dialog.TeamPointsSoloLeagueIcon.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucket);
        dialog.TeamPointsSoloBonusText.Text = $"+{points.SoloLeagueBonusTeamPercent}%";
        var finished = new TaskCompletionSource();
        // Subscribed before the badge plays, so its end can't be missed. A cancel completes the
        // task too, so the wait at the end isn't left hanging.
        dialog.TeamPointsSoloBonusAnimation.OnFinishOrCancelOnce += finished.SetResult;
        var badge = dialog.TeamPointsSoloBonusAnimation;
        // Either way the method returns only after the badge has ended. When the total comes with
        // the badge, the badge is started without waiting and the counter changes at once;
        // otherwise the counter waits for it.
        if (totalWithBadge)
            badge.Play(0, ct);
        else
            await badge.PlayAsync(0, ct);
        if (ct.IsCancellationRequested)
            return;
        dialog.TeamPointsRollUpAnimation.SetValue(points.Total);
        await finished.Task;
    }
}
