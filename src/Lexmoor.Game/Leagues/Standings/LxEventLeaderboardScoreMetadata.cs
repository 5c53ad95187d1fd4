using System.Collections.Concurrent;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>What a solo score carries besides its points: the player's portrait.</summary>
public sealed class LxEventLeaderboardScoreMetadata
{
    public int AvatarId { get; set; } = -1;
}
