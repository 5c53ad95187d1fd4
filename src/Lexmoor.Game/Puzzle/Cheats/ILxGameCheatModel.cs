namespace LexmoorSolitaire;

/// <summary>The cheats that bend the rules of a level.</summary>
public interface ILxGameCheatModel
{
    bool IsAnyWordValid { get; }
    int? StarsOverride { get; }
    bool IsWinForced { get; }
    bool IsLoseForced { get; }
}
