/*
 * Checks the helpers that measure and move nodes, along with safe areas, scrolling, list hit tests
 * and a few text dumps. Each test builds a small tree, usually under the stage root, calls a
 * helper and compares the result with numbers worked out from the sizes, anchors and pivots in the
 * test. Positions are taken from a lower left corner, either to the node's own lower left corner
 * (LL) or to its pivot (PV). A headless host lives as long as each test and is stepped where
 * layout has to run first.
 */
namespace LexmoorSolitaire.Tests;

public sealed class RectangleHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The margins are static and would otherwise carry over into the next test.
        Screen.SafeMargins = default;
        _host.Dispose();
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0.25f, 1f)]
    public void PositionsFromTheParentsLowerLeftRoundTripOnEachAxis(
        float anchorX,
        float anchorY,
        float pivotX,
        float pivotY
    )
    {
        var parent = Stage.Root.AddChild(new Node("parent").Sized(400, 300));
        var node = parent.AddChild(new Node("box").Sized(40, 20));
        node.AnchorMin = node.AnchorMax = new Vector2(anchorX, anchorY);
        node.Pivot = new Vector2(pivotX, pivotY);

        // With anchor (1, 0) and pivot (0.25, 1) the pivot lands at (30 + 10, 70 + 20) = (40, 90).
        // Measured from the anchor at (400, 0) that is an anchored position of (-360, 90), and the
        // offset (390, -20) leads back to (30, 70).
        node.SetPositionLL(new Vector2(30, 70));
        Assert.Equal(new Vector2(30, 70), node.GetPositionLL());
        Assert.Equal(new Vector2(30 + 40 * pivotX, 70 + 20 * pivotY), node.GetPositionPV());
        Assert.Equal(node.GetPositionLL(), node.AnchoredPosition + node.CalculateAnchoredPositionOffset(true));

        // The single-axis setters must leave the other axis alone: x is set by the corner and y by
        // the pivot, and both are read back afterwards.
        node.SetXLL(5);
        node.SetYPV(100);
        Assert.Equal((5f, 100f), (node.GetXLL(), node.GetYPV()));
        Assert.Equal(100 - 20 * pivotY, node.GetYLL());
        // Only axes 0 and 1 exist.
        Assert.Throws<IndexOutOfRangeException>(() => node.SetAxisPosition(2, 0, false));
        // A null node reads as position 0 instead of throwing.
        Assert.Equal(0, ((Node?)null).GetXPV());
    }

    [Theory]
    [InlineData(0f, -40f)]
    [InlineData(0.5f, 10f)]
    [InlineData(1f, 60f)]
    public void AStretchedNodeIsMeasuredFromTheMidpointOfItsAnchors_WhereverItsPivotPutsIt(float pivotX, float cornerX)
    {
        var parent = Stage.Root.AddChild(new Node("parent").Sized(100, 60));
        var bar = parent.AddChild(new Node("bar").Stretched());
        bar.Pivot = new Vector2(pivotX, 0.5f);

        // The helper measures from the anchors' midpoint, x = 50, whatever the pivot is. With
        // pivot 0 the pivot belongs at 10, so the anchored position becomes 10 - 50 = -40.
        bar.SetPositionLL(new Vector2(10, 0));

        Assert.Equal(new Vector2(-40 + 100 * pivotX, 0), bar.AnchoredPosition);
        Assert.Equal(new Vector2(50 - 100 * pivotX, 0), bar.CalculateAnchoredPositionOffset(true));
        Assert.Equal(
            (new Vector2(10, 0), new Vector2(10 + 100 * pivotX, 30)),
            (bar.GetPositionLL(), bar.GetPositionPV())
        );
        // Only a centred pivot leaves the corner where the position says.
        Assert.Equal(parent.Rect.Min + new Vector2(cornerX, 0), parent.ToLocal(bar.ToWorld(bar.Rect.Min)));
    }

    [Theory]
    [InlineData(1080f, false, 40f, 60f, 1000f, 1760f)]
    [InlineData(540f, false, 0f, 0f, 540f, 1920f)]
    [InlineData(1080f, true, 0f, 0f, 1080f, 1920f)]
    public void ASafeAreaCoversTheSafePartOfItsCanvas_OrAllOfACanvasThatIsNotTheScreens(
        float canvasWidth,
        bool ignoreAll,
        float x,
        float y,
        float width,
        float height
    )
    {
        // The insets are left, top, right and bottom. On the full canvas they leave 1080 - 40 - 40
        // = 1000 by 1920 - 100 - 60 = 1760, starting at (40, 60).
        Screen.SafeMargins = new Insets(40, 100, 40, 60);
        var canvas = Stage.Root.AddChild(new Node("canvas").Sized(canvasWidth, 1920).With(new Layer()));
        // Moving the canvas shows that the result is measured within it and not on the stage.
        canvas.LocalPosition = new Vector2(-200, 0);
        var safe = new SafeArea
        {
            IgnoreLeft = ignoreAll,
            IgnoreRight = ignoreAll,
            IgnoreTop = ignoreAll,
            IgnoreBottom = ignoreAll,
        };
        var node = canvas.AddChild(new Node("safe").Sized(1080, 1920).With(safe));

        // The return value says whether any side was asked for, not whether margins were cut off:
        // the narrow canvas gives true and still gets its whole area.
        Assert.Equal(!ignoreAll, safe.ConditionallyApplySafeArea());
        Assert.Equal(new Rect(x, y, width, height), new Rect(node.GetCanvasPositionLL(), node.Size));
    }

    [Fact]
    public void CanvasPositionsAreMeasuredFromTheLowerLeftOfTheNearestCanvas()
    {
        var canvas = Stage.Root.AddChild(new Node("canvas").Sized(800, 600).With(new Layer()));
        canvas.LocalPosition = new Vector2(50, -20);
        var panel = canvas.AddChild(new Node("panel").Sized(200, 100));
        panel.LocalPosition = new Vector2(100, 50);
        var box = panel.AddChild(new Node("box").Sized(40, 20));
        box.LocalPosition = new Vector2(10, 5);
        var onTheScreen = Stage.Root.AddChild(new Node("panel", new Node("box").Sized(40, 20)).Sized(200, 100));
        onTheScreen.LocalPosition = new Vector2(30, 40);
        var loose = new Node("loose", new Node("box").Sized(40, 20)).Children[0];

        // The pivot lies (110, 55) from the canvas centre, and the lower left corner is another
        // (400, 300) away, which makes (510, 355). Passing true asks for the node's own corner,
        // half of its 40 by 20 size lower. The canvas's own shift of (50, -20) does not enter into
        // it.
        Assert.Equal(new Vector2(510, 355), box.GetCanvasPosition(false));
        Assert.Equal(new Vector2(490, 345), box.GetCanvasPosition(true));
        box.SetCanvasPosition(new Vector2(0, 0), true);
        // A corner at (0, 0) puts the pivot at (20, 10), which is (-380, -290) from the canvas
        // centre; taking off the panel's (100, 50) gives this local position.
        Assert.Equal(new Vector2(-480, -340), box.LocalPosition);
        Assert.Equal(Vector2.Zero, box.GetCanvasPosition(true));
        Assert.Equal(new Vector2(800, 600), box.GetCanvasSize());
        Assert.Equal(Vector2.One, box.GetCanvasScale());

        // With no Layer above it, a node on the stage is measured against the screen.
        Assert.Equal(onTheScreen.Children[0].GetCanvasPositionPV(), onTheScreen.Children[0].GetCanvasPosition(false));
        Assert.Equal(Screen.Size, onTheScreen.GetCanvasSize());
        // A node outside the stage has no canvas: its size reads as one, its position as zero, and
        // setting a position does nothing.
        Assert.Equal(Vector2.One, loose.GetCanvasSize());
        Assert.Equal(Vector2.Zero, loose.GetCanvasPosition(false));
        loose.SetCanvasPosition(new Vector2(9, 9), false);
        Assert.Equal(Vector2.Zero, loose.LocalPosition);
    }

    [Fact]
    public void SizeColourAndTurnKeepWhatTheyAreNotAskedToChange()
    {
        var node = Stage.Root.AddChild(new Node("tinted").Sized(40, 20).With(new Image(null)));
        var bare = Stage.Root.AddChild(new Node("bare").Sized(40, 20));
        node.SetAlpha(0.5f);
        // The colour's own alpha of 0 is ignored; the 0.5 set before it stays.
        node.SetColor(new Color(1, 0, 0, 0));
        bare.SetColor(Color.Black);
        bare.SetAlpha(0.2f);
        node.SetSize(new Vector2(80, 30));
        node.LocalAngles = new Vector3(20, 0, 0);
        node.SetRotation(-90);

        Assert.Equal(new Color(1, 0, 0, 0.5f), node.GetColor());
        // Without an image the setters have nothing to change, and the getters fall back to opaque
        // white.
        Assert.Equal((Color.White, 1f), (bare.GetColor(), bare.GetAlpha()));
        Assert.Equal((80f, 30f), (node.GetWidth(), node.GetHeight()));
        // Setting the turn does not keep the tilt of 20 around x: all three angles are replaced.
        // GetRotation reports the same turn as 270 and not -90.
        Assert.Equal((new Vector3(0, 0, -90), 270f), (node.LocalAngles, node.GetRotation()));
        Assert.Equal(new Rect(-40, -15, 80, 30), Stage.Root.AddChild(new Node().Sized(80, 30)).GetWorldRect());
    }

    [Theory]
    [InlineData("open", 2f)]
    [InlineData("idle", 0.5f)]
    [InlineData("close", 0f)]
    public void AnAnimationsLengthIsThatOfItsLastClipOfTheName(string name, float seconds)
    {
        var animator = Stage.Root.AddChild(new Node("animated")).Add<Animator>();
        // Two clips share the name "open" with lengths 1 and 2, and the later one counts. A name
        // without a clip, such as "close", gives 0.
        animator.States.AddRange([Clip("open", 1), Clip("idle", 0.5), Clip("open", 2)]);

        Assert.Equal(seconds, animator.AnimationLength(name));

        static AnimatorState Clip(string name, double seconds) => new(name, new Timeline { FixedDuration = seconds });
    }

    [Theory]
    [InlineData(2.5f, -3.5f, 2f, -4f)]
    [InlineData(3.5f, -2.5f, 4f, -2f)]
    [InlineData(0.49f, 1.51f, 0f, 2f)]
    public void VectorsRoundHalvesToEven(float x, float y, float roundedX, float roundedY)
    {
        // 2.5 goes to 2 and 3.5 to 4, and the sign makes no difference: -3.5 goes to -4 and -2.5
        // to -2.
        Assert.Equal(new Vector2(roundedX, roundedY), new Vector2(x, y).Round());
        Assert.Equal(new Vector2(x, 7), new Vector2(x, y).WithAxis(1, 7));
        Assert.Throws<IndexOutOfRangeException>(() => new Vector2(x, y).WithAxis(2, 0));
    }

    [Theory]
    [InlineData(null, 300f, 500f)]
    [InlineData(0, 300f, 0f)]
    [InlineData(1, 0f, 500f)]
    public void ScrollingToCentreMovesOnlyTheAxisAsked(int? axis, float offsetX, float offsetY)
    {
        var content = new Node("content").Sized(1000, 2000);
        content.Pivot = content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        var view = Stage.Root.AddChild(
            new Node("view", content).Sized(400, 500).With(new ScrollView(content), out var scroll)
        );
        scroll.Horizontal = true;
        var target = content.AddChild(new Node("target").Sized(100, 100).Docked(new Vector2(0, 1), 450, -700));
        _host.Step();

        // The target's centre is 500 from the left and 750 below the top of the content. Less half
        // of the 400 by 500 view, that leaves the offset (300, 500); an axis that is not asked for
        // stays at 0.
        scroll.ScrollToCenter(target, axis);
        _host.Step();

        Assert.Equal(new Vector2(offsetX, offsetY), scroll.Offset);
        // The content can travel 1000 - 400 = 600 sideways, so 300 is half of it.
        Assert.Equal(0.5f, scroll.NormalizeScrollDistance(0, 300));
        Assert.Throws<IndexOutOfRangeException>(() => scroll.NormalizeScrollDistance(3, 1));
        Assert.Same(view, scroll.Node);
    }

    [Theory]
    [InlineData(10f, -10f, 0, 0)]
    [InlineData(10f, -150f, 1, 1)]
    [InlineData(10f, -100f, 1, 0)]
    [InlineData(0f, -200f, 2, 1)]
    [InlineData(10f, -1000f, null, 4)]
    [InlineData(5000f, -10f, null, 0)]
    public void AListFindsTheRowUnderAPointAndTheNearestOne(float x, float y, int? under, int nearest)
    {
        var content = new Node("Rows").Band(Anchor.Top, 0);
        var list = new ListView<int>(content);
        Stage.Root.AddChild(new Node("list", content).Sized(300, 500).Docked(Vector2.One * 0.5f).With(list));
        list.Row(() => new Node().Sized(height: 100), (item, row) => row.Name = $"row{item}", height: 100);
        list.Items = [0, 1, 2, 3, 4];
        _host.Step();
        // The test points count from the list's top left corner with y running downwards as
        // negative, so they are moved into the node's own coordinates here.
        var point = new Vector2(x, y) + list.Node.Rect.Min + new Vector2(0, list.Node.Height);

        // At y = -100 the point lies on the edge shared by rows 0 and 1: the hit test gives the
        // lower row, while the search for the closest row gives the upper. Outside the rows there
        // is no hit, but still a closest row.
        Assert.Equal(under is { } row ? $"row{row}" : null, list.HitTestItem(point)?.Name);
        Assert.Equal($"row{nearest}", list.HitTestClosestItem(point)?.Name);
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0.75f)]
    public void AToolElementIsSwitchedWithItsButtonAndGreyedText(bool enabled, float grey)
    {
        var element = Stage.Root.AddChild(new Node("row", new Node("caption").With(new Label("Seed"))));
        var button = element.Add<Button>();
        // The button starts in the opposite state, so the assertion fails if the call changes
        // nothing.
        button.Interactable = !enabled;

        element.SetControlEnabled(enabled);
        element.Show(enabled);

        Assert.Equal((enabled, enabled), (button.Interactable, element.ActiveSelf));
        // In the disabled case the element is already switched off here, and its label must still
        // be found.
        Assert.Equal(new Color(grey, grey, grey), element.GetInChildren<Label>()!.Color);
    }

    [Fact]
    public void ANodesPlacementReadsAsQuotedCommaSeparatedLines()
    {
        var node = Stage.Root.AddChild(new Node("box").Sized(40, 20).At(new Vector2(0.5f, 0), 1.5f, -2));

        Assert.Equal(
            string.Join(
                '\n',
                "\"anchoredPosition\",\"1.5\",\"-2\"",
                "\"anchorMin\",\"0.5\",\"0\"",
                "\"anchorMax\",\"0.5\",\"0\"",
                "\"pivot\",\"0.5\",\"0.5\"",
                "\"sizeDelta\",\"40\",\"20\"",
                "\"rect\",\"-20\",\"-10\",\"40\",\"20\""
            ),
            CVUIUtilities.CSVRectTransform(node)
        );
        // The message comes first and then the calling method. Frames further up belong to the
        // test runner, so only two lines are compared.
        var stack = CVUIUtilities.CallStackMethods("why", 0).Split('\n');
        Assert.Equal(
            ["why", $"{nameof(RectangleHelperTests)}.{nameof(ANodesPlacementReadsAsQuotedCommaSeparatedLines)}"],
            stack[..2]
        );
    }

    [Theory]
    [InlineData(1080f, 1920f, true, 40f, 60f, 1000f, 1760f)]
    [InlineData(540f, 1920f, false, 0f, 0f, 540f, 1920f)]
    public void TheSafeAreaIsMappedOnlyOntoACanvasThatCoversTheScreen(
        float width,
        float height,
        bool mapped,
        float x,
        float y,
        float safeWidth,
        float safeHeight
    )
    {
        Screen.SafeMargins = new Insets(40, 100, 40, 60);
        var canvas = Stage.Root.AddChild(new Node("canvas").Sized(width, height));

        // When the canvas does not cover the screen the result is false, yet both out values are
        // still filled, with the whole canvas and its size.
        Assert.Equal(mapped, CVUIUtilities.GetSafeAreaAndScreenSize(canvas, out var safe, out var size));
        Assert.Equal((new Rect(x, y, safeWidth, safeHeight), new Vector2(width, height)), (safe, size));
    }
}
