using Motor;

namespace Corvane.DebugPanels.Kit;

/// <summary>The overlay's pictures: resource paths such as "Icons/icon-console" name files of the art folder "debug".</summary>
public static class DebugArt
{
    public static Sprite? TryLoad(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        var file = path[(path.LastIndexOf('/') + 1)..];
        return Sprite.TryLoad("debug/" + file);
    }
}
