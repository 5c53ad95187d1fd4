namespace Corvane.Basework.DebugPanels;

/// <summary>A notice on a page, which its holder can take away.</summary>
public interface IDebugNotification
{
    void ClearNotification();
}
