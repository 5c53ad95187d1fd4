/*
 * Works out which segments a player is in and serves them to the game and to developers. Visit is
 * the centre: it records the sent variables, reads the traits made from them, then gives each
 * segment its value by rule or by override. The debug routes list the segments and replace a
 * player's overrides.
 */
namespace Lexmoor.Backend;

/// <summary>Places players in segments by their traits.</summary>
internal sealed class SegmentService(RuleFiles rules, TraitService traits, DebugOverrides overrides) : IBackendService
{
    public void MapRoutes(Routes routes)
    {
        var segments = routes.Platform.Under("segments/v1");
        segments.Get("player/segments", Access.Player, call => Visit(call, []).Memberships);
        segments.DevelopmentOnly.Get(
            "debug/segments",
            Access.Player,
            _ => new { segments = rules.Current.Segments.ConvertAll(Describe) }
        );
        segments.DevelopmentOnly.Post<List<Membership?>>("debug/segments", Access.Player, Replace);
    }

    /// <summary>Notes that the player is here, with these variables, and works out their traits and segments.</summary>
    public (Audience Player, List<Membership> Memberships) Visit(Call call, Dictionary<string, FactValue> vars)
    {
        // Order matters: Observe stores the variables before Of reads the traits, so a value sent
        // with this call already counts in its segments.
        var player = Audience.OfPlayer(call) with { Vars = vars };
        traits.Observe(player);
        player = player with { Traits = traits.Of(player) };

        var chosen = overrides.Get<Dictionary<string, string>>(player, DebugOverrides.Segments);
        List<Membership> memberships = [];
        foreach (var segment in rules.Current.Segments)
        {
            // Once overrides exist they decide alone: a segment missing from them is left out,
            // even if its filters would admit the player.
            if ((chosen is null ? segment.ValueFor(player) : chosen.GetValueOrDefault(segment.Id)) is { } value)
                memberships.Add(new Membership(segment.Id, value, segment.RevisionId, ScopeId: call.PlayerId));
        }
        return (player with { Segments = [.. memberships.Select(m => $"{m.SegmentId}:{m.Value}")] }, memberships);
    }

    private static object Describe(SegmentDefinition segment) =>
        new
        {
            segment.Id,
            segment.RevisionId,
            segment.Notes,
            values = segment.Values.Select(value => value.Value).Distinct(),
            status = "active",
            revisionTargets = DebugOverrides.RevisionTargets,
            segmentScope = EnrollmentScope.Player,
        };

    /// <summary>
    /// Puts the posted memberships in force as the player's overrides. Nothing is stored unless
    /// every item names a segment and one of its values.
    /// </summary>
    private List<Membership> Replace(Call call, List<Membership?> wanted)
    {
        Dictionary<string, string> chosen = [];
        foreach (var item in wanted)
        {
            if (
                item is null
                || !rules.Current.Segments.Exists(s =>
                    s.Id == item.SegmentId && s.Values.Exists(v => v.Value == item.Value)
                )
            )
                throw ApiException.InvalidPayload("There is no such segment or value.");
            // The first entry for a segment wins: of A with x and A with y, x is kept.
            chosen.TryAdd(item.SegmentId, item.Value);
        }
        overrides.Set(call, DebugOverrides.Segments, chosen);
        // Visiting after the change makes the answer show the new overrides.
        return Visit(call, []).Memberships;
    }
}
