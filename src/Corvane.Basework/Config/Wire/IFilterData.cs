/*
 * Lets FilterData and MetaData copy a filter from any implementation; each part may be null.
 */
namespace Corvane.Basework;

/// <summary>The read-only view of <see cref="FilterData"/>.</summary>
public interface IFilterData
{
    IAppVersionFilter? AppVersion { get; }
    IReadOnlyList<string>? Platforms { get; }
    IReadOnlyList<string>? Enrollments { get; }
    IReadOnlyList<string>? Segments { get; }
    string? VariableFilter { get; }
}
