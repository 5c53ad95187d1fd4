/*
 * Shows one word of a book in two overlaid labels, faint and inscribed, of which the word's state
 * picks one. UpdateFromModel sets the resting look and must run before CollectedAnim or CoinDoober
 * is played, because it hides the rising text again. SlamAnimation ends a cut-short inscription in
 * its final look.
 */
namespace LexmoorSolitaire;

/// <summary>One line of an open book: a lost word in faint ink, a found one waiting to be inscribed, or an inscribed one.</summary>
public sealed class LxLibraryWordWidget : VtFixture
{
    public const float Height = 92;

    public readonly Node InscribedWordRoot;
    public readonly Label InscribedWordTextDisplay;
    public readonly Node UninscribedWordRoot;
    public readonly Label UninscribedWordTextDisplay;
    public readonly LxButton CollectButton;
    public readonly Node CollectButtonRoot;
    public readonly Label RisingTextLabel;
    public readonly DooberController CoinDoober;

    /// <summary>The ink running into the page, the button going, and the coins rising.</summary>
    public readonly TimedController CollectedAnim;

    /// <summary>
    /// The node of RisingTextLabel, which is also where the coin flight starts.
    /// </summary>
    private readonly Node _rising;

    public LxLibraryWordWidget()
    {
        var faint = TextStyle.Strong.Left with { Color = Theme.FadedInk.WithAlpha(0.55f) };
        Kit.Layout(
            this,
            Kit.Box(
                420,
                Height,
                Kit.Text(out UninscribedWordTextDisplay, faint)
                    .Stretched(new Insets(12, 0, 12, 0))
                    .As(out UninscribedWordRoot),
                Kit.Text(out InscribedWordTextDisplay, TextStyle.Heading.Left with { Size = 44 })
                    .Stretched(new Insets(12, 0, 12, 0))
                    .As(out InscribedWordRoot),
                Kit.Button("Inscribe", Tone.Green, out CollectButton, (ButtonSize)88)
                    .As(out CollectButtonRoot)
                    .At(Anchor.Right, -4, 0),
                Kit.Text(out RisingTextLabel, TextStyle.Amount)
                    .Sized(200)
                    .Hidden()
                    .As(out _rising)
                    .At(Anchor.Right, -40, 20)
            )
        );
        CollectButton.Node.Named("Inscribe");
        // Both motions need nodes that the layout above hands out, so they are built after it.
        CoinDoober = Motion.RewardFlight(_rising, Art.Coin, most: 1);
        CollectedAnim = Motion.Together(Motion.FadeIn(InscribedWordRoot, 0.35f), Motion.FloatAway(_rising));
    }

    public LxLostWordRuntime? WordModel { get; private set; }

    /// <summary>
    /// Also called when the row passes to another word, so it sets each root either way and clears
    /// what the last animation left.
    /// </summary>
    public void UpdateFromModel(LxLostWordRuntime word)
    {
        WordModel = word;
        InscribedWordTextDisplay.Text = UninscribedWordTextDisplay.Text = word.Word;
        UninscribedWordRoot.SetActive(word.State != LxLostWordState.Collected);
        InscribedWordRoot.SetActive(word.State == LxLostWordState.Collected);
        CollectButtonRoot.SetActive(word.State == LxLostWordState.AwaitingCollection);
        _rising.SetActive(false);
        _rising.Flourish = Flourish.None;
    }

    /// <summary>Shows the finished inscription at once.</summary>
    public void SlamAnimation()
    {
        // The dialog slams all its rows, so those not inscribed must pass untouched; a row that
        // never had a word gives null here and returns too.
        if (WordModel?.State != LxLostWordState.Collected)
            return;
        InscribedWordRoot.SetActive(true);
        // A fade that was cut short may have stopped part-way, which would leave the word half
        // visible.
        InscribedWordRoot.Get<Group>()?.Alpha = 1;
        _rising.SetActive(false);
    }
}
