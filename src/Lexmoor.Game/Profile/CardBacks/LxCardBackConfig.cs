namespace LexmoorSolitaire;

/// <summary>One card back of the catalogue.</summary>
[Synchronized]
public sealed class LxCardBackConfig : VtConfig, ILxCollectionItemConfig
{
    /// <summary>The sprite's name, which must equal the card back's id.</summary>
    [Synchronized]
    public string Icon = "";

    [Synchronized]
    public VtAddressableRef<Sprite>? IconRef;

    public string? Rarity => "Common";
    public string? PrestigeTier => null;
}
