using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Stands for an entry until all entries are registered; the sheet and property serve error messages only.</summary>
internal sealed record EntryReference(string ID, string? SheetName = null, string? ReferenceProperty = null);

/// <summary>Stands for a tag mask until the document's tags are read.</summary>
internal sealed record TagsMaskReference(List<string> IDs, string? SheetName = null, string? ReferenceProperty = null);

/// <summary>A member's JSON, kept to be read once all entries are registered.</summary>
internal sealed record JsonData(JToken Data, Type Type, JsonConverter? OriginalConverter);
