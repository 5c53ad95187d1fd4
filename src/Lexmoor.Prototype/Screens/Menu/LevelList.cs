using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What a node of the level list shows of one level; built once from the save and kept until dropped.</summary>
public sealed class LevelListNodeModel(
    IUIManager uiManager,
    int levelNumber,
    bool levelLocked,
    int numStarsEarned,
    LxLevelDifficulty levelDifficulty,
    bool hasBonusGoal,
    bool achievedBonusGoal,
    bool levelPreviouslyCompleted
)
{
    public int LevelNumber => levelNumber;
    public bool LevelLocked => levelLocked;
    public bool AchievedBonusGoal => achievedBonusGoal;
    public bool HasBonusGoal => hasBonusGoal;
    public bool LevelPreviouslyCompleted => levelPreviouslyCompleted;
    public int NumStarsEarned => numStarsEarned;
    public LxLevelDifficulty LevelDifficulty => levelDifficulty;
    public bool AchievedAllStars => NumStarsEarned > 2;

    /// <summary>The look of the node: every star, and the bonus goal where there is one, earn the gold one.</summary>
    public LevelListNode.Look Look =>
        LevelLocked ? LevelListNode.Look.Locked
        : NumStarsEarned < 3 || (HasBonusGoal && !AchievedBonusGoal) ? LevelListNode.Look.Default
        : LevelListNode.Look.AllStars;

    /// <summary>An open level leads to its pre-game screen; a locked one to nothing.</summary>
    public void OnClicked()
    {
        if (LevelLocked)
            return;
        uiManager.Transition(TransitionCode.PreGameScreen, new PreGameScreenTransitionContext(LevelNumber));
    }
}

/// <summary>The node models of the level list, made from the save on first use and dropped when a level changes.</summary>
public sealed class LevelListNodeCache
{
    private IUIManager _UIManager = null!;
    private LxMainPathSaveController _levelsSave = null!;
    private Dictionary<int, LevelListNodeModel> _CachedLevelNodes = [];
    private LevelProgressionInfo _levelProgressionInfo = new();

    public void Init(
        LxMainPathSaveController levelsSave,
        IUIManager uiManager,
        LevelProgressionInfo levelProgressionInfo
    ) => (_levelsSave, _UIManager, _levelProgressionInfo) = (levelsSave, uiManager, levelProgressionInfo);

    public List<LevelListNodeModel> GetRange(int start, int endInclusive)
    {
        var models = new List<LevelListNodeModel>();
        var levels = _levelProgressionInfo.Levels;
        for (var index = Math.Max(0, start); index <= endInclusive && index < levels.Count; index++)
        {
            if (!_CachedLevelNodes.TryGetValue(index, out var model))
            {
                var level = levels[index];
                var unlocked = _levelsSave.UnlockedLevelIndex;
                model = new LevelListNodeModel(
                    _UIManager,
                    index,
                    index > unlocked,
                    _levelsSave.GetStarsEarnedForLevel(index),
                    level.Difficulty,
                    level.Goals.Length > 1,
                    _levelsSave.IsBonusGoalComplete(index),
                    index < unlocked
                );
                _CachedLevelNodes[index] = model;
            }
            models.Add(model);
        }
        return models;
    }

    public void InvalidateLevel(int level) => _CachedLevelNodes.Remove(level);

    public void InvalidateAll() => _CachedLevelNodes = [];
}

/// <summary>The level list's view of the save: the level reached, and the node models.</summary>
public sealed class LevelListViewModel
{
    private readonly LevelListNodeCache _LevelListNodeCache = new();
    private readonly LxMainPathSaveController _levelsSave;

    public LevelListViewModel(
        LxMainPathSaveController levelsSave,
        IUIManager uiManager,
        LevelProgressionInfo levelProgressionInfo
    )
    {
        _levelsSave = levelsSave;
        _LevelListNodeCache.Init(levelsSave, uiManager, levelProgressionInfo);
    }

    public int CurrentLevel => _levelsSave.UnlockedLevelIndex;

    public LevelListNodeCache Cache => _LevelListNodeCache;

    public List<LevelListNodeModel> GetLevelNodesForRange(int start, int endInclusive) =>
        _LevelListNodeCache.GetRange(start, endInclusive);
}

/// <summary>
/// The home panel's row of levels, from the first to a few past the one reached, centred on that one. A button that
/// points back to it appears once the row has been scrolled far away.
/// </summary>
public sealed class LevelList : SnappingNodeScrollerHorizontal<LevelListViewModel>
{
    public const int MaxLevelsToShow = 100;

    // Five nodes fill the screen's width whole when one is centred, so that none stands half over its edge; their
    // boxes overlap a little, and their round faces still keep apart.
    private const float NodeSpacing = -10;

