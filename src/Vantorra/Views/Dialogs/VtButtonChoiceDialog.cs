namespace Vantorra;

/// <summary>A choice dialog with a push button for each member; the blueprint must hold a button and a label.</summary>
public abstract class VtButtonChoiceDialog<TEnum>(Node root, ColumnLayout content, Func<Node> buttonBlueprint)
    : VtChoiceDialog(root, content)
    where TEnum : struct, Enum
{
    private readonly Func<Node> _buttonBlueprint = buttonBlueprint;
    private readonly Dictionary<TEnum, Button> _buttons = [];
    private OnButtonClicked? _selectedDelegate;

    public delegate void OnButtonClicked(TEnum choice);

    public void Show() => ShowInternal();

    /// <summary>Adds to the delegates already set.</summary>
    public void SetButtonClickedDelegate(OnButtonClicked del) => _selectedDelegate += del;

    public void RemoveButtonClickedDelegate() => _selectedDelegate = null;

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        foreach (var button in _buttons.Values)
            RegisterInteractable(button);
    }

    protected override void OnInitialize() =>
        AddEntries<TEnum, Button>(_buttonBlueprint, nameof(_buttonBlueprint), Bind);

    private void Bind(TEnum member, Button button)
    {
        _buttons.Add(member, button);
        button.Clicked += () => _selectedDelegate?.Invoke(member);
    }
}
