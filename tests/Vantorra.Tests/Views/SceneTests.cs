/*
 * Checks scene loading, the screenshot cover, safe areas, frame rate caps and layout settings
 * against a running host. Complete drives asynchronous work to its end, while Host.Step advances
 * frames where the order of layout passes matters. Cover tests change the colour of a full-screen
 * image after the shot is taken, then capture the frame to see whether the cover or the live
 * screen is showing. Several tests also read the log, which is the one place where texture
 * creation and asset unloading can be seen.
 */
namespace Vantorra.Tests;

public sealed class SceneTests : FrameworkTest
{
    [Fact]
    public void AReloadedSceneHandsOutItsNewView()
    {
        // The factory runs for each load, so a reloaded scene gets a new view.
        var scene = new VtBundledScene("Scenes/Home", depth: 0, () => new Node("View").With(new HomeView()));
        // With enforceLoaded off a missing view is null; the default throws, as checked after the
        // unload below.
        Assert.Null(scene.GetView<HomeView>(enforceLoaded: false));
        Complete(() => scene.LoadAsync());
        var first = scene.GetViewNotNull<HomeView>();
        Assert.Equal("<Scenes/Home>.View (HomeView)", VtDebug.GetDeepName(first));

        Complete(async () =>
        {
            await scene.UnloadAsync();
            Assert.Throws<InvalidOperationException>(() => scene.GetView<HomeView>());
            await scene.LoadAsync();
        });

        Assert.NotSame(first, scene.GetViewNotNull<HomeView>());
        AssertLogged("loadScene:home");
        AssertLogged("unloadUnusedAssets: False; options: UnloadAllEmbeddedSceneObjects");
        Assert.Empty(Errors);
    }

