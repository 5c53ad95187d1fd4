/*
 * Keeps one element of a row centred by moving the scroll view's normalized position. SetContent
 * works out the position that centres each element. Each update then derives CurrentIndex from the
 * present position, enlarges that element and, after a drag has ended or GoToIndex was called,
 * glides to the target. _running says whether a glide is due: the start of a drag clears it, and
 * so does arrival.
 */
namespace LexmoorSolitaire;

/// <summary>Makes a carousel of a row in a scroll view: the middle element is enlarged, and the view glides to centre it.</summary>
public sealed class LxSnappingNodeScrollerHorizontal : Component
{
    private const float SnapEpsilon = 0.00005f;
    private const float MinScrollTime = 0.3f;
    private const float InsideScrollSpeed = 9;
    private const float OutsideScrollSpeed = 4.75f;
    private const float ScrollSnapVelThreshold = 90;
    private const float SelectedObjectScale = 1.13f;
    private const float ScaleDuration = 0.1f;

    private readonly ScrollView _scrollView;
    private ILxSnappingNodeScrollerElement[] _elements = [];
    private float[] _positions = [];
    private Action<int>? _onIndexChanged;
    private Node? _lastSelected;
    private Tween? _lastSelectedTween;
    /// <summary>
    /// The target set by GoToIndex, kept until arrival or the next drag; while null, the glide
    /// heads for CurrentIndex.
    /// </summary>
    private int? _indexOverride;
    private bool _running;
    private float _timeTillScroll;

    public LxSnappingNodeScrollerHorizontal(ScrollView scrollView)
    {
        _scrollView = scrollView;
        scrollView.DragBegan += () => (_indexOverride, _running) = (null, false);
        scrollView.DragEnded += () => (_running, _timeTillScroll) = (true, MinScrollTime);
    }

    /// <summary>
    /// Worked out again from the scroll position on each update with content, so setting it does
    /// not scroll.
    /// </summary>
    public int CurrentIndex { get; set; }

    /// <summary>Replaces the content with equally wide elements, which together must be wider than the view.</summary>
    public void SetContent(ILxSnappingNodeScrollerElement[] elements, Action<int>? onIndexChanged)
    {
        (_elements, _onIndexChanged) = (elements, onIndexChanged);
        _scrollView.Content.DestroyAllChildren();
        if (elements.Length == 0)
            return;
        foreach (var element in elements)
            _scrollView.Content.AddChild(element.Node).Scaled(1);

        var (width, view) = (elements[0].Node.Width, _scrollView.Node.Width);
        var step = width + _scrollView.Content.Require<RowLayout>().Spacing;
        var scrollable = Math.Max(1, width + step * (elements.Length - 1) - view);
        // The position that brings element i's centre to the view's centre. With width 200,
        // spacing 20, view 500 and five elements, scrollable is 580: the third element gets (100 +
        // 440 - 250) / 580 = 0.5, and the first about -0.26, so the end positions can lie outside
        // 0 to 1.
        _positions = [.. elements.Select((_, i) => (width / 2 + step * i - view / 2) / scrollable)];
    }

    public void GoToIndex(int index) => (_indexOverride, _running, _timeTillScroll) = (index, true, 0);

    protected override void OnUpdate()
    {
        if (_elements.Length == 0)
            return;
        _timeTillScroll -= Time.Delta;
        var position = _scrollView.HorizontalPosition;
        SelectIndex(
            MathUtil.RoundToInt(MathUtil.InverseLerp(_positions[0], _positions[^1], position) * (_elements.Length - 1))
        );
        Highlight(_elements[CurrentIndex].Node);

        // After a drag the glide waits for 0.3 seconds and for the view's own motion to slow down;
        // beyond the first or last position it starts without either wait.
        var settled = Math.Abs(_scrollView.Velocity.X) < ScrollSnapVelThreshold && _timeTillScroll <= 0;
        var outside = position > _positions[^1] || position < _positions[0];
        if (_running && (settled || outside))
            Glide(position, outside ? OutsideScrollSpeed : InsideScrollSpeed);
    }

    protected override void OnDisable()
    {
        _lastSelectedTween?.Kill();
        _lastSelectedTween = null;
    }

    private void Glide(float position, float speed)
    {
        var index = MathUtil.Clamp(_indexOverride ?? CurrentIndex, 0, _elements.Length - 1);
        // Each frame covers a share of the gap that is left, 0.15 at speed 9 and 60 frames a
        // second, so the glide slows as it nears and needs the epsilon below to finish.
        position = MathUtil.Lerp(position, _positions[index], speed * Time.Delta);
        if (Math.Abs(position - _positions[index]) < SnapEpsilon)
        {
            (position, _running, _indexOverride) = (_positions[index], false, null);
            SelectIndex(index);
        }
        _scrollView.HorizontalPosition = position;
    }

    private void SelectIndex(int index)
    {
        if (index == CurrentIndex)
            return;
        CurrentIndex = index;
        _onIndexChanged?.Invoke(index);
    }

    private void Highlight(Node element)
    {
        if (element == _lastSelected)
            return;
        // Stops the growth of the element being left, which would otherwise run against its
        // shrinking.
        _lastSelectedTween?.Kill();
        if (_lastSelected != null)
            _lastSelected.TweenScale(1, ScaleDuration);
        // The element may still be shrinking from an earlier turn; two tweens on one scale would fight.
        element.KillTweens();
        (_lastSelected, _lastSelectedTween) = (element, element.TweenScale(SelectedObjectScale, ScaleDuration));
    }
}
