namespace LexmoorPrototype;

/// <summary>
/// One goal of the level above the board: the kind's icon and what is left to collect, counting down to a check mark.
/// The timed goal counts its time down instead, and shows a cross when the time is up.
/// </summary>
public sealed class GoalUI : Component
{
    private readonly Image _icon;
    private readonly Label _badge;
    private bool _animateTextPunchOnUpdated = true;
    private bool _failOnPointsReached;
    private bool _formatAsTime;

    public GoalUI()
    {
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.Overlay(
                            // A face-up card fanned out behind the back of a goal of cards.
                            Kit.Picture(Art.CardFace, 42, 56)
                                .At(Anchor.Center, 20, 2)
                                .Rotated(16)
                                .Hidden()
                                .AsIcon(out CardFront),
                            Kit.Icon(null, 72).AsIcon(out _icon).At(Anchor.Center),
                            Kit.Text(out _badge, TextStyle.Outlined(30)).Sized(72, 40).At(Anchor.Center, y: -4)
                        )
                        .Sized(72, 72)
                        .As(out TargetLocation),
                    Kit.Text(out _goalsText, TextStyle.LightHeading with { Size = 46 }).Sized(110, 60),
                    Kit.Icon(Art.Check, 64).As(out CheckMark).Hidden(),
                    Kit.Icon(Sprite.Load("icons/cross"), 64).As(out FailureIcon).Hidden()
                )
                .On(Skin.RimmedPill)
                .Padded(24, 6)
                .Sized(height: 88)
        );
    }

    private readonly Label _goalsText;
    private bool _hasCountLabel = true;

    /// <summary>The face of the place's cards, shown beside the back of a goal of cards.</summary>
    public readonly Image CardFront;

    /// <summary>Where cards flying to this goal land.</summary>
    public readonly Node TargetLocation;
    public readonly Node CheckMark;
    public readonly Node FailureIcon;

    public GoalItemType GoalItemType { get; private set; }
    public int GoalPoints { get; private set; }
    public int GoalPointsRequired { get; private set; }
    public int GoalPointsRemaining => GoalPointsRequired - GoalPoints;
    public bool Active => Node.ActiveInHierarchy;
    public Node TargetGoToLocation => TargetLocation;
    public string ShownText => _goalsText.Node.ActiveSelf ? _goalsText.Text : "";

    /// <exception cref="InvalidOperationException">The kind has no look: Words and Invalid.</exception>
    public void Init(GoalItemType goalType, int goalPointsRequired, Sprite cardSprite)
    {
        (GoalPoints, GoalPointsRequired, GoalItemType) = (0, goalPointsRequired, goalType);
        CardFront.Node.SetActive(goalType == GoalItemType.Cards);
        (_animateTextPunchOnUpdated, _failOnPointsReached, _formatAsTime) = (true, false, false);
        var icon = IconFor(goalType, cardSprite);
        _icon.Sprite = icon;
        _badge.Text = BadgeFor(goalType);
        // A kind without a look has no count either: only its check mark can still change.
        _hasCountLabel = icon is not null;
        if (icon is null)
        {
            _goalsText.Node.SetActive(false);
            throw new InvalidOperationException($"No Goals UI set up for goal type '{goalType}'.");
        }
        if (goalType == GoalItemType.SecsToClear)
            (_animateTextPunchOnUpdated, _failOnPointsReached, _formatAsTime) = (false, true, true);
        UpdateGoalVisuals(GoalPointsRemaining, false);
    }

    /// <summary>The icon of a goal's kind; none for the kinds that have no look.</summary>
    public static Sprite? IconFor(GoalItemType goalType, Sprite cardSprite) =>
        goalType switch
        {
            GoalItemType.Cards => cardSprite,
            GoalItemType.Stars => Art.Star,
            GoalItemType.Points => Art.Sparkles,
            GoalItemType.TwoLetterWords
            or GoalItemType.ThreeLetterWords
            or GoalItemType.FourLetterWords
            or GoalItemType.FiveLetterWords
            or GoalItemType.SixLetterWords => Art.Letters,
            GoalItemType.GoldCards => Sprite.Load("icons/gold-card"),
            GoalItemType.SecsToClear => Art.Clock,
            _ => null,
        };

    /// <summary>The word length that a goal of words of one length shows on its icon.</summary>
    public static string BadgeFor(GoalItemType goalType) =>
        GameSimGoal.LettersInWordForNLetterWordGoal(goalType) is var letters and > 0 ? letters.ToString() : "";

    public void UpdateGoalPoints(int newAmount, GoalItemType type, bool gameWon, bool force)
    {
        if (!Active || type != GoalItemType || (!force && newAmount == GoalPoints))
            return;
        GoalPoints = Math.Min(newAmount, GoalPointsRequired);
        UpdateGoalVisuals(GoalPointsRemaining, gameWon);
    }

    /// <summary>Shows what is left: <paramref name="score"/> below 1 means the goal is reached.</summary>
    public void UpdateGoalVisuals(int score, bool gameWon)
    {
        var reached = score < 1;
        CheckMark.SetActive(_failOnPointsReached ? gameWon && score > 0 : reached);
        FailureIcon.SetActive(reached && _failOnPointsReached);
        if (!_hasCountLabel)
            return;
        _goalsText.Node.KillTweens();
        _goalsText.Text = _formatAsTime
            ? Utilities.FormatTimeSingleMinutes(Math.Max(score, 0))
            : Utilities.FormatNumber(Math.Max(score, 0));
        _goalsText.Node.SetActive(score > 0 && !(gameWon && _failOnPointsReached));
        _goalsText.Node.LocalScale = Vector2.One;
        if (_animateTextPunchOnUpdated)
            _goalsText.Node.PunchScale(1.1f, 0.1f, 10);
    }
}
