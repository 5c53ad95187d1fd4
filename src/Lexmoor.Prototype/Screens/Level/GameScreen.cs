namespace LexmoorPrototype;

/// <summary>The screen of a level: the board with its HUD, menu and power-ups.</summary>
public sealed class GameScreen : UIScreen<GameScreenViewModel>
{
    private const int MinWordLengthForAttaboy = 5;

    public readonly GameBoard Board;
    public readonly Attaboy Attaboy;
    public readonly HootConfirmScreen Hoot;

    public GameScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out Board), Kit.View(out Attaboy).Hidden(), Kit.View(out Hoot)));
        FadesOut = true;
    }

    // A long word earns a cheer; an owl's word, the owl.
    private void OnWordMade(WordSubmission word, bool isNew)
    {
        if (word.Word.Length >= MinWordLengthForAttaboy)
        {
            Attaboy.Node.SetActive(false);
            Attaboy.Node.SetActive(true);
        }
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
