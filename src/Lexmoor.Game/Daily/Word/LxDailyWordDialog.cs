/*
 * Builds the dialog's node tree and animations in the constructor and exposes them as read-only
 * fields, leaving texts, tags and playback to the code that drives it. The streak row is made
 * first, slot by slot, because the layout and the reward flights both take it. The layout then
 * assigns many of the other fields through out and As, and the motions follow because they need
 * those nodes. SpriteOf and DooberOf turn a reward kind into its picture and its flight.
 */
namespace LexmoorSolitaire;

/// <summary>The day's word with its definition, the streak of days it was found and their rewards, and the button that
/// plays a level or claims the streak's reward.</summary>
public sealed partial class LxDailyWordDialog : LxUILayerableDialog
{
    public const float MaxDuration = 0.75f;

    public readonly LxButton HelpButton;
    public readonly LxButton PlayButton;
    /// <summary>
    /// Built without a text, like DefinitionLabel, while the streak and time pills start empty. The
    /// code that drives the dialog has to fill them.
    /// </summary>
    public readonly Label PlayButtonLabel;
    public readonly Label TimeRemainingLabel;
    /// <summary>
    /// The count comes from the game model's tile limit, not from the length of the day's word. An
    /// initializer runs before the constructor body, so the tiles exist when the layout asks for
    /// them.
    /// </summary>
    public readonly LxDailyWordDialogTile[] DailyWordLetterTiles =
    [
        .. Enumerable.Range(0, LxGameModel.MaxWordTileCount).Select(_ => new LxDailyWordDialogTile()),
    ];
    public readonly Label DefinitionLabel;
    public readonly Label RunningStreakLabel;
    public readonly Node DailyWordFoundIndicator;
    public readonly Node DailyWordClaimedIndicator;
    public readonly Node ClaimButtonShine;
    public readonly TimedController FoundAnim;
    public readonly TimedController ClaimRewardAnim;
    public readonly Slider ProgressSlider;
    /// <summary>
    /// This list and the five streak lists after it run in step, with index 0 for day 1. A
    /// RewardStreak of 3 is therefore index 2 in each of them.
    /// </summary>
    public readonly List<Node> StreakIcons = [];
    public readonly List<TimedController> StreakProgressedIconAnims = [];
    public readonly List<Image> StreakRewards = [];
    public readonly List<Label> StreakRewardLabels = [];
    public readonly List<Node> StreakRewardClaimedIcons = [];
    public readonly List<TimedController> StreakRewardClaimedAnims = [];
    public readonly Node StreakProgressionSparkle;
    public readonly TimedController StreakProgressionSparkleAnim;
    public readonly DooberController CoinDooberController;
    public readonly DooberController WildCardDooberController;
    public readonly DooberController RemoveCardDooberController;
    public readonly DooberController RandomizerDooberController;
    public readonly DooberController ShowBestWordDooberController;
    /// <summary>
    /// Starts hidden and holds only a scrim, as the introduction's panel is built apart from it
    /// through FtuePanelRef.
    /// </summary>
    public readonly Node FtueContainer;

    /// <summary>Builds the first-time panel, which is made only when the dialog opens as the feature's introduction.</summary>
    public readonly Func<LxDailyWordFtuePanel> FtuePanelRef = () => new LxDailyWordFtuePanel();

    /// <summary>The easing of the streak bar's growth.</summary>
    public readonly Ease AnimationEasing = Ease.OutExpo;

