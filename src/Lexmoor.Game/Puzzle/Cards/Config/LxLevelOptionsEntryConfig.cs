namespace LexmoorSolitaire;

/// <summary>A set of level options and the levels it applies to: all of them, when it has no filter.</summary>
[Synchronized]
public sealed class LxLevelOptionsEntryConfig : VtConfig
{
    [Synchronized]
    public bool Enabled;

    [Synchronized]
    public LxLevelOptionsFilterConfig? Filter;

    [Synchronized]
    public LxLevelOptionsConfig? Options;
}
