namespace Corvane.Basework;

/// <summary>The read-only view of <see cref="QueryParams"/>.</summary>
public interface IQueryParams
{
    IFetch? Fetch { get; }
    IQuery Query { get; }
}
