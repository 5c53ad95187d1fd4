using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>A node built by other code, such as a form of plain pieces, standing in the overlay as an element.</summary>
public sealed class DebugNodeElement(Node node) : DebugElement(node)
{
    protected internal override bool OwnsLayout => false;
}
