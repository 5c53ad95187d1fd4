using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Why the server chose a variant. The client keeps it and evaluates none of it.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record MetaData() : IMetaData
{
    public MetaData(IMetaData source)
        : this() =>
        (Priority, Filters) = (source.Priority, source.Filters is null ? null : new FilterData(source.Filters));

    public int Priority { get; init; }
    public FilterData? Filters { get; init; }

    IFilterData? IMetaData.Filters => Filters;
}
