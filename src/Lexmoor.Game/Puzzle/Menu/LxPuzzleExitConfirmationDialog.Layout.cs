namespace LexmoorSolitaire;

public partial class LxPuzzleExitConfirmationDialog
{
    public LxPuzzleExitConfirmationDialog() =>
        Layout(
            Kit.Dialog(
                    "Quit Level?",
                    Kit.Hero(Art.HeartBroken, 300).As(out NoLostWordSection),
                    Kit.Column(
                            Kit.Hero(Art.HeartBroken, 180),
                            Kit.View(out LostWordsCarousel),
                            Kit.View(out DailyWordDisplayPanel)
                        )
                        .As(out LostWordOrDailySection)
                        .Hidden(),
                    Kit.Well(Kit.Text(out WarningLabel, TextStyle.LightBody)),
                    Kit.ListRow(Art.Token, "The event cards of this level will be lost too")
                        .As(out CollectionEventSection)
                        .Hidden(),
                    Kit.Row(
                        Kit.Button("Quit", Tone.Red, out QuitButton).Sized(340),
                        Kit.Button("Restart", Tone.Red, out RestartButton).Sized(340).Named("ConfirmRestart").Hidden(),
                        Kit.Button("Stay", Tone.Green, out NoButton).Sized(340)
                    )
                )
                .As(out _title)
        );
}
