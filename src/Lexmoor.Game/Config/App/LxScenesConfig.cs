/*
 * Gives each scene a serializable path built from its property's own name. Register hands
 * Resources a factory under FileName, so it has to run before the config is loaded.
 */
namespace LexmoorSolitaire;

/// <summary>The name of each of the game's scenes.</summary>
public sealed class LxScenesConfig : VtScenesConfig
{
    public VtSerializablePath Splash { get; } = ScenePath(nameof(Splash));
    public VtSerializablePath ScreenshotTransition { get; } = ScenePath(nameof(ScreenshotTransition));
    public VtSerializablePath Home { get; } = ScenePath(nameof(Home));
    public VtSerializablePath Library { get; } = ScenePath(nameof(Library));
    public VtSerializablePath Shop { get; } = ScenePath(nameof(Shop));
    public VtSerializablePath Puzzle { get; } = ScenePath(nameof(Puzzle));
    public VtSerializablePath ForcedUpdateDialog { get; } = ScenePath(nameof(ForcedUpdateDialog));
    public VtSerializablePath Teams { get; } = ScenePath(nameof(Teams));
    public VtSerializablePath DevPanel { get; } = ScenePath(nameof(DevPanel));
    public VtSerializablePath LegacyLevelEditor { get; } = ScenePath(nameof(LegacyLevelEditor));

    /// <summary>Makes this the resource that <see cref="VtScenesConfig.Load{T}"/> finds.</summary>
    public static void Register() => Resources.Register(FileName, () => new LxScenesConfig());

    /// <summary>
    /// Places the name under the scene root. As callers pass nameof, Home yields the name "Home",
    /// and renaming a property also changes the path it points to, so the scene must be renamed
    /// with it.
    /// </summary>
    private static VtSerializablePath ScenePath(string name) => new(VtPathRoot.ScenePath, name);
}
