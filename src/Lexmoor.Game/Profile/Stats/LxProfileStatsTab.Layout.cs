/*
 * Builds the stats tab's tree of nodes and fills the fields through which the rest of the class
 * reaches its labels, buttons and sections. Layout makes one widget per figure with the local
 * functions Stat and Counter, and one for the share button with Share. Each widget is recorded in
 * _widgets, and each figure's info button in TooltipButtons. The actions given to the widgets do
 * not run here: a widget calls its own when it starts to play.
 */
namespace LexmoorSolitaire;

public sealed partial class LxProfileStatsTab
{
    /// <summary>
    /// This field and the other non-null ones below are null until Layout assigns them through out
    /// parameters; null! only quiets the compiler, so nothing may use them earlier.
    /// </summary>
    public ScrollView Scroll = null!;
    public Label BrillianceTotal = null!;
    public Label CurrentLevel = null!;
    public Label GoldPlatedLevels = null!;
    public Label LostWordsFound = null!;
    public Label LostWordsInscribed = null!;
    public Label MementosCollected = null!;
    public Label BooksUnlocked = null!;
    public Label BooksCompleted = null!;
    public Label DailyWordsFound = null!;
    public Label DailyChallengesCompleted = null!;
    public Label PostersUnlocked = null!;
    public Label BestLevelScore_Score = null!;
    /// <summary>
    /// The caption below the score. It does not roll up with it, as the widget's action names only
    /// the score label.
    /// </summary>
    public Label BestLevelScore_Level = null!;
    public Label TotalWords = null!;
    public Label MasteryLevelHighest = null!;
    public Label MasteryLevelTotal = null!;
    /// <summary>
    /// Stands below the title in place of a single figure and runs its own animation when the
    /// widget plays.
    /// </summary>
    public LxStatsPanelWordLength WordLength = null!;
    public LxButton ShareButton = null!;
    /// <summary>
    /// Wraps the five widgets on lost words, mementos and books, so that they can be shown or
    /// hidden as one.
    /// </summary>
    public Node LibrarySections = null!;
    /// <summary>
    /// The node of the mastery widget alone, with both of its labels inside.
    /// </summary>
    public Node MasterySections = null!;

    /// <summary>A widget counts as on screen once it is above this line.</summary>
    public Node WidgetOnScreenCheck = null!;

    /// <summary>
    /// Filled by Stat, one entry per figure. The share button has no entry because its widget comes
    /// without an info button. The properties below index it directly, so they throw if read before
    /// Layout has run.
    /// </summary>
    public readonly Dictionary<LxHomeStatsPanelWidgetType, LxButton> TooltipButtons = [];

    public LxButton BrillianceButton => TooltipButtons[LxHomeStatsPanelWidgetType.Brilliance];
    public LxButton CurrentLevelButton => TooltipButtons[LxHomeStatsPanelWidgetType.CurrentLevel];
    public LxButton GoldPlatedLevelsButton => TooltipButtons[LxHomeStatsPanelWidgetType.GoldPlatedLevels];
    public LxButton LostWordsFoundButton => TooltipButtons[LxHomeStatsPanelWidgetType.LostWordsFound];
    public LxButton LostWordsInscribedButton => TooltipButtons[LxHomeStatsPanelWidgetType.LostWordsInscribed];
    public LxButton MementosCollectedButton => TooltipButtons[LxHomeStatsPanelWidgetType.MementosCollected];
    /// <summary>
    /// Some of these properties are named after the title on screen and not after the enum member:
    /// "Books Unlocked" is BooksFound, and "Posters Unlocked" is PostersCollected.
    /// </summary>
    public LxButton BooksUnlockedButton => TooltipButtons[LxHomeStatsPanelWidgetType.BooksFound];
    public LxButton DailyChallengesButton => TooltipButtons[LxHomeStatsPanelWidgetType.DailyChallengesCompleted];
    public LxButton PostersUnlockedButton => TooltipButtons[LxHomeStatsPanelWidgetType.PostersCollected];
    public LxButton BooksCompletedButton => TooltipButtons[LxHomeStatsPanelWidgetType.BooksCompleted];
    public LxButton DailyWordsFoundButton => TooltipButtons[LxHomeStatsPanelWidgetType.DailyWordsFound];
    public LxButton BestScoreButton => TooltipButtons[LxHomeStatsPanelWidgetType.BestScore];
    public LxButton TotalWordsButton => TooltipButtons[LxHomeStatsPanelWidgetType.TotalWordsMade];
    public LxButton WordLengthButton => TooltipButtons[LxHomeStatsPanelWidgetType.WordLength];
    public LxButton MasteryLevelsButton => TooltipButtons[LxHomeStatsPanelWidgetType.MasteryLevels];
    /// <summary>
    /// In the order Layout creates them: the figures from top to bottom, then the share button.
    /// Layout only appends, so running it again without clearing the list would leave the old
    /// widgets in it.
    /// </summary>
    private readonly List<LxHomeStatsPanelWidget> _widgets = [];

