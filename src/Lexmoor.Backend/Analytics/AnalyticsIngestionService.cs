using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>
/// Stores uploaded analytics events, each once however often its batch is sent, within the retention limits, which
/// <see cref="AnalyticsPruner"/> keeps apart from the uploads; and only as many as a sender may upload a minute.
/// </summary>
internal sealed class AnalyticsIngestionService : IBackendService, IDisposable
{
    private const int MaxBatchBytes = 10 * 1024 * 1024;

    private readonly UploadBudget _budget;

    public AnalyticsIngestionService(BackendContext context)
    {
        _budget = new UploadBudget(context.Time, () => context.Settings.Analytics);
        Pruner = new AnalyticsPruner(context);
    }

    internal AnalyticsPruner Pruner { get; }

    // The sender's budget is looked at first, and the events are read out of the batch before the transaction,
    // alongside other requests.
    public void MapRoutes(Routes routes) =>
        routes.Platform.PostPreparedBytes(
            "analytics/v1/app/events",
            Access.App,
            async request =>
            {
                _budget.Spend(request.Http, RouteHandler.BearerToken(request.Http), request.Body.Length);
                var batch = await routes.ParseAsync<EventBatch>(request.Body);
                var events = batch.Events.Select(IncomingEvent.From).OfType<IncomingEvent>().ToList();
                return call => Ingest(call, events, batch.Events.Length);
            },
            MaxBatchBytes
        );

    public void Dispose() => Pruner.Dispose();

    public void ErasePlayer(Transaction db, string playerId) =>
        db.Execute("DELETE FROM analytics_events WHERE player_id = @playerId", new { playerId });

    private object Ingest(Call call, List<IncomingEvent> events, int received)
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
        var bytes = call.Db.Find<long>("SELECT bytes FROM analytics_usage");
        var reply = new IngestReply(stored, invalid);
        return new AfterCommit(async () =>
        {
            await Pruner.PruneAsync(bytes);
            return reply;
        });
    }

    private sealed record EventBatch(JsonElement[] Events);

    private sealed record IngestReply(int Stored, int Invalid);
}
