namespace LexmoorSolitaire;

/// <summary>The pictures of a collection event.</summary>
public sealed record EventThemes(Sprite? CardBack, Sprite? CardFromIcon)
{
    public static EventThemes? Of(string key) => null;
}
