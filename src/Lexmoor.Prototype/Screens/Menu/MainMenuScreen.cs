namespace LexmoorPrototype;

/// <summary>A tab of the main menu and the panel that shows it.</summary>
public sealed record MainMenuScreenTabConfig(UIStateContextMainMenuTab Tab, Node Screen);

/// <summary>
/// The prototype's main menu: three panels side by side, home with the level list and the star chest, the library's
/// bookshelf, and the settings, chosen with the navigation bar. The tab shown is the one that the screen state names;
/// a change of tab slides the panels.
/// </summary>
public sealed class MainMenuScreen : UIScreen<MainMenuScreenViewModel>
{
    private readonly Node rectTransform;
    private readonly NavBar navBar;
    private readonly MainMenuScreenTabConfig[] panels;
    private readonly float panelTransitionTime = 0.2f;
    private readonly Node libraryTabCTA;
    private readonly MainMenuHomePanel homePanelView;
    private readonly MainMenuSettingsPanel _settingsPanel;
    private readonly LibraryLostWordsScreen libraryPanelView;

    public MainMenuScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(out homePanelView).Stretched(),
                    Kit.View(out libraryPanelView).Stretched(),
                    Kit.View(out _settingsPanel).Stretched(),
                    Kit.View(new NavBar(), out navBar)
                )
                .Stretched()
                .As(out rectTransform)
        );
        libraryTabCTA = Kit.Badge();
        var libraryTab = navBar.Buttons.First(button => button.TabContext == UIStateContextMainMenuTab.Library);
        libraryTab.Button.Node.AddChild(libraryTabCTA.At(Anchor.Top, 60, -20));
        panels =
        [
            new(UIStateContextMainMenuTab.Home, homePanelView.Node),
            new(UIStateContextMainMenuTab.Library, libraryPanelView.Node),
            new(UIStateContextMainMenuTab.Settings, _settingsPanel.Node),
        ];
    }

    public NavBar NavBar => navBar;
    public MainMenuHomePanel HomePanel => homePanelView;

    /// <summary>Where each panel sits, or is headed, across the screen.</summary>
    public IEnumerable<float> PanelTargets => panels.Select(panel => _targets.GetValueOrDefault(panel.Screen));

    private readonly Dictionary<Node, float> _targets = [];

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        libraryPanelView.Bind(model.LibraryPanelViewModel);
        homePanelView.Bind(model.HomePanelViewModel);
        _settingsPanel.Bind(model.SettingsPanelViewModel);
        Refresh();
    }

    public void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        navBar.Node.SetActive(model.LibraryEnabled);
        navBar.Init(model.TabContext, model.OnNavBarSelectionMade);
        UpdateLibraryCTA();
    }

    public void OnTabSelected(UIStateContextMainMenuTab tab, bool snap)
    {
        var index = Array.FindIndex(panels, panel => panel.Tab == tab);
        DoPanelAdjustment(index < 0 ? panels.Length : index, snap);
    }

    /// <summary>Slides the chosen panel to the middle and the others a screen's width to either side.</summary>
    public void DoPanelAdjustment(int tabIndex, bool snap)
    {
        var width = rectTransform.Size.X > 0 ? rectTransform.Size.X : Screen.Width;
        for (var i = 0; i < panels.Length; i++)
        {
            var panel = panels[i].Screen;
            panel.KillTweens();
            var x = width * (i - tabIndex);
            _targets[panel] = x;
            // Only the panel in the middle takes taps once the slide is over.
            var kept = i == tabIndex;
            if (snap)
            {
                panel.AnchoredPosition = new Vector2(x, 0);
                panel.SetActive(kept);
                continue;
            }
            panel.SetActive(kept || panel.ActiveSelf);
            panel
                .TweenAnchoredPosition(new Vector2(x, 0), panelTransitionTime)
                .SetEase(Ease.OutQuad)
                .OnComplete(() => panel.SetActive(kept));
        }
    }

    protected override void OnTransition(bool alreadyShowing)
    {
        if (ViewModel is not { } model)
            return;
        OnTabSelected(model.TabContext, snap: !alreadyShowing);
        // The library may have opened since the menu was last bound.
        navBar.Node.SetActive(model.LibraryEnabled);
        navBar.SelectPage(model.TabContext, snap: !alreadyShowing);
        homePanelView.Refresh();
        libraryPanelView.OnScreenTransition(model.TabContext);
        _settingsPanel.OnScreenTransition(model.TabContext);
        UpdateLibraryCTA();
    }

    protected override void OnShown()
    {
        if (ViewModel is not { } model)
            return;
        OnTransition(alreadyShowing: false);
        model.OnShown();
        if (model.TabContext == UIStateContextMainMenuTab.Library)
            libraryPanelView.OnShown();
        homePanelView.OnShown();
        UpdateLibraryCTA();
        model.LibraryPanelViewModel.OnCalloutChanged -= UpdateLibraryCTA;
        model.LibraryPanelViewModel.OnCalloutChanged += UpdateLibraryCTA;
    }

    protected override void OnHidden()
    {
        libraryPanelView.OnHidden();
        homePanelView.OnHidden();
        if (ViewModel is { } model)
            model.LibraryPanelViewModel.OnCalloutChanged -= UpdateLibraryCTA;
    }

    public LibraryLostWordsScreen LibraryPanel => libraryPanelView;

    public void UpdateLibraryCTA() =>
        libraryTabCTA.SetActive((ViewModel?.LibraryEnabled ?? false) && libraryPanelView.HasCallout);

    public void UpdateAllCTAs() => UpdateLibraryCTA();
}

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

/// <summary>The settings panel: how to play, the privacy policy, and the music and sound switches.</summary>
public sealed class MainMenuSettingsPanel : FixtureView<MainMenuSettingsScreenViewModel>
{
    private readonly LxButton _howToPlayButton;
    private readonly LxButton _privacyPolicyButton;
    private readonly MusicButton _musicButton;
    private readonly SoundButton _soundButton;

    public MainMenuSettingsPanel() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                    DialogStyle.Standard,
                    "Settings",
                    Kit.View(out _musicButton),
                    Kit.View(out _soundButton),
                    Kit.Row(
                        Kit.Button(Glyph.Help, "Tips", Tone.Blue, out _howToPlayButton),
                        Kit.Button(Glyph.Shield, "Privacy", Tone.Blue, out _privacyPolicyButton)
                    )
                )
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is null)
            return;
        ScreenButtons.Bind(_howToPlayButton, ShowTips);
        ScreenButtons.Bind(_privacyPolicyButton, ShowPrivacyPolicy);
        InitButtons();
    }

    public void OnScreenTransition(UIStateContextMainMenuTab tabContext) => InitButtons();

    private void InitButtons()
    {
        if (ViewModel is not { } model)
            return;
        model.InitMusicButton(_musicButton);
        model.InitSoundButton(_soundButton);
    }

    public void ShowTips() => ViewModel?.ShowTips();

    public void ShowPrivacyPolicy() => GameLinks.OpenPrivacyPolicy();
}
