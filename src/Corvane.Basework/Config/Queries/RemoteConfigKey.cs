namespace Corvane.Basework;

/// <summary>Identifies one version of one variant of a config.</summary>
public interface IRemoteConfigKey
{
    string Bucket { get; }
    string ConfigId { get; }
    string VariantId { get; }
    string Hash { get; }
}

/// <summary>A config's key as a value, of which no part is empty.</summary>
public sealed record RemoteConfigKey : IRemoteConfigKey, IEquatable<IRemoteConfigKey>
{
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

    public static RemoteConfigKey Of(IRemoteConfigKey key) =>
        key as RemoteConfigKey ?? new RemoteConfigKey(key.Bucket, key.ConfigId, key.VariantId, key.Hash);

    public bool Equals(IRemoteConfigKey? other) => other is not null && Equals(Of(other));

    private static string AssertValue(string? value, string name) =>
        string.IsNullOrEmpty(value)
            ? throw new BwException("RemoteConfig", "Invalid RemoteConfigKey, missing " + name)
            : value;
}

/// <summary>The text form of a config's key.</summary>
public static class RemoteConfigKeyExtensions
{
    public static string KeyToString(this IRemoteConfigKey key) =>
        $"{(key.Bucket == Query.DefaultBucket ? "" : key.Bucket + ".")}{key.ConfigId}.{key.VariantId}.{key.Hash}";
}
