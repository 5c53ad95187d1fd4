/*
 * Builds small node trees on the stage, steps a headless host and reads back what view components
 * made of them: positions, angles, the sliced flag or colours in a captured picture. One follower
 * test asks for a placement directly, while the other leaves it to the host's frames. The border
 * tests probe pixels on either side of an expected edge rather than read a border size. The stage
 * belongs to the host held in the field, which Dispose ends after the test.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ViewComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With a viewport of 400 the bounds lie at 200 - 20 - 40 = 140 and at -140. With 100 they
    /// cross, the top one at 50 - 20 - 40 = -10 and the bottom one at 10. A leader at 0 has then
    /// passed both, and the expected 10 shows that the bottom bound wins.
    /// </summary>
    [Theory]
    [InlineData(400f, 50f, true, 50f)]
    [InlineData(400f, 300f, true, 140f)]
    [InlineData(400f, -300f, true, -140f)]
    [InlineData(400f, -300f, false, -300f)]
    [InlineData(100f, 40f, true, -10f)]
    [InlineData(100f, 0f, true, 10f)]
    [InlineData(100f, -40f, true, 10f)]
    public void AFollowerTracksItsRowAndParksAtTheBoundItPassed(
        float viewportHeight,
        float leaderY,
        bool stopAtBottom,
        float followerY
    )
    {
        var content = new Node("content").Sized(300, 2000);
        Stage.Root.AddChild(
            new Node("list", content).Sized(300, viewportHeight).With(new ScrollView(content), out var scroll)
        );
        var leader = Stage.Root.AddChild(new Node("own row").Sized(300, 80));
        leader.Position = new Vector2(25, leaderY);
        var follower = Stage.Root.AddChild(new Node("floating row").Sized(300, 80));
        // Bounds 20 inside each edge, less half the follower: in the short viewport the bottom one lies above the top one.
        var follow = new LxFollowScrollRect(scroll, follower)
        {
            TopOffset = 20,
            BottomOffset = 20,
            StopAtBottom = stopAtBottom,
        };
        follower.Add(follow);

        follow.SetLeader(leader);
        follow.UpdateFollowerPosition();

        Assert.Equal(new Vector2(25, followerY), follower.Position);
    }

    [Fact]
    public void AFollowerIsPlacedOnceWhenSwitchedOn_AndThenOnlyWhenTheListScrolls()
    {
        var content = new Node("content").Sized(300, 2000);
        Stage.Root.AddChild(new Node("list", content).Sized(300, 400).With(new ScrollView(content), out var scroll));
        var leader = content.AddChild(new Node("own row").Sized(300, 80));
        leader.Position = new Vector2(0, 10);
        var follower = Stage.Root.AddChild(new Node("floating row").Sized(300, 80));
        var follow = new LxFollowScrollRect(scroll, follower);
        follow.SetLeader(leader);
        follower.Add(follow);
        _host.Step();
        var placed = follower.Position;

        // A row that moves without a scroll, as when rows are added above it, leaves the follower where it was.
        leader.Position = new Vector2(0, 50);
        _host.Step();
        var afterTheRowMoved = follower.Position;
        // The row at 50 is carried up by 30 to 80, so the follower reads the row's present place.
        // Adding the scroll to its own old 10 would give 40.
        scroll.Offset += new Vector2(0, 30);
        _host.Step();

        Assert.Equal((new Vector2(0, 10), new Vector2(0, 10)), (placed, afterTheRowMoved));
        Assert.Equal(new Vector2(0, 80), follower.Position);
    }

    [Fact]
    public void AGlobeStartsTurnedAWholeNumberOfDegreesAboutItsUpAxis()
    {
        var globe = Stage.Root.AddChild(new Node("globe").With(new LxEarthRotate(0, new Vector3(0, 0, 1))));
        // Set before the first step, so the starting turn must replace Y and leave the 10 and the
        // 20 alone.
        globe.LocalAngles = new Vector3(10, 0, 20);

        _host.Step();

        Assert.Equal((10f, 20f), (globe.LocalAngles.X, globe.LocalAngles.Z));
        Assert.InRange(globe.LocalAngles.Y, 0, 359);
        Assert.Equal(MathF.Round(globe.LocalAngles.Y), globe.LocalAngles.Y);
    }

    /// <summary>
    /// Two probes bracket the edge between green and blue. At width 80 an unshrunk border of 60
    /// would begin at 20 and turn the probe at 30 blue. At 200 with a slice scale of 2, a border of
    /// 120 would begin at 80 and cover the probe at 90. Without the aspect that scale is ignored:
    /// 60 begins at 140, between 120 and 160.
    /// </summary>
    [Theory]
    [InlineData(80, true, 1, 30, 50)]
    [InlineData(200, true, 2, 90, 110)]
    [InlineData(80, false, 1, 30, 50)]
    [InlineData(200, false, 2, 120, 160)]
    public void ACollapsedImageSizesItsOtherBorderOnItsOwnRectangle_AtTheSpritesSizeWhereItKeepsNoAspect(
        float width,
        bool preserveBorderAspect,
        float sliceScale,
        float middleAt,
        float rightBorderAt
    )
    {
        // Sides of 60 in red and blue around a middle of 20 in green; the left side is collapsed into the middle's art.
        const string Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="140" height="80" data-slice="60 0 60 0">
              <rect width="60" height="80" fill="#f00"/><rect x="60" width="20" height="80" fill="#0f0"/>
              <rect x="80" width="60" height="80" fill="#00f"/>
            </svg>
            """;
        var image = new CVImage
        {
            Sprite = Sprite.FromSvg(Svg),
            CollapseLeft = true,
            PreserveBorderAspect = preserveBorderAspect,
            SliceScale = sliceScale,
        };
        var tab = Stage.Root.AddChild(new Node("tab").Sized(width, 80).With(image));
        _host.Step();

        var picture = Renderer.Capture(1);
        // Turns a distance from the tab's left edge into a fraction of the screen, taken at the
        // tab's middle height.
        Color At(float x) =>
            picture.ColorAt(
                (new Vector2(tab.WorldRect.XMin + x, tab.WorldRect.Center.Y) - Screen.Rect.Min) / Screen.Size
            );
        Assert.Equal(
            (Color.FromBytes(0, 255, 0, 255), Color.FromBytes(0, 0, 255, 255)),
            (At(middleAt), At(rightBorderAt))
        );
        // Red here would mean that the collapsed left side still drew its own art.
        Assert.Equal(Color.FromBytes(0, 255, 0, 255), At(5));
    }

    /// <summary>
    /// The probe sits 7 above the bottom edge, inside a full band of 10. At half the sprite's width
    /// the band must have shrunk below 7, although the height of 100 has room for both bands.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(20, false)]
    public void ABorderOnOneWayOnlyShrinksWhenTheImageIsNarrowerThanItsSprite(float width, bool fullBorder)
    {
        // Red bands of 10 at the top and bottom of a 40 by 40 sprite, green between; no border at the sides.
        const string Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" data-slice="0 10 0 10">
              <rect width="40" height="40" fill="#f00"/><rect y="10" width="40" height="20" fill="#0f0"/>
            </svg>
            """;
        var strip = Stage.Root.AddChild(
            new Node("strip").Sized(width, 100).With(new CVImage { Sprite = Sprite.FromSvg(Svg) })
        );
        _host.Step();

        var picture = Renderer.Capture(1);
        var at = (new Vector2(strip.WorldRect.Center.X, strip.WorldRect.YMin + 7) - Screen.Rect.Min) / Screen.Size;
        Assert.Equal(
            fullBorder ? Color.FromBytes(255, 0, 0, 255) : Color.FromBytes(0, 255, 0, 255),
            picture.ColorAt(at)
        );
    }

    /// <summary>
    /// Slicing stays off in the row that collapses a side without keeping the border aspect.
    /// Changing either flag lets the bordered sprite turn it on.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void ACollapsedImageMetWithABorderlessSpriteStaysPlain(
        bool preserveBorderAspect,
        bool collapseLeft,
        bool slicedAfterwards
    )
    {
        var image = new CVImage
        {
            Sprite = Sprite.FromSvg(Svg("")),
            PreserveBorderAspect = preserveBorderAspect,
            CollapseLeft = collapseLeft,
        };
        Stage.Root.AddChild(new Node("tab").Sized(200, 100).With(image));
        var picture = Path.Combine(Path.GetTempPath(), $"cvimage-{Guid.NewGuid():N}.png");
        try
        {
            // This first picture makes the image draw while its sprite has no border, which is the
            // meeting the test is about; the second draws it with the bordered sprite.
            _host.SavePicture(picture);
            image.Sprite = Sprite.FromSvg(Svg("""data-slice="10 10 10 10" """));
            _host.SavePicture(picture);
        }
        finally
        {
            File.Delete(picture);
        }

        Assert.Equal(slicedAfterwards, image.Sliced);

        static string Svg(string slice) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" {slice}><rect width="40" height="40" fill="#fff"/></svg>""";
    }
}
