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

    // The button beside each stat that explains it.
    public LxButton BrillianceButton = null!;
    public LxButton CurrentLevelButton = null!;
    public LxButton GoldPlatedLevelsButton = null!;
    public LxButton LostWordsFoundButton = null!;
    public LxButton LostWordsInscribedButton = null!;
    public LxButton MementosCollectedButton = null!;
    public LxButton BooksUnlockedButton = null!;
    public LxButton DailyChallengesButton = null!;
    public LxButton PostersUnlockedButton = null!;
    public LxButton BooksCompletedButton = null!;
    public LxButton DailyWordsFoundButton = null!;
    public LxButton BestScoreButton = null!;
    public LxButton TotalWordsButton = null!;
    public LxButton WordLengthButton = null!;
    public LxButton MasteryLevelsButton = null!;

    /// <summary>The fifteen explaining buttons by the stat they explain.</summary>
    public Dictionary<LxHomeStatsPanelWidgetType, LxButton> TooltipButtons =>
        new()
        {
            [LxHomeStatsPanelWidgetType.Brilliance] = BrillianceButton,
            [LxHomeStatsPanelWidgetType.CurrentLevel] = CurrentLevelButton,
            [LxHomeStatsPanelWidgetType.GoldPlatedLevels] = GoldPlatedLevelsButton,
            [LxHomeStatsPanelWidgetType.LostWordsFound] = LostWordsFoundButton,
            [LxHomeStatsPanelWidgetType.LostWordsInscribed] = LostWordsInscribedButton,
            [LxHomeStatsPanelWidgetType.MementosCollected] = MementosCollectedButton,
            [LxHomeStatsPanelWidgetType.BooksFound] = BooksUnlockedButton,
            [LxHomeStatsPanelWidgetType.DailyChallengesCompleted] = DailyChallengesButton,
            [LxHomeStatsPanelWidgetType.PostersCollected] = PostersUnlockedButton,
            [LxHomeStatsPanelWidgetType.BooksCompleted] = BooksCompletedButton,
            [LxHomeStatsPanelWidgetType.DailyWordsFound] = DailyWordsFoundButton,
            [LxHomeStatsPanelWidgetType.BestScore] = BestScoreButton,
            [LxHomeStatsPanelWidgetType.TotalWordsMade] = TotalWordsButton,
            [LxHomeStatsPanelWidgetType.WordLength] = WordLengthButton,
            [LxHomeStatsPanelWidgetType.MasteryLevels] = MasteryLevelsButton,
        };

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
            _widgets.Add(widget);
            switch (type)
            {
                case LxHomeStatsPanelWidgetType.Brilliance:
                    BrillianceButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.CurrentLevel:
                    CurrentLevelButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.GoldPlatedLevels:
                    GoldPlatedLevelsButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.LostWordsFound:
                    LostWordsFoundButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.LostWordsInscribed:
                    LostWordsInscribedButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.MementosCollected:
                    MementosCollectedButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.BooksFound:
                    BooksUnlockedButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.DailyChallengesCompleted:
                    DailyChallengesButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.PostersCollected:
                    PostersUnlockedButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.BooksCompleted:
                    BooksCompletedButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.DailyWordsFound:
                    DailyWordsFoundButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.BestScore:
                    BestScoreButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.TotalWordsMade:
                    TotalWordsButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.WordLength:
                    WordLengthButton = tooltip;
                    break;
                case LxHomeStatsPanelWidgetType.MasteryLevels:
                    MasteryLevelsButton = tooltip;
                    break;
            }
            return node;
        }

        // A figure that rolls up from nothing as its row comes into sight.
        Node Counter(LxHomeStatsPanelWidgetType type, Sprite icon, string title, out Label value)
        {
            Label? rolled = null;
            var node = Stat(type, icon, title, out value, onIn: () => StartRollUps(rolled!));
            rolled = value;
            return node;
        }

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
            Kit.Button(Glyph.Copy, "Share", Tone.Green, out ShareButton),
            Kit.Space(0).As(out WidgetOnScreenCheck)
        );
    }
}
