using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>Stores uploaded analytics events, each once however often its batch is sent, within the retention limits.</summary>
internal sealed class AnalyticsIngestionService(BackendContext context) : IBackendService
{
    private const int MaxBatchBytes = 10 * 1024 * 1024;
    private const long SecondsPerDay = 24 * 60 * 60;

    // The events are read out of the batch before the transaction, alongside other requests.
    public void MapRoutes(Routes routes) =>
        routes.Platform.PostPrepared<EventBatch>(
            "analytics/v1/app/events",
            Access.App,
            (_, batch) =>
            {
                var events = batch.Events.Select(IncomingEvent.From).OfType<IncomingEvent>().ToList();
                return ValueTask.FromResult<Func<Call, object>>(call => Ingest(call, events, batch.Events.Length));
            },
            MaxBatchBytes
        );

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM analytics_events WHERE player_id = @playerId", new { playerId });

    private IngestReply Ingest(Call call, List<IncomingEvent> events, int received)
    {
        // A 400 makes the game drop the whole batch, so one bad event refuses it only when the game asks for that.
        var invalid = received - events.Count;
        if (invalid > 0 && call.Http.Request.Headers["enable-validation"] == "true")
            throw ApiException.InvalidPayload($"{invalid} of the events lack a usable eventId or eventName.");

        // A device may still hold events of a player who has since asked to be forgotten.
        var forgotten = events
            .Select(e => e.PlayerId)
            .Distinct()
            .Where(id => id is not null && Players.Resolve(call.Db, id) is { Forgotten: true })
            .ToHashSet();
        var receivedAt = call.Now.ToUnixTimeSeconds();
        var stored = call.Db.Execute(
            """
            INSERT INTO analytics_events (event_id, name, player_id, app_env, received_at, size, json)
            VALUES (@EventId, @Name, @PlayerId, @AppEnv, @receivedAt, @Size, @Json)
            ON CONFLICT (event_id) DO NOTHING
            """,
            events
                .Where(e => !forgotten.Contains(e.PlayerId))
                .Select(e => new
                {
                    e.EventId,
                    e.Name,
                    e.PlayerId,
                    call.AppEnv,
                    receivedAt,
                    e.Size,
                    e.Json,
                })
                .ToList()
        );
        Prune(call.Db, receivedAt);
        return new IngestReply(stored, invalid);
    }

    private void Prune(Transaction db, long now)
    {
        var retention = context.Settings.Analytics;
        db.Execute(
            "DELETE FROM analytics_events WHERE received_at < @cutoff",
            new { cutoff = now - retention.MaxAgeDays * SecondsPerDay }
        );

        var excess = db.Find<long>("SELECT bytes FROM analytics_usage") - retention.MaxBytes;
        if (excess <= 0)
            return;
        db.Execute(
            """
            DELETE FROM analytics_events WHERE id <= (
              SELECT id FROM (SELECT id, sum(size) OVER (ORDER BY id) AS freed FROM analytics_events) AS running
              WHERE freed >= @excess ORDER BY id LIMIT 1)
            """,
            new { excess }
        );
    }

    private sealed record EventBatch(JsonElement[] Events);

    private sealed record IngestReply(int Stored, int Invalid);
}
