namespace LexmoorPrototype;

/// <summary>The main-menu tab that a state shows.</summary>
public enum UIStateContextMainMenuTab
{
    None = 0,
    Home = 1,
    Library = 2,
    Settings = 3,
    Store = 4,
}
