namespace Corvane.Basework.Segments.DebugPanels;

/// <summary>A fetched record beside the working copy that the page's edit fields change.</summary>
public interface IEditableDebugEntity<out T>
    where T : IDebugEntity
{
    T Original { get; }
    T Pending { get; }

    bool IsDirty();

    bool IsValid();

    bool IsDirtyAndValid() => IsDirty() && IsValid();
}
