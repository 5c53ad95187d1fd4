/*
 * Stands in for people and operators outside this device, and checks what the game then shows. The
 * team commands write straight to the built-in backend's database, and the card back offer goes
 * into its config file, so these need a backend run by the launcher and throw without one. The
 * game is not told directly by the tier and offer commands: it sees the change when it next asks.
 * ExpectCardBack and WaitOrder change nothing and just look at the game and its screen.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Lexmoor.Backend;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Commands that play other people for the teams and the card backs: another device's leader, and the operator
/// who schedules a seasonal card back.</summary>
internal static class SocialCommands
{
    private const string OperatorConfigs = "configs.json";

    [Command(
        "team-approve TEAM",
        "the leader of the team of that name lets this player in, as from their own device: the news is pushed at once"
    )]
    public static void TeamApprove(Flight flight, string team)
    {
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        var player = LxApp.Instance.PlayerId;
        if (string.IsNullOrEmpty(player))
            throw new PilotException("the player has no id yet");
        // The transaction runs as a task while WaitUntil polls it. Result is read after
        // completion, so it cannot block the thread that runs the game.
        var approving = backend.Context.Database.TransactAsync(db =>
            TeamRequests.ApproveAsLeaderOf(backend.Context, db, team, player)
        );
        flight.WaitUntil(() => approving.IsCompleted, () => "the backend did not answer the request");
        if (!approving.Result)
            throw new PilotException($"no leader of {team} has a request of {player} to answer");
    }

    [Command(
        "team-tier TIER",
        "the built-in server puts this player's team in that team league tier (0 is Wood), as an operator would; the game "
            + "sees it when it next looks at the team"
    )]
    public static void TeamTier(Flight flight, string argument)
    {
        // NumberStyles.None admits digits alone: \"3\" passes, while \"-1\", \"+3\" and \" 3\" are
        // refused, which keeps the tier from being negative.
        if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var tier))
            throw new PilotException("team-tier takes a tier, from 0");
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        var player = LxApp.Instance.PlayerId;
        if (string.IsNullOrEmpty(player))
            throw new PilotException("the player has no id yet");
        // The time comes from the flight's clock, which the skip commands move, and not from the
        // system's, so the tier is set at the moment that the script has reached.
        var now = flight.Clock.GetUtcNow();
        var setting = backend.Context.Database.TransactAsync(db =>
            LeagueService.SetTeamTierOfPlayer(db, player, tier, now)
        );
        flight.WaitUntil(() => setting.IsCompleted, () => "the backend did not store the tier");
        if (!setting.Result)
            throw new PilotException($"{player} is in no team");
    }

    [Command(
        "card-back-offer TYPE COINS HOURS",
        "the built-in server offers the seasonal card back TYPE (\"Holly\") from today for a week, unlocked for COINS "
            + "coins (0: a video) for HOURS hours, as an operator's config does; the game takes it at its next query"
    )]
    public static void CardBackOffer(Flight flight, string argument)
    {
        // Exactly three parts must remain once empty ones are dropped, as in \"Holly 500 24\";
        // extra spaces do no harm. The type name is matched in its exact case.
        if (
            argument.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, var coins, var hours]
            || !Enum.TryParse<LxCardBackType>(name, out var type)
        )
            throw new PilotException("card-back-offer takes a card back type, a price in coins and a length in hours");
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        // Days as the card backs count them: their clock takes the UTC offset off.
        var today = LxApp.Instance.GlobalLogic.CardBacksModel.GetCurrentLocalTime().Date;
        // The offer runs from midnight today to midnight seven days on, written without an offset:
        // started on the 3rd, it ends as the 10th begins. The list holds this one offer, and
        // ServeConfig replaces the whole config, so a second call takes the place of the first
        // offer.
        var data = new JsonObject
        {
            ["PurchaseCostCoins"] = int.Parse(coins, CultureInfo.InvariantCulture),
            ["UnlockDurationHours"] = int.Parse(hours, CultureInfo.InvariantCulture),
            ["CardBacksOfferData"] = new JsonArray(
                new JsonObject
                {
                    ["CardBackType"] = (int)type,
                    ["StartDate"] = today.ToString("yyyy-MM-dd'T'00:00:00", CultureInfo.InvariantCulture),
                    ["EndDate"] = today.AddDays(7).ToString("yyyy-MM-dd'T'00:00:00", CultureInfo.InvariantCulture),
                }
            ),
        };
        ServeConfig(backend.Context.Options.DataFolder, "card_backs", data);
    }

    [Command(
        "expect-card-back TYPE",
        "the level on the table was dealt wearing the seasonal card back TYPE (\"Default\" when none is put on), and "
            + "every card that shows its back wears that back's picture"
    )]
    public static void ExpectCardBack(Flight flight, string name)
    {
        if (!Enum.TryParse<LxCardBackType>(name, out var type))
            throw new PilotException($"no card back type {name}");
        // What the level was dealt with is settled already, so a mismatch fails at once. The
        // pictures on the cards may take some frames to follow, and are waited for below.
        var dealt = LxApp.Instance.GlobalLogic.CardBacksModel.CachedCardBack;
        if (dealt != type)
            throw new PilotException($"the level was dealt wearing {dealt}, not {type}");
        var wanted = LxGameTileBackPanel.GetSelectedCardBackSprite(LxApp.Instance);
        // These two backs are left out of the comparison, as cards may wear them whatever seasonal
        // back is chosen.
        var others = new[] { BoardArt.GoldBack, BoardArt.DrawBack };
        // The list pattern asks for at least one back on show. Without it, a table with no such
        // back would pass, because All is true of an empty list.
        flight.WaitUntil(
            () => WornBacks().ToList() is [_, ..] worn && worn.All(sprite => sprite == wanted),
            () =>
                $"the cards wear {string.Join(", ", WornBacks().Select(sprite => sprite?.Name).Distinct())}, not {wanted.Name}"
        );

        // Looks at active panels. A panel without an image or sprite yields null, which is not
        // among the excluded backs, so it stays in the list and keeps the wait from succeeding.
        IEnumerable<Sprite?> WornBacks() =>
            Stage
                .Root.GetAllInChildren<LxGameTileBackPanel>(includeInactive: false)
                .Select(panel => panel.Node.GetInChildren<Image>()?.Sprite)
                .Where(sprite => !others.Contains(sprite));
    }

    [Command(
        "wait-order TEXT | TEXT ...",
        "wait until all of them are on screen, each lower than the one before, as the lines of a chat read"
    )]
    public static void WaitOrder(Flight flight, string argument)
    {
        var (list, seconds) = Arguments.WithPatience(argument);
        var texts = list.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (texts.Length < 2)
            throw new PilotException("wait-order takes two texts or more, parted by |");
        // Every poll takes one look and uses it for all the texts, so that heights from different
        // frames are not compared.
        flight.WaitUntil(
            () =>
            {
                var sight = Sight.Look();
                var heights = texts.Select(text => sight.Find(text).Select(target => target.Point.Y).ToList()).ToList();
                if (heights.Any(found => found.Count == 0))
                    return false;
                // Each text may be read in several places: look for one below the last that was placed.
                var above = float.PositiveInfinity;
                foreach (var found in heights)
                {
                    // Taking the highest place that is still below the last one leaves the most
                    // room for the texts to follow. With A at 500, B at 700 and 300, and C at 100,
                    // the places are 500, 300 and 100, and the order holds. With C at 400 nothing
                    // lies below 300, so NaN marks the miss. Equal heights do not count as lower.
                    var next = found.Where(y => y < above).DefaultIfEmpty(float.NaN).Max();
                    if (float.IsNaN(next))
                        return false;
                    above = next;
                }
                return true;
            },
            () =>
                $"the screen reads, from the top: {string.Join(" | ", Sight.Look().Texts.OrderByDescending(target => target.Point.Y).Select(target => target.Text))}",
            seconds
        );
    }

    // The operator's file of configs, which the built-in server reads again whenever it changes.
    private static void ServeConfig(string dataFolder, string id, JsonObject data)
    {
        // The folder may not exist before the first offer, and creating one that does is harmless.
        var folder = Path.Combine(dataFolder, "remote-config");
        var path = Path.Combine(folder, OperatorConfigs);
        Directory.CreateDirectory(folder);
        // A file that is missing, or whose root is not an array, counts as an empty list of
        // configs.
        var configs = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonArray ?? [] : [];
        // Removes earlier entries with this id, so that one is left after the Add, and keeps the
        // configs with other ids. ToList finishes the search first, because removing from the
        // array while enumerating it would throw.
        foreach (var old in configs.Where(config => config?["id"]?.GetValue<string>() == id).ToList())
            configs.Remove(old);
        configs.Add(new JsonObject { ["id"] = id, ["data"] = data });
        File.WriteAllText(path, configs.ToJsonString());
    }
}
