namespace LexmoorSolitaire;

/// <summary>Who a league bot is; its score is worked out from the time and never stored.</summary>
public readonly record struct LxLeagueGhostSaveData(
    int NtilePool,
    int NtilePosition,
    int GeneratedNameIndex,
    int AvatarIndex
);
