namespace LexmoorPrototype;

/// <summary>How the tabs of the navigation bar look selected and not; the screen may set its own.</summary>
public sealed record NavBarUISettings
{
    public float DefaultSize { get; init; } = 350;
    public float SelectedSize { get; init; } = 550;
    public float TransitionTime { get; init; } = 0.2f;
    public float DefaultYPosition { get; init; } = 31;
    public float SelectedYPosition { get; init; } = 51;
    public float SelectedScaleSize { get; init; } = 1.35f;
}
