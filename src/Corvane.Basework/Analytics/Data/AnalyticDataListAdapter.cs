/*
 * Presents a list of loose values as a list of T, running the getter on what is read and the
 * setter on what is passed in. It stores no items of its own, so an element may be converted anew
 * at each read.
 */
using System.Collections;

namespace Corvane.Basework;

/// <summary>A live typed view of a list of values: every read and change goes straight to the list.</summary>
internal sealed class AnalyticDataListAdapter<T>(
    IList<AnalyticData> innerList,
    Func<AnalyticData, T> getter,
    Func<T, AnalyticData> setter
) : IList<T>
{
    public int Count => innerList.Count;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => getter(innerList[index]);
        set => innerList[index] = setter(value);
    }

    public void Add(T item) => innerList.Add(setter(item));

    public void Insert(int index, T item) => innerList.Insert(index, setter(item));

    /// <summary>
    /// The sought item is converted and then compared as AnalyticData, so a record is found by the
    /// dictionary instance it wraps and not by equal content.
    /// </summary>
    public bool Contains(T item) => innerList.Contains(setter(item));

    public int IndexOf(T item) => innerList.IndexOf(setter(item));

    public bool Remove(T item) => innerList.Remove(setter(item));

    public void RemoveAt(int index) => innerList.RemoveAt(index);

    public void Clear() => innerList.Clear();

    /// <summary>
    /// Copying three items to index 2 fills slots 2, 3 and 4.
    /// </summary>
    public void CopyTo(T[] array, int arrayIndex)
    {
        for (var i = 0; i < Count; i++)
            array[arrayIndex + i] = this[i];
    }

    /// <summary>
    /// Converts lazily, so an element the getter rejects throws only when the loop reaches it.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => innerList.Select(getter).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
