namespace Motor;

/// <summary>Keeps one of a row of tabs selected, shows a count on any of them, and can turn a pager with them.</summary>
public sealed class Tabs : Component
{
    private readonly ToggleGroup _group = new();
    private readonly List<Tab> _tabs = [];
    private Pager? _pager;

    /// <summary>Raised with the index of a tab that the player or the code selected.</summary>
    public event Action<int>? Changed;

    public int Count => _tabs.Count;

    /// <summary>The selected tab, or -1 before one is.</summary>
    public int Selected
    {
        get => _tabs.FindIndex(tab => tab.Toggle.IsOn);
        set
        {
            if (value >= 0 && value < _tabs.Count)
                _tabs[value].Toggle.IsOn = true;
        }
    }

    /// <summary>Turns a pager to the page of the tab selected, and selects the tab of the page turned to.</summary>
    public Pager? Pager
    {
        get => _pager;
        set
        {
            _pager?.PageChanged -= SelectSilently;
            _pager = value;
            _pager?.PageChanged += SelectSilently;
        }
    }

    /// <param name="badge">A node that shows <paramref name="count"/>, hidden while the count is 0.</param>
    public void Add(Toggle toggle, Node? badge = null, Label? count = null)
    {
        var index = _tabs.Count;
        toggle.Group = _group;
        toggle.Changed += isOn =>
        {
            if (!isOn)
                return;
            _pager?.GoTo(index);
            Changed?.Invoke(index);
        };
        _tabs.Add(new Tab(toggle, badge, count));
        badge?.SetActive(false);
    }

    public Toggle ToggleAt(int index) => _tabs[index].Toggle;

    /// <summary>Selects a tab without raising <see cref="Changed"/>.</summary>
    public void SelectSilently(int index)
    {
        if (index >= 0 && index < _tabs.Count)
            _tabs[index].Toggle.SetWithoutNotify(true);
    }

    /// <summary>Shows a count on a tab; 0 hides it. Counts above 99 read "99+".</summary>
    public void SetBadge(int index, int count)
    {
        var tab = _tabs[index];
        tab.Badge?.SetActive(count > 0);
        tab.Count?.Text = count > 99 ? "99+" : $"{count}";
    }

    protected override void OnDestroy() => Pager = null;

    private sealed record Tab(Toggle Toggle, Node? Badge, Label? Count);
}
