namespace Vantorra;

/// <summary>A choice dialog with a toggle for each member; the blueprint must hold a toggle and a label.</summary>
public abstract class VtToggleChoiceDialog<TEnum>(Node root, ColumnLayout content, Func<Node> toggleBlueprint)
    : VtChoiceDialog(root, content)
    where TEnum : struct, Enum
{
    private readonly Func<Node> _toggleBlueprint = toggleBlueprint;
    private readonly Dictionary<TEnum, Toggle> _toggles = [];
    private OnToggleSelected? _selectedDelegate;

    public delegate void OnToggleSelected(TEnum choice);

    public ToggleGroup? ToggleGroup { get; init; }

    /// <summary>Shows the dialog with one member switched on, which is not reported as a choice.</summary>
    public void Show(TEnum activeToggle)
    {
        TryInitialize();
        foreach (var (member, toggle) in _toggles)
            toggle.SetWithoutNotify(member.Equals(activeToggle));
        ShowInternal();
    }

    /// <summary>Adds to the delegates already set.</summary>
    public void SetToggleSelectedDelegate(OnToggleSelected del) => _selectedDelegate += del;

    public void RemoveToggleSelectedDelegate() => _selectedDelegate = null;

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        foreach (var toggle in _toggles.Values)
            RegisterInteractable(toggle);
    }

    protected override void OnInitialize() =>
        AddEntries<TEnum, Toggle>(_toggleBlueprint, nameof(_toggleBlueprint), Bind);

    private void Bind(TEnum member, Toggle toggle)
    {
        // A dialog without a group of its own leaves each toggle in whatever group its blueprint gave it.
        if (ToggleGroup is not null)
            toggle.Group = ToggleGroup;
        _toggles.Add(member, toggle);
        toggle.Changed += isOn =>
        {
            if (isOn)
                _selectedDelegate?.Invoke(member);
        };
    }
}
