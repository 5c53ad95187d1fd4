/*
 * Captions a goal with the word length it asks for or forbids, chosen by the type of its model.
 * The derived panel keeps that caption at first, then spins it through random lengths whenever an
 * active snapshot brings a new one, and lands on the new length.
 */
namespace LexmoorSolitaire;

/// <summary>The face of a goal about the length of words.</summary>
public class LxBonusNLetterWordsPanel(string counterFormat) : LxBonusBasePanel("", counterFormat)
{
    public const string WordsMade = "{0}/{1} words";

    public override void Initialize(LxBonusGoalSnapshot snapshot, LxBonusGoalModel model)
    {
        base.Initialize(snapshot, model);
        // Two of the goals store the length that must be exceeded, so one is added: a WordLength
        // of 4 reads "5+ Card". The final-word goal keeps its minimum in GoalPointsRequired, which
        // is used as it is.
        Caption.Text = model switch
        {
            LxBonusGoalNLetterWords goal => Exactly(goal.WordLength),
            LxBonusGoalNoNLetterWords goal => $"No {Exactly(goal.WordLength)}",
            LxBonusGoalGTNLetterWords goal => AtLeast(goal.WordLength + 1),
            LxBonusGoalFinalWord goal => AtLeast(goal.GoalPointsRequired),
            LxBonusGoalRNGLetterWords goal => AtLeast(goal.WordLength + 1),
            _ => throw new ArgumentOutOfRangeException(
                nameof(model),
                $"{model.GetType()} type isn't supported by the {nameof(LxBonusNLetterWordsPanel)}"
            ),
        };
    }

    protected static string AtLeast(int length) => $"{length}+ Card";

    private static string Exactly(int length) => $"{length}-Card";
}

/// <summary>The face of a goal whose word length changes with every word that meets it.</summary>
public sealed class LxBonusRNGLetterWordsPanel : LxBonusNLetterWordsPanel
{
    private readonly TimedController _roulette;
    private int _finalLength;

    /// <summary>
    /// The last callback reads _finalLength when it runs, so one roulette serves each new length.
    /// </summary>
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
            // Set before Play, since the roulette ends on this value.
            _finalLength = payload.NewLength + 1;
            _roulette.Play();
        }
        base.UpdateFromSnapshot(snapshot);
    }
}
