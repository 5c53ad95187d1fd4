using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>
/// A token whose claims are settled, signed when it is first written out: a handler makes it inside its transaction,
/// and the reply signs it after, alongside other requests.
/// </summary>
[JsonConverter(typeof(Converter))]
public sealed class PendingToken
{
    private readonly Lazy<string> _text;

    internal PendingToken(Func<string> sign) => _text = new(sign);

    public string Text => _text.Value;

    public override string ToString() => Text;

    private sealed class Converter : JsonConverter<PendingToken>
    {
        public override PendingToken Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            throw new NotSupportedException("A token is only ever written.");

        public override void Write(Utf8JsonWriter writer, PendingToken token, JsonSerializerOptions options) =>
            writer.WriteStringValue(token.Text);
    }
}