    public LxDailyWordDialog()
    {
        // Sets both the number of slots and the slider's range. The reward cycle's length comes
        // from the config's MaximumStreak, and a position above 7 has no slot here, so the two
        // have to agree.
        const int days = 7;
        var streak = Kit.Row().Spaced(10);
        for (var day = 0; day < days; day++)
        {
            // The star and the check are made ahead of the slot because the slot, the lists and
            // the pop-in motions share the same nodes.
            var reached = Kit.Icon(Art.Star, 44).Docked(Anchor.Top, y: 12);
            var claimed = Kit.Icon(Art.Check, 52).Docked(Anchor.TopRight, 4, 4);
            var slot = Kit.Box(
                116,
                150,
                Kit.Overlay().On(Skin.Inset),
                Kit.Icon(Art.Chest, 84).AsIcon(out var icon).At(Anchor.Center, y: -6),
                Kit.Text("", TextStyle.Outlined(32)).As(out Label amount).Docked(Anchor.Bottom, y: 6),
                reached,
                claimed
            );
            streak.AddChild(slot);
            StreakIcons.Add(reached);
            StreakProgressedIconAnims.Add(Motion.PopIn(reached));
            // The slot shows a chest and no amount until this picture and the label below are set.
            // SpriteOf gives the picture for a single booster and null for other kinds.
            StreakRewards.Add(icon);
            StreakRewardLabels.Add(amount);
            StreakRewardClaimedIcons.Add(claimed);
            StreakRewardClaimedAnims.Add(Motion.PopIn(claimed));
        }
        // The arguments of this call assign fields as they are evaluated, so the code below that
        // reads those fields cannot move above it.
        Layout(
            Kit.Dialog(
                DialogStyle.Wide,
                "Daily Word",
                out var close,
                Kit.Row(DailyWordLetterTiles.Select(tile => tile.Node)).Spaced(8),
                Kit.Text(out DefinitionLabel, TextStyle.Body).Sized(width: 860),
                Kit.Row(
                    Kit.Tag("Found!", Tone.Green).As(out DailyWordFoundIndicator),
                    Kit.Tag("Claimed", Tone.Blue).As(out DailyWordClaimedIndicator),
                    Kit.Row(
                            Kit.Text("Streak", TextStyle.Body with { Wrap = false }),
                            Kit.Pill("", Art.Flame, 56).As(out RunningStreakLabel)
                        )
                        .Spaced(8)
                ),
                Kit.Column(
                        Kit.Meter(out ProgressSlider, Tone.Gold, 36).Sized(width: 860),
                        Kit.Glow(300).Floating().As(out StreakProgressionSparkle).Hidden(),
                        streak
                    )
                    .Spaced(12),
                Kit.Pill("", Art.Clock, 56).As(out TimeRemainingLabel),
                Kit.Row(
                    Kit.RoundButton(Art.Help, Tone.Blue, out HelpButton, Theme.MinControlSize).Named("Help"),
                    Kit.Overlay(
                            Kit.Glow(420).As(out ClaimButtonShine),
                            Kit.Button(
                                Tone.Green,
                                ButtonSize.Normal,
                                out PlayButton,
                                Kit.Text(out PlayButtonLabel, TextStyle.Banner)
                            )
                        )
                        .Sized(520, 170)
                )
            ),
            Kit.Overlay(Kit.Scrim()).As(out FtueContainer).Hidden()
        );
        // The page under the dialog dims, as under any other; the shade stays still while the dialog pops in.
        Node.AddChild(Kit.Scrim().Named("Shade")).MoveToBack();
        // RegisterAllInteractables takes CloseButton as not null and relies on this assignment.
        CloseButton = close;
        // Lets the slider count in days, so a value of 3 stands for 3 of the 7.
        ProgressSlider.Max = days;
        FoundAnim = Motion.Together(Motion.PopIn(Container), Motion.Pulse(DailyWordFoundIndicator, 1.3f));
        ClaimRewardAnim = Motion.PopIn(DailyWordClaimedIndicator);
        StreakProgressionSparkleAnim = Motion.Pulse(StreakProgressionSparkle, 1.2f);
        // Rewards fly from the streak row as a whole, not from the slot of the claimed day.
        var source = streak;
        CoinDooberController = Motion.RewardFlight(source, Art.Coin, 8);
        WildCardDooberController = Motion.RewardFlight(source, Art.BoosterWild, 3);
        RemoveCardDooberController = Motion.RewardFlight(source, Art.BoosterRemove, 3);
        RandomizerDooberController = Motion.RewardFlight(source, Art.BoosterRandomizer, 3);
        ShowBestWordDooberController = Motion.RewardFlight(source, Art.BoosterBestWord, 3);
    }

    /// <summary>
    /// Leaves out the introduction's button, which its own panel registers.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(HelpButton, PlayButton, CloseButton!);
    }

    /// <summary>The picture of a single reward in the streak; only boosters stand alone there.</summary>
    public static Sprite? SpriteOf(CurrencyRewardType type) =>
        type switch
        {
            CurrencyRewardType.WildCard => Art.BoosterWild,
            CurrencyRewardType.RemoveCard => Art.BoosterRemove,
            CurrencyRewardType.Randomizer => Art.BoosterRandomizer,
            CurrencyRewardType.ShowBestWord => Art.BoosterBestWord,
            _ => null,
        };

    /// <summary>
    /// Unlike SpriteOf it knows coins, and it throws for a kind without a flight instead of
    /// returning null, so callers must pass only the five kinds listed.
    /// </summary>
    public DooberController DooberOf(CurrencyRewardType type) =>
        type switch
        {
            CurrencyRewardType.Coins => CoinDooberController,
            CurrencyRewardType.WildCard => WildCardDooberController,
            CurrencyRewardType.RemoveCard => RemoveCardDooberController,
            CurrencyRewardType.Randomizer => RandomizerDooberController,
            CurrencyRewardType.ShowBestWord => ShowBestWordDooberController,
            _ => throw new ArgumentOutOfRangeException(
                nameof(type),
                type,
                "This reward cannot fly from the daily word."
            ),
        };
}
