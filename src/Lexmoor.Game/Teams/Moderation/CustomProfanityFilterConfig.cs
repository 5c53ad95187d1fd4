namespace LexmoorSolitaire;

/// <summary>A further filter that applies in some contexts only.</summary>
[Synchronized]
public sealed class CustomProfanityFilterConfig : VtConfig
{
    [Synchronized, SerializeAs("type")]
    public CustomFilterType Type;

    [Synchronized, SerializeAs("params")]
    public List<string> Params = [];

    [Synchronized, SerializeAs("context")]
    public List<FilterContext> Contexts = [];
}
