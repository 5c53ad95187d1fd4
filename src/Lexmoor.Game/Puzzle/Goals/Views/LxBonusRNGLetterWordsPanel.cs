namespace LexmoorSolitaire;

/// <summary>The face of a goal whose word length changes with every word that meets it.</summary>
public sealed class LxBonusRNGLetterWordsPanel : LxBonusNLetterWordsPanel
{
    private int _finalLength;

    public LxBonusRNGLetterWordsPanel()
        : base(WordsMade) =>
        UpdateAnimation = GoalRoulette.Of(
            Caption,
            () => AtLeast(Dice.Looks.Next(2, 8)),
            () => Caption.Text = AtLeast(_finalLength)
        );

    public override void Initialize(LxBonusGoalSnapshot snapshot, LxBonusGoalModel model)
    {
        base.Initialize(snapshot, model);
        _finalLength = ((LxBonusGoalRNGLetterWords)model).WordLength + 1;
    }

    /// <summary>Spins to the new length while the goal runs; once it is decided, the face stays as it was.</summary>
    public override void UpdateFromSnapshot(LxBonusGoalSnapshot snapshot)
    {
        if (snapshot.State != LxBonusGoalState.Active)
            return;
        if (snapshot.GoalPayload is LxBonusGoalRNGLetterWords.Payload payload)
            _finalLength = payload.NewLength + 1;
        base.UpdateFromSnapshot(snapshot);
    }
}
