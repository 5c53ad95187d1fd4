/*
 * Lays out one dialog with the level's goals above a carousel of fixed tips, and fills in the
 * goals on binding. The view model reads them only while a level is being played, so otherwise the
 * labels show what it last held, or nothing. Both buttons leave through Back.
 */
namespace LexmoorPrototype;

/// <summary>How to play: the running level's goals, and the tips to page through.</summary>
public sealed class GameExplanationScreen : PopupScreen<GameExplanationViewModel>
{
    private readonly Label _goalTitle;
    private readonly Label _goalText;
    private readonly TipsCarousel _tips;
    private readonly LxButton _back;
    private readonly LxButton _close;

    /// <summary>
    /// The carousel receives this array as it stands, so the order here is the order it is given
    /// the tips in.
    /// </summary>
    public static readonly string[] Pages =
    [
        "Click face-up cards to put their letters on the rack, then submit a word of two letters or more.",
        "Cards under others turn over once nothing covers them. Clear the board to win.",
        "Stuck? Turn a card from the draw pile, or use a power-up: a wild card, a shuffle, or remove a card.",
        "A bomb counts down with every word. Use its letter before it reaches zero, or the level is lost.",
        "Lost words hide in every level. Spell one to find it, then inscribe it in the library for coins.",
    ];

    public GameExplanationScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "How to play",
                out _close,
                // On the dialog itself, not on a panel of their own: outside a level both are empty.
                Kit.Column(Kit.Text(out _goalTitle, TextStyle.Strong), Kit.Text(out _goalText, TextStyle.Body))
                    .Spaced(8)
                    .Padded(24, 0),
                Kit.Hero(Art.Owl, 180),
                Kit.View(new TipsCarousel(Pages), out _tips),
                Kit.Button("Got it", Tone.Green, out _back)
            )
        );

    public TipsCarousel Tips => _tips;
    public Label GoalTitleLabel => _goalTitle;
    public Label GoalTextLabel => _goalText;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        // Copied once per binding: a goal that changes while the popup is open does not reach the
        // labels until the next bind.
        _goalTitle.Text = model.GoalTitle;
        _goalText.Text = model.GoalText;
        // Back plays the closing sound for both buttons, hence soundsItself.
        Bind(_back, Back, soundsItself: true);
        BindClose(_close, Back, soundsItself: true);
    }

    private void Back()
    {
        // Asks for the transition first, then plays the sound, which is heard even if there is no
        // view model to close.
        ViewModel?.OnClose();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
