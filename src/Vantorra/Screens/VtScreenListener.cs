namespace Vantorra;

/// <summary>Polls the screen every frame and announces changes of its size, orientation and safe area.</summary>
public sealed class VtScreenListener : Component
{
    private static readonly VtStaticField<VtScreenListener> _instance = new();

    private Rect? _safeArea;
    private VtScreenOrientation? _orientation;

    public event EventHandler<(int Width, int Height)>? ResolutionChanged;
    public event EventHandler<Rect>? SafeAreaChanged;
    public event EventHandler<VtScreenOrientation>? OrientationChanged;
    public event EventHandler<ScreenChange>? AnyChange;

    public static VtScreenListener Instance =>
        _instance.Value ??= VtPersistentNode.Create<VtScreenListener>("[Screen Listener]");

    /// <summary>In pixels; zero before the first poll.</summary>
    public (int Width, int Height) Resolution { get; private set; }

    /// <summary>Margins, in design units, that the game takes off the safe area, as for a banner.</summary>
    public Insets SafeAreaOffsets { get; set; }

    /// <summary>The safe area less the margins, in interface coordinates (see <see cref="VtScreenUtil"/>).</summary>
    public Rect SafeAreaUI => _safeArea ??= MeasureSafeArea();

    public VtScreenOrientation Orientation => _orientation ?? VtScreenOrientation.Portrait;

    public static void Touch() => _ = Instance;

    protected override void OnUpdate()
    {
        ScreenChange changes = 0;
        var resolution = VtScreenUtil.GetDisplayResolution(0);
        if (resolution != Resolution)
        {
            changes |= ScreenChange.Resolution;
            Resolution = resolution;
            ResolutionChanged?.Invoke(this, resolution);
        }

        var safeArea = MeasureSafeArea();
        if (safeArea != SafeAreaUI)
        {
            changes |= ScreenChange.SafeArea;
            _safeArea = safeArea;
            SafeAreaChanged?.Invoke(this, safeArea);
        }

        var orientation =
            resolution.Width > resolution.Height ? VtScreenOrientation.Landscape : VtScreenOrientation.Portrait;
        if (orientation != _orientation)
        {
            changes |= ScreenChange.Orientation;
            _orientation = orientation;
            OrientationChanged?.Invoke(this, orientation);
        }

        if (changes != 0)
            AnyChange?.Invoke(this, changes);
    }

    private Rect MeasureSafeArea()
    {
        var (area, margins) = (VtScreenUtil.SafeAreaUI, SafeAreaOffsets);
        return new Rect(
            area.X + margins.Left,
            area.Y + margins.Top,
            area.Width - margins.Horizontal,
            area.Height - margins.Vertical
        );
    }
}
