namespace LexmoorSolitaire;

/// <summary>The face of a goal whose word length changes with every word that meets it.</summary>
public sealed class LxBonusRNGLetterWordsPanel : LxBonusNLetterWordsPanel
{
    private readonly TimedController _roulette;
    private int _finalLength;

    public LxBonusRNGLetterWordsPanel()
        : base(WordsMade) =>
        _roulette = GoalRoulette.Of(
            Caption,
            () => AtLeast(Dice.Looks.Next(2, 8)),
            () => Caption.Text = AtLeast(_finalLength)
        );

    public override void UpdateFromSnapshot(LxBonusGoalSnapshot snapshot)
    {
        if (snapshot is { State: LxBonusGoalState.Active, GoalPayload: LxBonusGoalRNGLetterWords.Payload payload })
        {
            _finalLength = payload.NewLength + 1;
            _roulette.Play();
        }
        base.UpdateFromSnapshot(snapshot);
    }
}
