using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Corvane.Basework;

/// <summary>Whether a login may create a player.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum CreateAccountOption
{
    IF_NOT_EXISTS,
    FALSE,
}
