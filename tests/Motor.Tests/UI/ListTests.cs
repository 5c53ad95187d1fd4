/*
 * Tests the recycling list view, and a plain scroll view beside it, by scrolling and then
 * comparing where rows really stand. NewList shows a 500 high list whose items equal their
 * indices, so a row's text and expected height follow from its index. Its rows are bound through
 * Bind, which records how often each item was bound and the token it got. Changes to a list are
 * followed by Host.Step, or by Host.Run where movement needs time to settle, before anything is
 * asserted. World y grows upwards, so a row's top is its YMax.
 */
namespace Motor.Tests;

public sealed class ListTests : EngineTest
{
    private const float Viewport = 500;

    // Every tenth item is a heading of 40; the others are entries whose height grows with their number.
    private static readonly int[] Items = [.. Enumerable.Range(0, 1000)];

    /// <summary>
    /// How many times each item was bound; an item that never came into view has no entry.
    /// </summary>
    private readonly Dictionary<int, int> _binds = [];
    /// <summary>
    /// The token of each item's latest binding, by item number. Items not bound yet hold a default
    /// token, which can never be cancelled.
    /// </summary>
    private readonly List<CancellationToken> _bindings = [];

    /// <summary>
    /// Runs from 60 to 120 and starts over every seven items: item 6 is 120 high, item 7 is 60.
    /// </summary>
    private static float EntryHeight(int item) => 60 + item % 7 * 10;

