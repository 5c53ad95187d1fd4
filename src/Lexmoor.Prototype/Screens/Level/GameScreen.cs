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

    // The owl may come again each time the screen is bound or shown.
    protected override void OnBind()
    {
        Hoot.ClearPlayed();
        ViewModel?.RegisterGameBoard(Board);
    }

    protected override void OnShown() => Hoot.ClearPlayed();

    // The board is live only while the screen shows: a level left for the menu no longer reads as being played.
    protected override void OnTransition(bool alreadyShowing)
    {
        Board.Node.SetActive(true);
        Attach();
    }

    protected override void OnScreenTransitionOutComplete() => Board.Node.SetActive(false);

    private void Attach()
    {
        if (ViewModel is not { } model)
            return;
        model.WordMade = OnWordMade;
        model.Attach(Board);
    }
}
