using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;
using Motor;

namespace Corvane.Basework.DebugPanels;

/// <summary>A name with a value that can be pressed, the usual way a platform page shows a value to copy.</summary>
public class BwLabelButtonMenuDebugControl : MenuDebugControl
{
    private readonly Func<string?>? _getText;
    private readonly string _text = "";
    private readonly Action? _clicked;

    public BwLabelButtonMenuDebugControl(string name, string text, Action? clicked)
        : base(name) => (_text, _clicked) = (text, clicked);

    public BwLabelButtonMenuDebugControl(string name, Func<string?> getText, Action? clicked)
        : base(name) => (_getText, _clicked) = (getText, clicked);

    public string Text => _getText?.Invoke() ?? _text;

    public void HandleClick() => _clicked?.Invoke();
}

/// <summary>A label whose long text stays hidden until asked for.</summary>
public class BwHiddenLabelDebugControl : LabelMenuDebugControl
{
    private readonly Action? _userButtonClicked;

    public BwHiddenLabelDebugControl(
        string name,
        string text,
        string? userButtonText = null,
        Action? userButtonClicked = null
    )
        : base(name, text) => (UserButtonText, _userButtonClicked) = (userButtonText, userButtonClicked);

    public BwHiddenLabelDebugControl(
        string name,
        Func<string?> getText,
        string? userButtonText = null,
        Action? userButtonClicked = null
    )
        : base(name, getText) => (UserButtonText, _userButtonClicked) = (userButtonText, userButtonClicked);

    public string? UserButtonText { get; }
    public bool ContentVisible { get; private set; }
    public string ShowButtonText => ContentVisible ? "Hide" : "Show";

    public void HandleUserButtonClicked()
    {
        _userButtonClicked?.Invoke();
        TriggerViewModelUpdate();
    }

    public void HandleShowButtonClicked()
    {
        ContentVisible = !ContentVisible;
        TriggerViewModelUpdate();
    }
}

/// <summary>A button drawn in a colour, grey when nothing needs attention.</summary>
public class BwColorButtonMenuDebugControl : ButtonMenuDebugControl
{
    private readonly Func<Color>? _getColor;
    private readonly Color _color;

    public BwColorButtonMenuDebugControl(string name, Color color, Action? clicked)
        : base(name, clicked) => _color = color;

    public BwColorButtonMenuDebugControl(string name, Func<Color> getColor, Action? clicked)
        : base(name, clicked) => _getColor = getColor;

    public Color Color => _getColor?.Invoke() ?? _color;
}

/// <summary>A slot for any ready-made element of a page.</summary>
public class BwGenericPanelElementDebugControl(string name, DebugElement element) : MenuDebugControl(name)
{
    public DebugElement PanelElement => element;
}

public sealed class BwLabelButtonMenuDebugControlView : PanelElementView<BwLabelButtonMenuDebugControl>, ITickable
{
    private readonly DebugLabel _name;
    private readonly DebugButton _value;

    public BwLabelButtonMenuDebugControlView()
        : base("Control")
    {
        AddToClassList("debug-panel-menu-control");
        _name = Add(new DebugLabel());
        _name.AddToClassList("bw-label-button-menu-debug-control-label");
        _value = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _value.AddToClassList("bw-label-button-menu-debug-control-value");
    }

    public DebugButton Value => _value;

    public void OnTick()
    {
        if (ViewModel is { } model && _value.Text != model.Text)
            _value.Text = model.Text;
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _name.Text = model.Name + ":";
            _value.Text = model.Text;
            SetEnabled(model.Enabled);
        }
        base.OnViewModelUpdated();
    }
}

public sealed class BwHiddenLabelDebugControlView : PanelElementView<BwHiddenLabelDebugControl>, ITickable
{
    private readonly DebugLabel _name;
    private readonly DebugButton _userButton;
    private readonly DebugButton _showButton;
    private readonly DebugScrollView _scroll;
    private readonly DebugLabel _content;

    public BwHiddenLabelDebugControlView()
        : base("HiddenLabel")
    {
        AddToClassList("bw-hidden-label");
        var row = Add(new DebugElement("Row"));
        row.AddToClassList("debug-panel-menu-control");
        _name = row.Add(new DebugLabel());
        _name.AddToClassList("bw-label-button-menu-debug-control-label");
        var buttons = row.Add(new DebugElement("Buttons"));
        buttons.AddToClassList("bw-label-button-menu-debug-control-group");
        _userButton = buttons.Add(new DebugButton("", () => ViewModel?.HandleUserButtonClicked()));
        _userButton.AddToClassList("bw-label-button-menu-debug-control-value");
        _showButton = buttons.Add(new DebugButton("", () => ViewModel?.HandleShowButtonClicked()));
        _showButton.AddToClassList("bw-label-button-menu-debug-control-value2");
        _scroll = Add(new DebugScrollView(horizontal: true));
        _scroll.AddToClassList("bw-label-button-menu-debug-control-hiddenlabel-scrollview");
        _content = _scroll.Add(new DebugLabel());
        _content.AddToClassList("debug-panel-menu-control");
        _content.AddToClassList("bw-label-button-menu-debug-control-hiddenlabel-scrollview-content");
    }

