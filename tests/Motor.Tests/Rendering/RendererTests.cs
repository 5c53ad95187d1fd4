/*
 * Checks what the renderer paints and how it makes, keeps and drops rasters, by building small
 * node trees, drawing them and reading colours back. xUnit makes a new instance for each test, so
 * the host, surface and framed sprite are not shared between tests, while RasterCache.Made is a
 * static count and is therefore compared as a difference. Add puts a square node on the stage,
 * Draw paints a frame onto the surface, and AssertColors takes a capture of its own, so a colour
 * check needs no Draw before it. The raster tests do call Draw, because what a frame drew decides
 * which rasters exist afterwards.
 */
using SkiaSharp;

namespace Motor.Tests;

public sealed class RendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the sprite is made and
    /// before a test body touches the stage.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(540, 960));

    // A red frame, ten units wide, around a white middle.
    private readonly Sprite _framed = Sprite.FromSvg(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-slice="20 20 20 20">
          <rect width="100" height="100" fill="#f00"/><rect x="10" y="10" width="80" height="80" fill="#fff"/>
        </svg>
        """
    );

    public void Dispose()
    {
        _host.Dispose();
        _surface.Dispose();
    }

    [Fact]
    public void Masks_clip_groups_fade_and_a_sort_order_escapes_both_siblings_and_masks()
    {
        // The mask reaches 100 units from the centre and the child 300, so x = 200 is inside the
        // child but clipped by the mask.
        var mask = Add(new Mask(), 200);
        var child = Add(new Image { Color = Red }, 600, mask);
        AssertColors((0, 0, Red), (200, 0, Color.Black));

        mask.Add(new Group { Alpha = 0.5f });
        AssertColors((0, 0, new Color(0.5f, 0, 0)));

        // A later sibling of the mask, so it paints over the mask and what is in it.
        Add(new Image { Color = Blue }, 100);
        AssertColors((0, 0, Blue));

        // Sorted higher, the child paints over blue and beyond the mask but still takes the
        // group's alpha: half red over blue is (0.5, 0, 0.5), over black (0.5, 0, 0).
        child.SortOrder = 1;
        AssertColors((0, 0, new Color(0.5f, 0, 0.5f)), (200, 0, new Color(0.5f, 0, 0)));

        // With a disabled layer on the mask the child shows at neither point: blue is unmixed at
        // the centre and x = 200 is black again.
        mask.Add(new Layer { Enabled = false });
        AssertColors((0, 0, Blue), (200, 0, Color.Black));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_and_takes_tint_and_shading()
    {
        var image = new Image(_framed);
        Add(image, 800);
        // The image ends at 400, so 395 is 5 units inside the edge and 380 is 20. The frame stays
        // 10 units wide; stretched with the picture it would be 80 wide and 380 would be red as
        // well.
        AssertColors((-395, 0, Red), (-380, 0, Color.White), (0, 395, Red), (0, 380, Color.White));

        // Tint multiplies: red times blue is black, white times blue is blue.
        image.Color = Blue;
        AssertColors((-395, 0, Color.Black), (0, 0, Blue));

        // A silhouette takes only the shape from the sprite, so the red frame turns blue instead
        // of black.
        image.Silhouette = true;
        AssertColors((-395, 0, Blue));

        (image.Silhouette, image.Greyscale, image.Color) = (false, true, Color.White);
        // Pure red weighs 0.3 in the grey, so the frame turns dark grey.
        AssertColors((-395, 0, new Color(0.3f, 0.3f, 0.3f)));
    }

    [Theory]
    [InlineData(true, "white")]
    [InlineData(false, "red")]
    public void A_border_too_wide_for_its_image_shrinks_both_ways_alike_unless_told_not_to(bool keep, string below)
    {
        // Twenty units wide: half the border's width. Shrunk alike, the frame is 5 units deep at the top; else 10.
        Stage.Persistent.AddChild(new Node().With(new SlicedImage(_framed, keep)).Sized(20, 400));
        // The top edge is at y = 200. The point at 198 is 2 units deep and red either way; the one
        // at 192 is 8 deep, past a frame of 5 but within one of 10.
        AssertColors((0, 198, Red), (0, 192, below == "red" ? Red : Color.White), (0, 0, Color.White));
    }

    /// <summary>
    /// Draws through the painter directly, so that a test can choose the value of keepBorderAspect.
    /// </summary>
    private sealed class SlicedImage(Sprite sprite, bool keepBorderAspect) : Image(sprite)
    {
        protected internal override void Draw(Painter painter) =>
            painter.DrawSliced(Sprite!, Node.Rect, Color, 1, keepBorderAspect);
    }

    [Theory]
    [InlineData(FillMode.FromLeft, -150, 0, 0, 0)]
    [InlineData(FillMode.FromRight, 150, 0, 0, 0)]
    [InlineData(FillMode.FromBottom, 0, -150, 0, 150)]
    [InlineData(FillMode.FromTop, 0, 150, 0, -150)]
    [InlineData(FillMode.Clockwise, 100, 100, -100, 100)]
    [InlineData(FillMode.Anticlockwise, -100, 100, -100, -100)]
    public void A_quarter_fill_starts_where_it_should(FillMode mode, int x, int y, int emptyX, int emptyY)
    {
        // The image reaches 200 units each way, with y pointing up. A quarter from the left fills
        // x from -200 to -100, so -150 is painted and the centre is not. The turning fills start
        // at the top: clockwise paints the upper right quadrant, anticlockwise the upper left.
        Add(new Image { FillMode = mode, FillAmount = 0.25f }, 400);
        AssertColors((x, y, Color.White), (emptyX, emptyY, Color.Black));
    }

    [Fact]
    public void A_scale_tween_reuses_one_raster_and_rest_gets_a_sharp_one()
    {
        var node = Add(new Image(_framed) { Fit = ImageFit.Contain }, 300);
        var before = RasterCache.Made;
        // About forty different scales are drawn, and one raster, scaled as needed, has to serve
        // them all.
        for (var scale = 0f; scale < 1.2f; scale += 0.03f)
            DrawAt(scale);
        Assert.Equal(1, RasterCache.Made - before);

        DrawAt(0.7f);
        // The renderer goes on asking for frames until the resting size has its sharp raster; the
        // limit of ten turns endless asking into a failure instead of a hang.
        for (var frame = 0; frame < 10 && Renderer.NeedsFrame; frame++)
            Draw();
        Assert.False(Renderer.NeedsFrame);
        // The surface has half a pixel to a unit, so 300 units at scale 0.7 are 210 units, or 105
        // pixels.
        Assert.Equal(105, _framed.Artwork.Rasters[^1].Image.Width);

        void DrawAt(float scale)
        {
            node.LocalScale = new Vector2(scale);
            Draw();
        }
    }

    [Fact]
    public void What_a_capture_of_the_screen_covers_is_rasterised_in_the_background_for_when_it_shows()
    {
        // Captured before the framed image is added, then stretched over the screen and sorted
        // above it, so the frame has no need to paint what lies beneath.
        var cover = new Image(Renderer.Capture());
        Add(new Image(_framed), 300);
        Add(cover, 0).Stretched().SortOrder = 1;
        var made = RasterCache.Made;
        Draw();
        Assert.Empty(_framed.Artwork.Rasters);
        // The raster is made off the frame, so steps and short sleeps give it up to about two
        // seconds to arrive.
        for (var wait = 0; wait < 200 && _framed.Artwork.Rasters.Count == 0; wait++)
        {
            Thread.Sleep(10);
            _host.Step();
        }
        Assert.Equal(1, RasterCache.Made - made);

        // Slightly see-through, the cover no longer hides the image, which is now drawn with the
        // raster already made; the count must not rise here or once the cover is gone.
        cover.Alpha = 0.99f;
        Draw();
        cover.Enabled = false;
        AssertColors((0, 0, Color.White), (145, 0, Red));
        Assert.Equal(1, RasterCache.Made - made);
    }

    [Fact]
    public void Rasters_that_are_off_screen_give_way_to_new_ones()
    {
        var image = new Image { Fit = ImageFit.Contain };
        Add(image, 2000);
        for (var count = 0; count < 60; count++)
        {
            // A new sprite each time, so no earlier raster can be used again. At half a pixel to a
            // unit and four bytes to a pixel, sixty full-size rasters would take 240 million
            // bytes, well over the limit of 128 << 20, about 134 million.
            image.Sprite = Sprite.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""");
            Renderer.Draw(_surface.Canvas, SKRectI.Create(540, 960), exact: true);
        }
        Assert.InRange(RasterCache.Bytes, 1, 128 << 20);
    }

    [Fact]
    public void Trimming_the_rasters_keeps_those_the_last_frame_drew_and_lets_the_older_go()
    {
        var image = new Image(_framed) { Fit = ImageFit.Contain };
        Add(image, 300);
        Draw();
        var old = _framed.Artwork.Rasters.Single();
        var newer = Sprite.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect width="1" height="1"/></svg>"""
        );
        image.Sprite = newer;
        Draw();

        // Even with a target of zero bytes, the raster in the last frame stays. The older one is
        // disposed as well as unlisted, which its zero handle shows.
        RasterMemory.TrimTo(0);
        Assert.Empty(_framed.Artwork.Rasters);
        Assert.Equal(IntPtr.Zero, old.Image.Handle);
        Assert.Single(newer.Artwork.Rasters);
        Draw();
        Assert.Single(newer.Artwork.Rasters);
    }

    [Fact]
    public void Art_let_go_of_loses_its_rasters_plain_or_veiled_as_asked_and_is_made_again_when_drawn()
    {
        // The veiled sprite has an artwork and rasters of its own, yet they are let go of through
        // the sprite it was made from.
        var veiled = _framed.Veiled(Blue.WithAlpha(0.5f));
        Add(new Image(_framed) { Fit = ImageFit.Contain }, 300);
        var cover = new Image(veiled) { Fit = ImageFit.Contain };
        Add(cover, 200);
        Draw();
        var (plain, washed) = (_framed.Artwork.Rasters.Single(), veiled.Artwork.Rasters.Single());

        // Hidden first, so that the later Draw makes only the plain raster again and the centre
        // shows white, not the veil.
        cover.Enabled = false;
        _framed.LetGoOfVeiledRasters();
        Assert.Equal(IntPtr.Zero, washed.Image.Handle);
        Assert.Empty(veiled.Artwork.Rasters);
        Assert.Same(plain, _framed.Artwork.Rasters.Single());

        _framed.LetGoOfRasters();
        Assert.Equal(IntPtr.Zero, plain.Image.Handle);
        Assert.Empty(_framed.Artwork.Rasters);
        Draw();
        Assert.Single(_framed.Artwork.Rasters);
        // Contain scales the whole picture by three, so the frame is 30 units wide and -140 lies
        // 10 units into it.
        AssertColors((-140, 0, Red), (0, 0, Color.White));
    }

    // Letting go of stand-ins alone, as home does once the launch is over, drops the covered raster and keeps the
    // idle one that nothing covers.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trimming_lets_go_first_of_a_raster_that_a_larger_one_of_the_same_artwork_covers(bool standInsOnly)
    {
        // This raster is drawn first and then left idle, so it is the one unused for longest when
        // trimming starts. It must still outlive the covered one.
        var square = Sprite.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><rect width="1" height="1"/></svg>"""
        );
        var elsewhere = new Image(square);
        Add(elsewhere, 100);
        Draw();
        elsewhere.Enabled = false;
        var node = Add(new Image(_framed) { Fit = ImageFit.Contain }, 300);
        Settle();
        node.LocalScale = new Vector2(0.5f);
        Settle();
        // Resting at full and at half scale leaves two rasters of one artwork; the smaller can be
        // replaced by scaling the larger down.
        Assert.Equal(2, _framed.Artwork.Rasters.Count);
        var small = _framed.Artwork.Rasters.MinBy(raster => raster.Bytes)!;
        node.LocalScale = Vector2.One;
        Draw();

        if (standInsOnly)
            RasterMemory.LetGoOfStandIns();
        else
            RasterCache.Trim(RasterCache.Bytes - 1);
        Assert.Equal(IntPtr.Zero, small.Image.Handle);
        Assert.Single(_framed.Artwork.Rasters);
        Assert.Single(square.Artwork.Rasters);

        void Settle()
        {
            // Draws at least once, since a change of scale has to be painted before the renderer
            // can ask for more.
            for (var frame = 0; frame < 10 && (frame == 0 || Renderer.NeedsFrame); frame++)
                Draw();
        }
    }

    [Fact]
    public void Shipped_art_left_unpainted_lets_go_of_its_picture_and_reads_it_again_off_the_frame()
    {
        var coin = Sprite.Load("text/Coin");
        coin.LetGoOfRasters();
        var node = Add(new Image(coin) { Fit = ImageFit.Contain }, 100);
        Draw();
        var first = coin.Artwork.Rasters.Single();
        // The first call after a draw still spares the picture; only a second call with no draw in
        // between lets it go.
        RasterMemory.LetGoOfIdlePictures();
        Assert.True(coin.Artwork.IsReady);

        Assert.True(RasterMemory.LetGoOfIdlePictures() > 0);
        Assert.False(coin.Artwork.IsReady);
        // This sprite was made from a string, so there is no file to read it from again, and its
        // picture is kept.
        Assert.True(_framed.Artwork.IsReady);

        // A size of its own is wanted now: the raster it has stands in while the file is read on another thread.
        node.LocalScale = new Vector2(2);
        var made = RasterCache.Made;
        Draw();
        Assert.Equal(made, RasterCache.Made);
        Assert.Same(first, coin.Artwork.Rasters.Single());
        // At least one frame, which waits for the work in flight and runs what the read hands back: a read that ended
        // before the loop would otherwise leave that queued for a frame that never comes, and the test runner, whose
        // context it was handed to, waiting for it for good.
        _host.Step();
        for (var wait = 0; wait < 200 && !coin.Artwork.IsReady; wait++)
        {
            Thread.Sleep(10);
            _host.Step();
        }
        for (var frame = 0; frame < 10 && (frame == 0 || Renderer.NeedsFrame); frame++)
            Draw();
        // Twice the scale needs twice the width; one pixel of leeway allows for rounding.
        Assert.Contains(coin.Artwork.Rasters, raster => Math.Abs(raster.Image.Width - 2 * first.Image.Width) <= 1);

        // With no raster of it left to stand in, the frame that wants it reads the file itself rather than leave the
        // art out.
        RasterMemory.LetGoOfIdlePictures();
        RasterMemory.LetGoOfIdlePictures();
        Assert.False(coin.Artwork.IsReady);
        coin.LetGoOfRasters();
        made = RasterCache.Made;
        Draw();
        Assert.True(coin.Artwork.IsReady);
        Assert.Equal(made + 1, RasterCache.Made);
        Assert.NotEmpty(coin.Artwork.Rasters);
    }

    [Fact]
    public void Moving_and_fading_allocate_nothing_once_warm()
    {
        var card = Add(new Image(_framed) { Color = Blue }, 200, Add(new Mask { CornerRadius = 20 }, 600));
        var label = new Label("A <sprite name=Coin>") { OutlineWidth = 3 };
        Add(label, 200, card).SortOrder = 2;

        // The first pass fills the caches with the same poses the second one measures. Alpha ends
        // at 1 - 29 / 40 = 0.275, so the label is never fully faded and is part of the work
        // throughout.
        Animate();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Animate()
        {
            for (var frame = 0; frame < 30; frame++)
            {
                (card.LocalPosition, card.LocalRotation, label.Alpha) = (new Vector2(frame), frame, 1 - frame / 40f);
                _host.Step();
                Draw();
            }
        }
    }

    [Fact]
    public void Art_keys_cannot_leave_the_art_folder_and_bad_bytes_decode_to_nothing()
    {
        Assert.NotNull(Sprite.TryLoad("text/Coin"));
        // Joined to the art folder as a plain path, this would lead back to the same picture, so
        // null shows that the key itself is refused.
        Assert.Null(Sprite.TryLoad("../art/text/Coin"));
        Assert.Null(Sprite.Decode([1, 2, 3]));

        var path = Path.Combine(Folders.Cache, "framed.png");
        _framed.SavePng(path);
        // The corner of the saved picture lies in the red frame, so the round trip through PNG
        // keeps its colour.
        Assert.Equal(Red, Sprite.Decode(File.ReadAllBytes(path))?.ColorAt(Vector2.Zero));
    }

    [Fact]
    public void Every_shipped_picture_paints_something()
    {
        // Collects the keys of blank pictures, so a failure names them. The scale brings each
        // picture to about 32 by 32 pixels, which keeps the pass over all of them quick.
        var blank = Sprite.Keys.Where(key =>
        {
            var sprite = Sprite.Load(key);
            using var image = sprite.Artwork.Rasterize(new Vector2(32) / sprite.Size);
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Pixels.All(pixel => pixel.Alpha == 0);
        });
        Assert.Empty(blank);
    }

    [Fact]
    public void A_released_capture_frees_its_pixels_and_draws_as_nothing()
    {
        var below = new Image { Color = Red };
        Add(below, 800);
        var capture = Renderer.Capture();
        // Changed after the capture, so red at the centre can only come from the captured pixels.
        below.Color = Blue;
        Add(new Image(capture), 800);
        AssertColors((0, 0, Red));

        capture.Release();
        // A second release must do no harm. What stays is an image one pixel wide that paints
        // nothing, so the blue below shows.
        capture.Release();
        Assert.Equal(1, capture.Artwork.Pixels!.Width);
        AssertColors((0, 0, Blue));
    }

    [Fact]
    public void Ambient_motion_waits_for_a_frame_of_its_own_and_anything_else_does_not()
    {
        var node = Add(new Image { Color = Red }, 100);
        // Clears the need for a frame that adding the node caused; otherwise the check after the
        // ambient move would fail.
        Draw();

        Stage.BeginAmbient();
        node.AnchoredPosition = new Vector2(200, 0);
        Stage.EndAmbient();
        Assert.False(Renderer.NeedsFrame);
        Assert.True(Renderer.HasAmbientChange);

        // A plain change asks for a frame at once, and that frame also paints the waiting move and
        // clears its flag.
        node.Add(new Group { Alpha = 0.5f });
        Assert.True(Renderer.NeedsFrame);
        Draw();
        Assert.False(Renderer.HasAmbientChange);
        AssertColors((200, 0, new Color(0.5f, 0, 0)), (0, 0, Color.Black));
    }

    [Fact]
    public void A_change_made_ambient_waits_for_ambient_motion_with_the_layout_it_causes_unless_a_plain_one_joins_it()
    {
        var row = Stage.Persistent.AddChild(
            new Node("Row", new Node("Text").With(new Label("9m 59s"), out var label))
                .With(new RowLayout())
                .With(new AutoSize())
        );
        _host.Step();
        Draw();
        var width = row.Width;

        using (Stage.Ambient())
            label.Text = "9m 58s, and then some";
        // Layout runs here, after the ambient scope has closed, and the width it changes must
        // still count as ambient.
        _host.Step();
        Assert.True(row.Width > width);
        Assert.False(Renderer.NeedsFrame);
        Assert.True(Renderer.HasAmbientChange);
        Assert.False(Stage.HasPlainChange(row));

        Draw();
        using (Stage.Ambient())
            label.Text = "9m 57s";
        // A plain change to the same row outweighs the ambient one, so the frame is wanted at
        // once.
        row.AddChild(new Node().Sized(10, 10));
        _host.Step();
        Assert.True(Renderer.NeedsFrame);
        Assert.True(Stage.HasPlainChange(row));
    }

    /// <summary>
    /// Returns the new node, centred in its parent unless moved; without a parent it goes on the
    /// persistent root.
    /// </summary>
    private static Node Add(Component component, float size, Node? parent = null) =>
        (parent ?? Stage.Persistent).AddChild(new Node().With(component).Sized(size, size));

    /// <summary>
    /// Points are in stage units from the centre; taking off the screen's minimum and dividing by
    /// its size turns them into the 0 to 1 range ColorAt reads, so (0, 0) becomes (0.5, 0.5). The
    /// error is the distance in red, green and blue, and 0.02 allows about 5 steps of 255 in one
    /// channel. Alpha is not compared.
    /// </summary>
    private static void AssertColors(params (float X, float Y, Color Color)[] expected)
    {
        var picture = Renderer.Capture();
        foreach (var (x, y, color) in expected)
        {
            var actual = picture.ColorAt((new Vector2(x, y) - Screen.Rect.Min) / Screen.Size);
            var error = new Vector3(actual.R - color.R, actual.G - color.G, actual.B - color.B).Length();
            Assert.True(error < 0.02f, $"At {x}, {y} there is {actual.ToHex()}, not {color.ToHex()}.");
        }
    }

    private void Draw() => Renderer.Draw(_surface.Canvas, SKRectI.Create(540, 960));
}
