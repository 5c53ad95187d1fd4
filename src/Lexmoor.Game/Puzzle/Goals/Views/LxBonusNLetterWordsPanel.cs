/*
 * Captions a word-length goal from its model, while the base class handles the counter. The
 * caption starts empty and is filled in by Initialize.
 */
namespace LexmoorSolitaire;

/// <summary>The face of a goal about the length of words.</summary>
public class LxBonusNLetterWordsPanel(string counterFormat) : LxBonusBasePanel("", counterFormat)
{
    public const string WordsMade = "{0}/{1} words";

    public override void Initialize(LxBonusGoalSnapshot snapshot, LxBonusGoalModel model)
    {
        base.Initialize(snapshot, model);
        // Goals that need more than WordLength cards show one more, so 4 reads "5+ Card"; the
        // final-word goal accepts its required length itself, so nothing is added. A model type
        // without an arm here throws.
        Caption.Text = model switch
        {
            LxBonusGoalNLetterWords goal => Exactly(goal.WordLength),
            LxBonusGoalNoNLetterWords goal => Exactly(goal.WordLength),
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
