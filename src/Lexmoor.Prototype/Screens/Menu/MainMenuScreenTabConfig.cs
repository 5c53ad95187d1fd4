namespace LexmoorPrototype;

/// <summary>A tab of the main menu and the panel that shows it.</summary>
public sealed record MainMenuScreenTabConfig(UIStateContextMainMenuTab Tab, Node Screen);
