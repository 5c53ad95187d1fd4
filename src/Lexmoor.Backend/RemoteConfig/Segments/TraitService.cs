/*
 * Records what the game reports about a player and derives trait values from it. Observe writes on
 * each visit: it notes absences, the time last seen and the variables that traits are defined on.
 * Of reads: it measures each trait from those tables, or takes it from a developer's overrides
 * while these are switched on. Either way TraitDefinition.Accept drops values that do not fit the
 * trait's type. The debug routes list the traits, replace the overrides and switch them.
 */
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>Keeps what traits are made of: the variables that the game has sent, and when the player was away.</summary>
internal sealed class TraitService(RuleFiles rules, DebugOverrides overrides) : IBackendService
{
    /// <summary>
    /// It is both the shortest absence that is recorded and the unit of the day counts.
    /// </summary>
    private const long SecondsPerDay = 24 * 60 * 60;

    public void MapRoutes(Routes routes)
    {
        var debug = routes.Platform.Under("segments/v1/debug").DevelopmentOnly;
        debug.Get("traits", Access.Player, call => List(call, withValues: false));
        debug.Get("traits/lookup", Access.Player, call => List(call, withValues: true));
        debug.Post<Dictionary<string, FactValue>>("traits", Access.Player, Replace);
        debug.Post<CopySwitch>("traits/copy", Access.Player, Switch);
    }

    /// <summary>
    /// Covers the tables that this class writes; a new one needs its own line here.
    /// </summary>
    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute(
            """
            DELETE FROM last_seen WHERE player_id = @playerId;
            DELETE FROM absences WHERE player_id = @playerId;
            DELETE FROM reported_traits WHERE player_id = @playerId;
            """,
            new { playerId }
        );

    /// <summary>
    /// Must run before Of, which reads what is stored here.
    /// </summary>
    public void Observe(Audience player)
    {
        // The absence is taken first, because the second statement overwrites the time it is
        // measured from. A gap of 86400 seconds is recorded, one of 86399 is not, and a first
        // visit has no earlier row and so no absence.
        player.Db.Execute(
            """
            INSERT INTO absences
              SELECT player_id, @now, @now - seen_at FROM last_seen WHERE player_id = @PlayerId AND @now - seen_at >= @SecondsPerDay
              ON CONFLICT (player_id, returned_at) DO UPDATE SET seconds = excluded.seconds;
            INSERT INTO last_seen VALUES (@PlayerId, @now) ON CONFLICT (player_id) DO UPDATE SET seen_at = excluded.seen_at;
            """,
            new
            {
                player.PlayerId,
                now = player.Now.ToUnixTimeSeconds(),
                SecondsPerDay,
            }
        );

        foreach (var trait in rules.Current.Traits.Where(trait => trait.SourceType == TraitSource.Variable))
        {
            // A variable that is missing or of the wrong type writes nothing, so the value
            // reported before stays.
            if (trait.Accept(player.Vars.GetValueOrDefault(trait.Property ?? trait.Id)) is { Value: not null } value)
                player.Db.Execute(
                    """
                    INSERT INTO reported_traits VALUES (@PlayerId, @Id, @json)
                      ON CONFLICT (player_id, trait_id) DO UPDATE SET value = excluded.value
                    """,
                    new
                    {
                        player.PlayerId,
                        trait.Id,
                        json = JsonSerializer.Serialize(value),
                    }
                );
        }
    }

    /// <summary>The traits that have a value for the player.</summary>
    public Dictionary<string, FactValue> Of(Audience player)
    {
        // While a developer overrides the traits, a trait that the posted map leaves out has no value: it is not
        // measured behind their back.
        var chosen = AreOverridden(player) ? Chosen(player) ?? [] : null;
        // Stored values pass through Accept again, since a trait's type may have been edited after
        // they were written. ToDictionary relies on ids being unique, which RuleFiles checks.
        return rules
            .Current.Traits.Select(trait =>
                (
                    trait.Id,
                    Fact: trait.Accept(chosen is null ? Measure(trait, player) : chosen.GetValueOrDefault(trait.Id))
                )
            )
            .Where(trait => trait.Fact.Value is not null)
            .ToDictionary();
    }

