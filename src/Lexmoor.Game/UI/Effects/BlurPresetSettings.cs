namespace LexmoorSolitaire;

/// <summary>How much the screen is shrunk (by one more than <paramref name="Downsample"/>) and how often it is blurred.</summary>
public sealed record BlurPresetSettings(CameraBlurPresetId PresetId, int Downsample = 8, int Iterations = 2);
