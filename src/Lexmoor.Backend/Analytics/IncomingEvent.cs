using System.Text;
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>One uploaded event: its JSON as it came, and the few members that the backend itself reads.</summary>
internal sealed record IncomingEvent(string EventId, string Name, string? PlayerId, string Json)
{
    private const int MaxKeyLength = 256;

    public int Size => Encoding.UTF8.GetByteCount(Json);

    /// <summary>Null for anything but an object with an id and a name.</summary>
    public static IncomingEvent? From(JsonElement element)
    {
        try
        {
            return
                element.ValueKind == JsonValueKind.Object
                && Key(element, "eventId") is { } id
                && Key(element, "eventName") is { } name
                ? new IncomingEvent(id, name, Key(element, "playerId"), element.GetRawText())
                : null;
        }
        catch (InvalidOperationException)
        {
            // Broken Unicode gets through the parser and shows only when the text is read.
            return null;
        }
    }

    private static string? Key(JsonElement element, string name) =>
        element.TryGetProperty(name, out var member)
        && member.ValueKind == JsonValueKind.String
        && member.GetString() is { Length: > 0 and <= MaxKeyLength } text
            ? text
            : null;
}
