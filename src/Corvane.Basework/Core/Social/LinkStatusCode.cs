using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>How a link went; a contention means that the social account belongs to another player.</summary>
[JsonConverter(typeof(StringEnumConverterHandleUnknown), UNKNOWN)]
public enum LinkStatusCode
{
    UNKNOWN,
    LINKED,
    CONTENTION,
}
