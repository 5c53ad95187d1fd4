/*
 * Checks paged swiping, pooled lists and one path layout by driving them with simulated input on a
 * headless host. The test class itself acts as the page provider: the panel calls DisplayPage and
 * HidePage on it, and _brokenPage makes one chosen page fail. Pooled lists are watched through
 * their bind and unbind callbacks, which keep a dictionary from each live row to its index, so its
 * values are the rows on show. Time moves only when the host is stepped or run.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ScrollingTests : IDisposable, LxSwipingPagesPanel.IPagesProvider
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Index of the page whose display throws, or null for none. Tests set it after Initialize, so
    /// the failure strikes only the later slide.
    /// </summary>
    private int? _brokenPage;

    public void Dispose()
    {
        // Clears the audio provider that a test may have registered, since the locator is static
        // and outlives the test.
        LxAudioLocator.ManualDomainReload();
        _host.Dispose();
    }

    [Fact]
    public void APageSoundsBeforeTheIndexMovesOn_AndASlideThatFailsIsLoggedByThePanel()
    {
        var audio = LxAudioToolkitController.Create();
        LxAudioLocator.RegisterProvider(audio);
        var heard = new List<string>();
        audio.AddSoundListener(id => heard.Add(id.ToString()));
        var pages = new LxSwipingPagesPanel();
        Stage.Root.AddChild(pages.Node);
        pages.Initialize(3, this, startingPageIndex: 0);
        pages.CurrentPageIndexChanged += index => heard.Add($"page {index}");

        pages.AnimateToPage(1);
        // The slide is not awaited and no frame has run, so both the sound and the index change
        // must happen inside the call itself.
        Assert.Equal(["LibraryNavigationClick", "page 1"], heard);

        var errors = new List<string>();
        void Record(LogMessage message)
        {
            if (message.IsError)
                errors.Add(message.Text);
        }
        Log.Received += Record;
        _brokenPage = 2;
        var slide = pages.AnimateToPage(2);
        Log.Received -= Record;
        // Task.Exception wraps the failure in an AggregateException, so the provider's own
        // exception is one level down.
        Assert.IsType<InvalidOperationException>(slide.Exception?.InnerException);
        Assert.Contains(errors, line => line.Contains("no page 2", StringComparison.Ordinal));
    }

    [Fact]
    public void ASlideEndsWithThePagesItStartedWith_EvenAfterAJumpReleasedThem()
    {
        var pages = new LxSwipingPagesPanel();
        Stage.Root.AddChild(pages.Node);
        pages.Initialize(3, this, startingPageIndex: 0);
        var events = new List<LxSwipingAnimationArgs>();
        pages.SwipingAnimationStarted += events.Add;
        pages.SwipingAnimationEnded += events.Add;

        var slide = pages.AnimateToPage(1);
        // The jump comes while the slide to page 1 is still under way and releases the pages it is
        // moving.
        pages.JumpToPage(2);
        _host.Run(1);

        Assert.True(slide.IsCompletedSuccessfully);
        Assert.Equal(2, events.Count);
        // The end event must carry the same pages as the start event, not whatever is current
        // after the jump.
        Assert.Equal(events[0], events[1]);
        Assert.NotNull(events[1].FromPage);
        Assert.NotNull(events[1].ToPage);
    }

    [Fact]
    public void ASwipedSlideThatFailsEndsAtThePanelsOneLogLine()
    {
        var errors = new List<string>();
        void Record(LogMessage message)
        {
            if (message.IsError)
                errors.Add(message.Text);
        }
        var pages = new LxSwipingPagesPanel();
        Stage.Root.AddChild(pages.Node);
        pages.Initialize(3, this, startingPageIndex: 1);
        _brokenPage = 2;

        Log.Received += Record;
        // Dragging left from page 1 heads for the broken page 2. Nobody holds the slide's task
        // here, so the panel has to log the failure itself, and only once.
        Drag(new Vector2(-40, 0));
        Log.Received -= Record;

        Assert.Single(errors);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(null)]
    public void TenThousandRowsScrollByDragAndWheel_BindingOnlyTheVisibleOnes(float? fixedHeight)
    {
        var content = new Node().Band(Anchor.Top, 0);
        var view = Stage.Root.AddChild(
            new Node("list", content).Sized(600, 350).With(new ScrollView(content), out var scroll)
        );
        var list = view.Add(new LxPooledListWidget(scroll) { FixedEntryHeight = fixedHeight });
        var bound = new Dictionary<Group, int>();
        list.Init(
            parent => parent.AddChild(new Node().Sized(height: 100)).Add<Group>(),
            (index, row) => bound[row] = index,
            (_, row) => bound.Remove(row),
            () => 10_000
        );
        _host.Step();
        Assert.Equal(1_000_000, content.Height);

        // The drag brings the stretch from about 120 to 470 into the 350 high view, which touches
        // rows 1 to 4.
        Drag(new Vector2(0, 120));
        Assert.Equal([1, 2, 3, 4], bound.Values.Order());

        InputQueue.Wheel(new Vector2(0, -5));
        _host.Run(2);
        Assert.Equal([9, 10, 11, 12], bound.Values.Order());

        list.ScrollToIndex(9999);
        _host.Step();
        Assert.Equal(9999, bound.Values.Max());
        // Only four rows fit in view, so after the jump to the end the pool must have reused its
        // views instead of growing.
        Assert.InRange(content.Children.Count, 4, 6);
    }

    [Fact]
    public void APooledListRestoresItsStoredOffset_FollowsItsCountAndGrowingRows_AndRefusesWorkOnceDisposed()
    {
        var content = new Node().Band(Anchor.Top, 0);
        var view = Stage.Root.AddChild(new Node("list", content).Sized(600, 350).With(new ScrollView(content)));
        var (count, stored, written) = (100, 450f, new List<float>());
        var bound = new Dictionary<Group, int>();
        var list = new LxPooledList<Group>(
            content,
            view,
            parent => parent.AddChild(new Node().Sized(height: 100)).Add<Group>(),
            (index, row) => bound[row] = index,
            (_, row) => bound.Remove(row),
            () => count,
            scrollBinding: new PooledListScrollBinding(() => stored, written.Add)
        );
        _host.Step();

        list.Update(forceRebind: true);
        // The stored offset 450 shows 450 to 800, which is rows 4 to 7; row 8 would begin exactly
        // at the lower edge. Restoring the offset must not write it back.
        Assert.Equal([4, 5, 6, 7], bound.Values.Order());
        Assert.Empty(written);

        // Fewer items let their views go, and the scroll view springs back within the shorter content.
        count = 6;
        list.Update(forceRebind: false);
        _host.Run(1);
        list.Update(forceRebind: false);
        Assert.Equal([2, 3, 4, 5], bound.Values.Order());
        Assert.Equal(600, content.Height);
        // Six rows make 600, so the furthest offset is 600 - 350 = 250. It is written once, when
        // the list sees it change.
        Assert.Equal([250f], written);

        // A row whose content grows is measured again without any scrolling.
        var row = bound.First(pair => pair.Value == 5).Key;
        row.Node.Sized(height: 300);
        list.Update(forceRebind: false);
        // Five rows of 100 and one of 300 make 800.
        Assert.Equal(800, content.Height);

        list.Dispose();
        Assert.Equal(
            "Pooled List is disposed!",
            Assert.Throws<InvalidOperationException>(() => list.Update(false)).Message
        );
    }

    [Theory]
    [InlineData(true, 1650)]
    [InlineData(false, 650)]
    public void AMeasuredListCountsEachItemOffScreenAtTheHeightLastMeasured(bool cacheHeightForAllItems, float height)
    {
        var content = new Node().Band(Anchor.Top, 0);
        var view = Stage.Root.AddChild(new Node("list", content).Sized(600, 350));
        var heights = new[] { 50f, 100, 100, 200, 50, 50, 50, 50, 50, 50 };
        var list = new LxPooledList<Group>(
            content,
            view,
            parent => parent.AddChild(new Node()).Add<Group>(),
            (index, row) => row.Node.Sized(height: heights[index]),
            null,
            () => heights.Length
        )
        {
            CacheHeightForAllItems = cacheHeightForAllItems,
        };
        _host.Step();

        list.Update(forceRebind: false);

        // Items 0 to 3 are on show; the six below count at item 3's height, and without caching only the first of them.
        Assert.Equal(height, content.Height);
        Assert.Equal(4, list.ViewsPool.Count(row => row.Node.ActiveSelf));
    }

    /// <summary>
    /// In the last case the drag goes 32 sideways but 36 upwards, so the page stays. Otherwise
    /// dragging left turns forward and dragging right turns back.
    /// </summary>
    [Theory]
    [InlineData(-40, 12, 2)]
    [InlineData(40, 8, 0)]
    [InlineData(-32, 36, 1)]
    public void OnlyAMostlySidewaysDragTurnsThePage_AndTheOldPageIsReleased(float x, float y, int page)
    {
        var bar = new LxTitleNavigationPanel();
        var pages = new LxSwipingPagesPanel(bar);
        Stage.Root.AddChild(pages.Node);
        pages.Initialize(3, this, startingPageIndex: 1);

        Drag(new Vector2(x, y));

        Assert.Equal($"{page + 1}/3", bar.CounterLabel.Text);
        // A single page is left, resting at the panel's origin, so the slide has finished and the
        // old page is gone.
        Assert.Equal(Vector2.Zero, Assert.Single(pages.Pages).Node.Position);
    }

    [Fact]
    public void AZigZagSwaysAcrossItsColumns()
    {
        var steps = Enumerable.Range(0, 7).Select(_ => new Node()).ToArray();
        var layout = new ZigZagLayoutGroup
        {
            SpanConstraint = ZigZagLayoutGroup.Constraint.FixedCount,
            ConstraintCount = 3,
        };

        LayoutSystem.Rebuild(new Node("path", steps).Sized(300, 700).With(layout));

        // The outer columns are visited once per sway and the middle one twice, so three columns
        // repeat every four steps.
        Assert.Equal([-100, 0, 100, 0, -100, 0, 100], steps.Select(step => step.Position.X));
        Assert.Equal([300, 200, 100, 0, -100, -200, -300], steps.Select(step => step.Position.Y));
    }

    /// <summary>
    /// Hands back the page the panel already holds, if there is one, and builds a new one only when
    /// there is none.
    /// </summary>
    VtPanel LxSwipingPagesPanel.IPagesProvider.DisplayPage(int pageIndex, VtPanel? existingPage, Node parent) =>
        pageIndex == _brokenPage
            ? throw new InvalidOperationException($"There is no page {pageIndex}.")
            : existingPage ?? parent.AddChild("page").Stretched().Add<Page>();

    void LxSwipingPagesPanel.IPagesProvider.HidePage(int pageIndex, VtPanel page) => page.Node.Destroy();

    /// <summary>
    /// The first run lets the panel follow the held pointer; the second gives a slide or scroll
    /// time to settle after the release, so callers can assert at once.
    /// </summary>
    private void Drag(Vector2 to)
    {
        InputQueue.PointerDown(Vector2.Zero);
        InputQueue.PointerMove(to);
        _host.Run(1);
        InputQueue.PointerUp(to);
        _host.Run(1);
    }

    private sealed class Page : VtPanel;
}
