using System.Runtime.CompilerServices;
using Corvane.DebugPanels;

namespace Corvane.Basework.DebugPanels;

/// <summary>The stored blueprint of the platform overlay's root view, under "BaseworkDebug/DebugReferences".</summary>
public sealed class DebugReferences
{
    public const string ResourcePath = "BaseworkDebug/DebugReferences";

    static DebugReferences() => Motor.Resources.Register(ResourcePath, () => new DebugReferences());

    public Func<DebugUiView>? DebugUiView { get; init; } = Corvane.DebugPanels.DebugUiView.Blueprint;

    public static bool TryLoad(out DebugReferences references)
    {
        RuntimeHelpers.RunClassConstructor(typeof(DebugReferences).TypeHandle);
        references = Motor.Resources.Load<DebugReferences>(ResourcePath)!;
        return references is not null;
    }
}
