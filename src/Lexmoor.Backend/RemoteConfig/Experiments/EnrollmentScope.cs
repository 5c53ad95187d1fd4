using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>Who stays together in a treatment.</summary>
internal enum EnrollmentScope
{
    [JsonStringEnumMemberName("playerId")]
    Player,

    [JsonStringEnumMemberName("deviceId")]
    Device,

    [JsonStringEnumMemberName("teamId")]
    Team,
}
