/*
 * The axis along which the style sheet stacks an element's children, with ColumnLayout or
 * RowLayout.
 */
namespace Corvane.DebugPanels.Kit;

public enum FlexDirection
{
    Column,
    Row,
}
