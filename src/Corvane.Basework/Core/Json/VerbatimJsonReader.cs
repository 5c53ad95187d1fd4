using Lexmoor.Services;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>Reads JSON without rewriting it: text that looks like a date stays text, and a number's digits can be had.</summary>
internal sealed class VerbatimJsonReader : JsonTextReader
{
    private readonly string _json;
    private string[]? _lines;

    private VerbatimJsonReader(string json)
        : base(new StringReader(json)) => (_json, DateParseHandling) = (json, DateParseHandling.None);

    /// <summary>The number that was just read, as it was written.</summary>
    public string NumberText
    {
        get
        {
            _lines ??= _json.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
            var read = _lines[LineNumber - 1].AsSpan(0, LinePosition);
            return read[(read.LastIndexOfAny(":,[ \t") + 1)..].ToString();
        }
    }

    public static T? Deserialize<T>(string json)
    {
        using var reader = new VerbatimJsonReader(json);
        return new JsonSerializer
        {
            CheckAdditionalContent = true,
            ContractResolver = PlainJson.Contracts,
        }.Deserialize<T>(reader);
    }
}
