using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>The rewards a place may earn; only the guaranteed part is paid.</summary>
internal sealed record AvailableRewards(GuaranteedRewards? Guaranteed);
