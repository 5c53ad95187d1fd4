namespace Corvane.DebugPanels;

/// <summary>What containers call on what they hold.</summary>
public interface IHierarchicalInternal
{
    void SetParent(IHierarchical? parent);
}
