namespace Vantorra;

/// <summary>When a record last changed; a merge under the default rule takes the layer's.</summary>
public readonly record struct VtUpdatedAt(DateTimeOffset Timestamp)
{
    public bool IsUnset => Timestamp == default;

    public static bool operator <(VtUpdatedAt a, VtUpdatedAt b) => a.Timestamp < b.Timestamp;

    public static bool operator >(VtUpdatedAt a, VtUpdatedAt b) => a.Timestamp > b.Timestamp;

    public override string ToString() => IsUnset ? "Unset" : $"Timestamp: {Timestamp}";
}
