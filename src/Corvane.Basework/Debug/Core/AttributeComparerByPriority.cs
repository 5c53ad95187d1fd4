namespace Corvane.Basework.DebugPanels;

public sealed class AttributeComparerByPriority : IComparer<BaseworkDebugPageAttribute>
{
    public int Compare(BaseworkDebugPageAttribute? x, BaseworkDebugPageAttribute? y) =>
        ReferenceEquals(x, y) ? 0
        : y is null ? -1
        : x is null ? 1
        : y.Priority.CompareTo(x.Priority);
}
