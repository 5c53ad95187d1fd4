using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>How an unlink went.</summary>
[JsonConverter(typeof(StringEnumConverterHandleUnknown), UNKNOWN)]
public enum UnlinkStatusCode
{
    UNKNOWN,
    UNLINKED,
}
