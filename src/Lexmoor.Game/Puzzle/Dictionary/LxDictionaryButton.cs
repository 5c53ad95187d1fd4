/*
 * Draws the dictionary button over a slightly larger green backing, which ShowState turns on and
 * off along with the button's availability.
 */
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
                Kit.Box(136, 136)
                    .With(new Image { Color = Tone.Green.Light, CornerRadius = 44 })
                    .Hidden()
                    .As(out _validWordBacking),
                Kit.SquareButton(Art.Book, Tone.Blue, out Button).Named("Dictionary")
            )
        );

    public void ShowState(bool validWord, bool disabled)
    {
        // Being disabled outweighs a valid word: ShowState(true, true) leaves the glow off, so a
        // button that cannot be used does not invite a press.
        _validWordBacking.SetActive(validWord && !disabled);
        Board.ShowAvailable(Button, !disabled);
    }
}
