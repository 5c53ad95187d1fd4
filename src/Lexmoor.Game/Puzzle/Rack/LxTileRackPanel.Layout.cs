/*
 * Builds the player's rack in the constructor: empty slots, the light behind a valid word, the
 * card row, the multiplier badge, the buttons and the hint bubble. The base constructor has by
 * then filled SlotRow with the card panels, so this one only places that row among its own nodes.
 * Both submit buttons are laid at the same spot, and ShowAlternateSubmitButton decides which is
 * visible. Widths, captions and enabled states are not settled here; UpdateFromModel sets them
 * from the rack.
 */
namespace LexmoorSolitaire;

public sealed partial class LxTileRackPanel
{
    private const float ButtonsY = -182;
    private const float SideButtonX = 385;
    private const float SubmitTextSize = 62;
    private const float BotTurnTextSize = 42;
    private const float HintSeconds = 4;

    public readonly LxButton SubmitButton;
    public readonly Label SubmitButtonText;
    public readonly LxSubmitButtonFirstTimeAnimator SubmitButtonFirstTimeAnimator;
    public readonly LxButton SubmitDailyWordButton;
    public readonly LxButton ClearButton;
    public readonly LxButton HintButton;

    /// <summary>Shows <see cref="HintText"/> for a few seconds each time it is switched on.</summary>
    public readonly Node HintTextContainer;
    public readonly Label HintText;

    /// <summary>
    /// Starts hidden and with zero width; UpdateBackingWidths stretches it to the cards and
    /// SetWordAsValid switches it on.
    /// </summary>
    private readonly Node _validWordBackground;
    private readonly Node _submitButtonDisabledBot;
    private readonly Label _submitDailyWordText;

    public LxTileRackPanel()
        : base("Rack Tile")
    {
        var hint = Kit.Row(Kit.Icon(BoardArt.Hint, 56), Kit.Text(out HintText, TextStyle.Strong))
            .On(Skin.Tooltip)
            .Padded(Theme.LargeGap, 18)
            .Spaced(Theme.SmallGap);
        // The light is 146 + 2 * 10 = 166 high and starts 10 left of the row, so its margin
        // matches the one that UpdateBackingWidths adds to its width.
        Kit.Layout(
            this,
            Kit.Box(
                RowWidth,
                SlotHeight,
                Kit.Overlay().Stretched(-16).With(new Image { Color = Theme.Night.WithAlpha(0.9f), CornerRadius = 32 }),
                Kit.Overlay(Enumerable.Range(0, LxGameModel.MaxWordTileCount).Select(EmptySlot)),
                Kit.Box(0, SlotHeight + 2 * TileBuffer)
                    .Docked(Anchor.Left, -TileBuffer)
                    .On(BoardArt.ValidWord)
                    .Named("ValidWord")
                    .Hidden()
                    .As(out _validWordBackground),
                SlotRow,
                BonusMult.Node,
                Kit.SquareButton(Glyph.Close, Tone.Red, out ClearButton, 132)
                    .Named("Clear")
                    .At(Anchor.Center, -SideButtonX, ButtonsY),
                Submit(Tone.Green, out SubmitButton, out SubmitButtonText)
                    .Wearing(Kit.Icon(Art.Robot, 84).Hidden().As(out _submitButtonDisabledBot), Anchor.Left, 70, 8),
                Submit(Tone.Gold, out SubmitDailyWordButton, out _submitDailyWordText).Hidden(),
                Kit.SquareButton(BoardArt.Hint, Tone.Blue, out HintButton, 132)
                    .Named("Hint")
                    .At(Anchor.Center, SideButtonX, ButtonsY),
                new Node("HintBubble", hint).At(Anchor.Top, y: 112).Hidden().As(out HintTextContainer)
            )
        );

        // Has to come after the layout call, which assigns SubmitButton through its out parameter.
        SubmitButtonFirstTimeAnimator = LxSubmitButtonFirstTimeAnimator.AddTo(SubmitButton.Node);
        Motion.PopIn(hint).Then(Motion.FadeOut(hint).After(HintSeconds)).On(HintTextContainer).AutoPlay();
        SetVisuallyDisableMetadata(SubmitButton, visuallyDisable: true);
    }

    /// <summary>
    /// Uses the same SlotBox as the card panels, so each empty slot lies exactly under its card;
    /// slot 0 is centred at 113 * 0.5 = 56.5.
    /// </summary>
    private static Node EmptySlot(int index) =>
        SlotBox(index)
            .Containing(Kit.Overlay().Stretched(5).With(new Image { Color = Theme.Midnight, CornerRadius = 16 }));

    private static Node Submit(Tone tone, out LxButton button, out Label label)
    {
        var node = Kit.Button(
            tone,
            ButtonSize.Normal,
            out button,
            Kit.Text(out label, TextStyle.Outlined(SubmitTextSize, tone)).Sized(420, 112)
        );
        // It is off for most of the game and its text is then grey, so it goes dark where other buttons go pale.
        var caption = label;
        // Looked up once, as the state changes with nearly every move.
        var (onFace, offFace) = (Skin.Button(tone), Skin.Button(Tone.Plum));
        // Only the face, its tint and the outline change here; the text's own colour is left to
        // SetSubmitButtonText and SetDisabledSubmitButtonState. The handler works on the local
        // caption because a lambda cannot capture an out parameter.
        button.StateChanged += state =>
        {
            var isOff = state == ControlState.Disabled;
            node.On(isOff ? offFace : onFace, isOff ? Theme.Moonlight : Color.White);
            caption.OutlineColor = isOff ? Theme.Night : tone.Lip;
        };
        return node.Named("Submit").At(Anchor.Center, y: ButtonsY);
    }
}
