using System.Collections;

namespace Corvane.DebugPanels;

/// <summary>Makes the step that must finish before the overlay's pages appear.</summary>
public delegate IEnumerator OpenCallback();
