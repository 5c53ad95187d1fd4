/*
 * Builds the widget for one level of a scrolling list and fills it from its model. The constructor
 * lays out the parts once, for a look that stays fixed; binding and Refresh then only write texts
 * and switch parts on or off, so a node can be bound again to another level of the same look. A
 * tap runs OnClick, which tells the model first and then sends the scroller to Index. Index and
 * the scroller are set from outside.
 */
namespace LexmoorPrototype;

/// <summary>One level of the list: its number on a backing of its difficulty, its stars and its badges.</summary>
public sealed class LevelListNode : FixtureView<LevelListNodeModel>, ISnappingNodeScrollerElement
{
    public const float Size = 220;

    /// <summary>The three looks a level node comes in.</summary>
    public enum Look
    {
        Default,
        AllStars,
        Locked,
    }

    private readonly Look _look;
    private readonly Label _levelNumberText;
    private readonly LxButton _button;
    /// <summary>
    /// Null on a locked node, which is how Refresh knows to leave the stars alone.
    /// </summary>
    private readonly LevelStars? _starIcons;
    private readonly Node _backingNormal;
    private readonly Node _backingDifficult;
    private readonly Node _backingVeryDifficult;
    private readonly Node _bonusAchievedBadge;
    private readonly Node _newLevelBadge;
    private ISnappingNodeScroller? ScrollerParent;

    public LevelListNode(Look look)
    {
        _look = look;
        const float face = 170;
        var tone = look switch
        {
            Look.AllStars => Tone.Gold,
            Look.Locked => Tone.Plum,
            _ => Tone.Blue,
        };
        var locked = look == Look.Locked;
        // Made ahead of the layout because both branches below place this same label: under the
        // lock icon, or alone at the top.
        var number = Kit.Text(out _levelNumberText, TextStyle.Outlined(locked ? 40 : 56, tone));
        var stars = new LevelStars();
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Box(
                    Size,
                    Size,
                    Kit.Picture(Skin.Round(tone), face, face).As(out _backingNormal).Docked(Anchor.Top, 0, -6),
                    Kit.Picture(Skin.Round(Tone.Red), face, face).As(out _backingDifficult).Docked(Anchor.Top, 0, -6),
                    Kit.Picture(Skin.Round(Tone.Plum), face, face)
                        .As(out _backingVeryDifficult)
                        .Docked(Anchor.Top, 0, -6),
                    locked
                        ? Kit.Column(Kit.Icon(Art.Lock, 64), number).Spaced(-6).At(Anchor.Top, 0, -84)
                        : number.At(Anchor.Top, 0, -84),
                    stars.Node.Docked(Anchor.Bottom, 0, 4),
                    Kit.Icon(Art.Target, 60).As(out _bonusAchievedBadge).Docked(Anchor.TopLeft, 6, -4),
                    Kit.Tag("New").As(out _newLevelBadge).Docked(Anchor.TopRight, 0, -4)
                ),
                out _button
            )
        );
        // The star row is part of the layout in every look, so a locked node has to hide it.
        stars.Node.SetActive(!locked);
        _starIcons = locked ? null : stars;
    }

    public int Index { get; set; }
    public Node Transform => Node;
    public Look NodeLook => _look;
    public string NumberText => _levelNumberText.Text;
    public bool NewBadgeShown => _newLevelBadge.ActiveSelf;

    /// <summary>The difficulty whose backing is showing.</summary>
    public LxLevelDifficulty BackingShown =>
        _backingDifficult.ActiveSelf ? LxLevelDifficulty.Hard
        : _backingVeryDifficult.ActiveSelf ? LxLevelDifficulty.VeryHard
        : LxLevelDifficulty.Normal;

    public void SetScroller(ISnappingNodeScroller scroller) => ScrollerParent = scroller;

    protected override void OnBind()
    {
        Refresh();
        // Binding can happen repeatedly; clearing first leaves one OnClick, so a tap is handled
        // once.
        _button.RemoveAllListeners();
        _button.Clicked += OnClick;
        if (ViewModel is { } model)
            Node.Name = $"Level{model.LevelNumber + 1}";
    }

    public void Refresh()
    {
        // Without a model the node keeps whatever it showed before.
        if (ViewModel is not { } model)
            return;
        _levelNumberText.Text = Utilities.FormatNumber(model.LevelNumber + 1);
        _starIcons?.SetStars(model.NumStarsEarned);
        var difficulty = model.LevelDifficulty;
        // The three backings lie on the same spot, so each is switched by its own comparison and
        // at most one shows. BackingShown reads the difficulty back from these switches.
        _backingNormal.SetActive(difficulty == LxLevelDifficulty.Normal);
        _backingDifficult.SetActive(difficulty == LxLevelDifficulty.Hard);
        _backingVeryDifficult.SetActive(difficulty == LxLevelDifficulty.VeryHard);
        _bonusAchievedBadge.SetActive(model.HasBonusGoal && model.AchievedBonusGoal);
        // In models from LevelListNodeCache a level counts as completed when it lies below the
        // unlocked index: with index 4 unlocked, level 3 hides the badge and level 4 shows it.
        _newLevelBadge.SetActive(!model.LevelPreviouslyCompleted);
    }

    public void OnClick()
    {
        // A locked level's model ignores the tap, but the list still scrolls to the node.
        ViewModel?.OnClicked();
        ScrollerParent?.GoToIndex(Index);
    }
}
