/*
 * Builds the loss view, with a heading, a card meter and two buttons, and fills it from plain
 * numbers. The constructor only lays out the parts, so ShowProgress has to run before the player
 * sees them. LxStateGameLossPopup makes that call and wires the buttons.
 */
namespace LexmoorSolitaire;

/// <summary>Shows how many cards a lost level had cleared.</summary>
public sealed class LxPuzzleGameLossDialog : LxUILayerableDialog
{
    public readonly LxButton HomeButton;
    public readonly LxButton RetryButton;
    public readonly Label HeaderCardCount;
    public readonly Label HeaderLevelText;
    private readonly Slider _progress;

    public LxPuzzleGameLossDialog() =>
        Layout(
            Kit.Dialog(
                    "Level",
                    Kit.Hero(Art.HeartBroken),
                    Kit.Text("Not this time!", TextStyle.Heading),
                    Kit.Inset(
                        Kit.Text("CARDS CLEARED", TextStyle.Caption),
                        Kit.Meter(out _progress, height: 72).As(out HeaderCardCount)
                    ),
                    Kit.Row(
                        Kit.Button(Glyph.Home, "Home", Tone.Blue, out HomeButton),
                        Kit.Button(Art.Heart, "Retry", Tone.Green, out RetryButton)
                    )
                )
                .As(out HeaderLevelText)
        );

    public void ShowProgress(int levelNumber, int cardsCleared, int cardsRequired)
    {
        var numbers = VtLocalizationManager.Instance;
        HeaderLevelText.Text = $"Level {numbers.FormatNumber(levelNumber)}";
        HeaderCardCount.Text = $"{numbers.FormatNumber(cardsCleared)}/{numbers.FormatNumber(cardsRequired)}";
        // The cast comes before the division, so 30 of 40 gives 0.75 and not 0. Math.Max keeps the
        // divisor at 1 or more, so 0 of 0 gives an empty meter instead of NaN.
        _progress.Value = (float)cardsCleared / Math.Max(cardsRequired, 1);
    }
}
