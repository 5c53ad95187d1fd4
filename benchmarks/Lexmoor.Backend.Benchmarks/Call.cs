using System.Text.Json.Nodes;

/// <summary>A request of the benchmark's: what it sends, and what the device makes of a successful answer.</summary>
/// <param name="Token">Sent as the bearer of the request, where there is one.</param>
/// <param name="Json">The request's body, where there is one.</param>
/// <param name="Accept">
/// Whether the answer is the one wanted, with the device taking what it needs of it; null where any success will do.
/// The answer "OK" comes as an empty object.
/// </param>
internal sealed record Call(HttpMethod Method, string Path, string? Token, string? Json, Func<JsonNode?, bool>? Accept)
{
    /// <summary>Whether an answer with this status and text is the one wanted; one that is no success is noted.</summary>
    public bool Accepts(int status, string text)
    {
        if (status is < 200 or > 299)
        {
            Device.Refused(Path, status, text);
            return false;
        }
        return Accept?.Invoke(text is "OK" ? new JsonObject() : JsonNode.Parse(text)) ?? true;
    }
}
