/*
 * Lays out the card that offers a further task in exchange for a video. It keeps no state of its
 * own: the constructor builds the card once and hands its two buttons to the base class, which
 * exposes them, makes the animations and stores the task data. No press is handled here.
 */
namespace LexmoorSolitaire;

/// <summary>The video task: watch one to change it into a bonus task a tier harder, for more pieces.</summary>
public sealed class LxDailyChallengeBonusTaskView : LxDailyChallengeTaskViewBase
{
    public LxDailyChallengeBonusTaskView()
    {
        var card = Kit.Box(
            CardWidth,
            CardHeight,
            Kit.Overlay().On(Skin.Card),
            Kit.Row(
                    Kit.Icon(Art.Video, 100),
                    Kit.Column(
                            Kit.Row(
                                Kit.Text("Bonus Challenge", TextStyle.Heading with { Size = 38 }),
                                Kit.RoundButton(Art.Info, Tone.Blue, out var tooltip, Theme.MinControlSize)
                                    .Named("Info")
                            ),
                            Kit.Text("One more challenge for a video", TextStyle.Caption with { Size = 30 })
                        )
                        .Spaced(4)
                        .Growing(),
                    Kit.Button(
                            Tone.Blue,
                            ButtonSize.Small,
                            out var watch,
                            Kit.Row(Kit.Icon(Glyph.Play, 56), Kit.Text("Watch", TextStyle.Amount))
                        )
                        .Named("Watch")
                )
                .Padded(20)
        );
        // Watch takes the action slot that Claim has on a normal card, so callers reach either one
        // through ActionButton.
        Build(tooltip, watch, card);
    }
}
