namespace LexmoorPrototype;

/// <summary>The prototype's ordered level list; a level number is an index into it.</summary>
public sealed class LevelProgressionInfo : Entry
{
    public List<LevelInfo> Levels { get; init; } = [];
}
