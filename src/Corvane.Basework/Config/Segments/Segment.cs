using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>An audience that the server has placed the player in, with the player's value in it.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record Segment(string SegmentId, string? Value, string? RevisionId, SegmentScope Scope, string? ScopeId);