    private Node Layout()
    {
        // Makes a figure's widget and registers it; a figure added without it would be missing
        // from both collections. The extra node goes below the title and value, and onIn runs once
        // the widget starts to fade in.
        Node Stat(
            LxHomeStatsPanelWidgetType type,
            Sprite icon,
            string title,
            out Label value,
            Node? extra = null,
            Action? onIn = null
        )
        {
            var node = Kit.View(
                new LxHomeStatsPanelWidget(type, icon, title, out value, out var tooltip, extra, onIn),
                out var widget
            );
            _widgets.Add(widget);
            TooltipButtons[type] = tooltip;
            return node;
        }

        // A figure that rolls up from nothing as its row comes into sight.
        Node Counter(LxHomeStatsPanelWidgetType type, Sprite icon, string title, out Label value)
        {
            // A lambda may not capture an out parameter, so the label is copied to a local that
            // the lambda can hold. The local is still null while Stat runs and is set right after;
            // that is early enough, since the action is only called when the widget plays.
            Label? rolled = null;
            var node = Stat(type, icon, title, out value, onIn: () => StartRollUps(rolled!));
            rolled = value;
            return node;
        }

        // "Share" comes in at its turn after the figures, like one of them.
        Node Share()
        {
            var button = Kit.Button(Glyph.Copy, "Share", Tone.Green, out ShareButton);
            // Uses the constructor for a widget's own content, with no action: the button fades in
            // and has nothing to roll up.
            var node = Kit.View(
                new LxHomeStatsPanelWidget(LxHomeStatsPanelWidgetType.ShareButton, button),
                out var widget
            );
            _widgets.Add(widget);
            return node;
        }

        // The arguments are evaluated from top to bottom, which sets the order of _widgets as well
        // as that on screen. Best score, word lengths and mastery call Stat directly because they
        // need an extra node or an action of their own; mastery, for one, rolls up two labels. The
        // share button sits outside the scroll view and so does not move with the figures. The
        // empty node at the very bottom is the line against which widgets are checked.
        return Kit.Column(
            Kit.Scroll(
                    out Scroll,
                    Counter(LxHomeStatsPanelWidgetType.Brilliance, Art.Brilliance, "Brilliance", out BrillianceTotal),
                    Counter(LxHomeStatsPanelWidgetType.CurrentLevel, Art.MapPin, "Current Level", out CurrentLevel),
                    Counter(
                        LxHomeStatsPanelWidgetType.GoldPlatedLevels,
                        Art.MedalGold,
                        "Gold-Plated Levels",
                        out GoldPlatedLevels
                    ),
                    Kit.Column(
                            Counter(
                                LxHomeStatsPanelWidgetType.LostWordsFound,
                                Art.Search,
                                "Lost Words Found",
                                out LostWordsFound
                            ),
                            Counter(
                                LxHomeStatsPanelWidgetType.LostWordsInscribed,
                                Art.Quill,
                                "Lost Words Inscribed",
                                out LostWordsInscribed
                            ),
                            Counter(
                                LxHomeStatsPanelWidgetType.MementosCollected,
                                Art.Flag,
                                "Mementos Collected",
                                out MementosCollected
                            ),
                            Counter(
                                LxHomeStatsPanelWidgetType.BooksFound,
                                Art.BookClosed,
                                "Books Unlocked",
                                out BooksUnlocked
                            ),
                            Counter(
                                LxHomeStatsPanelWidgetType.BooksCompleted,
                                Art.Book,
                                "Books Completed",
                                out BooksCompleted
                            )
                        )
                        .Spaced(Theme.SmallGap)
                        .As(out LibrarySections),
                    Counter(
                        LxHomeStatsPanelWidgetType.DailyWordsFound,
                        Art.DailyWord,
                        "Daily Words Found",
                        out DailyWordsFound
                    ),
                    Counter(
                        LxHomeStatsPanelWidgetType.DailyChallengesCompleted,
                        Art.Tasks,
                        "Daily Challenges",
                        out DailyChallengesCompleted
                    ),
                    Counter(
                        LxHomeStatsPanelWidgetType.PostersCollected,
                        Art.Poster,
                        "Posters Unlocked",
                        out PostersUnlocked
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.BestScore,
                        Art.Trophy,
                        "Best Level Score",
                        out BestLevelScore_Score,
                        Kit.Text(out BestLevelScore_Level, TextStyle.Caption.Left),
                        () => StartRollUps(BestLevelScore_Score)
                    ),
                    Counter(LxHomeStatsPanelWidgetType.TotalWordsMade, Art.Letters, "Total Words", out TotalWords),
                    Stat(
                        LxHomeStatsPanelWidgetType.WordLength,
                        Art.Cards,
                        "Word Lengths",
                        out _,
                        Kit.View(out WordLength),
                        () => WordLength.StartAnimation()
                    ),
                    Stat(
                            LxHomeStatsPanelWidgetType.MasteryLevels,
                            Art.Diploma,
                            "Mastery Diplomas",
                            out MasteryLevelTotal,
                            Kit.Row(
                                Kit.Text("Highest contest:", TextStyle.Caption.Left),
                                Kit.Text(out MasteryLevelHighest, TextStyle.Strong.Left)
                            ),
                            () => StartRollUps(MasteryLevelTotal, MasteryLevelHighest)
                        )
                        .As(out MasterySections),
                    Kit.Space(Theme.Gap)
                )
                .Growing(),
            Share(),
            Kit.Space(0).As(out WidgetOnScreenCheck)
        );
    }
}
