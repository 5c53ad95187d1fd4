namespace LexmoorSolitaire;

/// <summary>The scenery behind the home screen and the puzzle; a placeholder stands in while it is being downloaded.</summary>
public sealed class LxScreenBackgroundPanel : VtPanel
{
    // A placeholder that gave way at once would look like a glitch.
    private const float MinPlaceHolderTimeSec = 5;

    private static readonly Blueprint PlaceHolder = new("Placeholder", () => Kit.Backdrop(Art.DefaultBackdrop));

    // The scenery last shown on each layer, by any screen. A location the player has moved on from is not seen for a
    // while, and its pictures are large, so their rasters go; they are made again if it is shown again.
    private static Sprite? _shownHome;
    private static Sprite? _shownPuzzle;

    public LxScreenBackgroundPanel() => Kit.Layout(this, Kit.Overlay(HomeContainer, PuzzleContainer));

    /// <summary>The home background lies under the puzzle's, so that a transition can fade from one to the other.</summary>
    public Node HomeContainer { get; } = Kit.Overlay();
    public Node PuzzleContainer { get; } = Kit.Overlay();

    /// <summary>The puzzle's scenery, which a new location's reveal shows too.</summary>
    public Sprite? PuzzlePicture { get; private set; }

    public async Task Initialize(bool isHome)
    {
        var (home, puzzle) = await LxApp.Instance.AddressablesManager.GetScreenBackgrounds();
        var loaded = await Task.WhenAll(LoadIfOnDevice(home), LoadIfOnDevice(puzzle));
        InstantiateBackground(isHome, loaded[0] ?? PlaceHolder, loaded[1] ?? PlaceHolder);
        if (loaded.Contains(null))
            WaitForBackgroundToLoadAndSetIt(isHome, home, puzzle).Forget();

        // Rasterising the scenery takes several frames, which should pass while the screen is still covered.
        if (!IsDestroyed && (isHome ? HomeContainer : PuzzleContainer).Children[^1].Get<Image>()?.Sprite is { } scenery)
            await scenery.PrewarmAsync();
    }

    public void BackgroundTransitionSkipped() => PuzzleContainer.SetActive(true);

    private static async Task<Blueprint?> LoadIfOnDevice(IResourceHandle<Blueprint> handle) =>
        handle.IsAvailableLocally ? await handle.LoadAssetAsync() : null;

    private static Image? Show(Node container, Blueprint background, bool visible)
    {
        var old = container.Children.ToList();
        var shown = background.Instantiate(container);
        container.SetActive(visible);
        old.ForEach(node => node.Destroy());
        return shown.Get<Image>();
    }

    private async Task WaitForBackgroundToLoadAndSetIt(
        bool isHome,
        IResourceHandle<Blueprint> home,
        IResourceHandle<Blueprint> puzzle
    )
    {
        await Task.WhenAll(home.LoadAssetAsync(), puzzle.LoadAssetAsync(), VtWait.Seconds(MinPlaceHolderTimeSec));
        // A handle has no asset once the player has moved on to another location.
        if (home.Asset is { } homeBackground && puzzle.Asset is { } puzzleBackground)
            InstantiateBackground(isHome, homeBackground, puzzleBackground);
    }

    private void InstantiateBackground(bool isHome, Blueprint home, Blueprint puzzle)
    {
        if (IsDestroyed)
            return;
        var homePicture = Show(HomeContainer, home, isHome)?.Sprite;
        PuzzlePicture = Show(PuzzleContainer, puzzle, !isHome)?.Sprite;
        LetGoOfFormerScenery(homePicture, PuzzlePicture);
    }

    /// <summary>
    /// Once a new location has been revealed over the one before, which the home layer shows until then, lets go of
    /// the one before: no screen shows it again.
    /// </summary>
    public void LetGoOfFormerLocation() => LetGoOfFormerScenery(home: null, PuzzlePicture);

    private static void LetGoOfFormerScenery(Sprite? home, Sprite? puzzle)
    {
        foreach (var former in new[] { _shownHome, _shownPuzzle }.Distinct())
        {
            if (former is not null && former != home && former != puzzle)
                former.LetGoOfRasters();
        }
        (_shownHome, _shownPuzzle) = (home, puzzle);
    }
}
