namespace LexmoorSolitaire;

/// <summary>The library's scene behind the home scene: every panel of the library, each shown on its own.</summary>
public sealed class LxLibraryView : VtView
{
    public readonly LxLibraryLockedPanel LockedPanel;
    public readonly LxLibraryEntrancePanel EntrancePanel;
    public readonly LxLibraryBaysPanel BaysPanel;
    public readonly LxPosterGalleryBaysPanel GalleryPanel;
    public readonly LxLibraryBookOpenDialog BookOpenDialog;
    public readonly LxHomeLocationsPanel LocationsPanel;
    public readonly LxHomeLevelsPanel LevelsPanel;

    /// <summary>The coins counter of an open book, which its words' coins and a book's reward fly to.</summary>
    public readonly LxCoinsHudAnimated CoinsHudAnimated;

    private readonly List<IResourceHandle<Sprite>> _mementoHandles = [];
    private readonly List<IResourceHandle<Blueprint>> _galleryButtonHandles = [];

    public LxLibraryView()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(out LockedPanel),
                    Kit.View(out EntrancePanel),
                    Kit.View(new LxLibraryBaysPanel(LxLibraryLayoutConfig.Default), out BaysPanel),
                    Kit.View(out GalleryPanel),
                    Kit.View(out LocationsPanel),
                    Kit.View(out LevelsPanel),
                    Kit.View(out BookOpenDialog),
                    Kit.View(out CoinsHudAnimated)
                )
                .With(new VtSafeArea())
        );
        HideAllDialogs();
        EntrancePanel.Show(false);
    }

    /// <summary>One handle for each location's memento, in the order of the locations; each is loaded where it is shown.</summary>
    public IReadOnlyList<IResourceHandle<Sprite>> MementoHandles => _mementoHandles;

    /// <summary>One loaded handle for each configured poster.</summary>
    public IReadOnlyList<IResourceHandle<Blueprint>> GalleryButtonHandles => _galleryButtonHandles;

    public void HideAllDialogs()
    {
        LockedPanel.Show(false);
        BaysPanel.Show(false);
        GalleryPanel.Show(false);
        BookOpenDialog.Show(false);
        CoinsHudAnimated.Show(false);
        LocationsPanel.Show(false);
        LevelsPanel.Show(false);
    }

    /// <summary>The hall, with nothing in front of it.</summary>
    public void ShowEntranceOnly()
    {
        EntrancePanel.Show(true);
        BaysPanel.Show(false);
        GalleryPanel.Show(false);
        LevelsPanel.Show(false);
        LocationsPanel.Show(false);
    }

    public void SetVisible(bool visible) => EntrancePanel.Show(visible);

    public Task LoadMementoAssets()
    {
        ReleaseMementoAssets();
        _mementoHandles.Clear();
        var loader = LxApp.Instance.ResourceLoader;
        foreach (var location in LxApp.Instance.Configs.GetLocationList().Locations)
            _mementoHandles.Add(loader.CreateResourceHandle(location.MementoSprite));
        return Task.CompletedTask;
    }

    public async Task LoadPosterGalleryAssets()
    {
        _galleryButtonHandles.Clear();
        var config = LxApp.Instance.Configs.GetDailyChallengesConfig();
        var loader = LxApp.Instance.ResourceLoader;
        List<Task> loads = [];
        for (var index = 0; index < config.NumMonthlyPosters; index++)
        {
            if (!config.GetPosterDataIndexed(index, out _, out var poster))
                continue;
            var handle = loader.CreateResourceHandle(poster.PosterButtonRef);
            _galleryButtonHandles.Add(handle);
            loads.Add(handle.LoadAssetAsync());
        }
        await Task.WhenAll(loads);
    }

    public void ReleaseMementoAssets()
    {
        foreach (var handle in _mementoHandles)
            handle.Release();
    }

    /// <summary>The loaded button of the poster whose content key this is.</summary>
    public IResourceHandle<Blueprint>? GalleryButtonHandleFor(LxDailyChallengePosterData poster) =>
        _galleryButtonHandles.FirstOrDefault(handle => handle.AssetKey == poster.PosterButtonRef.Key);
}
