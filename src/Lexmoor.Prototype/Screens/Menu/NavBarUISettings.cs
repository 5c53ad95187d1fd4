namespace LexmoorPrototype;

/// <summary>How the tabs of the navigation bar look selected and not; the screen may set its own.</summary>
public sealed record NavBarUISettings
{
    public float DefaultSize { get; init; } = 300;
    public float SelectedSize { get; init; } = 480;
    public float TransitionTime { get; init; } = 0.2f;
    public float DefaultYPosition { get; init; } = 0;
    public float SelectedYPosition { get; init; } = 20;
    public float SelectedScaleSize { get; init; } = 1.35f;
}
