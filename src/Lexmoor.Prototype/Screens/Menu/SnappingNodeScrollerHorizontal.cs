namespace LexmoorPrototype;

/// <summary>
/// A horizontal row of elements that coasts after a drag and then eases into the element nearest the middle, pulling
/// back more slowly past either end. The element in the middle is scaled up a little.
/// </summary>
public abstract class SnappingNodeScrollerHorizontal<T> : FixtureView<T>, ISnappingNodeScroller
    where T : class
{
    public const float SnapEpsilon = 0.00005f;
    public const float MinScrollTime = 0.3f;
    public const float InsideScrollSpeed = 9;
    public const float OutsideScrollSpeed = 4.75f;

    protected readonly ScrollView _scrollRect;
    protected readonly Node _content;
    private readonly float _spacing;
    private readonly float _selectedObjectScale = 1.13f;
    private readonly float _scaleUpDuration = 0.1f;
    private readonly float _scaleDownDuration = 0.1f;
    public float ScrollSnapVelThreshold = 90;
    private Tween? _LastSelectedTweener;
    private ISnappingNodeScrollerElement? _LastSelected;
    private float[] _positions = [];
    private bool _running;
    private float _timeTillScroll;
    private ISnappingNodeScrollerElement[] _elements = [];
    private int? _indexOverride;
    private Action<int>? _onIndexChangedAction;

    protected SnappingNodeScrollerHorizontal(float spacing)
    {
        _spacing = spacing;
        _content = Plain.Row().Spaced(spacing).At(Anchor.Left).With(new SizeFitter());
        _scrollRect = new ScrollView(_content) { Horizontal = true, Vertical = false };
        _scrollRect.DragBegan += OnBeginDrag;
        _scrollRect.DragEnded += OnEndDrag;
    }

    /// <summary>The viewport, to be placed in the view's layout.</summary>
    protected Node Viewport() => new Node("Scroller", _content).With(new Mask()).With(_scrollRect);

    public virtual int CurrentIndex { get; protected set; }

    public IReadOnlyList<float> Positions => _positions;
    public bool Snapping => _running;
    internal ScrollView ScrollRect => _scrollRect;

    /// <summary>Puts the elements in the row, in order, and works out where each one sits in the middle.</summary>
    public void SetContent(IReadOnlyList<ISnappingNodeScrollerElement> elements, Action<int>? onIndexChanged)
    {
        _elements = [.. elements];
        _onIndexChangedAction = onIndexChanged;
        _LastSelected = null;
        _LastSelectedTweener = null;
        foreach (var child in _content.Children.ToList())
            if (!elements.Any(element => element.Transform == child))
                child.DestroyNow();
        if (_elements.Length == 0)
        {
            _positions = [];
            return;
        }
        foreach (var element in _elements)
        {
            element.Transform.SetParent(_content);
            element.Transform.LocalScale = Vector2.One;
        }
        MeasurePositions();
    }

    private float _viewportWidth;

    // The row may be filled before its screen is laid out: the positions follow the viewport's width.
    // The row is padded by half a viewport at either end, so that the first and the last element can be centred too.
    private void MeasurePositions()
    {
        LayoutSystem.Flush();
        _viewportWidth = _scrollRect.Node.Size.X;
        var width = _elements[0].Transform.Size.X;
        var padding = Math.Max(0, (_viewportWidth - width) / 2);
        _content.Padded(padding, 0);
        LayoutSystem.Flush();
        _positions = SnapPositions(_viewportWidth, width, _spacing, _elements.Length, padding);
    }

    /// <summary>
    /// The normalised scroll position that centres each element. A row no wider than the viewport cannot scroll, and
    /// every element then sits at the start.
    /// </summary>
    public static float[] SnapPositions(float viewport, float elementWidth, float spacing, int count, float padding = 0)
    {
        var pitch = elementWidth + spacing;
        var scrollable = 2 * padding + elementWidth + pitch * (count - 1) - viewport;
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    scrollable <= 0 ? 0 : (padding + elementWidth / 2 + pitch * i - viewport / 2) / scrollable
                ),
        ];
    }

    /// <summary>The element nearest a scroll position; halves go to the even one.</summary>
    public static int IndexAt(float position, IReadOnlyList<float> positions)
    {
        if (positions.Count < 2 || positions[^1] <= positions[0])
            return 0;
        var (first, last) = (positions[0], positions[^1]);
        var t = Math.Clamp((Math.Clamp(position, first, last) - first) / (last - first), 0, 1);
        return (int)Math.Round(t * (positions.Count - 1), MidpointRounding.ToEven);
    }

    public virtual void GoToIndex(int index)
    {
        _indexOverride = index;
        _running = true;
        _timeTillScroll = 0;
    }

    public virtual void OnBeginDrag()
    {
        _indexOverride = null;
        _running = false;
    }

    public virtual void OnEndDrag()
    {
        _running = true;
        _timeTillScroll = MinScrollTime;
    }

    protected override void OnUpdate()
    {
        if (_elements.Length == 0 || _positions.Length != _elements.Length)
            return;
        if (_scrollRect.Node.Size.X != _viewportWidth)
            MeasurePositions();
        Step(_scrollRect.HorizontalPosition, Time.Delta, _scrollRect.Velocity.X);
    }

    /// <summary>One frame of the scroller, from a position, a frame time and the row's speed.</summary>
    public void Step(float position, float deltaTime, float velocity)
    {
        if (_timeTillScroll > 0)
            _timeTillScroll -= deltaTime;
        // A row that cannot scroll keeps the index it was sent to.
        var scrolls = _positions.Length > 1 && _positions[^1] > _positions[0];
        if (scrolls)
        {
            var index = IndexAt(position, _positions);
            if (index != CurrentIndex)
            {
                CurrentIndex = index;
                _onIndexChangedAction?.Invoke(index);
            }
        }
        TweenSelection(_elements.ElementAtOrDefault(CurrentIndex));
        if (!_running)
            return;
        var (first, last) = (_positions[0], _positions[^1]);
        var outside = position > last || position < first;
        var settled = Math.Abs(velocity) < ScrollSnapVelThreshold && _timeTillScroll <= 0;
        if (!outside && !settled)
            return;
        var target = _indexOverride ?? CurrentIndex;
        var goal = _positions[Math.Clamp(target, 0, _positions.Length - 1)];
        var speed = outside ? OutsideScrollSpeed : InsideScrollSpeed;
        var next = position + (goal - position) * Math.Clamp(speed * deltaTime, 0, 1);
        if (Math.Abs(next - goal) < SnapEpsilon)
        {
            _running = false;
            DoSnap(target);
            return;
        }
        // The row keeps its own speed: a fling past an end runs on a little as it is pulled back.
        SetPosition(next);
    }

    private void SetPosition(float position)
    {
        if (_positions[^1] > _positions[0])
            _scrollRect.HorizontalPosition = position;
    }

    public void DoSnap(int index)
    {
        SetPosition(_positions[Math.Clamp(index, 0, _positions.Length - 1)]);
        _indexOverride = null;
        if (index != CurrentIndex)
        {
            CurrentIndex = index;
            _onIndexChangedAction?.Invoke(index);
        }
    }

    public void TweenSelection(ISnappingNodeScrollerElement? elem)
    {
        if (elem is null || elem == _LastSelected)
            return;
        if (_LastSelectedTweener is not null)
        {
            _LastSelectedTweener.Kill();
            // An element that a refresh destroyed cannot be scaled back.
            if (_LastSelected is { Transform.IsDestroyed: false } last)
                last.Transform.TweenScale(1, _scaleDownDuration);
        }
        elem.Transform.KillTweens();
        _LastSelectedTweener = elem.Transform.TweenScale(_selectedObjectScale, _scaleUpDuration);
        _LastSelected = elem;
    }

    protected override void OnDisable()
    {
        _LastSelectedTweener?.Kill();
        _LastSelectedTweener = null;
    }
}
