namespace Vantorra;

/// <summary>Frames its node as a camera would that widens its view by the unsafe bands and shifts by their imbalance.</summary>
public sealed class VtCameraSafeArea : VtScreenFollower
{
    private static readonly VtLogger Logger = new(nameof(VtCameraSafeArea));

    private Vector2? _startingPosition;
    private Vector2[]? _ignoreSafeAreaStartingPos;
    private Vector2[]? _ignoreSafeAreaStartingScale;

    public VtScreenLayoutSettings ScreenLayout { get; init; } = VtScreenLayoutSettings.Default;
    public bool AdjustForSafeZone { get; init; } = true;

    /// <summary>Descendants, such as backgrounds, that are moved against the shift.</summary>
    public IReadOnlyList<Node> IgnoreSafeAreaPos { get; init; } = [];

    /// <summary>Descendants that grow with the view.</summary>
    public IReadOnlyList<Node> IgnoreSafeAreaScale { get; init; } = [];

    protected override void Apply()
    {
        float designHeight = ScreenLayout.ReferenceScreenHeight;
        if (!AdjustForSafeZone)
        {
            Node.Scaled(Screen.Height / designHeight);
            Logger
                .Create("SetOrthographicSize")
                .Log($"Orthographic Size: {designHeight / (2 * ScreenLayout.PixelsPerUnit)}");
            return;
        }

        var extra = Screen.SafeMargins.Vertical;
        var scale = Screen.Height / (designHeight + extra);
        var cameraShift = Screen.SafeArea.Center * new Vector2(1, -1);
        // From the recorded start, so that repeated screen changes do not add up.
        _startingPosition ??= Node.LocalPosition;
        Node.Scaled(scale).LocalPosition = _startingPosition.Value - cameraShift * scale;
        PlaceIgnored(2 * cameraShift, extra / designHeight);
    }

    private void PlaceIgnored(Vector2 shift, float growth)
    {
        _ignoreSafeAreaStartingPos ??= [.. IgnoreSafeAreaPos.Select(node => node.LocalPosition)];
        _ignoreSafeAreaStartingScale ??= [.. IgnoreSafeAreaScale.Select(node => node.LocalScale)];
        foreach (var (node, start) in IgnoreSafeAreaPos.Zip(_ignoreSafeAreaStartingPos))
            node.LocalPosition = start + shift;
        foreach (var (node, start) in IgnoreSafeAreaScale.Zip(_ignoreSafeAreaStartingScale))
            node.LocalScale = start + new Vector2(growth);
    }
}
