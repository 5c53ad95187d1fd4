namespace Corvane.Basework;

/// <summary>Says whether a cached entry may stand in for the answer to a query.</summary>
public delegate bool CacheEntrySelectorDel(IQueryParams currentQuery, ICacheEntry entry, IServiceContext context);
