using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// Schedules one limited-time offer a week, for ever: a holiday's if the week has one, else the next in turn. It also
/// puts the seasonal card backs on offer in turn, in the game's "card_backs" document.
/// </summary>
public sealed class OfferCalendar : IBackendService, IConfigProvider
{
    public const string CardBacksDocument = "card_backs";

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

    IEnumerable<ConfigDefinition> IConfigProvider.Configs(string bucket, Audience audience) =>
        bucket switch
        {
            Bucket => [new ConfigDefinition(CampaignId, Document(audience.Now)) { Bucket = Bucket }],
            ConfigDefinition.Default => [new ConfigDefinition(CardBacksDocument, CardBackOffers(audience.Now))],
            _ => [],
        };

    /// <summary>
    /// The card backs on offer from the one before now to some weeks ahead, each from its first day to its last; the
    /// game lays this over its own document, and compares the dates with its own day.
    /// </summary>
    public static JsonObject CardBackOffers(DateTimeOffset now)
    {
        var turns = Catalogue.CardBacks;
        var first = FirstMonday.AddDays(turns.FirstDay);
        var current = Math.Max((int)Math.Floor((now - first).TotalDays / turns.PeriodDays), 0);
        var count = WeeksAhead * DaysPerWeek / turns.PeriodDays + 2;
        var offers = Enumerable
            .Range(Math.Max(current - 1, 0), count)
            .Select(turn =>
            {
                var start = first.AddDays((long)turn * turns.PeriodDays);
                return (JsonNode)
                    new JsonObject
                    {
                        ["CardBackType"] = turns.Types[turn % turns.Types.Count],
                        ["StartDate"] = Day(start),
                        ["EndDate"] = Day(start.AddDays(turns.OpenDays - 1)),
                    };
            });
        return new JsonObject { ["CardBacksOfferData"] = new JsonArray([.. offers]) };

        static string Day(DateTimeOffset day) => day.ToString("yyyy-MM-dd'T'00:00:00", CultureInfo.InvariantCulture);
    }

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

    /// <summary>Product bundles, those of the holidays keyed by month and day, and the turns of the card backs.</summary>
    private sealed record Offers(
        List<JsonElement> Rotation,
        Dictionary<string, JsonElement> Holidays,
        CardBackTurns CardBacks
    );

    /// <summary>Card backs by the names of the game's card back types, each on offer for some days in its turn.</summary>
    private sealed record CardBackTurns(int PeriodDays, int FirstDay, int OpenDays, List<string> Types);
}
