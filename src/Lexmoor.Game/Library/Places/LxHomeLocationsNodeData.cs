namespace LexmoorSolitaire;

/// <summary>One card of places.</summary>
public readonly record struct LxHomeLocationsNodeData(
    LxLocationConfig Config,
    int StartingLevelIndex,
    bool IsLastNode,
    bool IsRightNode
);
