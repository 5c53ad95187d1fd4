using Corvane.DebugPanels.Common;
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>
/// The model a view mirrors: binding a new one moves the view's change handler from the old model to it and redraws.
/// </summary>
public sealed class ViewModelBinding<T>(Action updated, Action bound, Action unbound)
    where T : class, IViewModel
{
    public T? Current { get; private set; }

    public void Set(T? value)
    {
        if (Current is not null)
        {
            Current.ViewModelUpdated -= updated;
            unbound();
        }
        Current = value;
        if (value is null)
            return;
        value.ViewModelUpdated += updated;
        bound();
        updated();
    }
}

/// <summary>An overlay element that mirrors one view model and redraws when the model says it changed.</summary>
public abstract class PanelElementView<T> : DebugElement, IDisposable
    where T : class, IViewModel
{
    private readonly ViewModelBinding<T> _binding;

    protected PanelElementView(string name = "")
        : base(name) => _binding = new(OnViewModelUpdated, OnViewModelBound, OnViewModelUnbound);

    public T? ViewModel
    {
        get => _binding.Current;
        set => _binding.Set(value);
    }

    public virtual void Dispose() => ViewModel = null;

    protected virtual void OnViewModelBound() { }

    protected virtual void OnViewModelUnbound() { }

    protected virtual void OnViewModelUpdated() { }
}

/// <summary>A scene component that mirrors one view model.</summary>
public abstract class FixtureView<T> : Component
    where T : class, IViewModel
{
    private readonly ViewModelBinding<T> _binding;

    protected FixtureView() => _binding = new(OnViewModelUpdated, OnViewModelBound, OnViewModelUnbound);

    public T? ViewModel
    {
        get => _binding.Current;
        set => _binding.Set(value);
    }

    protected virtual void OnViewModelBound() { }

    protected virtual void OnViewModelUnbound() { }

    protected virtual void OnViewModelUpdated() { }
}

public abstract class DebugPanelView<T>(string name = "") : PanelElementView<T>(name)
    where T : class, IDebugPanel
{
    protected override void OnViewModelUpdated()
    {
        Visible = ViewModel?.IsVisible ?? false;
        base.OnViewModelUpdated();
    }
}

public abstract class DebugPageView<T>(string name = "") : PanelElementView<T>(name)
    where T : class, IDebugPage;

/// <summary>The base of every control view: it draws the control disabled when the model says so.</summary>
public abstract class MenuControlView<T> : PanelElementView<T>
    where T : class, IMenuDebugControl
{
    protected MenuControlView()
        : base("Control") => AddToClassList("debug-panel-menu-control");

    protected override void OnViewModelUpdated()
    {
        SetEnabled(ViewModel?.Enabled ?? true);
        base.OnViewModelUpdated();
    }
}

/// <summary>A second base for control views of other libraries; it adds nothing.</summary>
public abstract class MenuDebugControlView<T>(string name = "") : PanelElementView<T>(name)
    where T : class, IMenuDebugControl;

/// <summary>Confines the overlay to the screen's safe area, whatever the size of the window.</summary>
public sealed class SafeAreaWidget : DebugElement
{
    private Rect? _customSafeArea;

    public SafeAreaWidget()
        : base("SafeArea")
    {
        GeometryChanged += Apply;
        Screen.Changed += Apply;
    }

    /// <summary>In pixels, origin at the bottom left; null follows the screen.</summary>
    public void SetSafeArea(Rect? safeArea)
    {
        _customSafeArea = safeArea;
        Apply();
    }

    protected override void OnAwake() => Apply();

    protected override void OnDestroy()
    {
        Screen.Changed -= Apply;
        base.OnDestroy();
    }

    private void Apply()
    {
        var (width, height) = ((float)Screen.PixelWidth, (float)Screen.PixelHeight);
        var area = _customSafeArea ?? ScreenSafeArea();
        var wanted = new DebugStyle
        {
            Absolute = true,
            Left = Length.Percent(area.X / width * 100),
            Bottom = Length.Percent(area.Y / height * 100),
            Width = Length.Percent(area.Width / width * 100),
            Height = Length.Percent(area.Height / height * 100),
        };
        if (wanted != Style.Values)
            Style.Set(wanted);
    }

    private static Rect ScreenSafeArea()
    {
        var margins = Screen.SafeMargins;
        var scale = Screen.PixelsPerUnit;
        return new Rect(
            margins.Left * scale,
            margins.Bottom * scale,
            Screen.PixelWidth - margins.Horizontal * scale,
            Screen.PixelHeight - margins.Vertical * scale
        );
    }
}
