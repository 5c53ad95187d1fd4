namespace LexmoorSolitaire;

/// <summary>A named opponent and the sprite name of its portrait.</summary>
[Synchronized]
public sealed class LxBotInfo
{
    [Synchronized]
    public string Name = "";

    [Synchronized]
    public string AvatarId = "";
}
