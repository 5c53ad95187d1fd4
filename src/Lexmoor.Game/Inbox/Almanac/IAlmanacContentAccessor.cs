namespace LexmoorSolitaire;

/// <summary>The scheduled items of one content type, as records.</summary>
public interface IAlmanacContentAccessor<T>
{
    /// <summary>The running items, latest start first, and then the coming ones, earliest first.</summary>
    /// <param name="result">A list to reuse.</param>
    List<T> GetActiveAndUpcomingContent(List<T>? result = null);
}
