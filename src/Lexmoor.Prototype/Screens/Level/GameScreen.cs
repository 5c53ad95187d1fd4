namespace LexmoorPrototype;

/// <summary>The screen of a level: the board with its HUD, menu and power-ups.</summary>
public sealed class GameScreen : UIScreen<GameScreenViewModel>
{
    public readonly GameBoard Board;
    public readonly Attaboy Attaboy;
    public readonly HootConfirmScreen Hoot;

    public GameScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out Board), Kit.View(out Attaboy).Hidden(), Kit.View(out Hoot)));
        Board.AttaboyObject = Attaboy.Node;
        FadesOut = true;
    }

    // An owl's word brings the owl; the board cheers a long word.
    private void OnWordMade(WordSubmission word, bool isNew)
    {
        if (HootConfirmScreen.IsOwlWord(word.Word))
            Hoot.OnHoot();
    }

    private void OnLevelStarted() => Hoot.ClearPlayed();

    protected override void OnBind() => Attach();

    protected override void OnTransition(bool alreadyShowing) => Attach();

    private void Attach()
    {
        if (ViewModel is not { } model)
            return;
        model.WordMade = OnWordMade;
        model.LevelStarted = OnLevelStarted;
        model.Attach(Board);
    }
}
