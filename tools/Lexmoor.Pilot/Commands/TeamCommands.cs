/*
 * Reads the figures of the player's team through the game's own teams service, keeps them under a
 * name, and compares later figures with a number or with such a note. NoteTeam and ExpectTeam both
 * refresh the team before Read turns it into a dictionary, whose keys are the names that a
 * condition may use. Notes live in one JSON file beside the backend's data folder, so a note must
 * be written before a condition refers to it, and both commands need a backend of the launcher's.
 * WaitChat stands apart and watches the chat connection.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>
/// What the player's team has earned, as the game reads it from the server: for scripts that play a team over days
/// and weeks, on one device or several, and hold it to what it should still be earning.
/// </summary>
internal static partial class TeamCommands
{
    private const string NotesFile = "pilot-team-notes.json";

    [GeneratedRegex(@"^(?<key>[a-z]+)(?<op>>=|<=|>|<|=)(?<value>@?[\w-]+)$")]
    private static partial Regex Condition { get; }

    [Command(
        "note-team NAME",
        "keep the figures of the player's team under NAME in the data folder, which every device of a script shares, for "
            + "expect-team to compare with later"
    )]
    public static void NoteTeam(Flight flight, string name)
    {
        var figures = Figures(flight);
        var notes = ReadNotes(flight);
        // An earlier note of the same name is replaced. The other notes were read from the file
        // and are written back with it.
        notes[name] = figures;
        File.WriteAllText(NotesPath(flight), JsonSerializer.Serialize(notes));
        Console.WriteLine($"{name}: {Describe(figures)}");
    }

    [Command(
        "expect-team KEY>VALUE ...",
        "wait until the player's team, fetched afresh, has such figures: weekly and total (team points), chests (opened), "
            + "xp, level, members and capacity, each compared by >, >=, =, <= or < with a number, or with @NAME, the same "
            + "figure that note-team NAME kept"
    )]
    public static void ExpectTeam(Flight flight, string argument)
    {
        // Parsed in full before the wait begins, so a malformed condition fails at once and not
        // after the patience has run out.
        var conditions = argument
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(text =>
                Condition.Match(text) is { Success: true } match
                    ? (Key: match.Groups["key"].Value, Op: match.Groups["op"].Value, Value: match.Groups["value"].Value)
                    : throw new PilotException($"'{text}' is not KEY>VALUE")
            )
            .ToList();
        var notes = ReadNotes(flight);
        // These outlive a single look, so that the message of a failed wait can tell the figures
        // last read and the conditions they missed.
        Dictionary<string, long> figures = [];
        var unmet = new List<string>();
        Task? refresh = null;
        // Each look is at what a refresh of its own brought, one refresh at a time.
        bool Holds()
        {
            // The first call finds no refresh and starts one. Later calls return false until it is
            // complete, then read and compare, and start the next one if a condition is unmet.
            // Reading earlier would judge the figures from before the refresh.
            if (refresh is { IsCompleted: false })
                return false;
            if (refresh is not null)
            {
                figures = Read();
                unmet =
                [
                    .. conditions
                        .Where(c => !Compare(Of(figures, c.Key), c.Op, Wanted(c.Key, c.Value, notes)))
                        .Select(c => $"{c.Key}{c.Op}{c.Value}"),
                ];
                if (unmet.Count == 0)
                    return true;
            }
            refresh = Service().LxRefreshAsync(true);
            return false;
        }
        // TryWait reports running out of time as false, which lets the exception here name the
        // unmet conditions.
        if (!flight.TryWait(Holds))
            throw new PilotException($"the team has {Describe(figures)}, so not {string.Join(", ", unmet)}");
    }

    private static LxTeamsService Service() =>
        LxApp.Instance.TeamsService ?? throw new PilotException("the game has no teams service");

    private static Dictionary<string, long> Figures(Flight flight)
    {
        var refresh = Service().LxRefreshAsync(true);
        flight.WaitUntil(() => refresh.IsCompleted, () => "the team did not refresh");
        return Read();
    }

    /// <summary>
    /// Reads what the service holds now, without a refresh, so callers complete one first. Throws
    /// when the player is in no team. Points and chests come from the team's metadata and count as
    /// 0 when there is none.
    /// </summary>
    private static Dictionary<string, long> Read()
    {
        var service = Service();
        var team = service.MyTeam ?? throw new PilotException("the player is in no team");
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        var level = service.GetTeamXpAndLevel(team);
        return new()
        {
            ["weekly"] = metadata?.TeamPointsWeekly ?? 0,
            ["total"] = metadata?.TeamPointsGlobal ?? 0,
            ["chests"] = metadata?.TeamChestsOpened ?? 0,
            ["xp"] = level.TeamXP,
            ["level"] = level.TeamLevel,
            ["members"] = team.EdgeCount,
            ["capacity"] = team.MaxCount,
        };
    }

    /// <summary>
    /// Rejects a key that Read does not supply, since the pattern of a condition lets any lowercase
    /// word through.
    /// </summary>
    private static long Of(Dictionary<string, long> figures, string key) =>
        figures.TryGetValue(key, out var value) ? value : throw new PilotException($"a team has no figure '{key}'");

    private static long Wanted(string key, string value, Dictionary<string, Dictionary<string, long>> notes) =>
        value.StartsWith('@')
            ? notes.TryGetValue(value[1..], out var noted)
                ? Of(noted, key)
                : throw new PilotException($"note-team {value[1..]} has not been run")
            : long.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    [Command("wait-chat joined|dropped", "wait until the game's team chat has joined its channel, or has none")]
    public static void WaitChat(Flight flight, string argument)
    {
        var (wanted, seconds) = Arguments.WithPatience(argument);
        var joined = wanted switch
        {
            "joined" => true,
            "dropped" => false,
            _ => throw new PilotException("wait-chat takes joined or dropped"),
        };
        // Having no teams service counts as having no connection, so \"dropped\" is met then and
        // \"joined\" is not.
        flight.WaitUntil(
            () => (LxApp.Instance.TeamsService?.ChatService.GetChatConnection() is not null) == joined,
            () => $"the chat is {LxApp.Instance.TeamsService?.ChatService.ConnectionState.ToString() ?? "not made"}",
            seconds
        );
    }

    /// <summary>
    /// The last arm stands for \"=\", the one operator left of the five that the pattern of a
    /// condition admits.
    /// </summary>
    private static bool Compare(long actual, string op, long wanted) =>
        op switch
        {
            ">" => actual > wanted,
            ">=" => actual >= wanted,
            "<" => actual < wanted,
            "<=" => actual <= wanted,
            _ => actual == wanted,
        };

    private static string Describe(Dictionary<string, long> figures) =>
        string.Join(" ", figures.Select(pair => $"{pair.Key}={pair.Value}"));

    /// <summary>
    /// One level above the backend's data folder, where NotesFile lies next to that folder and not
    /// in it.
    /// </summary>
    private static string NotesPath(Flight flight)
    {
        var backend = flight.Launcher.Backend ?? throw new PilotException("the game runs without a backend of its own");
        return Path.Combine(backend.Context.Options.DataFolder, "..", NotesFile);
    }

    /// <summary>
    /// No file yet means no notes, so the first note-team starts from an empty dictionary.
    /// </summary>
    private static Dictionary<string, Dictionary<string, long>> ReadNotes(Flight flight) =>
        File.Exists(NotesPath(flight))
            ? JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, long>>>(
                File.ReadAllText(NotesPath(flight))
            ) ?? []
            : [];
}
