using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>How the payloads of notifications and announcements are read: dates in UTC, keys in any case.</summary>
internal static class LxInboxJson
{
    public static JsonSerializerSettings Settings { get; } =
        new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc, MissingMemberHandling = MissingMemberHandling.Ignore };
}
