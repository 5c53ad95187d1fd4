using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>A variant or an override: data, and whom it is for.</summary>
internal sealed record ConfigPart(string Id, JsonNode Data, Filters? Filters = null);
