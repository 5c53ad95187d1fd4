namespace LexmoorSolitaire;

/// <summary>Takes a small, blurred picture of the screen.</summary>
public sealed class LxRenderTextureCameraBlur : Component
{
    private static readonly VtLogger Logger = new(nameof(LxRenderTextureCameraBlur));

    public IReadOnlyList<BlurPresetSettings> Presets { get; init; } = [new(CameraBlurPresetId.DEFAULT)];

    public Sprite UpdateAndGetBlurredImage(CameraBlurPresetId presetId)
    {
        var format = Renderer.CompatibleCaptureFormat;
        Logger.Log($"Updating Blurred Image ('presetId'): Using rendertexture format: {format}");
        var preset =
            Presets.FirstOrDefault(preset => preset.PresetId == presetId)
            ?? throw new InvalidOperationException(
                $"Failed to find LxRenderTextureCameraBlur settings with preset Id ='{presetId}'"
            );

        var shrink = preset.Downsample + 1f;
        var capture = Renderer.Capture(1 / shrink, format);
        // An iteration is two passes that each spread a pixel to its neighbours.
        if (preset.Iterations < 1)
            return capture;
        var blurred = capture.Blurred(2 * preset.Iterations * shrink, shrink);
        capture.Release();
        return blurred;
    }
}
