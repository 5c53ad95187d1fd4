/*
 * Owns the view models of the three panels and binds them to the same engine and UI manager as the
 * menu. Choosing a tab stores nothing here: OnNavBarSelectionMade requests a transition, and
 * TabContext reads the tab from the state context.
 */
namespace LexmoorPrototype;

/// <summary>
/// The main menu's view model: the tab that the screen state names, tabs by code, and the view models of its panels,
/// each bound to the prototype's services when the menu is.
/// </summary>
public sealed class MainMenuScreenViewModel : LXVViewModel
{
    public MainMenuHomePanelViewModel HomePanelViewModel { get; } = new();
    public MainMenuSettingsScreenViewModel SettingsPanelViewModel { get; } = new();
    public LibraryLostWordsScreenViewModel LibraryPanelViewModel { get; } = new();

    /// <summary>
    /// A state context that is missing, or of another type, counts as Home.
    /// </summary>
    public UIStateContextMainMenuTab TabContext =>
        (StateContext as UIStateContextConfig)?.MainMenuTab ?? UIStateContextMainMenuTab.Home;
    public bool LibraryEnabled => Persist.Metagame.FeatureEnabled(GameFeature.Library);

    protected override void OnBind()
    {
        LibraryPanelViewModel.Bind(Engine, UIManager, new TrellisScreenContext(null, null));
        HomePanelViewModel.Bind(Engine, UIManager, new TrellisScreenContext(null, null));
        // Made anew on each bind, which also empties the node cache. It must be set before the
        // home panel binds, because that panel passes it on to the level list.
        HomePanelViewModel.LevelListViewModel = new LevelListViewModel(
            Persist.MainPath,
            UIManager,
            Engine.Config.Levels
        );
        SettingsPanelViewModel.Bind(Engine, UIManager, new TrellisScreenContext(null, null));
    }

    public void OnShown() => TutorialManager.CheckNextTutorialStep();

    public void OnNavBarSelectionMade(UIStateContextMainMenuTab tab)
    {
        switch (tab)
        {
            case UIStateContextMainMenuTab.Home:
                Transition(TransitionCode.MainMenu);
                break;
            case UIStateContextMainMenuTab.Library:
                Transition(TransitionCode.MainMenuLibrary);
                // Opening the library is the one tab choice that also checks for a tutorial step,
                // after its transition has been requested.
                TutorialManager.CheckNextTutorialStep();
                break;
            case UIStateContextMainMenuTab.Settings:
                Transition(TransitionCode.MainMenuSettings);
                break;
        }
    }
}
