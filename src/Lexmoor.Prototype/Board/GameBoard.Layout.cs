/*
 * Builds the board's node tree in the constructor and fills the fields through which the other
 * parts of GameBoard reach its labels, buttons and widgets. The tree is composed as one nested
 * expression, whose out arguments and As calls hand over each piece as it is made. Only afterwards
 * can the pieces be wired to one another, and the finished root is attached last. Positions are
 * offsets from an anchor with y growing upwards, so items hung from the top edge have a negative
 * y.
 */
namespace LexmoorPrototype;

public sealed partial class GameBoard
{
    // The power-ups come with the tutorial step of the third level.
    private const int PowerUpsUnlockAtLevel = 3;

    // Where the bonus of the draw cards cashed in at a win shows: under the end of the score bar.
    private static readonly Vector2 BonusCardHome = new(330, -380);

    public readonly Node PlayableRoot;
    public readonly Label TitleText;
    /// <summary>
    /// TransferToNextLevel also reads this widget: after a win it holds the next level back while
    /// goal cards are still on their way.
    /// </summary>
    public readonly GoalsUI GoalsUI;
    /// <summary>
    /// Besides showing the score, its node is the target that cashed-in draw cards fly to after a
    /// win.
    /// </summary>
    public readonly ScoreProgressBar ScoreProgressBar;
    public readonly ScoreStar ScoreStar;
    public readonly Node ScoreUI;
    public readonly LxButton ScoreBarButton;
    public readonly Label SuitsBonusText;
    public readonly LxButton SubmitButton;

    /// <summary>"Submit", or the points of the valid word on the rack when the level keeps score.</summary>
    public readonly Label SubmitText;
    public readonly LxButton PutBackButton;
    public readonly LxButton MenuButton;

    /// <summary>Opens how to play: the level's goals and the tips.</summary>
    public readonly LxButton ExplanationButton;
    public readonly LxButton DictionaryButton;
    /// <summary>
    /// UpdateHint swells this button's node once the idle time reaches 4 seconds or the time since
    /// a submit reaches 12, unless the rack holds a valid word.
    /// </summary>
    public readonly LxButton FreeHintButton;
    public readonly GameBoardDrawMoreCards DrawMoreCards;
    public readonly CoreGameWildPileWidget WildPile;
    /// <summary>
    /// The last child of the root, so that tips lie over the rest of the board.
    /// </summary>
    private readonly ToolTipLayer _toolTipLayer;
    private readonly Node _coinHudRoot;
    private readonly Label _coinAmount;
    private readonly LxButton _coinButton;
    /// <summary>
    /// Placed at BonusCardHome, where AwardUnusedDrawCards puts it back before each run because
    /// RiseAndFade leaves it 70 higher and transparent.
    /// </summary>
    private readonly Label _bonusCardEarnCount;
    private readonly Node _validWordBackground;
    private readonly BonusMult _bonusMult;
    public readonly PowerUpWidget GrantWildCardPowerupWidget;
    public readonly PowerUpWidget ShufflePowerupWidget;
    public readonly PowerUpWidget RemoveCardPowerupWidget;

    /// <summary>The draw pile's offer of more cards; with its slot, hidden until the game grants the pile.</summary>
    public readonly Node DrawPile;
    /// <summary>
    /// Holds the draw pile's slot and the waste pile's press area. It is separate from DrawPile
    /// because it has to lie under the cards while the offer lies over them, so hiding the pile
    /// means switching both nodes.
    /// </summary>
    private readonly Node DrawPileSlot;
    /// <summary>
    /// Hidden by emptying the text, not by switching the node off; HintDisplaying tells whether a
    /// hint is up.
    /// </summary>
    public readonly Label HintText;
    public readonly LostWordRecoveredNotifScreen LostWordNotif;

    /// <summary>Where collected cards fly in a level without a cards goal: the goals at the top of the board.</summary>
    public readonly Node NoCardGoalGoToLocation;

