namespace LexmoorPrototype;

/// <summary>Where giving up leads, for a confirm that brings no action of its own.</summary>
public enum QuitIntent
{
    MainMenu,
    Restart,
}
