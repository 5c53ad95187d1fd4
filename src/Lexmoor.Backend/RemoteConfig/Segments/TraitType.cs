namespace Lexmoor.Backend;

/// <summary>The kinds of value that the client can read.</summary>
internal enum TraitType
{
    Int,
    Double,
    String,
    Bool,
}
