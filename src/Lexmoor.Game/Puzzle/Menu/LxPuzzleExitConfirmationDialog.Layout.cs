/*
 * Builds the dialog's nodes and fills the class's read-only fields through out arguments, which
 * only a constructor may do. The lost-word section, the event row and the Restart button start
 * hidden. Until ShowStakes and UpdateForDisplayMode are called, the dialog therefore reads as a
 * quit that costs a life and nothing else. The Restart button sits in the same row as Quit, and
 * the display mode decides which of the two is seen.
 */
namespace LexmoorSolitaire;

public partial class LxPuzzleExitConfirmationDialog
{
    public LxPuzzleExitConfirmationDialog() =>
        Layout(
            Kit.Dialog(
                    "Quit Level?",
                    // With nothing found in the level, only the heart is at stake.
                    Kit.Column(Kit.Hero(Art.HeartBroken, 300), Kit.Panel(Kit.Text(LifeAtStake, TextStyle.LightBody)))
                        .As(out NoLostWordSection),
                    Kit.Column(
                            Kit.Hero(Art.HeartBroken, 180),
                            Kit.View(out LostWordsCarousel),
                            Kit.View(out DailyWordDisplayPanel),
                            Kit.Panel(Kit.Text(out WarningLabel, TextStyle.LightBody))
                        )
                        .As(out LostWordOrDailySection)
                        .Hidden(),
                    Kit.ListRow(Art.Token, "The event cards of this level will be lost too")
                        .As(out CollectionEventSection)
                        .Hidden(),
                    Kit.Row(
                        Kit.Button("Quit", Tone.Red, out QuitButton),
                        Kit.Button("Restart", Tone.Red, out RestartButton).Named("ConfirmRestart").Hidden(),
                        Kit.Button("Stay", Tone.Green, out NoButton)
                    )
                )
                .As(out _title)
        );
}
