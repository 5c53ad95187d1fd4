/*
 * Shows up to three lost words on fixed cards, ticks those already found, and reminds the player
 * to win the level once at least one of them is found.
 */
namespace LexmoorSolitaire;

/// <summary>The lost words that this level may yield, with those found ticked.</summary>
public sealed class LxInGameLostWordsPanel : Component
{
    public readonly LxButton HelpButton;
    private readonly Node _completeLevelPrompt;

    public LxInGameLostWordsPanel() =>
        Kit.Layout(
            this,
            Kit.Inset(
                Kit.Row(
                    Kit.Icon(Art.Quill),
                    Kit.Text("Lost Words", TextStyle.Strong.Left).Growing(),
                    Kit.RoundButton(Glyph.Help, Tone.Blue, out HelpButton, Theme.MinControlSize)
                ),
                Kit.Row(LostWordWidgets.Select(widget => widget.Node)).Spaced(Theme.SmallGap),
                Kit.Text("Win the level to keep what you found!", TextStyle.Caption).As(out _completeLevelPrompt)
            )
        );

    /// <summary>
    /// The initializer runs before the constructor body, which needs these widgets for its row.
    /// Their number also sets how many words can appear.
    /// </summary>
    public IReadOnlyList<LxInGameLostWordWidget> LostWordWidgets { get; } = [new(), new(), new()];

    public void Show(IReadOnlyList<string> lostWords, IReadOnlyCollection<string> foundWords)
    {
        Node.SetActive(true);
        foreach (var (index, widget) in LostWordWidgets.Index())
        {
            // Past the end of the list the word becomes an empty string, which makes the widget
            // show its open slot. With two lost words, the third card is such a slot.
            var word = lostWords.ElementAtOrDefault(index) ?? "";
            widget.UpdateLabel(foundWords.Contains(word), word);
        }

        // Tests the whole list passed in, not just the words that have a card.
        ShowCompleteLevelPrompt(lostWords.Any(foundWords.Contains));
    }

    public void ShowCompleteLevelPrompt(bool show) => _completeLevelPrompt.SetActive(show);
}
