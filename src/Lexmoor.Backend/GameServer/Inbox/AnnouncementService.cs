using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>Serves the announcements that the operator keeps in a file, each to the players whom it is meant for.</summary>
internal sealed partial class AnnouncementService(BackendContext context) : IBackendService
{
    private const string FileName = "announcements.json";

    /// <summary>Stands for this server's own address in what it sends, which the built-in server changes with every run.</summary>
    internal const string ServerPlaceholder = "{server}";

    /// <summary>Stands for the day the caller joined, in an announcement dated from then.</summary>
    internal const string JoinedPlaceholder = "{joined}";

    public void MapRoutes(Routes routes)
    {
        new GameRoutes(routes).Rpc<Audience>(
            "GET_ANNOUNCEMENTS_FOR_USER",
            (call, audience) =>
                new Found(
                    Load()
                        .FindAll(announcement => announcement.IsFor(audience, call.Now.ToUnixTimeSeconds()))
                        .ConvertAll(announcement => announcement.At(OwnAddress(call)).For(Joined(call)))
                )
        );
        routes.Under("images").Get("{name}", Access.Public, Picture);
    }

    // Read for every request, so that an edit needs no restart. Without the operator's file, the shipped ones count.
    private List<Announcement> Load()
    {
        var path = Path.Combine(context.Options.DataFolder, FileName);
        var text = File.Exists(path) ? File.ReadAllText(path) : Shipped(FileName);
        return JsonSerializer.Deserialize<List<Announcement>>(text ?? "[]", Json.HandEdited) ?? [];
    }

    /// <summary>A picture for news and messages: the operator's, else a shipped one.</summary>
    private object Picture(Call call)
    {
        var name = call.Http.GetRouteValue("name") as string ?? "";
        if (!PictureName().IsMatch(name))
            throw new ApiException(404, "NotFound", "There is no such picture.");
        var path = Path.Combine(context.Options.DataFolder, "announcement-images", name);
        return (File.Exists(path) ? File.ReadAllText(path) : Shipped(name))
            ?? throw new ApiException(404, "NotFound", "There is no such picture.");
    }

    /// <summary>
    /// The id of a running inbox announcement whose message brings exactly these gifts; none when no announcement
    /// does. A game files an announcement's message in its own inbox, and only the server's announcements give.
    /// </summary>
    internal string? Giving(JsonNode gifts, long now) =>
        Load()
            .Find(announcement =>
                announcement.MessageBlueprint == "InboxMessage"
                && announcement.IsActive
                && announcement.StartDate <= now
                && (announcement.EndDate == 0 || now < announcement.EndDate)
                && GiftsIn(announcement.Message).Any(offered => JsonNode.DeepEquals(offered, gifts))
            )
            ?.Id;

    /// <summary>Gifts of a message payload, under "data", with its keys in any case as the game reads them; null
    /// when it has none.</summary>
    internal static JsonArray? GiftsOf(JsonObject? payload) =>
        MemberOf(payload, "data") is JsonObject data && MemberOf(data, "gifts") is JsonArray { Count: > 0 } gifts
            ? gifts
            : null;

    /// <summary>What the game reads under a key of an object: the member of that name in any case.</summary>
    internal static JsonNode? MemberOf(JsonObject? node, string key) =>
        node?.FirstOrDefault(pair => pair.Key.Equals(key, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>Whether an object, or one inside it, holds two keys that differ only in case, which the game would read as one.</summary>
    internal static bool NamesAKeyTwice(JsonNode? node) =>
        node switch
        {
            JsonObject members => members.Select(pair => pair.Key).Distinct(StringComparer.OrdinalIgnoreCase).Count()
                < members.Count
                || members.Any(pair => NamesAKeyTwice(pair.Value)),
            JsonArray items => items.Any(NamesAKeyTwice),
            _ => false,
        };

    // The message holds, in each language, the notification to file as JSON text, whose content's "data" is the payload.
    private static IEnumerable<JsonArray> GiftsIn(string message)
    {
        if (Json.ParseObject(message)?["text"] is not JsonObject languages)
            yield break;
        foreach (var (_, text) in languages)
        {
            if (
                text?["data"] is not JsonValue data
                || !data.TryGetValue(out string? filed)
                || Json.ParseObject(filed)?["content"] is not { } content
            )
                continue;
            var inner =
                content is JsonValue value && value.TryGetValue(out string? contentText)
                    ? Json.ParseObject(contentText)
                    : content as JsonObject;
            if (
                inner?["data"] is JsonValue payload
                && payload.TryGetValue(out string? payloadText)
                && GiftsOf(Json.ParseObject(payloadText)) is { } gifts
            )
                yield return gifts;
        }
    }

    /// <summary>
    /// The start of the day, in UTC, on which the caller joined: what is dated from then is shown by its day, and is
    /// never later than a clock on the player's side that runs a little behind the server's.
    /// </summary>
    private static DateTimeOffset Joined(Call call)
    {
        var joined = call.Db.Find<long?>("SELECT created_at FROM players WHERE id = @id", new { id = call.PlayerId })
            is { } at
            ? DateTimeOffset.FromUnixTimeSeconds(at)
            : call.Now;
        return new DateTimeOffset(joined.UtcDateTime.Date, TimeSpan.Zero);
    }

    internal static string OwnAddress(Call call) => $"{call.Http.Request.Scheme}://{call.Http.Request.Host}";

    private static string? Shipped(string name)
    {
        using var stream = typeof(AnnouncementService).Assembly.GetManifestResourceStream($"announcements/{name}");
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }

    // Letters, digits and dashes, so that a name never leaves the pictures' folder.
    [System.Text.RegularExpressions.GeneratedRegex("^[a-z0-9-]+\\.svg$")]
    private static partial System.Text.RegularExpressions.Regex PictureName();

    private sealed record Audience(string Os = "unknown", string? AppVersion = null, List<string>? Segments = null);

    private sealed record Targeting(List<string>? Include = null, List<string>? Exclude = null)
    {
        public bool Admits(List<string> segments) =>
            (Include is null or [] || Include.Intersect(segments).Any()) && Exclude?.Intersect(segments).Any() != true;
    }

    /// <summary>
    /// Dates are Unix seconds and the version is the lowest that gets it; what is left out does not restrict. One
    /// that every player meets as they join, a welcome, is dated from then: news to a new player, old news to the rest.
    /// </summary>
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
        Targeting? Segments = null,
        bool SinceJoining = false
    )
    {
        public Announcement At(string server) => this with { Message = Message.Replace(ServerPlaceholder, server) };

        public Announcement For(DateTimeOffset joined) =>
            SinceJoining
                ? this with
                {
                    StartDate = Math.Max(StartDate, joined.ToUnixTimeSeconds()),
                    Message = Message.Replace(
                        JoinedPlaceholder,
                        joined.UtcDateTime.ToString(
                            "yyyy-MM-ddTHH:mm:ssZ",
                            System.Globalization.CultureInfo.InvariantCulture
                        )
                    ),
                }
                : this;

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
