namespace LexmoorPrototype;

/// <summary>
/// The home panel: the stars towards the next chest and the row of levels, whose nodes open the levels.
/// </summary>
public sealed class MainMenuHomePanel : FixtureView<MainMenuHomePanelViewModel>
{
    private readonly StarRewardChest _starsBar;
    private readonly LevelList _LevelList;

    public MainMenuHomePanel() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.View(new StarRewardChest(), out _starsBar).At(Anchor.Top, y: -250),
                Kit.View(out _LevelList).Band(Anchor.Center, LevelListNode.Size * 1.25f, y: 120)
            )
        );

    public LevelList LevelList => _LevelList;
    public StarRewardChest StarsBar => _starsBar;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        Refresh();
        _LevelList.Bind(model.LevelListViewModel);
    }

    public void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        var (earned, needed) = (model.StarsEarnedForCurrentChest, model.StarsNeededForCurrentChest);
        _starsBar.Node.SetActive(model.HasCurrentStarChest);
        _starsBar.SetChestReadyVisualState(earned >= needed);
        _starsBar.SetBar(Math.Min(earned, needed), needed, OnStarChestClicked);
    }

    /// <summary>Makes the level list anew, after levels have been won.</summary>
    public void OnLevelsUpdated() => _LevelList.Bind(ViewModel?.LevelListViewModel);

    public void OnStarChestClicked() => ViewModel?.OnStarChestClicked();

    public void OnShown() => _LevelList.Enabled = true;

    public void OnHidden() => _LevelList.Enabled = false;
}
