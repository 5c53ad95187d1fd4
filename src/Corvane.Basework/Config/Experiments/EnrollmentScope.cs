using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Who stays in a treatment: the player on any device, the device, or the whole team.</summary>
[JsonConverter(typeof(StringEnumConverter), typeof(CamelCaseNamingStrategy))]
public enum EnrollmentScope
{
    PlayerId,
    DeviceId,
    TeamId,
}
