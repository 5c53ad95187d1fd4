using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>One treatment of an experiment, and its share of the players.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record DebugTreatmentGroup(string Id, string? Comment, float Weight);
