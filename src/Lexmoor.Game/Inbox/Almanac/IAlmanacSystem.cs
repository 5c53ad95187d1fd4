namespace LexmoorSolitaire;

/// <summary>Serves scheduled items by their content type.</summary>
public interface IAlmanacSystem
{
    /// <summary>Null for an empty content type.</summary>
    IAlmanacContentAccessor<T>? GetContentAccessor<T>(string? contentType);
}
