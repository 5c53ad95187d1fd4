namespace LexmoorSolitaire;

/// <summary>The named strengths of the screen blur.</summary>
public enum CameraBlurPresetId
{
    DEFAULT,
    PRESET_1,
    PRESET_2,
}
