namespace LexmoorSolitaire;

/// <summary>Loads and unloads the scenes that make up a screen, behind a picture of the last frame.</summary>
public sealed class LxScreens(LxScenes scenes) : VtScreensManagerOfT<LxScenes>(scenes)
{
    // Of the room for rasters, what a level's end keeps: the last drawn, mostly the board's, which the next level wants.
    private const double RasterShareKeptAfterLevel = 0.25;

    private VtScreenshotTransitionView Cover =>
        Scenes.ScreenshotTransition.GetViewNotNull<VtScreenshotTransitionView>();

    private VtScene[] HomeScenes => [Scenes.Home, Scenes.Library, Scenes.Shop, Scenes.Teams];

    /// <summary>Must come first: every other change of screen uses the cover.</summary>
    public Task LoadTransitionScreen() =>
        LoadAsync(nameof(LoadTransitionScreen), "transition-screen", uncover: false, Scenes.ScreenshotTransition);

    public Task LoadSplashScreen() => LoadAsync(nameof(LoadSplashScreen), "splash", uncover: true, Scenes.Splash);

    public Task TryUnloadSplashScreen() =>
        Scenes.Splash.IsLoaded ? UnloadAsync(nameof(TryUnloadSplashScreen), Scenes.Splash) : Task.CompletedTask;

    public Task LoadHomeScreen(bool autoDisableTransitionScreen) =>
        LoadAsync(nameof(LoadHomeScreen), "home", autoDisableTransitionScreen, HomeScenes);

    public async Task UnloadHomeScreen()
    {
        await UnloadAsync(nameof(UnloadHomeScreen), HomeScenes);
        await CollectGarbageAsync();
    }

    public Task LoadPuzzleScreen(bool autoDisableTransitionScreen) =>
        LoadAsync(nameof(LoadPuzzleScreen), "puzzle", autoDisableTransitionScreen, Scenes.Puzzle);

    /// <summary>Takes the board down behind the cover, which stays up; the level's state is let go after.</summary>
    public Task UnloadPuzzleScreen() => UnloadAsync(nameof(UnloadPuzzleScreen), Scenes.Puzzle);

    /// <summary>
    /// Once a level's board and state are let go, and while the cover is still up, lets go of the rasters drawn
    /// longest ago, of the parsed pictures of art not painted since the last level's end and of Skia's caches, and
    /// compacts the heaps: what a level leaves is mostly free space among the objects that outlive it, which no other
    /// collection gives back, rasters of screens long gone, which would otherwise stay until the cache is full, and
    /// pictures and glyphs whose blocks keep the C heap's pages. Home's rasters, and the pictures they need, are made
    /// again on other threads while the cover hides it.
    /// </summary>
    /// <param name="compactHeap">
    /// False when the next level's board is built behind the same cover, which then calls
    /// <see cref="CompactHeapBeforeUncovering"/>.
    /// </param>
    public void CompactAfterLevel(bool compactHeap = true)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Drawn last, behind the win, the rays would otherwise be among the rasters kept.
        Kit.LetGoOfRays();
        RasterMemory.TrimTo(RasterShareKeptAfterLevel);
        var pictures = RasterMemory.LetGoOfIdlePictures();
        RasterMemory.PurgeDrawingCaches();
        if (compactHeap)
            CompactGarbage();
        Logger.Log($"Compacted the heap after a level in {watch.ElapsedMilliseconds} ms, {pictures} pictures let go");
    }

    /// <summary>
    /// Compacts the heaps once a board is built and before the still cover lifts. Building it allocates much that is
    /// let go at once, and the collector would otherwise keep the room it took committed through the level.
    /// </summary>
    public void CompactHeapBeforeUncovering()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        CompactGarbage();
        Logger.Log($"Compacted the heap before uncovering a board in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>A quick-play test build loads nothing before its level: the level loads what it needs.</summary>
    public Task LoadForQuickPlay() => Task.CompletedTask;

    /// <summary>A test-play build starts from the cover alone: every other scene is let go.</summary>
    public Task LoadForTestPlay() => Scenes.ScreenshotTransition.LoadAsync(SceneLoadMode.Single);

    public Task LoadForcedUpdateDialog() =>
        LoadAsync(nameof(LoadForcedUpdateDialog), "forced_update", uncover: false, Scenes.ForcedUpdateDialog);

    /// <summary>Freezes the current frame as a cover over everything.</summary>
    public async Task EnableTransitionScreen()
    {
        Logger.Log(nameof(EnableTransitionScreen));
        using var timer = StopWatch?.Subtask("enableTransitionScreen");
        await Cover.TakeScreenshot();
    }

    public void DisableTransitionScreen()
    {
        Logger.Log(nameof(DisableTransitionScreen));
        Cover.DisableScreenshot();
    }

    public Task FadeAndDisableTransitionScreen()
    {
        Logger.Log(nameof(FadeAndDisableTransitionScreen));
        return Cover.TransitionOutAndDisable();
    }

    private Task LoadAsync(string activity, string screenName, bool uncover, params VtScene[] scenes) =>
        RunActivityAsync(
            activity,
            async () =>
            {
                VtDebug.AnalyticsReporter.LogChangedScreen(screenName);
                await Task.WhenAll(scenes.Select(scene => scene.LoadAsync(SceneLoadMode.Additive, StopWatch)));
                if (uncover)
                    DisableTransitionScreen();
            }
        );

    private Task UnloadAsync(string activity, params VtScene[] scenes) =>
        RunActivityAsync(
            activity,
            async () =>
            {
                await EnableTransitionScreen();
                await Task.WhenAll(scenes.Select(scene => scene.UnloadAsync()));
            }
        );

    private async Task RunActivityAsync(string activity, Func<Task> work)
    {
        Logger.Log(activity);
        StartActivity(activity);
        try
        {
            await work();
        }
        finally
        {
            EndActivity();
        }
    }
}
