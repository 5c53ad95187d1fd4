namespace LexmoorSolitaire;

/// <summary>Takes a small, blurred picture of the screen.</summary>
public sealed class LxRenderTextureCameraBlur : Component
{
    private static readonly VtLogger Logger = new(nameof(LxRenderTextureCameraBlur));

    public IReadOnlyList<BlurPresetSettings> Presets { get; init; } = [new(CameraBlurPresetId.DEFAULT)];

    /// <summary>Replaces the caller's picture, which it lets go of, with a new one of the screen as it stands.</summary>
    /// <remarks>The picture has a pixel for every Downsample + 1 of the screen's in each direction, cut down to whole
    /// pixels.</remarks>
    public void UpdateAndGetBlurredImage(CameraBlurPresetId presetId, ref Sprite? texture)
    {
        var format = Renderer.CompatibleCaptureFormat;
        Logger.Log($"Updating Blurred Image ('presetId'): Using rendertexture format: {format}");
        var preset =
            Presets.FirstOrDefault(preset => preset.PresetId == presetId)
            ?? throw new InvalidOperationException(
                $"Failed to find LxRenderTextureCameraBlur settings with preset Id ='{presetId}'"
            );

        var screen = Renderer.Capture(format: format);
        texture?.Release();
        var shrink = preset.Downsample + 1;
        // An iteration is two passes that each spread a pixel to its neighbours.
        texture = screen.Shrunk(
            Screen.PixelWidth / shrink,
            Screen.PixelHeight / shrink,
            blurRadius: 2 * Math.Max(preset.Iterations, 0)
        );
        screen.Release();
    }
}
