namespace Lexmoor.Flow.Tests;

/// <summary>A fact that needs a <see cref="VirtualDisplay"/>, and is skipped where there can be none.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.IsAvailable ? null : "Needs Xvfb and xdotool.";
}
