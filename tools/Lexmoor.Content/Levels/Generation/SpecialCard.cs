namespace Lexmoor.Content;

/// <summary>A mechanic that a level can feature.</summary>
internal enum SpecialCard
{
    Double,
    KeyAndLock,
    Gold,
    Spinner,
    Enchanted,
    LengthLock,
    Inflation,
    Triple,
    Deflation,
    Shutter,
    Wild,
}
