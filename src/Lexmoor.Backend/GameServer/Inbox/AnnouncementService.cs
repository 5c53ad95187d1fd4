using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>Serves the announcements that the operator keeps in a file, each to the players whom it is meant for.</summary>
internal sealed class AnnouncementService(BackendContext context) : IBackendService
{
    private const string FileName = "announcements.json";

    public void MapRoutes(Routes routes) =>
        new GameRoutes(routes).Rpc<Audience>(
            "GET_ANNOUNCEMENTS_FOR_USER",
            (call, audience) =>
                new Found(Load().FindAll(announcement => announcement.IsFor(audience, call.Now.ToUnixTimeSeconds())))
        );

    // Read for every request, so that an edit needs no restart.
    private List<Announcement> Load()
    {
        var path = Path.Combine(context.Options.DataFolder, FileName);
        return File.Exists(path)
            ? JsonSerializer.Deserialize<List<Announcement>>(File.ReadAllText(path), Json.HandEdited) ?? []
            : [];
    }

    private sealed record Audience(string Os = "unknown", string? AppVersion = null, List<string>? Segments = null);

    private sealed record Targeting(List<string>? Include = null, List<string>? Exclude = null)
    {
        public bool Admits(List<string> segments) =>
            (Include is null or [] || Include.Intersect(segments).Any()) && Exclude?.Intersect(segments).Any() != true;
    }

    /// <summary>Dates are Unix seconds and the version is the lowest that gets it; what is left out does not restrict.</summary>
    [JsonNumberHandling(JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.WriteAsString)]
    private sealed record Announcement(
        string Id,
        string MessageBlueprint,
        string Message,
        string? Name = null,
        bool IsActive = true,
        long CreatedDate = 0,
        long UpdatedDate = 0,
        long StartDate = 0,
        long EndDate = 0,
        string? AppVersion = null,
        List<string>? Os = null,
        Targeting? Segments = null
    )
    {
        public bool IsFor(Audience audience, long now) =>
            IsActive
            && StartDate <= now
            && (EndDate == 0 || now < EndDate)
            && (Os is null or [] || Os.Contains(audience.Os))
            && (
                !Version.TryParse(AppVersion, out var lowest)
                || (Version.TryParse(audience.AppVersion, out var version) && version >= lowest)
            )
            && Segments?.Admits(audience.Segments ?? []) != false;
    }

    private sealed record Found(List<Announcement> Announcements) : RpcReply;
}
