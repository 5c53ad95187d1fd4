using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>
/// Simulated teammates. On a server with few players the backend seeds teams of players it plays itself. They help the
/// daily chest, earn team points at a human pace, answer requests to join their teams, and join or ask to join the teams
/// that players made. What they do shows in the chat as the server's own records; only the line that the chest is ready,
/// which a player's game writes on filling it, is written in the name of the simulated member who filled it. Nothing runs
/// on a timer: when a team is looked at, its simulated members catch up on what they would have done since, by the
/// backend's clock, each hour once.
/// </summary>
internal sealed partial class TeamService
{
    public const int FewPlayers = 50;
    public const int SeededTeams = 3;
    public const int SeededMembers = 6;
    public static readonly TimeSpan SimulatedJoinInterval = TimeSpan.FromHours(6);
    public static readonly TimeSpan RequestAnswerDelay = TimeSpan.FromMinutes(30);
    private const long PointsPerLevelLow = 20;
    private const long PointsPerLevelSpread = 41;
    private const long MaxCatchUpHours = 24 * 7;

    private static readonly string[] Adjectives = ["Clever", "Merry", "Midnight", "Wandering", "Quiet", "Golden"];
    private static readonly string[] Nouns = ["Owls", "Quills", "Scribes", "Foxes", "Readers", "Riddlers"];
    private static readonly string[] FirstNames =
    [
        "Ada",
        "Bram",
        "Cleo",
        "Dov",
        "Esme",
        "Finn",
        "Greta",
        "Hugo",
        "Iris",
        "Jonah",
        "Kaia",
        "Leo",
        "Mira",
        "Nils",
        "Opal",
        "Pia",
        "Quin",
        "Rosa",
        "Sami",
        "Tess",
        "Uma",
        "Vik",
        "Wren",
        "Yara",
    ];

    private static bool IsSimulated(Transaction db, string playerId) =>
        db.Find<bool>("SELECT 1 FROM simulated_players WHERE player_id = @playerId", new { playerId });

