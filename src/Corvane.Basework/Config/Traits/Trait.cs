using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>One named, typed value that the server keeps about the player.</summary>
[JsonConverter(typeof(TraitJsonConverter))]
public abstract record Trait(string TraitId)
{
    public const string TRAIT_ID = "traitId";
    public const string VALUE = "value";
}
