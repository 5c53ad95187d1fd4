/*
 * Builds the frame of the daily challenges screen and leaves its content to callers. The
 * constructor makes an empty poster container and three empty card slots; a caller creates cards
 * through the blueprint functions, puts them in TaskContainers and assigns PuzzlePanel. Buttons
 * that exist from the start are registered in RegisterAllInteractables, while those of cards,
 * which come later, go through RegisterTaskButton and UnregisterTaskButton. The explanation
 * overlay starts hidden.
 */
namespace LexmoorSolitaire;

/// <summary>The month's poster, the day's task cards and the two countdowns.</summary>
public sealed class LxDailyChallengesDialog : LxUILayerableDialog
{
    private const int Slots = 3;

    public readonly LxButton HelpButton;
    public readonly Label PuzzleTimer;
    public readonly Label TaskTimer;
    public readonly Node PuzzleContainer;
    /// <summary>
    /// One empty holder for each slot, from top to bottom, each as large as a task card, so the
    /// layout keeps its height whether or not a card is in it.
    /// </summary>
    public readonly List<Node> TaskContainers = [];
    /// <summary>
    /// Has no height, so it adds no content of its own below the slots.
    /// </summary>
    public readonly Node BottomUnusedSlot;
    /// <summary>
    /// Factories rather than instances: each call builds a fresh view, and the shared base type
    /// lets a slot take either kind of card.
    /// </summary>
    public readonly Func<LxDailyChallengeTaskViewBase> NormalTaskBlueprint = () => new LxDailyChallengeTaskView();
    public readonly Func<LxDailyChallengeTaskViewBase> BonusTaskBlueprint = () => new LxDailyChallengeBonusTaskView();
    public readonly Func<Node> EmptyTaskBlueprint = EmptyCard;
    public readonly LxToolTipLayer ToolTipLayer;
    public readonly Node ExplainDailyChallengesObject;
    public readonly TimedController ExplainDailyChallengesAnimationIn;
    public readonly LxButton ExplainDailyChallengesButton;

    public LxDailyChallengesDialog()
    {
        // The slots must exist before Layout, which passes the list to the column. Their size
        // repeats the card's constants, which are protected and out of reach here, so a change to
        // one needs the other.
        for (var slot = 0; slot < Slots; slot++)
            TaskContainers.Add(Kit.Box(880, 196).Named($"Task{slot + 1}"));
        Layout(
            Kit.Dialog(
                DialogStyle.Wide,
                "Daily Challenges",
                out var close,
                Kit.Box(
                    880,
                    Theme.MinControlSize,
                    Kit.Pill("Ends in:", Art.Calendar, 56).As(out PuzzleTimer).Docked(Anchor.Left),
                    Kit.RoundButton(Art.Help, Tone.Blue, out HelpButton, Theme.MinControlSize)
                        .Named("Help")
                        .Docked(Anchor.Right)
                ),
                Kit.Box(LxDailyChallengePuzzlePanel.Width, LxDailyChallengePuzzlePanel.Height).As(out PuzzleContainer),
                Kit.Pill("", Art.Clock, 56).As(out TaskTimer),
                Kit.Column(TaskContainers).Spaced(14),
                Kit.Box(880, 0).As(out BottomUnusedSlot)
            ),
            Kit.Overlay(
                    Kit.Scrim(),
                    Kit.Column(
                            Kit.Text(
                                    "Finish tasks every day to win chests, and piece together a new poster every month!",
                                    TextStyle.LightBody with
                                    {
                                        Size = 48,
                                    }
                                )
                                .Sized(width: 820),
                            Kit.Button("Got it", Tone.Green, out ExplainDailyChallengesButton)
                        )
                        .Spaced(40)
                        .At(Anchor.Center)
                )
                .As(out ExplainDailyChallengesObject)
                .Hidden(),
            Kit.View(out ToolTipLayer)
        );
        // The page under the dialog dims, as under any other; the shade stays still while the dialog pops in.
        Node.AddChild(Kit.Scrim().Named("Shade")).MoveToBack();
        // Set before RegisterAllInteractables can use it, as that method takes the button to be
        // non-null.
        CloseButton = close;
        // Made after Layout, because the layout is what assigns the overlay node that it fades.
        ExplainDailyChallengesAnimationIn = Motion.FadeIn(ExplainDailyChallengesObject);
    }

    /// <summary>The poster panel shown now; replaced when the month's poster changes.</summary>
    public LxDailyChallengePuzzlePanel? PuzzlePanel { get; set; }

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(HelpButton);
        RegisterInteractable(CloseButton!);
    }

    /// <summary>Puts a card's button among the controls that locking the dialog locks.</summary>
    public void RegisterTaskButton(Button button) => RegisterInteractable(button);

    /// <summary>
    /// The counterpart of RegisterTaskButton, for a card that leaves its slot; it must be given the
    /// same button.
    /// </summary>
    public void UnregisterTaskButton(Button button) => DeregisterInteractable(button);

    /// <summary>
    /// The filler for a slot without a task, in the size of a real card so that the column does not
    /// shift.
    /// </summary>
    private static Node EmptyCard() =>
        Kit.Box(
            880,
            196,
            Kit.Overlay().On(Skin.Inset),
            Kit.Text("New challenges come tomorrow", TextStyle.Caption with { Wrap = false }).At(Anchor.Center)
        );
}
