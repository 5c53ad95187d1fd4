namespace LexmoorSolitaire;

/// <summary>A test that starts or ends tutorial steps. It reads the game, and changes nothing.</summary>
public abstract class LxTutorialCondition(Func<ILxTutorialState, LxGameModel?, bool> holds)
{
    protected static LxApp App => LxApp.Instance;
    protected static LxPlayerDataController Player => App.PlayerData;

    public bool CheckCondition(ILxTutorialState state, LxGameModel? gameModel, UILayerStack? layers) =>
        holds(state, gameModel);
}

/// <summary>A condition that can be tested on any screen.</summary>
public abstract class LxTutorialPlayerCondition(Func<bool> holds) : LxTutorialCondition((_, _) => holds());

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
