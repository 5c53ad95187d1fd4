namespace LexmoorSolitaire;

/// <summary>The pictures of a collection event.</summary>
public sealed record EventThemes(Sprite? CardBack, Sprite? CardFromIcon, Sprite? TokenCard)
{
    public static EventThemes? Of(string key) => null;
}