    public string Content => _content.Text;
    public bool ContentShown => _scroll.Display;

    public void OnTick()
    {
        if (ViewModel is { } model && _content.Text != model.Text)
            _content.Text = model.Text;
    }

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _name.Text = model.Name + ":";
            _userButton.Display = model.UserButtonText is not null;
            _userButton.Text = model.UserButtonText ?? "";
            _showButton.Text = model.ShowButtonText;
            _scroll.Display = model.ContentVisible;
            _content.Text = model.Text;
        }
        base.OnViewModelUpdated();
    }
}

public sealed class BwColorButtonMenuDebugControlView : PanelElementView<BwColorButtonMenuDebugControl>, ITickable
{
    private readonly DebugButton _button;

    public BwColorButtonMenuDebugControlView()
        : base("Control")
    {
        AddToClassList("debug-panel-menu-control");
        _button = Add(new DebugButton("", () => ViewModel?.HandleClick()));
        _button.AddToClassList("debug-panel-menu-control-button");
    }

    public DebugButton Button => _button;

    public void OnTick() => ApplyColor();

    protected override void OnViewModelUpdated()
    {
        if (ViewModel is { } model)
        {
            _button.Text = model.Name;
            ApplyColor();
        }
        base.OnViewModelUpdated();
    }

    private void ApplyColor()
    {
        if (ViewModel is not { } model)
            return;
        var color = model.Color;
        var text = LuminanceOf(color) < 0.5f ? Color.White : Color.Black;
        if (_button.Style.Values.Background != color)
            _button.Style.Set(new DebugStyle { Background = color });
        if (_button.Caption.TextLabel.Color != text)
            _button.Caption.Style.Set(new DebugStyle { TextColor = text });
    }

    public static float LuminanceOf(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
}

public sealed class BwGenericPanelElementDebugControlView : MenuControlView<BwGenericPanelElementDebugControl>
{
    protected override void OnViewModelUpdated()
    {
        foreach (var child in Children.ToList())
            Remove(child);
        if (ViewModel is { } model)
            Add(model.PanelElement);
        base.OnViewModelUpdated();
    }
}

/// <summary>Draws the platform controls and hands every other control to the overlay's own factory.</summary>
public sealed class BwMenuDebugControlViewFactory(IMenuDebugControlViewFactory? baseFactory = null)
    : IMenuDebugControlViewFactory
{
    private readonly IMenuDebugControlViewFactory _baseFactory = baseFactory ?? new MenuDebugControlViewFactory();

    public DebugElement Create(IMenuDebugControl viewModel) =>
        viewModel switch
        {
            BwColorButtonMenuDebugControl color => BwDebugViewHelper.Create<
                BwColorButtonMenuDebugControlView,
                BwColorButtonMenuDebugControl
            >(color),
            BwLabelButtonMenuDebugControl label => BwDebugViewHelper.Create<
                BwLabelButtonMenuDebugControlView,
                BwLabelButtonMenuDebugControl
            >(label),
            BwHiddenLabelDebugControl hidden => BwDebugViewHelper.Create<
                BwHiddenLabelDebugControlView,
                BwHiddenLabelDebugControl
            >(hidden),
            BwGenericPanelElementDebugControl generic => BwDebugViewHelper.Create<
                BwGenericPanelElementDebugControlView,
                BwGenericPanelElementDebugControl
            >(generic),
            _ => _baseFactory.Create(viewModel),
        };
}

public sealed class BwDebugPanelViewFactory(IDebugPanelViewFactory? panelViewFactory = null) : IDebugPanelViewFactory
{
    private readonly IDebugPanelViewFactory _panelViewFactory =
        panelViewFactory
        ?? new DebugPanelViewFactory(
            new DebugPageViewFactory(new BwMenuDebugControlViewFactory(), new ConsoleDebugEntryViewFactory())
        );

    public DebugElement Create(IDebugPanel viewModel) => _panelViewFactory.Create(viewModel);
}

public static class BwDebugViewHelper
{
    public static DebugElement Create<TView, TModel>(TModel model)
        where TView : PanelElementView<TModel>, new()
        where TModel : class, Corvane.DebugPanels.Common.IViewModel => new TView { ViewModel = model };
}
