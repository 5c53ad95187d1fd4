namespace Corvane.Basework;

/// <summary>An answer as the cache holds it.</summary>
public interface ICacheEntry : IQueryResult
{
    long CreatedUtcTicks { get; }
    long LastUpdatedUtcTicks { get; }
    IQueryParams QueryParams { get; }
}
