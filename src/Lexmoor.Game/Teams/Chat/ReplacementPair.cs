namespace LexmoorSolitaire;

/// <summary>A shortcode of the chat, such as ":heart:", and the picture it shows.</summary>
[Synchronized]
public sealed class ReplacementPair
{
    [Synchronized]
    public string Key = "";

    [Synchronized]
    public string Value = "";
}