    [Fact]
    public void AnUnloadThatAsksForUnusedAssetsFreesThemBeforeItEnds()
    {
        VtAsyncEnvironment.Initialize();
        var scene = new VtBundledScene("Scenes/Shop", depth: 0, () => new Node("View").With(new HomeView()));
        Complete(() => scene.LoadAsync());
        // Counted after the load, so collections made while loading do not help the check pass.
        var collections = GC.CollectionCount(GC.MaxGeneration);

        Complete(() => scene.UnloadAsync(unloadUnusedAssets: true));

        Assert.False(scene.IsLoaded);
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
        AssertLogged("unloadUnusedAssets: True; options: UnloadAllEmbeddedSceneObjects");
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheCoverShowsTheOldScreenUntilItHasFaded()
    {
        VtAsyncEnvironment.Initialize();
        var (before, after) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var screen = Stage.Root.AddChild("Screen").Stretched().Add(new Image { Color = before });
        var cover = new VtScreenshotTransitionView();
        Stage.Root.AddChild(cover.Node);

        Complete(cover.TakeScreenshot);
        // Changed behind the cover, so seeing the old colour proves that the picture is on top.
        screen.Color = after;
        Assert.Equal(before, ShownColor());

        Complete(cover.TransitionOutAndDisable);
        // The cover is gone after the fade, and the live screen shows its new colour.
        Assert.Equal(after, ShownColor());
        AssertLogged("graphicsDeviceType: Null");
        AssertLogged($"Created Render Texture: Dims: ({Screen.PixelWidth}, {Screen.PixelHeight}); Depth: 32; Format: ");
        Assert.Empty(Errors);

        // One point is enough, since the image fills the screen with a single colour.
        static Color ShownColor() => Renderer.Capture(0.05f).ColorAt(new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// With reuse, two shots share one texture. Without it the sprite is gone after the fade, and
    /// the second shot has to create another.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ACoverKeepsItsPixelsForTheNextScreenChangeUnlessToldNotTo(bool reuse, int texturesMade)
    {
        VtAsyncEnvironment.Initialize();
        var screen = Stage.Root.AddChild("Screen").Stretched().Add(new Image { Color = new Color(1, 0, 0) });
        var cover = new VtScreenshotTransitionView { ReuseTexture = reuse };
        Stage.Root.AddChild(cover.Node);
        Complete(cover.TakeScreenshot);
        Complete(cover.TransitionOutAndDisable);
        var first = cover.ScreenshotDisplay.Sprite;
        Assert.Equal(reuse, first is not null);

        // Three colours separate the outcomes: green is the fresh shot, red would be the stale
        // first picture, and blue would mean that no cover is showing.
        screen.Color = new Color(0, 1, 0);
        Complete(cover.TakeScreenshot);
        screen.Color = new Color(0, 0, 1);

        Assert.Equal(new Color(0, 1, 0), Renderer.Capture(0.05f).ColorAt(new Vector2(0.5f, 0.5f)));
        Assert.Equal(texturesMade, Lines.Count(line => line.Contains("Created Render Texture: Dims: ")));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACoverAskedForPixelsThatCannotBeDrawnTakesTheEnginesOwnAndFlipsWhereItIsTold()
    {
        VtAsyncEnvironment.Initialize();
        // D32_SFloat is a depth format and cannot hold a colour picture, which forces the
        // fallback. Listing the current system's name makes the vertical flip apply wherever the
        // test runs.
        var cover = new VtScreenshotTransitionView
        {
            Format = PixelFormat.D32_SFloat,
            FlipVerticallyOnPlatforms = [Device.OsName],
        };
        Stage.Root.AddChild(cover.Node);
        Complete(cover.TakeScreenshot);

        // The fallback is stored back in Format, so the property names the format really used.
        Assert.Equal(Renderer.CompatibleCaptureFormat, cover.Format);
        Assert.Single(Errors, line => line.Contains("Format D32_SFloat not supported as a render texture"));
        AssertLogged($"Switching to Format {cover.Format} for render texture.");
        AssertLogged("Flipped Vertically");
        Assert.DoesNotContain(Lines, line => line.Contains("Flipped Horizontally"));
        var display = cover.Content.GetInChildren<Image>()!;
        // The flip is a negative Y scale on the image; X stays at 1 because no horizontal flip was
        // asked for.
        Assert.Equal(new Vector2(1, -1), display.Node.LocalScale);
    }

    [Fact]
    public void TheCoverLetsGoOfItsPictureWhenItIsDestroyed()
    {
        VtAsyncEnvironment.Initialize();
        var cover = new VtScreenshotTransitionView();
        Stage.Root.AddChild(cover.Node);
        Complete(cover.TakeScreenshot);
        // Fetched before the node is destroyed, because the sprite is checked afterwards.
        var display = cover.Content.GetInChildren<Image>()!;
        Assert.NotNull(display.Sprite);

        cover.Node.DestroyNow();

        Assert.Null(display.Sprite);
    }

    [Fact]
    public void ABannerPushesTheSafeAreaDownButNotTheBackground()
    {
        VtAsyncEnvironment.Initialize();
        // The second inset is the top one, so the safe area starts below the screen's upper edge.
        Screen.SafeMargins = new Insets(0, 100, 0, 0);
        var background = new Node("Background").Stretched().With(new VtFullScreenRect());
        var safeArea = Stage.Root.AddChild(new Node("Safe", background).Stretched().With(new VtSafeArea()));
        Host.Step();
        // The background is stretched over the whole screen a frame after the safe area has fitted.
        var safeTop = safeArea.WorldRect.YMax;
        Assert.True(safeTop < Screen.Rect.YMax - 1);
        // After one step the background still has the height of its parent, the safe area.
        Assert.Equal(safeTop, background.WorldRect.YMax, 0.01);
        Host.Step();
        Assert.Equal(Screen.Rect.YMax, background.WorldRect.YMax, 0.01);

        // The banner's 192 is added to the device margin: the top edge moves down from where it
        // already was. One step now settles both the safe area and the background.
        VtScreenListener.Instance.SafeAreaOffsets = new Insets(0, 192, 0, 0);
        Host.Step();

        Assert.Equal(safeTop - 192, safeArea.WorldRect.YMax, 0.01);
        Assert.Equal(Screen.Rect.YMax, background.WorldRect.YMax, 0.01);
    }

    [Fact]
    public void TheCameraDoesNotDriftOverRepeatedScreenChanges()
    {
        // The margin shifts the world downwards, so there is an offset that could build up.
        Screen.SafeMargins = new Insets(0, 200, 0, 0);
        var world = Stage.Root.AddChild("World").With(new VtCameraSafeArea());
        Host.Step();
        var framed = world.LocalPosition;
        for (var change = 1; change <= 3; change++)
        {
            // The inset differs on each pass, so there is a real change to react to. If a fit were
            // added to the previous one, the position would move every time.
            VtScreenListener.Instance.SafeAreaOffsets = new Insets(change);
            Host.Step();
        }

        Assert.True(framed.Y < 0);
        Assert.Equal(framed, world.LocalPosition);
    }

    /// <summary>
    /// ScreenRefresh rounds the display's rate, 59.94 to 60, and falls back to 60 when the rate is
    /// 0. The other caps ignore the display: Unlimited is 1000 and OneTwenty stays at 120 on a 60
    /// Hz screen.
    /// </summary>
    [Theory]
    [InlineData(Fps.ScreenRefresh, 144f, 144)]
    [InlineData(Fps.ScreenRefresh, 59.94f, 60)]
    [InlineData(Fps.ScreenRefresh, 0f, 60)]
    [InlineData(Fps.PlatformDefault, 144f, 60)]
    [InlineData(Fps.Unlimited, 144f, 1000)]
    [InlineData(Fps.OneTwenty, 60f, 120)]
    public void AFrameRateCapFollowsTheDisplaysRefreshRateWhereItIsAskedTo(Fps fps, float refreshRate, int target) =>
        Assert.Equal(target, VtRenderManager.TargetFor(fps, refreshRate));

    [Fact]
    public void ACapPacesTheFramesItselfWithoutWaitingForTheDisplay()
    {
        // Vertical sync must be off here, or the display's refresh would hold frames below the
        // target of 1000.
        VtRenderManager.SetMaxFps(Fps.Unlimited);

        Assert.Equal(1000, Application.TargetFrameRate);
        Assert.False(Application.VerticalSync);
    }

    [Fact]
    public void ALayoutTakesItsPixelsPerUnitFromTheSharedSettingWhichMustBePositiveAndGiven()
    {
        var layout = new VtScreenLayoutSettings { PixelsPerUnitSettings = new() { PixelsPerUnit = 50 } };

        Assert.Equal((50f, 100f), (layout.PixelsPerUnit, VtScreenLayoutSettings.Default.PixelsPerUnit));
        // Zero and null are both refused on assignment, so the failure appears where the setting
        // is made and not later in a layout.
        Assert.Throws<ArgumentOutOfRangeException>(() => new VtPixelsPerUnitSettings { PixelsPerUnit = 0 });
        Assert.Throws<NullReferenceException>(() => new VtScreenLayoutSettings { PixelsPerUnitSettings = null! });
    }

    /// <summary>
    /// An empty view, enough for a scene to find by its type.
    /// </summary>
    private sealed class HomeView : VtView;
}
