/*
 * Gives configs a key that can be compared and hashed by value, whichever class implements the
 * other key. The constructor checks the parts and the properties have no setters, so a key stays
 * valid and its hash stays stable while it sits in a dictionary. Equals and the operators go
 * through AreEqual, and GetHashCode through HashOf; both must use the same four parts.
 */
namespace Corvane.Basework;

/// <summary>A config's key as a value, of which no part is empty, and equal to any other key with the same four parts.</summary>
public sealed class RemoteConfigKey : IRemoteConfigKey, IEquatable<IRemoteConfigKey>
{
    /// <summary>
    /// A missing bucket falls back to the default, but a null or empty id, variant or hash throws a
    /// BwException that names the parameter.
    /// </summary>
    public RemoteConfigKey(string? bucket, string? configId, string? variantId, string? hash)
    {
        Bucket = Query.BucketOrDefault(bucket);
        ConfigId = AssertValue(configId, nameof(configId));
        VariantId = AssertValue(variantId, nameof(variantId));
        Hash = AssertValue(hash, nameof(hash));
    }

    public string Bucket { get; }
    public string ConfigId { get; }
    public string VariantId { get; }
    public string Hash { get; }

    /// <summary>
    /// Returns the same instance if it is already of this class; otherwise it builds one, which
    /// throws if a part is missing.
    /// </summary>
    public static RemoteConfigKey Of(IRemoteConfigKey key) =>
        key as RemoteConfigKey ?? new RemoteConfigKey(key.Bucket, key.ConfigId, key.VariantId, key.Hash);

    /// <summary>Compares the four parts as they stand, so another kind of key need not be a valid one.</summary>
    public static bool AreEqual(IRemoteConfigKey? lhs, IRemoteConfigKey? rhs) =>
        ReferenceEquals(lhs, rhs)
        || lhs is not null
            && rhs is not null
            && string.Equals(lhs.Bucket, rhs.Bucket, StringComparison.Ordinal)
            && string.Equals(lhs.ConfigId, rhs.ConfigId, StringComparison.Ordinal)
            && string.Equals(lhs.VariantId, rhs.VariantId, StringComparison.Ordinal)
            && string.Equals(lhs.Hash, rhs.Hash, StringComparison.Ordinal);

    public static int HashOf(IRemoteConfigKey key) =>
        HashCode.Combine(key.Bucket, key.ConfigId, key.VariantId, key.Hash);

    public bool Equals(IRemoteConfigKey? other) => AreEqual(this, other);

    public override bool Equals(object? obj) => obj is IRemoteConfigKey other && AreEqual(this, other);

    public override int GetHashCode() => HashOf(this);

    /// <summary>
    /// The default bucket is left out: "cfg.v1.abc", but "eu.cfg.v1.abc" for bucket "eu".
    /// </summary>
    public override string ToString() => this.KeyToString();

    public static bool operator ==(RemoteConfigKey? lhs, RemoteConfigKey? rhs) => AreEqual(lhs, rhs);

    public static bool operator !=(RemoteConfigKey? lhs, RemoteConfigKey? rhs) => !AreEqual(lhs, rhs);

    /// <summary>
    /// The mixed overloads compare by content when one side is typed as the interface. With both
    /// sides so typed, == compares references, and AreEqual must be called instead.
    /// </summary>
    public static bool operator ==(RemoteConfigKey? lhs, IRemoteConfigKey? rhs) => AreEqual(lhs, rhs);

    public static bool operator !=(RemoteConfigKey? lhs, IRemoteConfigKey? rhs) => !AreEqual(lhs, rhs);

    public static bool operator ==(IRemoteConfigKey? lhs, RemoteConfigKey? rhs) => AreEqual(lhs, rhs);

    public static bool operator !=(IRemoteConfigKey? lhs, RemoteConfigKey? rhs) => !AreEqual(lhs, rhs);

    private static string AssertValue(string? value, string name) =>
        string.IsNullOrEmpty(value)
            ? throw new BwException("RemoteConfig", "Invalid RemoteConfigKey, missing " + name)
            : value;
}
