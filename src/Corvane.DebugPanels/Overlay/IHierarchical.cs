namespace Corvane.DebugPanels;

/// <summary>A node of the chain from a control up to the navigation page that holds it.</summary>
public interface IHierarchical
{
    IHierarchical? Parent { get; }
}
