using System.Text;
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>An answer with its status; a string is sent as text, anything else as JSON.</summary>
public sealed record Reply(int Status, object Body)
{
    internal Task WriteAsync(HttpResponse response)
    {
        var (type, bytes) = Body is string text
            ? ("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text))
            : ("application/json; charset=utf-8", JsonSerializer.SerializeToUtf8Bytes(Body, Json.Wire));
        response.StatusCode = Status;
        response.ContentType = type;
        response.ContentLength = bytes.Length;
        return response.Body.WriteAsync(bytes).AsTask();
    }
}
