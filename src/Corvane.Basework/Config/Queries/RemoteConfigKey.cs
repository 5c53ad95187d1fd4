namespace Corvane.Basework;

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
