namespace LexmoorSolitaire;

/// <summary>Whether a collection's luck system runs.</summary>
public enum LuckSystemEnableStatus
{
    Enabled,
    Disabled,
    FromConfig,
}
