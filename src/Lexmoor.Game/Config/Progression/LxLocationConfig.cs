namespace LexmoorSolitaire;

/// <summary>A run of levels with its name, its artwork and the memento for finishing it.</summary>
[Synchronized]
public sealed class LxLocationConfig : VtConfig
{
    [Synchronized, SerializeAs("numLevels")]
    public int NumLevelsRaw;

    [Synchronized, SerializeAs("locationSprite")]
    public VtAddressableRef<Sprite> LocationSprite = new();

    [Synchronized, SerializeAs("nameText")]
    public string NameText = "";

    [Synchronized, SerializeAs("regionText")]
    public string RegionText = "";

    [Synchronized, SerializeAs("backgroundBlueprint")]
    public VtAddressableRef<Blueprint> BackgroundBlueprint = new();

    [Synchronized, SerializeAs("mementoSprite")]
    public VtAddressableRef<Sprite> MementoSprite = new();

    /// <summary>Describes the memento.</summary>
    [Synchronized, SerializeAs("description")]
    public string Description = "";

    /// <summary>The levels that lie before the end of content.</summary>
    public int NumLevels { get; internal set; }
}
