/*
 * Checks that a notification's payload is taken from the "data" member of its JSON content only
 * when that member is a string, even an empty one; other kinds, null or a missing member throw.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire.Tests;

public sealed class NotificationContentTests
{
    [Theory]
    [InlineData("""{"data":"{\"itemType\":\"GIFT\"}"}""", """{"itemType":"GIFT"}""")]
    [InlineData("""{"data":""}""", "")]
    [InlineData("""{"data":5}""", null)]
    [InlineData("""{"data":true}""", null)]
    [InlineData("""{"data":{"itemType":"GIFT"}}""", null)]
    [InlineData("""{"data":null}""", null)]
    [InlineData("""{}""", null)]
    public void OnlyAStringDataMemberReadsAsThePayload(string content, string? payload)
    {
        // Construction is wrapped in a function so that Assert can catch what it throws.
        LxNotification Read() => new("n1", 101, true, content, "", "", "2026-05-01T10:00:00Z");

        if (payload is null)
            Assert.ThrowsAny<JsonException>(Read);
        else
            Assert.Equal(payload, Read().Data);
    }
}
