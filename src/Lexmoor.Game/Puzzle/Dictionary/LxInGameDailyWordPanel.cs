/*
 * Builds a fixed row of letter tiles once and fits each daily word into it by showing as many
 * tiles as the word has letters.
 */
namespace LexmoorSolitaire;

/// <summary>The daily word, spelled out in tiles.</summary>
public sealed class LxInGameDailyWordPanel : Component
{
    public readonly LxButton HelpButton;
    public readonly Node FoundIndicator;
    /// <summary>
    /// One tile for each place in the longest word the game allows; they are reused from word to
    /// word, so Show creates no nodes.
    /// </summary>
    public readonly LxDailyWordDialogTile[] DailyWordLetterTiles =
    [
        .. Enumerable.Range(0, LxGameModel.MaxWordTileCount).Select(_ => new LxDailyWordDialogTile()),
    ];

    public LxInGameDailyWordPanel() =>
        Kit.Layout(
            this,
            Kit.Inset(
                Kit.Row(
                    Kit.Icon(Art.DailyWord),
                    Kit.Text("Daily Word", TextStyle.Strong.Left).Growing(),
                    Kit.Tag("Found", Tone.Green).As(out FoundIndicator),
                    Kit.RoundButton(Glyph.Help, Tone.Blue, out HelpButton, Theme.MinControlSize)
                ),
                Kit.Row(DailyWordLetterTiles.Select(tile => tile.Node)).Spaced(8)
            )
        );

    public void Show(string dailyWord, bool found)
    {
        Node.SetActive(true);
        FoundIndicator.SetActive(found);
        foreach (var (index, tile) in DailyWordLetterTiles.Index())
        {
            // A five-letter word shows tiles 0 to 4. The others are hidden and blanked, so no
            // letter of a longer earlier word remains. Each tile takes one character, so "Qu"
            // fills two tiles.
            tile.Node.SetActive(index < dailyWord.Length);
            tile.LetterLabel.Text = index < dailyWord.Length ? dailyWord[index..(index + 1)] : "";
        }
    }
}