    public int MaxPastCurrent = 25;
    public int NodesAwayToShowResetButton = 10;
    private readonly LxButton _resetButton;
    private readonly Node _resetButtonRoot;
    private readonly Node _resetButtonLeft;
    private readonly Node _resetButtonRight;
    private int _listOffset;
    private Tween? _resetButtonTweener;
    private bool _resetButtonVisible = true;

    public LevelList()
        : base(NodeSpacing) =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Viewport().Stretched(),
                Kit.Pressable(
                        Kit.Box(
                            120,
                            120,
                            Kit.Picture(Skin.Round(Tone.Gold), 120, 120),
                            Kit.Icon(Sprite.Load("glyphs/left"), 64).As(out _resetButtonLeft),
                            Kit.Icon(Sprite.Load("glyphs/right"), 64).As(out _resetButtonRight)
                        ),
                        out _resetButton
                    )
                    .Named("BackToLevel")
                    .At(Anchor.Bottom, y: -90)
                    .As(out _resetButtonRoot)
            )
        );

    private int CurrentLevelIndex => (ViewModel?.CurrentLevel ?? 0) - _listOffset;

    public bool ResetButtonVisible => _resetButtonVisible;
    public IReadOnlyList<LevelListNode> Nodes =>
        [.. _content.Children.Select(node => node.Get<LevelListNode>()).OfType<LevelListNode>()];

    protected override void OnBind()
    {
        _resetButton.RemoveAllListeners();
        _resetButton.Clicked += ResetButtonClicked;
        Refresh();
    }

    public void Refresh()
    {
        _listOffset = 0;
        if (ViewModel is not { } model)
            return;
        var current = model.CurrentLevel;
        _content.DestroyChildren();
        var models = model.GetLevelNodesForRange(0, Math.Min(current + MaxPastCurrent, MaxLevelsToShow - 1));
        var elements = new List<ISnappingNodeScrollerElement>();
        for (var i = 0; i < models.Count; i++)
        {
            var node = new LevelListNode(models[i].Look);
            node.Bind(models[i]);
            node.SetScroller(this);
            node.Index = i;
            elements.Add(node);
        }
        SetContent(elements, OnScrollerIndexChanged);
        GoToIndex(CurrentLevelIndex);
        UpdateResetButtonVisibility();
    }

    public void OnScrollerIndexChanged(int index) => UpdateResetButtonVisibility();

    public void UpdateResetButtonVisibility()
    {
        var visible = Math.Abs(CurrentLevelIndex - CurrentIndex) >= NodesAwayToShowResetButton;
        if (visible == _resetButtonVisible)
            return;
        _resetButtonTweener?.Kill();
        _resetButtonVisible = visible;
        if (visible)
        {
            _resetButtonRoot.SetActive(true);
            _resetButtonTweener = _resetButtonRoot.TweenScale(1, 0.1f).SetEase(Ease.OutBack);
        }
        else
            _resetButtonTweener = _resetButtonRoot
                .TweenScale(0, 0.1f)
                .SetEase(Ease.OutQuad)
                .OnComplete(() => _resetButtonRoot.SetActive(false));
        // The arrow points towards the level reached.
        _resetButtonLeft.SetActive(CurrentLevelIndex < CurrentIndex);
        _resetButtonRight.SetActive(CurrentIndex < CurrentLevelIndex);
    }

    public void ResetButtonClicked()
    {
        GoToIndex(CurrentLevelIndex);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
    }
}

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
        stars.Node.SetActive(!locked);
        _starIcons = locked ? null : stars;
    }

    public int Index { get; set; }
    public Node Transform => Node;
    public Look NodeLook => _look;
    public string NumberText => _levelNumberText.Text;
    public bool NewBadgeShown => _newLevelBadge.ActiveSelf;

    public void SetScroller(ISnappingNodeScroller scroller) => ScrollerParent = scroller;

    protected override void OnBind()
    {
        Refresh();
        _button.RemoveAllListeners();
        _button.Clicked += OnClick;
        if (ViewModel is { } model)
            Node.Name = $"Level{model.LevelNumber + 1}";
    }

    public void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        _levelNumberText.Text = Utilities.FormatNumber(model.LevelNumber + 1);
        _starIcons?.SetStars(model.NumStarsEarned);
        // A locked level keeps its own colour.
        var difficulty = _look == Look.Locked ? LxLevelDifficulty.Normal : model.LevelDifficulty;
        _backingNormal.SetActive(difficulty == LxLevelDifficulty.Normal);
        _backingDifficult.SetActive(difficulty == LxLevelDifficulty.Hard);
        _backingVeryDifficult.SetActive(difficulty == LxLevelDifficulty.VeryHard);
        _bonusAchievedBadge.SetActive(model.HasBonusGoal && model.AchievedBonusGoal);
        _newLevelBadge.SetActive(!model.LevelPreviouslyCompleted && !model.LevelLocked);
    }

    public void OnClick()
    {
        ViewModel?.OnClicked();
        ScrollerParent?.GoToIndex(Index);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.ButtonClick);
    }
}
