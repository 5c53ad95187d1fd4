/*
 * Lets a row's element read the current index and move the row to another.
 */
namespace LexmoorPrototype;

public interface ISnappingNodeScroller
{
    int CurrentIndex { get; }
    void GoToIndex(int index);
}
