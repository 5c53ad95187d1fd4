using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace Corvane.Basework.DebugPanels;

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
