namespace LexmoorSolitaire;

/// <summary>The part of the victory dialog that shows how each bonus goal ended, and the coins for all of them.</summary>
public sealed class LxBonusGoalAchievementPanel : VtFixture
{
    private const float GoldTextRollUpDuration = 0.3f;

    /// <summary>Darkens the coins by half once they have been collected.</summary>
    private static readonly Color CollectedTint = Color.Gray;

    public readonly IReadOnlyList<LxPuzzleBonusGoalsManagerPanel> BonusGoals = [new(), new(), new()];
    public readonly IReadOnlyList<LxButton> BonusGoalButtons;
    public readonly IReadOnlyList<Node> BonusGoalButtonRoots;

    /// <summary>The medal for a bonus won in this play.</summary>
    public readonly Node AchievedBonusIcon;

    /// <summary>The coin beside the amount, from which the reward can fly.</summary>
    public readonly Node CoinIcon;

    private readonly Node _previouslyCompletedBonusIcon;
    private readonly Node _coinsAlreadyClaimedCheckmark;
    private readonly Label _coinsAmount;

    public LxBonusGoalAchievementPanel()
    {
        BonusGoalButtonRoots = [.. BonusGoals.Select(goal => Kit.Pressable(goal.Node, out _))];
        BonusGoalButtons = [.. BonusGoalButtonRoots.Select(root => root.Require<LxButton>())];
        var reward = Kit.Row(
            Kit.Text("Bonus", TextStyle.Strong),
            Kit.Icon(Art.MedalSilver, 64).Hidden().As(out _previouslyCompletedBonusIcon),
            Kit.Icon(Art.MedalGold, 64).Hidden().As(out AchievedBonusIcon),
            Kit.Spacer(),
            Kit.Icon(Art.Coin, 60).As(out CoinIcon),
            Kit.Text(out _coinsAmount, TextStyle.Strong),
            Kit.Icon(Art.Check, 52).Hidden().As(out _coinsAlreadyClaimedCheckmark)
        );
        Kit.Layout(
            this,
            Kit.Inset(reward.Spaced(Theme.SmallGap).Padded(Theme.SmallGap, 0), Kit.Row(BonusGoalButtonRoots).Spaced(8))
                .Padded(14, 18)
        );
    }

    /// <param name="masteryRun">A mastery run is being played, whatever the level's mode.</param>
    /// <param name="goalAchievedStates">Answers whether the goal of an index was achieved.</param>
    public void UpdateFromModel(
        LxGameModel game,
        bool masteryRun,
        bool bonusGoalAchieved,
        bool bonusAlreadyCollected,
        Func<int, bool> goalAchievedStates,
        bool animateInSuccessAndFail,
        int bonusCoinsDisplay
    )
    {
        _coinsAlreadyClaimedCheckmark.SetActive(bonusAlreadyCollected);
        (_coinsAmount.Text, _coinsAmount.Color) = (
            Board.Number(bonusCoinsDisplay),
            TextStyle.Strong.Color * (bonusAlreadyCollected ? CollectedTint : Color.White)
        );
        _previouslyCompletedBonusIcon.SetActive(bonusAlreadyCollected && game.BonusGoalsManager.HasBonusGoal);
        AchievedBonusIcon.SetActive(bonusGoalAchieved);

        // Fresh goals, so that each slot shows what was asked rather than what was left of it.
        // The panel is also shown without a level, so it asks the run's path rather than the level's mode.
        var isEligible = !bonusGoalAchieved || masteryRun;
        var goals = new LxBonusGoalsManager(
            game.Context,
            game.Level,
            isEligible,
            game.Setup.AltLayoutEnabled,
            isPvb: false
        );
        var skip = !animateInSuccessAndFail;
        foreach (var (index, slot) in BonusGoals.Index())
        {
            var shown = goals.GetBonusGoalSnapshot(index) is { } asked
                ? Reached(asked, game.BonusGoalsManager.GetBonusGoalSnapshot(index))
                : (LxBonusGoalSnapshot?)null;
            slot.Initialize(goals, index, shown);
            if (shown is not { } snapshot)
                continue;
            // The slot starts where the play left the goal, so only the ending is left to show, and nothing else
            // moves or sounds while animations are skipped.
            slot.UpdateFromSnapshot(snapshot, skip);
            var state = goalAchievedStates(index) ? LxBonusGoalState.Achieved : LxBonusGoalState.Failed;
            slot.UpdateFromSnapshot(snapshot with { State = state, DisplaysFailure = true }, skip);
        }
    }

    // The goal as it was asked, with its counter where the play left it: a fresh counter would have a met goal read
    // "0/2" beside its check mark.
    private static LxBonusGoalSnapshot Reached(LxBonusGoalSnapshot asked, LxBonusGoalSnapshot? played) =>
        played is { } end && (end.GoalType, end.PointsTotal) == (asked.GoalType, asked.PointsTotal)
            ? asked with
            {
                PointsRemaining = end.PointsRemaining,
            }
            : asked;

    /// <summary>Counts the coins up from nothing.</summary>
    public Task Animate(int coins) =>
        Tween
            .Value(0, coins, GoldTextRollUpDuration, shown => _coinsAmount.Text = Board.Number((int)MathF.Round(shown)))
            .SetEase(Ease.OutQuad)
            .SetOwner(Node)
            .Ended;
}