    private static FactValue Measure(TraitDefinition trait, Audience player)
    {
        // With AbsenceDays at 3, only absences of at least 259200 seconds count.
        var key = new
        {
            player.PlayerId,
            trait.Id,
            shortest = trait.AbsenceDays * SecondsPerDay,
            now = player.Now.ToUnixTimeSeconds(),
        };
        // A return later than the player's present time is passed over, so the days since an
        // absence are not negative.
        return trait.SourceType switch
        {
            TraitSource.DaysSinceCreated => DaysSince("SELECT created_at FROM players WHERE id = @PlayerId"),
            TraitSource.DaysSinceAbsence => DaysSince(
                "SELECT max(returned_at) FROM absences WHERE player_id = @PlayerId AND seconds >= @shortest AND returned_at <= @now"
            ),
            _ => JsonSerializer.Deserialize<FactValue>(
                player.Db.Find<string>(
                    "SELECT value FROM reported_traits WHERE player_id = @PlayerId AND trait_id = @Id",
                    key
                ) ?? "null"
            ),
        };

        // Whole days only: 172799 seconds give 1, 172800 give 2. Without a row the null carries
        // through and the trait has no value. The cast is needed because Accept takes only an int
        // for an Int trait.
        FactValue DaysSince(string sql) => new((int?)((key.now - player.Db.Find<long?>(sql, key)) / SecondsPerDay));
    }

    private bool AreOverridden(Audience player) => overrides.Get<bool>(player, DebugOverrides.TraitsAreOn);

    private Dictionary<string, FactValue>? Chosen(Audience player) =>
        overrides.Get<Dictionary<string, FactValue>>(player, DebugOverrides.Traits);

    /// <summary>
    /// A trait without a value is still listed, with null.
    /// </summary>
    private object List(Call call, bool withValues)
    {
        var player = Audience.OfPlayer(call);
        var values = withValues ? Of(player) : [];
        var traits = rules.Current.Traits.ConvertAll(trait => new
        {
            trait.Id,
            trait.Property,
            value = values.TryGetValue(trait.Id, out var value) ? value : (FactValue?)null,
            valueType = JsonNamingPolicy.CamelCase.ConvertName(trait.ValueType.ToString()),
            sourceType = JsonNamingPolicy.CamelCase.ConvertName(trait.SourceType.ToString()),
            status = "active",
        });
        return new { traits, copy = AreOverridden(player) };
    }

    /// <summary>
    /// Replaces the whole map: a trait left out or sent as null is no longer in it. One unknown
    /// trait or unfit value refuses the request before anything is stored. The map takes effect
    /// only while the overrides are switched on.
    /// </summary>
    private object Replace(Call call, Dictionary<string, FactValue> wanted)
    {
        var traits = wanted
            .Where(pair => pair.Value.Value is not null)
            .ToDictionary(
                pair => pair.Key,
                pair =>
                    rules.Current.Traits.Find(trait => trait.Id == pair.Key)?.Accept(pair.Value)
                        is { Value: not null } value
                        ? value
                        : throw ApiException.InvalidPayload("There is no such trait, or the value is not of its type.")
            );
        overrides.Set(call, DebugOverrides.Traits, traits);
        return new { traits };
    }

    // The overrides begin as a copy of the real values, and are dropped when they are switched off.
    private CopySwitch Switch(Call call, CopySwitch wanted)
    {
        // The map is set before the switch: with the switch already on and no map stored, Of would
        // find no values to copy. A map posted earlier is kept rather than copied over.
        var player = Audience.OfPlayer(call);
        overrides.Set(call, DebugOverrides.Traits, wanted.Copy ? Chosen(player) ?? Of(player) : null);
        overrides.Set(call, DebugOverrides.TraitsAreOn, wanted.Copy);
        return wanted;
    }

    private sealed record CopySwitch(bool Copy);
}
