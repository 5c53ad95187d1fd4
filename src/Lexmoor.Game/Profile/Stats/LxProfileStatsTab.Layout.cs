namespace LexmoorSolitaire;

public sealed partial class LxProfileStatsTab
{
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
    public Label BestLevelScore_Level = null!;
    public Label TotalWords = null!;
    public Label MasteryLevelHighest = null!;
    public Label MasteryLevelTotal = null!;
    public LxStatsPanelWordLength WordLength = null!;
    public LxButton ShareButton = null!;
    public Node LibrarySections = null!;
    public Node MasterySections = null!;

    /// <summary>A widget counts as on screen once it is above this line.</summary>
    public Node WidgetOnScreenCheck = null!;

    public readonly Dictionary<LxHomeStatsPanelWidgetType, LxButton> TooltipButtons = [];
    private readonly List<LxHomeStatsPanelWidget> _widgets = [];

    private Node Layout()
    {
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
            var label = value;
            _widgets.Add(widget);
            TooltipButtons[type] = tooltip;
            return node;
        }

        return Kit.Column(
            Kit.Scroll(
                    out Scroll,
                    Stat(
                        LxHomeStatsPanelWidgetType.Brilliance,
                        Art.Brilliance,
                        "Brilliance",
                        out BrillianceTotal,
                        onIn: () => StartRollUps(BrillianceTotal)
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.CurrentLevel,
                        Art.MapPin,
                        "Current Level",
                        out CurrentLevel,
                        onIn: () => StartRollUps(CurrentLevel)
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.GoldPlatedLevels,
                        Art.MedalGold,
                        "Gold-Plated Levels",
                        out GoldPlatedLevels,
                        onIn: () => StartRollUps(GoldPlatedLevels)
                    ),
                    Kit.Column(
                            Stat(
                                LxHomeStatsPanelWidgetType.LostWordsFound,
                                Art.Search,
                                "Lost Words Found",
                                out LostWordsFound,
                                onIn: () => StartRollUps(LostWordsFound)
                            ),
                            Stat(
                                LxHomeStatsPanelWidgetType.LostWordsInscribed,
                                Art.Quill,
                                "Lost Words Inscribed",
                                out LostWordsInscribed,
                                onIn: () => StartRollUps(LostWordsInscribed)
                            ),
                            Stat(
                                LxHomeStatsPanelWidgetType.MementosCollected,
                                Art.Flag,
                                "Mementos Collected",
                                out MementosCollected,
                                onIn: () => StartRollUps(MementosCollected)
                            ),
                            Stat(
                                LxHomeStatsPanelWidgetType.BooksFound,
                                Art.BookClosed,
                                "Books Unlocked",
                                out BooksUnlocked,
                                onIn: () => StartRollUps(BooksUnlocked)
                            ),
                            Stat(
                                LxHomeStatsPanelWidgetType.BooksCompleted,
                                Art.Book,
                                "Books Completed",
                                out BooksCompleted,
                                onIn: () => StartRollUps(BooksCompleted)
                            )
                        )
                        .Spaced(Theme.SmallGap)
                        .As(out LibrarySections),
                    Stat(
                        LxHomeStatsPanelWidgetType.DailyWordsFound,
                        Art.DailyWord,
                        "Daily Words Found",
                        out DailyWordsFound,
                        onIn: () => StartRollUps(DailyWordsFound)
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.DailyChallengesCompleted,
                        Art.Tasks,
                        "Daily Challenges",
                        out DailyChallengesCompleted,
                        onIn: () => StartRollUps(DailyChallengesCompleted)
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.PostersCollected,
                        Art.Poster,
                        "Posters Unlocked",
                        out PostersUnlocked,
                        onIn: () => StartRollUps(PostersUnlocked)
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.BestScore,
                        Art.Trophy,
                        "Best Level Score",
                        out BestLevelScore_Score,
                        Kit.Text(out BestLevelScore_Level, TextStyle.Caption.Left),
                        () => StartRollUps(BestLevelScore_Score)
                    ),
                    Stat(
                        LxHomeStatsPanelWidgetType.TotalWordsMade,
                        Art.Letters,
                        "Total Words",
                        out TotalWords,
                        onIn: () => StartRollUps(TotalWords)
                    ),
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
            Kit.Button(Glyph.Copy, "Share", Tone.Green, out ShareButton),
            Kit.Space(0).As(out WidgetOnScreenCheck)
        );
    }
}
