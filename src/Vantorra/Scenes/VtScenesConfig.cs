/*
 * Loads the application's scene resource under one fixed file name, as the subclass the caller
 * asks for, and throws InvalidOperationException when the load yields null, so callers need no
 * null check.
 */
namespace Vantorra;

/// <summary>The base of the resource that names the application's scenes.</summary>
public abstract class VtScenesConfig
{
    public const string FileName = "Scenes Config";

    public static T Load<T>()
        where T : VtScenesConfig
    {
        var file = VtMotorFolders.Resources.AddFile(FileName);
        return VtFileUtil.LoadAsset<T>(file)
            ?? throw new InvalidOperationException(
                $"Could not load {nameof(T)} from path \"{file}\".  Register it with Resources.Register."
            );
    }
}
