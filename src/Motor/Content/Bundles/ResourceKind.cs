namespace Motor;

/// <summary>What a location points at.</summary>
public enum ResourceKind
{
    Bundle,
    Asset,

    /// <summary>An object that code has registered with <see cref="Resources"/>; it needs no bundle.</summary>
    BuiltIn,
}
