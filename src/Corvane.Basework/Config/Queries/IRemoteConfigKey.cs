namespace Corvane.Basework;

/// <summary>Identifies one version of one variant of a config.</summary>
public interface IRemoteConfigKey
{
    string Bucket { get; }
    string ConfigId { get; }
    string VariantId { get; }
    string Hash { get; }
}
