namespace LexmoorSolitaire;

/// <summary>A tier's name and the sprite that stands for it in text.</summary>
[Synchronized]
public sealed class LxTeamLeagueBucketConfig : VtConfig
{
    [Synchronized]
    public int Type;

    [Synchronized]
    public string Name = "";

    [Synchronized]
    public string GlyphName = "";
}
