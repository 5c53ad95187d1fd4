using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>A member's JSON, kept to be read once all entries are registered.</summary>
internal sealed record JsonData(JToken Data, Type Type, JsonConverter? OriginalConverter);