    [Fact]
    public void RowsOfTwoTemplatesTakeTheirOwnHeights_MeasuredOnce_AndOnlyThoseOnShowAreBound()
    {
        var list = NewList();
        Host.Step();

        Assert.Equal(0, list.FirstShown);
        AssertRowsTile(list);
        Assert.All(list.Rows, row => Assert.Equal(row.Index % 10 == 0 ? 40 : EntryHeight(row.Index), row.Node.Height));
        // Rows 0 to 5 take 40 + 70 + 80 + 90 + 100 + 110 = 490, so a seventh is needed to cover
        // the view of 500. The range leaves a few rows to spare.
        Assert.InRange(list.Rows.Count, 6, 10);

        Drag(Vector2.Zero, new Vector2(0, 400));
        Drag(Vector2.Zero, new Vector2(0, -400));
        AssertRowsTile(list);
        Assert.Equal(0, list.Offset.Y, 0.5f);
        // A measured row is not measured again when it comes back, and was bound only when it came into view.
        Assert.All(list.Rows, row => Assert.Equal(row.Index % 10 == 0 ? 40 : EntryHeight(row.Index), row.Node.Height));
        // Once at the start and at most once more on coming back.
        Assert.True(_binds[1] <= 2);
        Assert.InRange(list.Node.Find("Rows")!.Children.Count, 6, 16);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARecycledRowIsBoundAfresh_AndWorkForItsLastItemIsCancelled()
    {
        var list = NewList();
        Host.Step();
        // Taken before the scroll, since a later binding of item 1 would replace the entry.
        var token = _bindings[1];
        // As an animation might leave them.
        foreach (var row in list.Rows)
            row.Node.LocalScale = new Vector2(0.5f);

        list.ScrollTo(500);
        Host.Step();

        Assert.True(token.IsCancellationRequested);
        Assert.All(list.Rows, row => Assert.Equal($"{row.Index}", row.Node.Get<Label>()!.Text));
        Assert.All(list.Rows, row => Assert.Equal(Vector2.One, row.Node.LocalScale));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void ScrollingToAnItemPutsItAtTheTopTheCentreOrTheBottom(float align)
    {
        var list = NewList();
        Host.Step();

        list.ScrollTo(437, align);
        Host.Step();

        var row = list.ViewOf<Label>(437)!.Node.WorldRect;
        var view = list.Node.WorldRect;
        // Item 437 is 90 high (437 % 7 is 3), which leaves 410 of the view. Its top therefore lies
        // 0, 205 or 410 below the view's top.
        Assert.Equal(view.YMax - (view.Height - row.Height) * align, row.YMax, 0.5f);
        AssertRowsTile(list);
    }

    [Fact]
    public void TheEndIsTheEnd_AndTheStartTheStart_WhateverWasMeasuredOnTheWay()
    {
        var list = NewList();
        Host.Step();

        list.ScrollToEnd();
        Host.Step();
        Assert.Equal(999, list.LastShown);
        Assert.Equal(list.Node.WorldRect.YMin, list.ViewOf<Label>(999)!.Node.WorldRect.YMin, 0.5f);

        // Heading towards the start measures the rows that come in above, which must push the others down, not up.
        var watched = list.FirstShown + 1;
        var before = list.ViewOf<Label>(watched)!.Node.WorldRect.YMax;
        InputQueue.PointerMove(Vector2.Zero);
        InputQueue.Wheel(new Vector2(0, 1));
        Host.Run(1);
        // One notch of the wheel moves the rows down by 160. Had the newly measured heights not
        // been made up for, the watched row would be off by the error in their estimate.
        Assert.Equal(before - 160, list.ViewOf<Label>(watched)!.Node.WorldRect.YMax, 1f);

        list.ScrollToStart();
        Host.Step();
        Assert.Equal(0, list.Offset.Y, 0.5f);
        Assert.Equal(0, list.FirstShown);
    }

    [Fact]
    public void AListThatKeepsItsEndStaysThereAsItsViewChangesHeight_OthersKeepTheirFirstRow()
    {
        foreach (var keepsEnd in new[] { true, false })
        {
            var list = NewList();
            list.KeepsEnd = keepsEnd;
            Host.Step();
            list.ScrollToEnd();
            Host.Step();
            var first = list.FirstShown;

            // As a chat's view does when the panels above it take their place.
            list.Node.Sized(600, Viewport - 150);
            Host.Step();

            if (keepsEnd)
                Assert.Equal(list.Node.WorldRect.YMin, list.ViewOf<Label>(999)!.Node.WorldRect.YMin, 0.5f);
            else
                Assert.Equal(first, list.FirstShown);
            AssertRowsTile(list);
            // Each round shows a list of its own, so the first must be gone before the second is
            // made.
            list.Node.Destroy();
        }
    }

    /// <summary>
    /// With no threshold, half a pixel short still counts as the end but 5 pixels do not. With 0.99
    /// the last hundredth of the range counts: 0.009 short follows and 0.011 does not, while 5
    /// pixels are far less than a hundredth of a list this long.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 0f, true)]
    [InlineData(null, 5f, 0f, false)]
    [InlineData(0.99f, 5f, 0f, true)]
    [InlineData(0.99f, 0f, 0.009f, true)]
    [InlineData(0.99f, 0f, 0.011f, false)]
    public void AListThatKeepsItsEndFollowsANewItemOnlyFromNearItsEnd(
        float? threshold,
        float pixelsShort,
        float shareShort,
        bool follows
    )
    {
        var list = NewList();
        (list.KeepsEnd, list.EndThreshold) = (true, threshold);
        Host.Step();
        list.ScrollToEnd();
        Host.Step();
        // Steps back from the end by pixels or by a share of the scroll range; in each case at
        // least one of the two is zero.
        list.Offset -= new Vector2(0, pixelsShort + shareShort * list.Range.Y);
        Host.Step();
        var first = list.FirstShown;

        list.Items = [.. Items, 1000];
        Host.Step();

        if (follows)
            Assert.Equal(list.Node.WorldRect.YMin, list.ViewOf<Label>(1000)!.Node.WorldRect.YMin, 0.5f);
        else
            Assert.Equal(first, list.FirstShown);
    }

    [Fact]
    public void ReloadingKeepsTheFirstRowOnShowWhereItWas_AndAShorterListKeepsWithinItsEnd()
    {
        var list = NewList();
        Host.Step();
        list.ScrollTo(300);
        Host.Step();
        // Item 300 is a heading of 40, so 30 more leaves just its last 10 in view. A reload that
        // snapped to the top of a row would be caught.
        list.Offset += new Vector2(0, 30);
        Host.Step();
        var (first, top) = (list.FirstShown, list.ViewOf<Label>(list.FirstShown)!.Node.WorldRect.YMax);

        // A new array with equal content is still a reload, but nothing on show may move.
        list.Items = [.. Items];
        Host.Step();
        Assert.Equal(first, list.FirstShown);
        Assert.Equal(top, list.ViewOf<Label>(first)!.Node.WorldRect.YMax, 0.5f);

        // The place scrolled to no longer exists, so the list has to settle at its new end.
        list.Items = [.. Items.Take(20)];
        Host.Run(1);
        Assert.Equal(19, list.LastShown);
        AssertRowsTile(list);
    }

    [Fact]
    public void APinnedRowStaysInViewAtTheEdgeNearestItsPlace_AndSitsInItsPlaceWhenThatShows()
    {
        var list = NewList();
        Host.Step();
        var view = list.Node.WorldRect;

        list.Pin(200);
        Host.Step();
        var pinned = list.Recycler.PinnedRow!;
        // The list is still at its start, so row 200 belongs below the view and is held at the
        // bottom edge. Once item 600 is at the top it belongs above, and is held at the top edge.
        Assert.Equal(view.YMin, pinned.Node.WorldRect.YMin, 0.5f);
        Assert.Equal("200", pinned.Node.Get<Label>()!.Text);

        list.ScrollTo(200, 0.5f);
        Host.Step();
        Assert.Equal(view.Center.Y, pinned.Node.WorldRect.Center.Y, 0.5f);
        // The ordinary row for the same item is switched off, or the item would show twice.
        Assert.False(list.Recycler.RowOf(200)!.Node.ActiveSelf);

        list.ScrollTo(600);
        Host.Step();
        Assert.Equal(view.YMax, pinned.Node.WorldRect.YMax, 0.5f);
    }

    [Fact]
    public void KeysMoveTheListUnderThePointer()
    {
        var list = NewList();
        Host.Step();

        InputQueue.PointerMove(Vector2.Zero);
        InputQueue.KeyDown(Key.PageDown);
        Host.Run(1);
        // A page is nine tenths of the view, here 450.
        Assert.Equal(Viewport * 0.9f, list.Offset.Y, 1f);

        InputQueue.KeyDown(Key.End);
        Host.Run(1);
        Assert.Equal(999, list.LastShown);
        InputQueue.KeyDown(Key.Home);
        Host.Run(1);
        Assert.Equal(0, list.Offset.Y, 1f);
    }

    [Fact]
    public void ScrollingALongListAllocatesNothingOnceWarm()
    {
        // Uses its own templates with images rather than NewList, because Bind makes strings and
        // grows collections and would itself allocate.
        Show(Plain.List(out ListView<int> list).Sized(600, Viewport));
        list.Row(
                () => new Node("Heading").With(new Image()),
                (item, node) => node.Get<Image>()!.Color = Color.White,
                when: item => item % 10 == 0,
                height: 40
            )
            .Row(() => new Node("Entry").With(new Image()), (item, node) => node.Sized(height: EntryHeight(item)));
        list.Items = Items;
        Host.Step();
        // These frames let the list create the rows and buffers it goes on to reuse, before
        // counting starts.
        for (var frame = 0; frame < 60; frame++)
        {
            list.ScrollBy(new Vector2(0, 45), glide: false);
            Host.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            list.ScrollBy(new Vector2(0, 45), glide: false);
            Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 660 frames of 45 make 29,700. Rows average 85, which leads to about row 349, so this
        // proves that the list really moved during the count.
        Assert.InRange(list.FirstShown, 300, 999);
    }

    [Fact]
    public void AScrollViewRevealsAChildAtTheTopTheMiddleOrTheBottom()
    {
        var children = Enumerable.Range(0, 30).Select(_ => new Node().Sized(100, 100)).ToArray();
        Show(Plain.Scroll(out var scroll, children).Sized(600, Viewport));
        Host.Step();

        foreach (var align in new[] { 0.5f, 0f, 1f })
        {
            scroll.Reveal(children[12], align);
            var view = scroll.Node.WorldRect;
            Assert.Equal(view.YMax - (view.Height - 100) * align, children[12].WorldRect.YMax, 0.5f);
        }
        // The last child has nothing below it to fill the view, so it cannot reach the top; the
        // scroll stops at the end, where VerticalPosition is 0.
        scroll.Reveal(children[29], 0);
        Assert.Equal(0, scroll.VerticalPosition, 0.001f);
    }

    [Fact]
    public void AnEmptyListShowsNothing_AndScrollingItIsHarmless()
    {
        var list = NewList([]);
        Host.Step();
        list.ScrollToEnd();
        list.Pin(3);
        Host.Step();

        Assert.Empty(list.Rows);
        Assert.Null(list.Recycler.PinnedRow);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Only null gives the 1000 standard items; an empty array stays empty. Headings state their
    /// height of 40 up front, whereas an entry gets its height while being bound, so the list
    /// learns it only then.
    /// </summary>
    private ListView<int> NewList(int[]? items = null)
    {
        Show(Plain.List(out ListView<int> list).Sized(600, Viewport));
        list.Row(
                () => new Node("Heading").With(new Label()),
                (item, node) => Bind(item, node),
                when: item => item % 10 == 0,
                height: 40
            )
            .Row(
                () => new Node("Entry").Add(new Label()),
                (item, label) =>
                {
                    Bind(item, label.Node);
                    label.Node.Sized(height: EntryHeight(item));
                }
            );
        list.Items = items ?? Items;
        return list;
    }

    private void Bind(int item, Node node)
    {
        node.Get<Label>()!.Text = $"{item}";
        _binds[item] = _binds.GetValueOrDefault(item) + 1;
        var row = node.Get<ListRow>()!;
        // Items can be bound in any order after a jump, so the list is padded up to this item
        // before its slot is set.
        while (_bindings.Count <= item)
            _bindings.Add(default);
        _bindings[item] = row.Binding;
    }

    /// <summary>
    /// Requires consecutive indices, rows that touch within half a pixel, and no gap at the top or
    /// bottom of the view. The bottom may stay open only when the last item is on show. The list
    /// must have at least one row.
    /// </summary>
    private static void AssertRowsTile(ListView<int> list)
    {
        for (var i = 1; i < list.Rows.Count; i++)
        {
            Assert.Equal(list.Rows[i - 1].Index + 1, list.Rows[i].Index);
            Assert.Equal(list.Rows[i - 1].Node.WorldRect.YMin, list.Rows[i].Node.WorldRect.YMax, 0.5f);
        }
        var view = list.Node.WorldRect;
        Assert.True(list.Rows[0].Node.WorldRect.YMax >= view.YMax - 0.5f);
        Assert.True(list.Rows[^1].Node.WorldRect.YMin <= view.YMin + 0.5f || list.LastShown == list.Items.Count - 1);
    }
}
