/*
 * Defines the merge outcomes, with UNKNOWN also passed to their JSON converter.
 */
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>How a merge went.</summary>
[JsonConverter(typeof(StringEnumConverterHandleUnknown), UNKNOWN)]
public enum MergeIdentitiesStatusCode
{
    UNKNOWN,
    MERGED,
}
