/*
 * Adds a bonus goal panel, a mastery diploma and their reward animations to the common victory
 * dialog. UpdateFromModel records which goals were achieved, and the animation that follows the
 * stars then calls HANDLER_NextBonusGoalAnim step by step to reveal them. The medal handler sounds
 * the result and raises SignalBonusGoalDoober, to which the owner of the dialog attaches the
 * reward flight. The goal results and the step index are shared between these calls and reset by
 * Show.
 */
namespace LexmoorSolitaire;

/// <summary>The victory dialog of a regular level, which also ticks off the bonus goals and tallies their coins.</summary>
public sealed class LxPuzzleVictoryDialog : LxVictoryDialogBase
{
    private const float SecondsPerGoal = 0.2f;

    public readonly LxBonusGoalAchievementPanel BonusGoal;
    public readonly Node MasteryDiploma;
    public readonly DooberController BonusDooberController;
    public readonly DooberController CoinsDoober;
    public readonly TimedController BonusBadgeEarnedAnim;
    public readonly TimedController CollectionAnimation;
    private bool[] _goalsAchieved = [];
    private int _bonusGoalAnimationIndex;

    public LxPuzzleVictoryDialog()
    {
        Details.AddChild(Kit.View(out BonusGoal));
        ScoresContainer.Wearing(
            Kit.Icon(Art.Diploma, 150).Rotated(10).As(out MasteryDiploma).Hidden(),
            Anchor.Left,
            90
        );
        BonusDooberController = Motion.RewardFlight(Details, Art.Brilliance, most: 1);
        CoinsDoober = Motion.RewardFlight(BonusGoal.CoinIcon, Art.Coin);
        BonusBadgeEarnedAnim = Motion
            .Pulse(BonusGoal.AchievedBonusIcon, peak: 1.6f)
            .With(Motion.Sparkle(BonusGoal.AchievedBonusIcon));
        CollectionAnimation = Motion.Pulse(RewardsLayoutGroup.Node, peak: 1.08f, Motion.Quick);

        // One step for each of the three possible goals, and a fourth for the badge.
        var goalSteps = Motion.Wait(SecondsPerGoal).Then(Motion.Signal(HANDLER_NextBonusGoalAnim)).Repeated(4);
        PostStarsInAnimation = AfterTheStars(goalSteps.At(1, HANDLER_SFXBonusMedal));
    }

    public override TimedController PostStarsInAnimation { get; }
    public Action? SignalBonusGoalDoober { get; set; }

    public override void Show(bool visible)
    {
        // Showing and hiding both reset the goals, so UpdateFromModel has to run after Show, or
        // the results it read are lost and no goal is revealed.
        base.Show(visible);
        (_goalsAchieved, _bonusGoalAnimationIndex) = ([], 0);
    }

    public void ShowMastery(bool isMastery)
    {
        Title.Text = isMastery ? "Level Mastered!" : "Level Complete!";
        Title.SetRibbonTone(isMastery ? Tone.Gold : Tone.Red);
        MasteryDiploma.SetActive(isMastery);
    }

    public override void UpdateFromModel(LxApp app, LxGameModel gameModel)
    {
        base.UpdateFromModel(app, gameModel);
        var goals = gameModel.BonusGoalsManager;
        // A copy of the results, in the order of the panel's goals, so that the later animation
        // steps needn't ask the model again.
        _goalsAchieved = [.. Enumerable.Range(0, goals.NumBonusGoals).Select(goals.IsAchievedState)];
        Details.SetActive(goals.HasBonusGoal);
        // A win that is still eligible passes 0 coins to the panel; otherwise the amount is worked
        // out with force, since the goals no longer earn it.
        var alreadyCollected = !goals.EligibleForBonusGoal;
        BonusGoal.UpdateFromModel(
            gameModel,
            app.GlobalLogic.IsMastery,
            goals.AllBonusGoalsInAchievedState(),
            alreadyCollected,
            goals.IsAchievedState,
            animateInSuccessAndFail: false,
            alreadyCollected && goals.HasBonusGoal ? goals.CalculateBonusCoins(force: true) : 0
        );
    }

    public override void ClearSignals()
    {
        base.ClearSignals();
        SignalBonusGoalDoober = null;
    }

    public void HANDLER_NextBonusGoalAnim()
    {
        // The four steps serve any number of goals up to three. With two goals, steps 0 and 1
        // reveal them, step 2 pulses the badge and step 3 does nothing.
        var step = _bonusGoalAnimationIndex++;
        if (step == _goalsAchieved.Length)
            BonusBadgeEarnedAnim.Play();
        if (step >= _goalsAchieved.Length)
            return;

        if (_goalsAchieved[step])
            BonusGoal.BonusGoals[step].PlaySuccessAnimation(0).Forget();
        else
            BonusGoal.BonusGoals[step].PlayFailureAnimation();
    }

    public void HANDLER_SFXBonusMedal()
    {
        // All is true for an empty array, so the check on Details, hidden when the level has no
        // bonus goal, keeps such a level silent.
        if (Details.ActiveSelf && _goalsAchieved.All(achieved => achieved))
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.MedalImpact);
        // Raised whether or not the goals were achieved, so the listener must decide if there is
        // anything to fly.
        SignalBonusGoalDoober?.Invoke();
    }
}
