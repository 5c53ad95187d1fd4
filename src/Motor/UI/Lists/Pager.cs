namespace Motor;

/// <summary>Full-width pages side by side, turned by a sideways drag or from code; each page is built when first seen.</summary>
/// <remarks>
/// The strip is a direct child of this node, stretched over it. A vertical scroll view on a page keeps its
/// vertical drags, because it passes sideways ones up to the pager.
/// </remarks>
public class Pager(Node strip, int count, Func<int, Node> build) : HitArea, IDragHandler
{
    private const float SlideRate = 16;

    /// <summary>The share of a page that a drag must cover to turn it; a quick flick needs less.</summary>
    private const float TurnShare = 0.25f;

    private const float FlickSpeed = 1200;

    private readonly Dictionary<int, Node> _pages = [];
    private float _dragOrigin;
    private double _dragStarted;
    private float _width;

    /// <summary>Raised when the page on show changes, as a slide towards it begins.</summary>
    public event Action<int>? PageChanged;

    /// <summary>Raised once for each page, when it has just been built.</summary>
    public event Action<int, Node>? PageBuilt;

    public Node Strip => strip;

    public int Count => count;

    public int Current { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The pages built so far, by index.</summary>
    public IReadOnlyDictionary<int, Node> Pages => _pages;

    private float Target => -Current * _width;

    /// <summary>Builds a page if it has not been, and gives it.</summary>
    public Node PageAt(int index)
    {
        index = Clamp(index);
        if (_pages.TryGetValue(index, out var page))
            return page;
        page = build(index).Named($"Page {index}");
        page.SetParent(strip);
        page.Stretched();
        page.AnchoredPosition = new Vector2(index * _width, 0);
        _pages[index] = page;
        PageBuilt?.Invoke(index, page);
        return page;
    }

    /// <summary>Turns to a page, sliding unless told to jump.</summary>
    public void GoTo(int index, bool slide = true)
    {
        index = Clamp(index);
        PageAt(index);
        var changed = index != Current;
        Current = index;
        if (!slide)
            strip.AnchoredPosition = strip.AnchoredPosition with { X = Target };
        if (changed)
            PageChanged?.Invoke(index);
    }

    public void Next() => GoTo(Current + 1);

    public void Previous() => GoTo(Current - 1);

    public bool WantsDrag(PointerEvent pointer) =>
        count > 1 && Group.AllowsInteraction(Node) && Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y);

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        _dragOrigin = strip.AnchoredPosition.X;
        _dragStarted = Time.UnscaledElapsed;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var travel = Travel(pointer);
        var x = _dragOrigin + travel;
        // Past the first or the last page the strip gives only a little.
        var (least, most) = (-(count - 1) * _width, 0f);
        if (x > most || x < least)
        {
            var over = x > most ? x - most : x - least;
            x -= over - over * _width / (_width + 2 * Math.Abs(over));
        }
        strip.AnchoredPosition = strip.AnchoredPosition with { X = x };
        if (travel != 0)
            PageAt(Current + (travel < 0 ? 1 : -1));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        var travel = Travel(pointer);
        var seconds = Math.Max(0.01, Time.UnscaledElapsed - _dragStarted);
        var flicked = Math.Abs(travel) / seconds > FlickSpeed && Math.Abs(travel) > _width * 0.05f;
        if (Math.Abs(travel) > _width * TurnShare || flicked)
            GoTo(Current + (travel < 0 ? 1 : -1));
    }

    protected override void OnStart()
    {
        _width = Node.Width;
        GoTo(Current, slide: false);
    }

    protected internal override void OnLateUpdate()
    {
        if (Math.Abs(Node.Width - _width) > 0.01f)
        {
            _width = Node.Width;
            foreach (var (index, page) in _pages)
                page.AnchoredPosition = new Vector2(index * _width, 0);
            strip.AnchoredPosition = strip.AnchoredPosition with { X = Target };
        }
        if (IsDragging)
            return;
        var x = strip.AnchoredPosition.X;
        if (Math.Abs(x - Target) < 0.5f)
        {
            if (x != Target)
                strip.AnchoredPosition = strip.AnchoredPosition with { X = Target };
            return;
        }
        var step = 1 - MathF.Exp(-SlideRate * Math.Clamp(Time.UnscaledDelta, 0.001f, 0.1f));
        strip.AnchoredPosition = strip.AnchoredPosition with { X = x + (Target - x) * step };
    }

    protected override void OnDisable() => IsDragging = false;

    private int Clamp(int index) => MathUtil.Clamp(index, 0, Math.Max(0, count - 1));

    private float Travel(PointerEvent pointer) =>
        Node.ToLocal(pointer.Position).X - Node.ToLocal(pointer.PressPosition).X;
}
