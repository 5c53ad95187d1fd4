using SkiaSharp;

namespace Motor.Tests;

/// <summary>A frame drawn only where it changed must look exactly as the same frame drawn whole.</summary>
public sealed class DrawnChangesTests : IDisposable
{
    private static readonly SKRectI Viewport = SKRectI.Create(540, 960);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly HeadlessHost _host = new();
    private readonly SKSurface _window = SKSurface.Create(new SKImageInfo(540, 960));
    private readonly SKPaint _margins = new();

    // A gradient behind everything, so that a stale pixel anywhere shows.
    private readonly Sprite _sky = Sprite.FromSvg(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 54 96">
          <defs><linearGradient id="g" x2="1" y2="1"><stop offset="0" stop-color="#208"/><stop offset="1" stop-color="#fb4"/></linearGradient></defs>
          <rect width="54" height="96" fill="url(#g)"/>
        </svg>
        """
    );

    private const string Gradient = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30">
          <defs><linearGradient id="g" x2="1"><stop offset="0" stop-color="#f80"/><stop offset="1" stop-color="#08f" stop-opacity="0.5"/></linearGradient></defs>
          <circle cx="15" cy="15" r="14" fill="url(#g)"/>
        </svg>
        """;

    // A small dot in the middle of a large clear canvas, as the parts of a figure are drawn.
    private readonly Sprite _dot = Sprite.FromSvg(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="8" fill="#0c0"/></svg>
        """
    );

    public void Dispose()
    {
        _host.Dispose();
        _window.Dispose();
        _margins.Dispose();
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("recoloured")]
    [InlineData("faded")]
    [InlineData("hidden")]
    [InlineData("added")]
    [InlineData("relabelled")]
    [InlineData("two apart")]
    [InlineData("medium")]
    public void A_small_change_is_drawn_in_part_and_looks_as_the_whole_frame(string change)
    {
        var (small, label, far) = Scene();
        Assert.Equal(FrameDrawn.Whole, DrawChanges());

        Stage.BeginAmbient();
        switch (change)
        {
            case "moved":
                small.AnchoredPosition += new Vector2(13.4f, -7.7f);
                break;
            case "turned":
                small.Rotation = 17;
                break;
            case "recoloured":
                small.Get<Image>()!.Color = Blue;
                break;
            case "faded":
                small.Add(new Group { Alpha = 0.4f });
                break;
            case "hidden":
                small.Get<Image>()!.Enabled = false;
                break;
            case "added":
                Stage.Persistent.AddChild(new Node().With(new Image { Color = Blue }).Sized(30, 90)).AnchoredPosition =
                    new(-150, 300);
                break;
            case "relabelled":
                label.Text = "Later";
                break;
            case "medium":
                Stage.Persistent.AddChild(new Node().With(new Image { Color = Red }).Sized(600, 600)).Rotation = 3;
                break;
            case "two apart":
                small.AnchoredPosition += new Vector2(0, 3);
                far.Rotation = 9;
                break;
        }
        Stage.EndAmbient();

        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        long drawn = 0;
        foreach (var area in Renderer.ChangedAreas)
            drawn += (long)area.Width * area.Height;
        Assert.InRange(drawn, 1, Viewport.Width * Viewport.Height / 3);
        AssertLooksWhole();
    }

    [Fact]
    public void A_frame_that_would_look_the_same_draws_nothing()
    {
        var (small, _, _) = Scene();
        DrawChanges();

        // Set to what it already was, or moved and moved back before the frame.
        Stage.BeginAmbient();
        small.Get<Image>()!.Color = Red;
        small.AnchoredPosition += Vector2.One;
        small.AnchoredPosition -= Vector2.One;
        Stage.EndAmbient();
        Assert.Equal(FrameDrawn.Nothing, DrawChanges());
        Assert.False(Renderer.HasAmbientChange);
    }

    [Fact]
    public void Moves_of_a_fraction_of_a_pixel_wait_until_they_add_up()
    {
        var (small, _, _) = Scene();
        DrawChanges();
        var tenthOfAPixel = 0.1f * Screen.Height / Viewport.Height;

        for (var step = 1; step <= 3; step++)
        {
            Stage.BeginAmbient();
            small.AnchoredPosition += new Vector2(tenthOfAPixel, 0);
            Stage.EndAmbient();
            Assert.Equal(step < 3 ? FrameDrawn.Nothing : FrameDrawn.Areas, DrawChanges());
        }
        AssertLooksWhole();
    }

    // The dot's canvas turns about its middle, and its corners move by more than a quarter of a pixel, but the dot does
    // not: only a larger turn shows.
    [Fact]
    public void A_picture_with_clear_margins_counts_its_moves_where_it_holds_ink()
    {
        var (_, _, far) = Scene();
        DrawChanges();

        foreach (var (turn, drawn) in new[] { (1f, FrameDrawn.Nothing), (8f, FrameDrawn.Areas) })
        {
            Stage.BeginAmbient();
            far.Rotation = turn;
            Stage.EndAmbient();
            Assert.Equal(drawn, DrawChanges());
        }
        AssertLooksWhole();

        // Moved, it is drawn again only where its ink was and is, not over its whole canvas of 60 by 60 pixels.
        Stage.BeginAmbient();
        far.AnchoredPosition += new Vector2(30, 10);
        Stage.EndAmbient();
        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        Assert.InRange(Renderer.ChangedAreas.Sum(area => area.Width * area.Height), 1, 2 * 20 * 20);
        AssertLooksWhole();
    }

    [Theory]
    [InlineData("unplaced")]
    [InlineData("mask moved")]
    [InlineData("reordered")]
    [InlineData("large")]
    [InlineData("medium, in play")]
    [InlineData("canvas lost")]
    public void A_change_that_cannot_be_placed_or_is_large_draws_the_whole_frame(string change)
    {
        var (small, _, far) = Scene(out var backdrop);
        var mask = Stage.Persistent.AddChild(new Node().With(new Mask()).Sized(200, 200));
        mask.AddChild(new Node().With(new Image { Color = Blue }).Sized(300, 300));
        // A sixth of the screen: drawn in part for ambient motion, whole for play.
        var panel = Stage.Persistent.AddChild(new Node().With(new Image { Color = Red }).Sized(600, 600));
        DrawChanges();

        var holds = true;
        switch (change)
        {
            case "unplaced":
                Stage.Invalidate();
                break;
            case "mask moved":
                mask.AnchoredPosition = new Vector2(5, 0);
                break;
            case "reordered":
                small.SiblingIndex = far.SiblingIndex + 1;
                break;
            case "large":
                backdrop.Color = Blue;
                break;
            case "medium, in play":
                panel.AnchoredPosition = new Vector2(20, 0);
                break;
            case "canvas lost":
                small.AnchoredPosition += Vector2.One;
                holds = false;
                break;
        }
        var drawn = DrawChanges(holds);

        // A canvas that lost the last frame gets all of it, to show whole and keep for the next.
        if (change == "canvas lost")
            Assert.Equal([Viewport], Renderer.ChangedAreas);
        else
            Assert.True(drawn == FrameDrawn.Whole, $"{drawn}: {string.Join(", ", Renderer.ChangedAreas)}");
        AssertLooksWhole();
    }

    // On the processor, a change in play is drawn in part as ambient motion is, up to the same share of the screen.
    [Theory]
    [InlineData(600, true)]
    [InlineData(1200, false)]
    public void Where_parts_cost_only_their_pixels_play_is_drawn_in_part_too(int side, bool inPart)
    {
        var expected = inPart ? FrameDrawn.Areas : FrameDrawn.Whole;
        Scene();
        var panel = Stage.Persistent.AddChild(new Node().With(new Image { Color = Red }).Sized(side, side));
        DrawChanges();

        panel.AnchoredPosition = new Vector2(20, 0);
        var drawn = DrawChanges(partsCostTheirPixels: true);

        Assert.True(drawn == expected, $"{drawn}: {string.Join(", ", Renderer.ChangedAreas)}");
        AssertLooksWhole();
    }

    [Theory]
    [InlineData("apart")]
    [InlineData("overlapping")]
    public void Ambient_motion_waits_for_its_beat_in_a_frame_drawn_for_another_change(string where)
    {
        var (small, _, far) = Scene();
        DrawChanges();

        Stage.BeginAmbient();
        far.AnchoredPosition += new Vector2(40, 0);
        Stage.EndAmbient();
        // A tiny change that is not ambient, such as an icon's wiggle, far from the ambient one or on it.
        if (where == "apart")
            small.Rotation = 4;
        else
            Stage.Persistent.AddChild(new Node().With(new Image { Color = Blue }).Sized(20, 20)).AnchoredPosition =
                far.AnchoredPosition;

        Assert.Equal(FrameDrawn.Areas, DrawChanges(drawsAmbient: false));
        if (where == "apart")
        {
            Assert.True(Renderer.HasAmbientChange);
            Assert.True(WorstDifference().Worst > 1, "The ambient change was drawn before its beat.");
            Assert.Equal(FrameDrawn.Areas, DrawChanges());
        }
        // Drawn where the other change is, it is drawn whole, or it would show torn.
        Assert.False(Renderer.HasAmbientChange);
        AssertLooksWhole();
    }

    // Frames in which only other parts move list an unchanged panel as the frame before did; a change inside it later,
    // or around it, must still be found and drawn.
    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("moved under its mask")]
    [InlineData("hidden")]
    [InlineData("added")]
    [InlineData("brought in from elsewhere")]
    [InlineData("faded from above")]
    [InlineData("moved from above")]
    [InlineData("held back for its beat")]
    public void A_part_listed_as_before_is_drawn_again_when_it_changes(string change)
    {
        var (small, _, far) = Scene();
        var holder = Stage.Persistent.AddChild(new Node().Sized(400, 400));
        holder.AnchoredPosition = new Vector2(-150, 250);
        var frame = holder.AddChild(new Node().Sized(400, 400));
        var panel = frame.AddChild(new Node().With(new Image { Color = Blue }).Sized(300, 300));
        var inner = panel.AddChild(new Node().With(new Image { Color = Red }).Sized(60, 60));
        inner.AnchoredPosition = new Vector2(-60, 60);
        // Moving beside the panel, so that the nodes above it are looked into in every frame and the panel is not.
        var twin = frame.AddChild(new Node().With(new Image { Color = Red }).Sized(30, 30));
        twin.AnchoredPosition = new Vector2(185, -185);
        var window = holder.AddChild(new Node().With(new Mask()).Sized(120, 80));
        window.AnchoredPosition = new Vector2(60, -60);
        var masked = window.AddChild(new Node().With(new Image { Color = Color.White }).Sized(200, 200));
        Assert.Equal(FrameDrawn.Whole, DrawChanges());
        for (var step = 0; step < 3; step++)
        {
            Stage.BeginAmbient();
            small.AnchoredPosition += new Vector2(3, 0);
            twin.AnchoredPosition += new Vector2(0, 3);
            Stage.EndAmbient();
            Assert.Equal(FrameDrawn.Areas, DrawChanges());
        }
        Assert.True(Renderer.GraphicsListedAsBefore > 0, "The unchanged panel was listed anew.");

        switch (change)
        {
            case "moved":
                inner.AnchoredPosition += new Vector2(9, 4);
                break;
            case "recoloured":
                inner.Get<Image>()!.Color = new Color(0, 1, 0);
                break;
            case "moved under its mask":
                masked.AnchoredPosition += new Vector2(15, 10);
                break;
            case "hidden":
                inner.SetActive(false);
                break;
            case "added":
                panel.AddChild(new Node().With(new Image { Color = Red }).Sized(40, 40)).AnchoredPosition = new(80, 90);
                break;
            case "brought in from elsewhere":
                // Stamped as changed where it was, before it moves to the panel.
                far.AnchoredPosition += new Vector2(5, 0);
                far.SetParent(panel);
                break;
            case "faded from above":
                frame.Add(new Group { Alpha = 0.5f });
                break;
            case "moved from above":
                frame.AnchoredPosition += new Vector2(0, 12);
                break;
            case "held back for its beat":
                Stage.BeginAmbient();
                inner.AnchoredPosition += new Vector2(9, 4);
                Stage.EndAmbient();
                small.Rotation = 4;
                Assert.Equal(FrameDrawn.Areas, DrawChanges(drawsAmbient: false));
                Assert.True(Renderer.HasAmbientChange);
                break;
        }
        Assert.NotEqual(FrameDrawn.Nothing, DrawChanges());
        AssertLooksWhole();
    }

    // After the first frame, the graphics under the one that moved are kept as pixels of their own, and the next frame
    // starts from those where it draws.
    [Theory]
    [InlineData("the same again")]
    [InlineData("one under it")]
    [InlineData("the landscape itself")]
    [InlineData("one under it, in play")]
    public void The_still_graphics_under_ambient_motion_are_kept_only_while_they_stay_still(string next)
    {
        var (small, label, far) = Scene(out var backdrop);
        DrawChanges();
        Ambient(() => far.AnchoredPosition += new Vector2(30, -20));
        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        AssertLooksWhole();

        switch (next)
        {
            case "the same again":
                Ambient(() => far.AnchoredPosition += new Vector2(-12, 8));
                break;
            case "one under it":
                Ambient(() =>
                {
                    small.AnchoredPosition += new Vector2(9, 5);
                    label.Color = Blue;
                });
                break;
            case "the landscape itself":
                Ambient(() => backdrop.Color = new Color(0.3f, 0.3f, 0.1f));
                break;
            case "one under it, in play":
                small.Rotation = 6;
                break;
        }
        Assert.NotEqual(FrameDrawn.Nothing, DrawChanges());
        AssertLooksWhole();
        // And once more, from whatever the frame before kept.
        Ambient(() => far.AnchoredPosition += new Vector2(5, 5));
        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        AssertLooksWhole();

        static void Ambient(Action change)
        {
            Stage.BeginAmbient();
            change();
            Stage.EndAmbient();
        }
    }

    // A figure of layers drawn as one picture, with a part that moves by itself drawn apart above it.
    [Theory]
    [InlineData("moved", false)]
    [InlineData("part apart turned", false)]
    [InlineData("layer recoloured", true)]
    [InlineData("layer moved within", true)]
    [InlineData("layer hidden", true)]
    [InlineData("label relabelled", true)]
    [InlineData("invalidated", true)]
    public void A_group_drawn_as_one_picture_looks_as_its_layers_and_is_made_again_when_one_changes(
        string change,
        bool madeAgain
    )
    {
        Scene();
        var (figure, group, layer, label, apart) = Figure();
        DrawChanges();
        // Its first steady frame makes the picture.
        MoveFigure(figure);
        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        Assert.Equal(1, group.PicturesMade);
        AssertLooksWhole(most: 2);

        Stage.BeginAmbient();
        switch (change)
        {
            case "moved":
                MoveFigure(figure);
                break;
            case "part apart turned":
                apart.Rotation = 25;
                break;
            case "layer recoloured":
                layer.Get<Image>()!.Color = Blue;
                break;
            case "layer moved within":
                layer.AnchoredPosition += new Vector2(14, -6);
                break;
            case "layer hidden":
                layer.SetActive(false);
                break;
            case "label relabelled":
                label.Text = "Later";
                break;
            case "invalidated":
                Stage.Invalidate();
                break;
        }
        Stage.EndAmbient();
        DrawChanges();
        AssertLooksWhole(most: 2);
        // The frame after a change of a layer, the layers are steady again and drawn into a new picture.
        MoveFigure(figure);
        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        Assert.Equal(madeAgain ? 2 : 1, group.PicturesMade);
        AssertLooksWhole(most: 2);
    }

    // Swelling a little, as a button breathes, the picture serves; at rest at a new size, it is made there.
    [Fact]
    public void A_group_scaled_a_little_keeps_its_picture_until_it_rests_at_the_new_size()
    {
        Scene();
        var (figure, group, _, _, _) = Figure();
        DrawChanges();
        MoveFigure(figure);
        DrawChanges();
        Assert.Equal(1, group.PicturesMade);

        foreach (var (scale, made) in new[] { (1.01f, 1), (1.02f, 1), (1.02f, 2), (1.02f, 2) })
        {
            Stage.BeginAmbient();
            figure.LocalScale = new Vector2(scale);
            MoveFigure(figure);
            Stage.EndAmbient();
            Assert.Equal(FrameDrawn.Areas, DrawChanges());
            Assert.Equal(made, group.PicturesMade);
        }
        AssertLooksWhole(most: 2);
    }

    [Fact]
    public void A_group_that_a_picture_cannot_stand_for_is_drawn_layer_by_layer()
    {
        Scene();
        var (_, group, layer, label, _) = Figure();
        layer.Add(new Mask());
        DrawChanges();
        Stage.BeginAmbient();
        label.Color = Blue;
        Stage.EndAmbient();
        Assert.Equal(FrameDrawn.Areas, DrawChanges());
        Assert.Equal(0, group.PicturesMade);
        AssertLooksWhole(most: 2);
        Assert.Contains(Renderer.ShownGraphics(), shown => shown.Graphic == label);
    }

    // What the pilot and the tests see on screen are the layers themselves.
    [Fact]
    public void The_layers_of_a_group_show_each_as_itself()
    {
        Scene();
        var (_, group, _, label, _) = Figure();
        DrawChanges();
        var shown = Renderer.ShownGraphics();
        Assert.Contains(shown, item => item.Graphic == label);
        Assert.DoesNotContain(shown, item => item.Graphic == group);
    }

    private (Node Figure, CachedGroup Group, Node Layer, Label Label, Node Apart) Figure()
    {
        var figure = Stage.Persistent.AddChild(new Node().Sized(300, 300));
        figure.AnchoredPosition = new Vector2(-120, 100);
        var group = new CachedGroup();
        figure.Add(group);
        // Sprites of their own, shown at one size only, so that no frame waits for their rasters to settle.
        figure.Add(new Image(Sprite.FromSvg(Gradient)));
        var layer = figure.AddChild(new Node().With(new Image { Color = Red }).Sized(80, 60));
        layer.AnchoredPosition = new Vector2(30, 40);
        figure.AddChild(new Node().With(new Image(Sprite.FromSvg(Gradient))).Sized(100, 100)).Rotation = 12;
        var label = new Label("Soon") { FontSize = 40, Color = Color.White };
        figure.AddChild(new Node().With(label).Sized(200, 60)).AnchoredPosition = new(0, -100);
        var apart = figure.AddChild(new Node().With(new DrawnApart()).With(new Image { Color = Blue }).Sized(60, 90));
        apart.AnchoredPosition = new Vector2(100, 100);
        return (figure, group, layer, label, apart);
    }

    // By whole pixels, so that the picture lands on the pixels it was made for.
    private static void MoveFigure(Node figure)
    {
        Stage.BeginAmbient();
        figure.AnchoredPosition += new Vector2(4, 2) * Screen.Height / Viewport.Height;
        Stage.EndAmbient();
    }

    private (Node Small, Label Label, Node Far) Scene() => Scene(out _);

    private (Node Small, Label Label, Node Far) Scene(out Image backdrop)
    {
        backdrop = new Image { Color = new Color(0.2f, 0.3f, 0.1f) };
        Stage.Persistent.AddChild(new Node().With(backdrop).Sized(Screen.Width, Screen.Height));
        // Small enough not to be drafted first and made again on another thread.
        Stage.Persistent.AddChild(new Node().With(new Image(_sky)).Sized(Screen.Width, 500));
        var small = Stage.Persistent.AddChild(new Node().With(new Image { Color = Red }).Sized(60, 40));
        var label = new Label("Soon") { FontSize = 40, Color = Color.White };
        Stage.Persistent.AddChild(new Node().With(label).Sized(200, 60)).AnchoredPosition = new(0, -200);
        var far = Stage.Persistent.AddChild(new Node().With(new Image(_dot)).Sized(120, 120));
        far.AnchoredPosition = new Vector2(150, 380);
        return (small, label, far);
    }

    private FrameDrawn DrawChanges(bool holds = true, bool drawsAmbient = true, bool partsCostTheirPixels = false)
    {
        LayoutSystem.Flush();
        return Renderer.DrawChanges(
            _window.Canvas,
            null,
            Viewport,
            Viewport,
            holds,
            _margins,
            drawsAmbient,
            partsCostTheirPixels
        );
    }

    /// <param name="most">
    /// The largest difference allowed in a channel: layers blended into a picture of their own first round once more.
    /// </param>
    private void AssertLooksWhole(int most = 1)
    {
        var (worst, at) = WorstDifference();
        Assert.True(
            worst <= most,
            $"The frame drawn in part differs from the whole by {worst} in a channel at {at % Viewport.Width}, {at / Viewport.Width}."
        );
    }

    // The largest difference in a channel from the same frame drawn whole, and the pixel where it is.
    private (int Worst, int At) WorstDifference()
    {
        using var whole = SKSurface.Create(new SKImageInfo(540, 960));
        Renderer.Draw(whole.Canvas, Viewport, exact: true);
        using var expected = whole.Snapshot();
        using var actual = _window.Snapshot();
        using var a = SKBitmap.FromImage(expected);
        using var b = SKBitmap.FromImage(actual);
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        var (worst, at) = (0, 0);
        for (var i = 0; i < left.Length; i++)
        {
            if (Math.Abs(left[i] - right[i]) > worst)
                (worst, at) = (Math.Abs(left[i] - right[i]), i / 4);
        }
        return (worst, at);
    }
}
