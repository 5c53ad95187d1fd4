namespace LexmoorSolitaire;

/// <summary>The size of a star chest.</summary>
public enum LxRewardChestType
{
    None,
    Small,
    Medium,
    Large,
}
