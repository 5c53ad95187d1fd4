namespace Lexmoor.Backend;

/// <summary>A value that is kept about each player. The property names its variable, when that is not the id.</summary>
internal sealed record TraitDefinition(
    string Id,
    TraitSource SourceType,
    TraitType ValueType = TraitType.Int,
    string? Property = null,
    int AbsenceDays = 1
)
{
    private const int MaxTextLength = 256;

    /// <summary>The value as this trait's type; nothing when it does not fit, since one bad trait fails a whole answer.</summary>
    public FactValue Accept(FactValue given) =>
        (ValueType, given.Value) switch
        {
            (TraitType.Double, _) => new FactValue(given.Number),
            (TraitType.Int, int) or (TraitType.Bool, bool) or (TraitType.String, string { Length: <= MaxTextLength }) =>
                given,
            _ => default,
        };
}
