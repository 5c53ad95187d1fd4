namespace LexmoorSolitaire;

/// <summary>A condition on the level in play, which is an error in a home step.</summary>
public abstract class LxTutorialPuzzleCondition(Func<LxGameModel, bool> holds)
    : LxTutorialCondition(
        (state, game) =>
            holds(
                game
                    ?? throw new InvalidOperationException(
                        $"A puzzle condition was tested in {state}, outside a level."
                    )
            )
    )
{
    protected static LxRampMetaData FirstLevels => App.GlobalLogic.GetActiveRamp().Metadata;

    protected static bool HasSpelledAWord(LxGameModel game)
    {
        List<LxWordStats> words = [];
        game.GetAllSpelledWords(words);
        return words.Count > 0;
    }
}
