namespace LexmoorSolitaire;

/// <summary>The dictionary button, which glows while the rack holds a word to look up.</summary>
public sealed class LxDictionaryButton : VtFixture
{
    public readonly LxButton Button;

    private readonly Node _validWordBacking;

    public LxDictionaryButton() =>
        Kit.Layout(
            this,
            Kit.Box(
                120,
                120,
                Kit.Glow(260, Tone.Green.Light).Hidden().As(out _validWordBacking),
                Kit.SquareButton(Art.Book, Tone.Blue, out Button)
            )
        );

    public void ShowState(bool validWord, bool disabled)
    {
        _validWordBacking.SetActive(validWord && !disabled);
        Board.ShowAvailable(Button, !disabled);
    }
}
