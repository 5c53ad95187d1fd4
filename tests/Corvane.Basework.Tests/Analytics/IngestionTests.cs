/*
 * Posts handwritten batches straight to the backend's event endpoint, past the client's own queue,
 * and reads back which ids were stored. That lets a test send malformed events, repeat an id, or
 * send an event for a player who has already been forgotten.
 */
using System.Net;
using Lexmoor.Backend;

namespace Corvane.Basework.Tests;

public sealed class IngestionTests : AnalyticsTest
{
    [Theory]
    [InlineData("null")]
    [InlineData("""{"eventName":"probe"}""")]
    [InlineData("""{"eventName":"probe","eventId":7}""")]
    [InlineData("""{"eventName":"probe","eventId":"\ud800"}""")]
    public void ABadEventRefusesItsBatchOnlyUnderValidation(string bad)
    {
        // Under validation one bad event costs the whole batch, the good "a" included. Without it
        // the bad one is skipped, and the repeated "a" is stored once.
        Assert.Equal(HttpStatusCode.BadRequest, Post([Event("a"), bad], validate: true));
        Assert.Empty(StoredIds());

        Assert.Equal(HttpStatusCode.OK, Post([Event("a"), bad, Event("a")]));
        Assert.Equal(["a"], StoredIds());
    }

    [Fact]
    public void TheOldestEventsGoWhenTheyAreTooOldOrTooMany()
    {
        // The ids have equal length, so the limit is exactly three events and the fourth pushes
        // out "a". The file must be written before the backend starts.
        var settings = $$"""{ "analytics": { "maxAgeDays": 2, "maxBytes": {{3 * Event("a").Length}} } }""";
        File.WriteAllText(Path.Combine(Platform.BackendFolder, BackendSettings.FileName), settings);
        Platform.StartBackend();

        Post([Event("a"), Event("b")]);
        Platform.Clock.Advance(TimeSpan.FromDays(1.5));
        Post([Event("c"), Event("d")]);
        Assert.Equal(["b", "c", "d"], StoredIds());

        Platform.Clock.Advance(TimeSpan.FromDays(1));
        // An empty batch is enough to trigger the clean-up. By now "b" is 2.5 days old, past the
        // limit of 2, while "c" and "d" are one day old.
        Post([]);
        Assert.Equal(["c", "d"], StoredIds());
    }

    [Fact]
    public void AForgottenPlayersEventsAreErasedAndLateOnesAreNotStored()
    {
        var player = Platform.LogIn().Account?.PlayerId;
        Post([Event("a", player), Event("b", "someone else")]);

        Platform.Await(Platform.App.Identity.PlayerForget());
        Post([Event("c", player)]);

        Assert.Equal(["b"], StoredIds());
    }

    private static string Event(string id, string? player = null) =>
        $$"""{"eventName":"probe","eventId":"{{id}}","playerId":"{{player}}"}""";

    private IEnumerable<string?> StoredIds() => Received("probe").Select(e => (string?)e["eventId"]);

    private HttpStatusCode Post(string[] events, bool validate = false)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            new Uri(Platform.Backend.Address, "lexmoor/prod/analytics/v1/app/events")
        );
        // The events are joined as raw text, so invalid ones reach the backend unchanged.
        request.Content = new StringContent($$"""{"events":[{{string.Join(',', events)}}]}""");
        request.Headers.Authorization = new("Bearer", Platform.Backend.AppToken);
        if (validate)
            request.Headers.Add("enable-validation", "true");
        using var reply = client.Send(request);
        return reply.StatusCode;
    }
}