    /// <summary>
    /// The readonly fields get their values from the tree below, so taking a piece out of it means
    /// dealing with its field too.
    /// </summary>
    public GameBoard()
    {
        // The query is lazy: the slot pictures are made when Kit.Overlay walks it, and walking it
        // again would make a second set.
        var rackSlots = Enumerable
            .Range(0, GameSim.kTileRackCardLimit)
            .Select(i =>
                Kit.Picture(Art.CardSlot, GameTile.Width * RackScale, GameTile.Height * RackScale)
                    .At(Anchor.Center, RackX(i), RackY)
            );
        // ScoreUI is the pressable around the bar, so switching it off takes the bar and its
        // button away together.
        var hud = Kit.Column(
                Kit.Text(out TitleText, TextStyle.LightHeading),
                Kit.View(out GoalsUI),
                Kit.Pressable(Kit.View(out ScoreProgressBar).Sized(height: 100), out ScoreBarButton)
                    .Named("ScoreBar")
                    .As(out ScoreUI)
            )
            .At(Anchor.Top, y: -215);
        // Later children lie over earlier ones, so the order matters: slots, then PlayableRoot,
        // then the wild pile's glow, the HUD and the buttons. The valid-word background starts
        // hidden and with no width. The waste pile's press area is one card wide plus a step for
        // each further hand location, and its centre moves by half that extra. With three
        // locations, for example, it is a card and two steps wide and its centre shifts by one
        // step, which keeps its left edge at the left edge of a card lying at WastePileX.
        var root = Kit.Overlay(
            Kit.Overlay(rackSlots),
            Kit.Box(0, GameTile.Height * RackScale + 24)
                .At(Anchor.Center, 0, RackY)
                .On(BoardArt.ValidWord)
                .Hidden()
                .As(out _validWordBackground),
            Kit.Overlay(
                    Kit.Picture(Art.CardSlot, GameTile.Width * PileScale, GameTile.Height * PileScale)
                        .At(Anchor.Center, DrawPileX, PileY),
                    // Under the cards: a press on the waste pile that no resting card takes, such as while the card
                    // just drawn is still on its way there, plays its top card.
                    Kit.Box(
                            GameTile.Width * PileScale + (HandLocationCount - 1) * WastePileStep,
                            GameTile.Height * PileScale
                        )
                        .At(Anchor.Center, WastePileX + (HandLocationCount - 1) * WastePileStep / 2, PileY)
                        .Named("WastePile")
                        .With(new PressOnDown(), out var useDrawnCard)
                )
                .As(out DrawPileSlot),
            Kit.Picture(Art.CardSlot, GameTile.Width * PileScale, GameTile.Height * PileScale)
                .At(Anchor.Center, WildPileX, PileY),
            Kit.Overlay().As(out PlayableRoot),
            Kit.View(out WildPile).Named("WildPile").At(Anchor.Center, WildPileX, PileY),
            hud,
            Kit.Box(0, 0).At(Anchor.Top, 0, -330).As(out NoCardGoalGoToLocation),
            Kit.RoundButton(Glyph.Pause, Tone.Plum, out MenuButton, 104).Named("Pause").At(Anchor.TopRight, -80, -80),
            Kit.RoundButton(Glyph.Help, Tone.Blue, out ExplanationButton, 104)
                .Named("HowToPlay")
                .At(Anchor.TopLeft, 200, -80),
            Kit.RoundButton(Art.Dictionary, Tone.Blue, out DictionaryButton, 104)
                .Named("Dictionary")
                .At(Anchor.TopLeft, 80, -80),
            Kit.RoundButton(Art.Owl, Tone.Gold, out FreeHintButton, 104).Named("Hint").At(Anchor.TopRight, -200, -80),
            Kit.View(out LostWordNotif).At(Anchor.Center, y: RackY + 250),
            Kit.View(out ScoreStar),
            Kit.Text(out SuitsBonusText, TextStyle.Banner).Sized(900, 90).At(Anchor.Center, y: WordY).Hidden(),
            Kit.Text(out HintText, TextStyle.Outlined(44, Tone.Gold)).Sized(900, 60).At(Anchor.Center, y: RackY + 130),
            Kit.Row(
                    Kit.Button(Glyph.Undo, "Put back", Tone.Blue, out PutBackButton),
                    Kit.Button(
                            Tone.Green,
                            ButtonSize.Normal,
                            out SubmitButton,
                            Kit.Icon(Glyph.Check, (int)ButtonSize.Normal * 0.54f),
                            Kit.Text(out SubmitText, TextStyle.Outlined((int)ButtonSize.Normal * 0.39f, Tone.Green))
                        )
                        .Named("Submit")
                )
                .At(Anchor.Center, y: ButtonsY),
            Kit.Overlay(Kit.View(out DrawMoreCards).At(Anchor.Center, DrawPileX + 18, PileY - 30)).As(out DrawPile),
            Kit.Pressable(Kit.Pill("", Art.Coin, 88).As(out _coinAmount), out _coinButton)
                .Named("Coins")
                .At(Anchor.Top, 0, -80)
                .As(out _coinHudRoot),
            Kit.Text(out _bonusCardEarnCount, TextStyle.Outlined(44, Tone.Gold))
                .Sized(200, 60)
                .At(Anchor.Top, BonusCardHome.X, BonusCardHome.Y),
            Kit.Row(
                    Kit.View(
                        new PowerUpWidget(Art.BoosterWild, "Wild", PowerUpsUnlockAtLevel),
                        out GrantWildCardPowerupWidget
                    ),
                    Kit.View(
                        new PowerUpWidget(Art.BoosterShuffle, "Shuffle", PowerUpsUnlockAtLevel),
                        out ShufflePowerupWidget
                    ),
                    Kit.View(
                        new PowerUpWidget(Art.BoosterRemove, "Remove", PowerUpsUnlockAtLevel),
                        out RemoveCardPowerupWidget
                    )
                )
                .At(Anchor.Center, 260, PileY),
            Kit.View(out _bonusMult).Sized(84, 84).At(Anchor.Center, 0, RackY),
            Kit.View(out _toolTipLayer)
        );
        useDrawnCard.Clicked += OnUseDrawnCardClicked;
        _coinHudRoot.SetActive(false);
        // The widgets are created earlier in the tree than the tool tip layer, so the layer can
        // only be handed to them once the whole tree exists.
        foreach (var widget in new[] { GrantWildCardPowerupWidget, ShufflePowerupWidget, RemoveCardPowerupWidget })
            widget.ToolTipLayer = _toolTipLayer;
        Kit.Layout(this, root);
    }

    // A button that answers as the pointer goes down, as the hand does.
    private sealed class PressOnDown : Button
    {
        public override void OnPointerDown(PointerEvent pointer)
        {
            base.OnPointerDown(pointer);
            // A press that comes while the button is not listening is dropped, not kept for later.
            if (IsListening)
                Press();
        }

        /// <summary>
        /// Left empty because the press was already handled on the way down; acting here too could
        /// play a second card for one tap.
        /// </summary>
        public override void OnClick(PointerEvent pointer) { }
    }
}
