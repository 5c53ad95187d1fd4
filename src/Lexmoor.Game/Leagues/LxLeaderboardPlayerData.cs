using System.Text;

namespace LexmoorSolitaire;

/// <summary>One row of a table: a player, a bot or a team.</summary>
/// <param name="PlayerId">A bot's is its place among the bots, such as "0".</param>
public sealed record LxLeaderboardPlayerData(
    string PlayerId,
    string DisplayName,
    int AvatarId,
    int CurrentScore,
    int CurrentRank,
    int TeamXp,
    int TeamLevel
) : IComparable<LxLeaderboardPlayerData>
{
    /// <summary>A free place of a table.</summary>
    public static LxLeaderboardPlayerData Empty { get; } = new(null!, null!, 0, 0, 0, 0, 0);

    public bool IsEmpty => PlayerId is null && DisplayName is null && CurrentScore == 0 && CurrentRank == 0;

    public int CompareTo(LxLeaderboardPlayerData? other) => CurrentScore.CompareTo(other?.CurrentScore ?? 0);

    public bool Equals(LxLeaderboardPlayerData? other) =>
        other is not null
        && (PlayerId, CurrentScore, CurrentRank) == (other.PlayerId, other.CurrentScore, other.CurrentRank);

    public override int GetHashCode() => HashCode.Combine(PlayerId, CurrentScore, CurrentRank);

    public override string ToString() =>
        $"{(DisplayName is null ? "[null]" : "[REDACTED]")}: {CurrentRank} - {CurrentScore}";
}
