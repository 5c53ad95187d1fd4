namespace LexmoorSolitaire;

/// <summary>Which of the moderation's two applications a text goes to: names, or chat.</summary>
public enum ContentFilterType
{
    Username = 0,
    Chat = 1,
}
