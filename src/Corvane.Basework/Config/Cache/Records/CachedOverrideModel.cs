namespace Corvane.Basework;

/// <summary>What is kept of an override: not its data, which is part of the config's.</summary>
internal sealed record CachedOverrideModel(string OverrideId, string? Hash, CachedOverrideModel.MetaData? Meta)
    : IRemoteConfigOverride
{
    IRemoteConfigOverrideMetaData? IRemoteConfigOverride.Meta => Meta;

    public sealed record MetaData(int Order, FilterData? Filters) : IRemoteConfigOverrideMetaData
    {
        IFilterData? IRemoteConfigOverrideMetaData.Filters => Filters;
    }
}
