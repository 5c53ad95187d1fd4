namespace Corvane.DebugPanels;

/// <summary>A control on a page of the debug overlay.</summary>
public interface IMenuDebugControl;
