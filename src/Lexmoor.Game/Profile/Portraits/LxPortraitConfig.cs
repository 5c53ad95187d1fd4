namespace LexmoorSolitaire;

/// <summary>One portrait of the catalogue.</summary>
[Synchronized]
public sealed class LxPortraitConfig : VtConfig, ILxCollectionItemConfig
{
    /// <summary>Every player owns a default portrait from the start.</summary>
    [Synchronized]
    public bool IsDefault;

    /// <summary>The number by which profiles and server accounts store this portrait.</summary>
    [Synchronized]
    public int LegacyAvatarId;

    [Synchronized]
    public string Icon = "";

    [Synchronized]
    public bool IsPrestige;

    [Synchronized]
    public string? CollectionRarity;

    [Synchronized]
    public string? CollectionPrestigeTier;

    public string? Rarity => CollectionRarity;
    public string? PrestigeTier => CollectionPrestigeTier;
}
