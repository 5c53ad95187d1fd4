/*
 * Holds a list of any row type as a list of Component and hands it the frame update, rebinds and
 * scroll requests. Init must come first: until then there is no list, and those calls do nothing.
 * The heights and paddings are read from the widget only during Init.
 */
namespace LexmoorSolitaire;

/// <summary>Owns a pooled list over a scroll view and drives it every frame.</summary>
public sealed class LxPooledListWidget(ScrollView scrollView) : Component
{
    /// <summary>The height of every row; without one, each row is measured.</summary>
    public float? FixedEntryHeight { get; init; }

    public float TopPadding { get; init; }
    public float BottomPadding { get; init; }

    public LxPooledList<Component>? PooledList { get; private set; }

    public bool IsInitialized => PooledList is not null;

    public void Init<T>(
        Func<Node, T> viewFactory,
        Action<int, T> bindItemData,
        Action<int, T>? unbindItemData,
        Func<int> getItemsCount,
        Action<T>? viewDispose = null,
        PooledListScrollBinding? scrollBinding = null
    )
        where T : Component
    {
        // Init may run again: the earlier list's views are disposed of before the new list makes
        // its own under the same content.
        PooledList?.Dispose();
        PooledList = new LxPooledList<Component>(
            scrollView.Content,
            scrollView.Node,
            viewFactory,
            (index, view) => bindItemData(index, (T)view),
            (index, view) => unbindItemData?.Invoke(index, (T)view),
            getItemsCount,
            viewDispose is null ? null : view => viewDispose((T)view),
            scrollBinding
        )
        {
            // With a height set, no row is measured; without one, the height passed below is 0 and
            // the list leaves it unread.
            IsFixedEntryHeight = FixedEntryHeight.HasValue,
            FixedEntryHeight = FixedEntryHeight.GetValueOrDefault(),
            TopPadding = TopPadding,
            BottomPadding = BottomPadding,
        };
    }

    public void ScrollToIndex(int index) => PooledList?.ScrollToIndex(index);

    public void Rebind() => PooledList?.Update(forceRebind: true);

    protected override void OnUpdate() => PooledList?.Update(forceRebind: false);
}
