namespace Corvane.DebugPanels;

/// <summary>A choice among texts; with a getter its view follows the current choice every frame.</summary>
public class DropDownMenuDebugControl : MenuDebugControl
{
    private readonly Action<string>? _onSelected;
    private readonly Func<string?>? _getCurrent;
    private string _currentFallback;

    public DropDownMenuDebugControl(
        string name,
        IReadOnlyList<string> choices,
        Action<string>? onSelected,
        Func<string?>? getCurrent = null
    )
        : base(name)
    {
        Choices = choices;
        (_onSelected, _getCurrent) = (onSelected, getCurrent);
        _currentFallback = choices[0];
    }

    public IReadOnlyList<string> Choices { get; }
    public bool RequiresPolling => _getCurrent is not null;
    public string CurrentChoice => _getCurrent?.Invoke() ?? _currentFallback;

    public void Select(string val)
    {
        _onSelected?.Invoke(val);
        _currentFallback = val;
        TriggerViewModelUpdate();
    }
}
