namespace LexmoorPrototype;

/// <summary>One row of the old letter drop table; the pull limits are -1 when a document leaves them out.</summary>
public sealed class DropTableEntry
{
    public string[] Letters { get; init; } = [];
    public float Weight { get; init; }
    public float LowVowelWeight { get; init; }
    public float NoVowelWeight { get; init; }
    public float LowConsonantWeight { get; init; }
    public float NoConsonantWeight { get; init; }
    public int MinPulls { get; init; } = -1;
    public int MaxPulls { get; init; } = -1;
}
