using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>Schedules one limited-time offer a week, for ever: a holiday's if the week has one, else the next in turn.</summary>
internal sealed class OfferCalendar : IBackendService, IConfigProvider
{
    private const string Bucket = "almanac";
    private const string CampaignId = "weekly-offers";
    private const int DaysPerWeek = 7;

    /// <summary>A game that stays open, or offline, has offers for this long.</summary>
    private const int WeeksAhead = 4;

    /// <summary>Monday to Saturday, which leaves a day on which an offer is seen to be over.</summary>
    private const int DaysOpen = 6;

    private static readonly DateTimeOffset FirstMonday = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly Offers Catalogue = ReadCatalogue();

    public void MapRoutes(Routes routes) { }

    public IEnumerable<ConfigDefinition> Configs(string bucket, Audience audience) =>
        bucket == Bucket ? [new ConfigDefinition(CampaignId, Document(audience.Now)) { Bucket = Bucket }] : [];

    /// <summary>The same all week, so that the clients' cached answers stay valid.</summary>
    private static JsonObject Document(DateTimeOffset now)
    {
        var weeks = Enumerable.Range(Math.Max((now - FirstMonday).Days, 0) / DaysPerWeek, WeeksAhead + 1);
        var campaign = new JsonObject
        {
            ["campaignId"] = CampaignId,
            ["campaignName"] = "Weekly offers",
            ["contents"] = new JsonObject(weeks.Select(Schedule)),
        };
        return new JsonObject { [CampaignId] = campaign };
    }

    private static KeyValuePair<string, JsonNode?> Schedule(int week)
    {
        var start = FirstMonday.AddDays(week * DaysPerWeek);
        var id = $"offer-{start.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}";
        var holiday = Enumerable
            .Range(0, DaysPerWeek)
            .Select(day => start.AddDays(day).ToString("MM-dd", CultureInfo.InvariantCulture))
            .FirstOrDefault(Catalogue.Holidays.ContainsKey);
        var item = new JsonObject
        {
            ["contentId"] = id,
            ["contentType"] = "LxProductBundleConfig",
            ["contentData"] = JsonObject.Create(
                holiday is null ? Catalogue.Rotation[week % Catalogue.Rotation.Count] : Catalogue.Holidays[holiday]
            ),
        };
        var schedule = new JsonObject
        {
            ["contentSchedulerId"] = id,
            ["startDate"] = start.ToUnixTimeSeconds(),
            ["endDate"] = start.AddDays(DaysOpen).ToUnixTimeSeconds(),
            ["contentSchedulerData"] = new JsonObject { [id] = item },
        };
        return new(id, schedule);
    }

    private static Offers ReadCatalogue()
    {
        using var file = typeof(OfferCalendar).Assembly.GetManifestResourceStream(
            typeof(OfferCalendar),
            "Offers.offers.json"
        )!;
        return JsonSerializer.Deserialize<Offers>(file, Json.HandEdited)!;
    }

    /// <summary>Product bundles; those of the holidays are keyed by month and day.</summary>
    private sealed record Offers(List<JsonElement> Rotation, Dictionary<string, JsonElement> Holidays);
}
