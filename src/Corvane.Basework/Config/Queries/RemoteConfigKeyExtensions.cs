namespace Corvane.Basework;

/// <summary>The text form of a config's key.</summary>
public static class RemoteConfigKeyExtensions
{
    public static string KeyToString(this IRemoteConfigKey key) =>
        $"{(key.Bucket == Query.DefaultBucket ? "" : key.Bucket + ".")}{key.ConfigId}.{key.VariantId}.{key.Hash}";
}
