namespace LexmoorSolitaire;

/// <summary>A test that starts or ends tutorial steps. It reads the game, and changes nothing.</summary>
public abstract class LxTutorialCondition(Func<ILxTutorialState, LxGameModel?, bool> holds)
{
    protected static LxApp App => LxApp.Instance;
    protected static LxPlayerDataController Player => App.PlayerData;

    public bool CheckCondition(ILxTutorialState state, LxGameModel? gameModel, UILayerStack? layers) =>
        holds(state, gameModel);
}
