namespace Motor;

/// <summary>A component that sizes its own node or places that node's children.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
