namespace LexmoorPrototype;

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
        _content.DestroyAllChildren();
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
    }
}
