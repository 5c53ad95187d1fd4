using System.Text;

namespace Corvane.Basework;

/// <summary>An event frozen as the JSON that will be stored and uploaded, in UTF-8.</summary>
internal sealed record SerializedAnalyticEvent(string? EventName, byte[] EventUtf8)
{
    public SerializedAnalyticEvent(AnalyticEvent analyticEvent)
        : this(analyticEvent.eventName, analyticEvent.ToUtf8Json()) { }

    public SerializedAnalyticEvent(string? eventName, string eventJson)
        : this(eventName, Encoding.UTF8.GetBytes(eventJson)) { }

    /// <summary>In UTF-8 bytes.</summary>
    public int EventSize => EventUtf8.Length;

    /// <summary>Made afresh at each call: for messages.</summary>
    public string EventJson => Encoding.UTF8.GetString(EventUtf8);

    /// <summary>Nothing but white space, as <see cref="string.IsNullOrWhiteSpace"/> finds it in the text.</summary>
    public bool IsBlank
    {
        get
        {
            ReadOnlySpan<byte> rest = EventUtf8;
            while (!rest.IsEmpty)
            {
                Rune.DecodeFromUtf8(rest, out var rune, out var length);
                if (!Rune.IsWhiteSpace(rune))
                    return false;
                rest = rest[length..];
            }
            return true;
        }
    }
}
