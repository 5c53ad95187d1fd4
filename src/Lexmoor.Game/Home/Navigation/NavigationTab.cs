namespace LexmoorSolitaire;

/// <summary>The tabs of the home screen's navigation bar.</summary>
public enum NavigationTab
{
    None,
    Shop,
    Stats,
    Home,
    Competitions,
    Library,
    Teams,
}
