using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Every segment that is defined.</summary>
public sealed record DebugGetSegmentsResult([property: JsonProperty("segments")] DebugSegment[]? Segments);
