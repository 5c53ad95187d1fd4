namespace LexmoorPrototype;

/// <summary>The board's paid powers.</summary>
public enum PowerUpKind
{
    Wild,
    Shuffle,
    Remove,
}
