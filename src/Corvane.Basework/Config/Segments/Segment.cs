using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>What belongs to a segment: the player, the device or the team.</summary>
[JsonConverter(typeof(StringEnumConverter), typeof(CamelCaseNamingStrategy))]
public enum SegmentScope
{
    PlayerId,
    DeviceId,
    TeamId,
}

/// <summary>An audience that the server has placed the player in, with the player's value in it.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record Segment(string SegmentId, string? Value, string? RevisionId, SegmentScope Scope, string? ScopeId);