    private static ulong StableHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }

    /// <summary>Seeds a few teams of simulated players while the server has few real ones.</summary>
    private void SeedTeams(Call call)
    {
        var real = call.Db.Find<int>(
            "SELECT count(*) FROM game_accounts WHERE player_id NOT IN (SELECT player_id FROM simulated_players)"
        );
        var seeded = call.Db.Find<int>(
            "SELECT count(*) FROM teams WHERE creator_id IN (SELECT player_id FROM simulated_players)"
        );
        for (var i = seeded; real < FewPlayers && i < SeededTeams; i++)
        {
            var name = Enumerable
                .Range(0, Adjectives.Length * Nouns.Length)
                .Select(n =>
                    $"{Adjectives[(n + i) % Adjectives.Length]} {Nouns[(n / Adjectives.Length + i) % Nouns.Length]}"
                )
                .FirstOrDefault(candidate =>
                    !call.Db.Find<bool>("SELECT 1 FROM teams WHERE name_key = @key", new { key = NameKey(candidate) })
                );
            if (name is null)
                return;
            var id = Guid.NewGuid().ToString();
            var leader = NewSimulatedPlayer(call, id);
            call.Db.Execute(
                """
                INSERT INTO teams VALUES (@id, @leader, @name, @key, @motto, 'en', @crest, @open, @metadata, @capacity,
                  @now, @now)
                """,
                new
                {
                    id,
                    leader,
                    name,
                    key = NameKey(name),
                    motto = "Good words, good company.",
                    crest = (StableHash(name) % CrestCount).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    open = i != SeededTeams - 1,
                    metadata = new JsonObject
                    {
                        [RequirementKey] = new JsonObject { ["min_entry"] = 0, ["entry_type"] = 0 },
                        ["stats"] = NewStats(call.Now),
                    }.ToJsonString(),
                    capacity = BaseCapacity,
                    now = call.Now.ToUnixTimeSeconds(),
                }
            );
            Insert(call, id, leader, TeamRole.SuperAdmin);
            for (var m = 1; m < SeededMembers; m++)
                Insert(call, id, NewSimulatedPlayer(call, id), TeamRole.Member);
            call.Db.Execute(
                "INSERT INTO team_simulation VALUES (@id, @now)",
                new { id, now = call.Now.ToUnixTimeSeconds() }
            );
        }
    }

    // A newcomer to a team takes a name that nobody in it has yet, while there are such names.
    private static string NewSimulatedPlayer(Call call, string teamId)
    {
        var id = "sim-" + Guid.NewGuid();
        var hash = StableHash(id);
        var taken = call
            .Db.Query<string>(
                """
                SELECT display_name FROM game_accounts
                  WHERE player_id IN (SELECT player_id FROM team_members WHERE team_id = @teamId)
                """,
                new { teamId }
            )
            .ToHashSet();
        var first = (int)(hash % (ulong)FirstNames.Length);
        var name = Enumerable
            .Range(0, FirstNames.Length)
            .Select(step => FirstNames[(first + step) % FirstNames.Length])
            .FirstOrDefault(candidate => !taken.Contains(candidate), FirstNames[first]);
        var portrait = (long)(hash / 7 % 32);
        call.Db.Execute(
            "INSERT INTO game_accounts (player_id, display_name, avatar_url) VALUES (@id, @name, @avatar)",
            new
            {
                id,
                name,
                avatar = portrait.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        );
        call.Db.Execute("INSERT INTO simulated_players VALUES (@id)", new { id });
        StatsService.SetPublic(call.Db, id, "level", (long)(hash / 11 % 200) + 5, call.Now);
        // Its portrait is among its public stats as a player's game puts it there, so teammates find it where they look.
        StatsService.SetPublic(call.Db, id, "avatarId", portrait, call.Now);
        // A newcomer was playing when it joined, so teammates see it as active rather than idle since ever.
        StatsService.SetPublic(call.Db, id, LastActiveStat, call.Now.ToUnixTimeSeconds(), call.Now);
        return id;
    }

    /// <summary>Lets the simulated members of a team, and those who would join it, act up to now.</summary>
    private void Simulate(Call call, string teamId)
    {
        var team = call.Db.Find<TeamRow>("SELECT * FROM teams WHERE id = @teamId", new { teamId });
        if (team is null)
            return;
        var now = call.Now.ToUnixTimeSeconds();
        var until =
            call.Db.Find<long?>("SELECT simulated_until FROM team_simulation WHERE team_id = @teamId", new { teamId })
            ?? team.CreateTimeSec;
        var hours = Math.Min((now - until) / 3600, MaxCatchUpHours);
        AnswerRequests(call, team);
        // The hours are taken before they are played, so that of two instances looking at once only one plays them.
        if (hours <= 0 || !TakeHours(call.Db, teamId, until, now - (now - until) % 3600))
            return;
        var simulated = call.Db.Query<string>(
            """
            SELECT player_id FROM team_members WHERE team_id = @teamId AND state < 3
              AND player_id IN (SELECT player_id FROM simulated_players)
            """,
            new { teamId }
        );
        // A team of players on a busy server has nobody to play for: its hours pass at once, reading no more rows.
        var mayGetJoiners =
            !IsSimulated(call.Db, team.CreatorId)
            && call.Db.Find<int>(
                "SELECT count(*) FROM game_accounts WHERE player_id NOT IN (SELECT player_id FROM simulated_players)"
            ) < FewPlayers;
        if (simulated.Count == 0 && !mayGetJoiners)
            return;
        for (var hour = 1; hour <= hours; hour++)
        {
            var at = DateTimeOffset.FromUnixTimeSeconds(now - (hours - hour) * 3600);
            // A chest of a day already gone can no longer be opened, so only today's says it is ready.
            foreach (var member in simulated)
            {
                if (ActAt(call, team, member, at) && WindowStart(at) == WindowStart(call.Now))
                    Post(call, teamId, ChatCode.Chat, ChestReadyLine, member);
                // Now and then a member says a word, but a long absence does not come back as a wall of old lines.
                if (hours - hour < ChattyHours && LineAt(member, at) is { } line)
                    Post(call, teamId, ChatCode.Chat, line, member);
            }
            if (
                mayGetJoiners
                && (at.ToUnixTimeSeconds() - team.CreateTimeSec) % (long)SimulatedJoinInterval.TotalSeconds < 3600
            )
                JoinAsSimulatedPlayer(call, team);
        }
    }

    // Moves the team's simulated time on from where this request found it; false if another got there first.
    private static bool TakeHours(Transaction db, string teamId, long from, long to) =>
        db.Execute(
            """
            INSERT INTO team_simulation VALUES (@teamId, @to)
              ON CONFLICT (team_id) DO UPDATE SET simulated_until = excluded.simulated_until
              WHERE team_simulation.simulated_until = @from
            """,
            new
            {
                teamId,
                from,
                to,
            }
        ) == 1;

    // The game's own line, as a player's game writes it on filling the chest.
    private const string ChestReadyLine = """{"message":"TeamChestReadyToOpen","messageType":111}""";

    // Each simulated member has its own hours of the day: one to help the chest, and some in which it plays.
    // True when its help filled the chest.
    private static bool ActAt(Call call, TeamRow team, string member, DateTimeOffset at)
    {
        var window = WindowStart(at);
        var hourOfDay = (at.ToUnixTimeSeconds() - window) / 3600;
        var hash = StableHash(member + window);
        var (acted, filled) = (false, false);
        if (hourOfDay == (long)(hash % 16) + 1 && GiftFor(call.Db, team.Id, member, at).CanContribute)
        {
            RecordHelp(call.Db, team.Id, member, at);
            // Simulated members never claim, so the chest can be claimed by this one exactly when it is full.
            filled = GiftFor(call.Db, team.Id, member, at).CanClaim;
            acted = true;
        }
        if ((hash >> (int)(hourOfDay % 48)) % 3 == 0)
        {
            // An hour of play is a won level or two, each worth what a level earns.
            var levels = 1 + (long)(hash >> (int)(hourOfDay % 40) & 1);
            var perLevel = PointsPerLevelLow + (long)((hash >> (int)(hourOfDay % 32)) % PointsPerLevelSpread);
            AddPoints(call.Db, team.Id, member, levels * perLevel, at);
            acted = true;
        }
        // Teammates see when a member last played, as they do for a real one.
        if (acted)
            StatsService.SetPublic(call.Db, member, LastActiveStat, at.ToUnixTimeSeconds(), at);
        return filled;
    }

    private const string LastActiveStat = "lastActiveUnix";

    private const int ChattyHours = 6;

    private static readonly string[] Lines =
    [
        "Good luck today, everyone!",
        "That last level was a tricky one.",
        "Just found a seven-letter word!",
        "Helped with the chest, who's next?",
        "Nice work on the points, team!",
        "Morning all! Coffee and cards.",
        "Three stars at last on that one.",
        "Anyone else stuck on the wild cards?",
        "We're climbing!",
        "Off to bed, see you tomorrow.",
        "Welcome to everyone new!",
        "Love this team.",
    ];

    /// <summary>The line a simulated member writes in an hour, about one day in two at an hour of its own.</summary>
    private static string? LineAt(string member, DateTimeOffset at)
    {
        var window = WindowStart(at);
        var hash = StableHash(member + "line" + window);
        var hourOfDay = (at.ToUnixTimeSeconds() - window) / 3600;
        if (hash % 2 != 0 || hourOfDay != 7 + (long)(hash / 2 % 15))
            return null;
        return new JsonObject
        {
            ["message"] = Lines[(int)(hash / 64 % (ulong)Lines.Length)],
            ["messageType"] = 0,
        }.ToJsonString();
    }

    // A simulated member's points go the way a player's do: onto the team and the member's own figures, and onto the
    // team's tournament score while it plays in one.
    private static void AddPoints(Transaction db, string teamId, string member, long points, DateTimeOffset at)
    {
        EarnPoints(db, teamId, member, points, at);
        LeagueService.ScoreForTeam(db, teamId, member, points, at);
    }

    private static bool HasRequestsToAnswer(Call call, TeamRow team) =>
        IsSimulated(call.Db, LeaderOf(call.Db, team.Id) ?? "")
        && call.Db.Find<bool>("SELECT 1 FROM team_members WHERE team_id = @Id AND state = 3", team);

    private static string? LeaderOf(Transaction db, string teamId) =>
        db.Find<string>("SELECT player_id FROM team_members WHERE team_id = @teamId AND state = 0", new { teamId });

    // A simulated leader lets in whoever has waited a while and meets the rule, while there is room.
    private void AnswerRequests(Call call, TeamRow team)
    {
        if (!HasRequestsToAnswer(call, team))
            return;
        var due = (call.Now - RequestAnswerDelay).ToUnixTimeSeconds();
        var waiting = call.Db.Query<string>(
            "SELECT player_id FROM team_members WHERE team_id = @Id AND state = 3 AND join_time_sec <= @due ORDER BY seq",
            new { team.Id, due }
        );
        foreach (var playerId in waiting)
        {
            // A request answered meanwhile by another instance is gone already.
            var answered = call.Db.Execute(
                "DELETE FROM team_members WHERE team_id = @Id AND player_id = @playerId AND state = 3",
                new { team.Id, playerId }
            );
            if (
                answered == 0
                || OwnTeamOf(call.Db, playerId) is not null
                || MemberCount(call.Db, team.Id) >= team.MaxCount
                || !MeetsRequirement(call.Db, playerId, team.Metadata)
            )
                continue;
            AddMember(call, team.Id, playerId, TeamRole.Member);
            Announce(call, team.Id, ChatCode.Added, playerId);
            notifications.Send(
                call.Db,
                LeaderOf(call.Db, team.Id)!,
                call.Now,
                playerId,
                AcceptedCode,
                "Join request accepted",
                System.Text.Json.JsonSerializer.Serialize(
                    new
                    {
                        data = System.Text.Json.JsonSerializer.Serialize(
                            new { teamId = team.Id, teamName = team.Name }
                        ),
                    }
                )
            );
        }
    }

    // Into a team that players made, now and then, while the server is quiet and the team has room.
    private void JoinAsSimulatedPlayer(Call call, TeamRow team)
    {
        if (IsSimulated(call.Db, team.CreatorId) || MemberCount(call.Db, team.Id) >= team.MaxCount)
            return;
        var real = call.Db.Find<int>(
            "SELECT count(*) FROM game_accounts WHERE player_id NOT IN (SELECT player_id FROM simulated_players)"
        );
        if (real >= FewPlayers)
            return;
        var joiner = NewSimulatedPlayer(call, team.Id);
        // Whoever the server sends meets the team's rule.
        if (!MeetsRequirement(call.Db, joiner, team.Metadata))
            foreach (var stat in new[] { "level", "brilliance" })
                StatsService.SetPublic(call.Db, joiner, stat, 1_000_000, call.Now);
        if (team.Open)
        {
            AddMember(call, team.Id, joiner, TeamRole.Member);
            Announce(call, team.Id, ChatCode.Joined, joiner);
            return;
        }
        Insert(call, team.Id, joiner, TeamRole.JoinRequested);
        foreach (var leader in Leaders(call.Db, team.Id))
            notifications.Send(
                call.Db,
                joiner,
                call.Now,
                leader,
                RequestedCode,
                "Join request",
                System.Text.Json.JsonSerializer.Serialize(
                    new
                    {
                        data = System.Text.Json.JsonSerializer.Serialize(
                            new
                            {
                                teamId = team.Id,
                                teamName = team.Name,
                                userId = joiner,
                            }
                        ),
                    }
                )
            );
    }
}
