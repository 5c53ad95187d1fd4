using System.Reflection.Metadata;

[assembly: MetadataUpdateHandler(typeof(LexmoorSolitaire.LxHotReload))]

namespace LexmoorSolitaire;

/// <summary>
/// Tells the screens that their code was changed under the running game (by <c>dotnet watch</c>), so that a developer
/// sees the change at once.
/// </summary>
public static class LxHotReload
{
    /// <summary>Raised on the main thread after a change was applied.</summary>
    public static event Action? Reloaded;

    /// <summary>Called by the runtime, on a thread of its own, once it has applied a change.</summary>
    public static void UpdateApplication(Type[]? updatedTypes) => MainThread.Post(() => Reloaded?.Invoke());
}
