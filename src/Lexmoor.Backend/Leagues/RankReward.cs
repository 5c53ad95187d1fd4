using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>What a range of final places earns.</summary>
internal sealed record RankReward(int RankMin, int RankMax, AvailableRewards? AvailableRewards);
