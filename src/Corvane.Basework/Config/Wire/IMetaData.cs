namespace Corvane.Basework;

/// <summary>The read-only view of <see cref="MetaData"/>.</summary>
public interface IMetaData
{
    int Priority { get; }
    IFilterData? Filters { get; }
}
