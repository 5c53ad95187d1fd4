using System.Text;

namespace Corvane.Basework;

/// <summary>The variant that an answer gives for one config, on its way into the cache.</summary>
internal sealed record Variant(
    RemoteConfigKey Key,
    MetaData? MetaData,
    string? Data,
    List<CachedOverrideModel?>? Overrides
)
{
    public int DataSize { get; } = Encoding.UTF8.GetByteCount(Data ?? "");
}
