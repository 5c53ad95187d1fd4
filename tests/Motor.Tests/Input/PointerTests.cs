/*
 * Feeds synthetic clicks, drags, wheel turns, keys and pointer moves to nodes shown on the stage,
 * then checks what the targets report. Buttons made by NewButton write their names into _clicks,
 * so a test can tell which one was hit, or that none was. The hover test instead moves the pointer
 * directly and reads a list shared by its Hover handlers.
 */
namespace Motor.Tests;

public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// Filled by the handlers that NewButton attaches. xUnit makes a new instance for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> _clicks = [];

    [Fact]
    public void PollingSeesBothEdgesOfAClickThatCameWithinOneFrame()
    {
        var edges = new List<(bool, bool)>();
        // One entry per frame: the press shows in the first, the release in the second although
        // both came together, and the third is idle.
        FrameLoop.Update += () => edges.Add((Pointer.WasPressed, Pointer.WasReleased));

        Click(Vector2.Zero);

        Assert.Equal([(true, false), (false, true), (false, false)], edges.Take(3));
    }

    [Theory]
    [InlineData("plain", "top")]
    [InlineData("greyed", null)]
    [InlineData("deaf", null)]
    [InlineData("locked", null)]
    [InlineData("transparent", "bottom")]
    [InlineData("layer off", "bottom")]
    [InlineData("clipped", "bottom")]
    [InlineData("outranked", "bottom")]
    [InlineData("filtered", "bottom")]
    public void AClickGoesToTheTopmostTargetOrNowhere(string arrangement, string? expected)
    {
        var bottom = Show(NewButton("bottom"));
        var top = NewButton("top");
        var holder = Show(new Node("holder", top));
        // Each arrangement changes one setting from here to the filter, and "plain" none, so a
        // different outcome can be put down to that setting alone.
        top.Require<Button>().Interactable = arrangement != "greyed";
        top.Require<Button>().Deaf = arrangement == "deaf";
        holder.Add(new Group { Interactable = arrangement != "locked", BlocksHits = arrangement != "transparent" });
        holder.Add(new Layer { Enabled = arrangement != "layer off" });
        holder.Add(new Mask { Enabled = arrangement == "clipped" });
        bottom.SortOrder = arrangement == "outranked" ? 1 : null;
        HitTest.Filter = node => arrangement != "filtered" || node == bottom;

        Click(new Vector2(10));

        // SingleOrDefault throws on two clicks and gives null on none, so this also proves that no
        // second button heard the click.
        Assert.Equal(expected, _clicks.SingleOrDefault());
    }

    [Fact]
    public void AllHitsComeTopmostFirst_ASortOrderBeforeLaterSiblings_AndTheTopmostIsTheirFirst()
    {
        var raised = Show(NewButton("raised"));
        raised.SortOrder = 1;
        var first = Show(NewButton("first"));
        var second = Show(NewButton("second"));
        var deep = second.AddChild(NewButton("deep"));

        // A child lies above its parent, so deep precedes second; raised was added first and leads
        // only through its sort order.
        Assert.Equal([raised, deep, second, first], HitTest.All(Vector2.Zero));
        HitTest.Filter = node => node != raised && node != deep;
        Assert.Equal([second, first], HitTest.All(Vector2.Zero));
        Assert.Equal(second, HitTest.Topmost(Vector2.Zero));
        Assert.Equal(4, HitTest.All(Vector2.Zero, filtered: false).Count);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClicking_AndSpringsBackAtItsEnd()
    {
        // Content of 2000 in a view of 500 leaves 1500 to scroll. The second drag pulls 800 back
        // from an offset of 200, which is 600 past the start, so the list must return to position
        // 1.
        var content = new Node("content", NewButton("row").Stretched()).Band(Anchor.Top, 2000);
        Show(new Node("list", content).Sized(600, 500).With(new ScrollView(content), out var list));

        Drag(Vector2.Zero, new Vector2(0, 200));
        Assert.Equal(200, list.Offset.Y, 1f);
        Drag(new Vector2(0, 200), new Vector2(0, -600));
        Assert.Equal(1, list.VerticalPosition, 0.001f);
        InputQueue.Wheel(new Vector2(0, -100));
        InputQueue.PointerMove(Vector2.Zero);
        InputQueue.Wheel(new Vector2(0, -100));
        Host.Run(1);
        Assert.Equal(0, list.VerticalPosition, 0.001f);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void ASidewaysDragPassesFromAVerticalListToThePagerAroundIt()
    {
        var rows = new Node().Band(Anchor.Top, 2000);
        var page = new Node("page", rows).Sized(3000, 500).Docked(Anchor.Left).With(new ScrollView(rows), out var list);
        var pager = new ScrollView(page) { Horizontal = true, Vertical = false };
        Show(new Node("pager", page).Sized(600, 500).With(pager));

        // Mostly sideways: the pager takes the 200, and the list must not keep even the 30 of
        // vertical travel.
        Drag(Vector2.Zero, new Vector2(-200, 30));

        Assert.Equal(200, pager.Offset.X, 1f);
        Assert.Equal(0, list.Offset.Y);
    }

    [Fact]
    public void ATextFieldEditsAtTheCaret_WithinItsLimit()
    {
        var text = new Node().Stretched().With(new Label(), out var label);
        var field = Show(new Node("field", text).Sized(600, 90)).Add(new TextInput(label) { CharacterLimit = 8 });
        var submitted = "";
        field.Submitted += value => submitted = value;
        Clipboard.Text = "<b>\nlong paste";

        // Backspace removes the emoji whole, though it is two UTF-16 units, leaving "owls".
        // Shift+Left selects the "s", which the paste replaces. After "owl" the limit of 8 leaves
        // room for five characters: "<b>lo", without the line break. PlainText shows that the tag
        // stays text.
        Click(Vector2.Zero);
        InputQueue.Text("owls😀");
        InputQueue.KeyDown(Key.Backspace);
        InputQueue.KeyDown(Key.Left, KeyModifiers.Shift);
        InputQueue.KeyDown(Key.V, KeyModifiers.Control);
        InputQueue.KeyDown(Key.Enter);
        Host.Run(0.2);

        Assert.Equal("owl<b>lo", submitted);
        Assert.Equal("owl<b>lo", label.PlainText);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void Hover_comes_and_goes_once_per_handler_and_moving_over_one_target_allocates_nothing()
    {
        var heard = new List<string>();
        var inner = new Node("inner").Sized(100, 100).With(new HitArea()).With(new Hover("inner", heard));
        Show(new Node("outer", inner).Sized(400, 400).With(new HitArea()).With(new Hover("outer", heard)));

        // Inner reaches 50 from the middle and outer 200: 10 changes nothing, 150 leaves only
        // inner, and 300 leaves both, inner first.
        foreach (var x in new[] { 0, 10, 150, 0, 300 })
            Pointer.MoveTo(new Vector2(x, 0));
        Assert.Equal(["+inner", "+outer", "-inner", "+inner", "-inner", "-outer"], heard);

        // Enters both targets before measuring, because the handlers allocate strings. The steps
        // after it, up to (19, 2), stay within inner.
        Pointer.MoveTo(Vector2.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 20; step++)
            Pointer.MoveTo(new Vector2(step, step % 3));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Node NewButton(string name)
    {
        var node = new Node(name).Sized(200, 200);
        node.Add<Button>().Clicked += () => _clicks.Add(name);
        return node;
    }
}
