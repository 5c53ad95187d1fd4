namespace Corvane.DebugPanels;

/// <summary>A sub-page button found no navigation page above it.</summary>
public sealed class NoStackMenuPageException(string controlName)
    : Exception("There is no closest StackMenuPage for " + controlName);
