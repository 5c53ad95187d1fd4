namespace LexmoorSolitaire;

/// <summary>Keeps a floating copy of a list row level with the real one, parked at the edge once that scrolls away.</summary>
public sealed class LxFollowScrollRect(ScrollView scrollView, Node follower) : Component
{
    private Node? _leader;

    public bool StopAtTop { get; init; } = true;
    public bool StopAtBottom { get; init; } = true;
    public float TopOffset { get; init; }
    public float BottomOffset { get; init; }

    public void SetLeader(Node newLeader)
    {
        _leader = newLeader;
        _leader.Pivot = follower.Pivot = Anchor.Center;
    }

    public void UpdateFollowerPosition()
    {
        if (_leader == null)
            return;
        var viewport = scrollView.Node;
        var point = viewport.ToLocal(_leader.Position);
        var top = viewport.Rect.YMax - TopOffset - follower.Height / 2;
        var bottom = viewport.Rect.YMin + BottomOffset + follower.Height / 2;
        // One bound or the other, never both: where the viewport is too short for the follower and its offsets, a row
        // above both bounds parks at the top one.
        if (point.Y < bottom && StopAtBottom)
            point.Y = bottom;
        else if (point.Y > top && StopAtTop)
            point.Y = top;
        follower.Position = viewport.ToWorld(point);
    }

    // The follower moves with the list's scrolling only. Once after it is switched on it is placed at the end of the
    // frame, when both the scrolling and the layout have placed the leader.
    protected override void OnEnable()
    {
        scrollView.Scrolled += OnScrolled;
        FrameLoop.EndOfFrame += SetUp;
    }

    protected override void OnDisable()
    {
        scrollView.Scrolled -= OnScrolled;
        FrameLoop.EndOfFrame -= SetUp;
    }

    private void OnScrolled(Vector2 position) => UpdateFollowerPosition();

    private void SetUp()
    {
        FrameLoop.EndOfFrame -= SetUp;
        if (_leader is null)
            return;
        SetLeader(_leader);
        UpdateFollowerPosition();
    }
}
