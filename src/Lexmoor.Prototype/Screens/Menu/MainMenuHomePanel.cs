namespace LexmoorPrototype;

/// <summary>
/// The home panel: the stars towards the next chest, the row of levels, the button that plays the level reached and
/// the prize wheel.
/// </summary>
public sealed class MainMenuHomePanel : FixtureView<MainMenuHomePanelViewModel>
{
    private readonly StarRewardChest _starsBar;
    private readonly LevelList _LevelList;
    private readonly LxButton _playButton;
    private readonly Label _playText;
    private readonly LxButton _wheelButton;

    public MainMenuHomePanel() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.View(new StarRewardChest(), out _starsBar).At(Anchor.Top, y: -250),
                Kit.View(out _LevelList).Band(Anchor.Center, LevelListNode.Size * 1.25f, y: 120),
                Kit.Column(
                        Kit.Button(
                            Tone.Green,
                            ButtonSize.Large,
                            out _playButton,
                            Kit.Text(out _playText, TextStyle.Outlined(64)).Sized(440, 90)
                        ),
                        Kit.Button(Art.Wheel, "Prize wheel", Tone.Blue, out _wheelButton)
                    )
                    .Spaced(36)
                    .At(Anchor.Bottom, y: NavBar.Height + 200)
            )
        );

    public LevelList LevelList => _LevelList;
    public StarRewardChest StarsBar => _starsBar;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        ScreenButtons.Bind(_playButton, model.OnPlay);
        ScreenButtons.Bind(_wheelButton, model.OnPrizeWheel);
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
        _playText.Text = model.PlayButtonText;
    }

    /// <summary>Makes the level list anew, after levels have been won.</summary>
    public void OnLevelsUpdated() => _LevelList.Bind(ViewModel?.LevelListViewModel);

    public void OnStarChestClicked() => ViewModel?.OnStarChestClicked();

    public void OnShown() => _LevelList.Enabled = true;

    public void OnHidden() => _LevelList.Enabled = false;
}
