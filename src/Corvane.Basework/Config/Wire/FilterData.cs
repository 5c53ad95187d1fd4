/*
 * Holds the filter of a variant or an override in a form that can be serialized, and can copy
 * itself from any IFilterData.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Whom a variant or an override is for.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record FilterData() : IFilterData
{
    public FilterData(IFilterData source)
        : this()
    {
        // The copy has an AppVersion even where the source has none; both its ends are then null,
        // which means open.
        AppVersion = new AppVersionFilter(source.AppVersion?.Min, source.AppVersion?.Max);
        // ToList detaches the copy from the source's lists, while a null list stays null.
        Platforms = source.Platforms?.ToList();
        Enrollments = source.Enrollments?.ToList();
        Segments = source.Segments?.ToList();
        VariableFilter = source.VariableFilter;
    }

    public AppVersionFilter? AppVersion { get; init; }
    public IReadOnlyList<string>? Platforms { get; init; }
    public IReadOnlyList<string>? Enrollments { get; init; }
    public IReadOnlyList<string>? Segments { get; init; }
    public string? VariableFilter { get; init; }

    IAppVersionFilter? IFilterData.AppVersion => AppVersion;
}
