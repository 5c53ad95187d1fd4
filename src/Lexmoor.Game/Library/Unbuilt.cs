namespace LexmoorSolitaire;

/// <summary>The library's scene.</summary>
public sealed class LxLibraryView : VtView
{
    public readonly LxLibraryMementoInfoDialog MementoInfoDialog;

    public LxLibraryView() => Kit.Layout(this, Kit.Overlay(Kit.View(out MementoInfoDialog).Hidden()));

    public Task LoadMementoAssets() => Task.CompletedTask;

    public Task LoadPosterGalleryAssets() => Task.CompletedTask;
}

/// <summary>The pages of locations.</summary>
public static class LxHomeLocationsPanel
{
    public static void LoadLocationsForUnlockedPageInBackground(
        LxLocationAssets assets,
        LxLocationListConfig locations,
        int unlockedLevelIndex
    ) { }
}

/// <summary>Enters the library.</summary>
public sealed class LxStateLibraryEnter : IdleScreenState;

/// <summary>The levels of a location.</summary>
public sealed class LxStateLibraryLevels : IdleScreenState;

/// <summary>Runs the steps due on entering the library.</summary>
public sealed class LxStateTutorialLibraryEnterCheck : IdleScreenState
{
    public VtState? NextState { get; set; }
}
