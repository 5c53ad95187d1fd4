namespace Vantorra;

/// <summary>When a record was made; once set, a merge under the default rule leaves it alone.</summary>
public readonly record struct VtCreatedAt(DateTimeOffset Timestamp)
{
    public bool IsUnset => Timestamp == default;

    public static bool operator <(VtCreatedAt a, VtCreatedAt b) => a.Timestamp < b.Timestamp;

    public static bool operator >(VtCreatedAt a, VtCreatedAt b) => a.Timestamp > b.Timestamp;

    public override string ToString() => IsUnset ? "Unset" : $"Timestamp: {Timestamp}";
}
