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
