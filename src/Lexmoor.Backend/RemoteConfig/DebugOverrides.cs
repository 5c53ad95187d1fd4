using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>What a developer has chosen for a player in place of the rules. It counts only in development mode.</summary>
internal sealed class DebugOverrides(BackendOptions options) : IBackendService
{
    public const string Enrollments = "enrollments";
    public const string Segments = "segments";
    public const string Traits = "traits";
    public const string TraitsAreOn = "traits-on";

    /// <summary>The debug pages offer only what is published to this target, as everything here is.</summary>
    public static readonly IReadOnlyList<string> RevisionTargets = ["head"];

    public void MapRoutes(Routes routes) { }

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM debug_overrides WHERE player_id = @playerId", new { playerId });

    public T? Get<T>(Audience player, string kind) =>
        options.Development
        && player.Db.Find<string>(
            "SELECT value FROM debug_overrides WHERE player_id = @PlayerId AND kind = @kind",
            new { player.PlayerId, kind }
        )
            is { } json
            ? JsonSerializer.Deserialize<T>(json)
            : default;

    public void Set<T>(Call call, string kind, T value) =>
        call.Db.Execute(
            """
            INSERT INTO debug_overrides VALUES (@PlayerId, @kind, @json)
              ON CONFLICT (player_id, kind) DO UPDATE SET value = excluded.value
            """,
            new
            {
                call.PlayerId,
                kind,
                json = JsonSerializer.Serialize(value),
            }
        );
}
