namespace LexmoorPrototype;

/// <summary>Which question the confirm screen asks.</summary>
public enum GameQuitConfirmScreenMode
{
    Restart = 0,
    Quit = 1,
}
