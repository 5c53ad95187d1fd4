namespace LexmoorSolitaire;

/// <summary>Make words longer than a length that is rolled anew after each of them.</summary>
public sealed class LxBonusGoalRNGLetterWords(int required, LxBonusGoalsConfig config, Random random)
    : LxBonusGoalChangingTarget(LxBonusGoal.DynamicLetterWords, required)
{
    /// <summary>A word counts when it has more cards than this.</summary>
    public int WordLength { get; set; } = 4;

    protected override object GoalPayload => new Payload(WordLength);
    protected override string TargetLabel => $"{WordLength + 1}+";

    protected override bool MeetsTarget(LxWordStats word) => word.TileCount > WordLength;

    protected override void UpdateCurrentGoal(LxGameModel game) =>
        WordLength = LxGameServiceLocal.RollWeightedIndex(random, config.DynamicWordLengthWeights);

    /// <summary>What a snapshot of this goal carries.</summary>
    public readonly record struct Payload(int NewLength);
}
