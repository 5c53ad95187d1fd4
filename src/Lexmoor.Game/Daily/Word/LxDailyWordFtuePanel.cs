/*
 * Lays out a picture, a text and a button in one centred column, leaving the playing of IntroAnim
 * and the answer to Button to the code that opens the panel.
 */
namespace LexmoorSolitaire;

/// <summary>The first look at the daily word: what it is, and a button to carry on to the dialog.</summary>
public sealed class LxDailyWordFtuePanel : VtPanel
{
    public readonly LxButton Button;
    public readonly TimedController IntroAnim;

    public LxDailyWordFtuePanel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Icon(Art.DailyWord, 200),
                    Kit.Text(
                            "A new <b>daily word</b> comes every day. Spell it in any level to win a reward, and find it day after day for a bigger one!",
                            TextStyle.LightBody with
                            {
                                Size = 46,
                            }
                        )
                        .Sized(width: 820),
                    Kit.Button("Got it", Tone.Green, out Button)
                )
                .Spaced(40)
                .At(Anchor.Center)
        );
        // Takes the panel's own node, so the picture, text and button fade in together.
        IntroAnim = Motion.FadeIn(Node);
    }

    /// <summary>
    /// Needed because the daily word dialog registers only its own buttons, not this one.
    /// </summary>
    public override void RegisterAllInteractables() => RegisterInteractable(Button);
}
