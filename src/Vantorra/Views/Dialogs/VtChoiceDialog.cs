namespace Vantorra;

/// <summary>A dialog that fills a column with one entry for each member of an enumeration; it does not close itself.</summary>
/// <param name="root">The node that is activated to show the dialog.</param>
/// <param name="content">The column that receives the entries.</param>
public abstract class VtChoiceDialog(Node root, ColumnLayout content) : VtPanel, IVtLateUpdateLoop
{
    public Label? TitleLabel { get; init; }
    public Button? CancelButton { get; init; }

    /// <summary>Without one there are no separators.</summary>
    public Func<Node>? SeparatorBlueprint { get; init; }

    public bool SepUnderTitle { get; init; } = true;
    public bool SepUnderLastButton { get; init; }

    /// <summary>Whether the cancel button is moved under the column after each showing.</summary>
    public bool PlaceCancelButton { get; init; }

    public float CancelButtonVSpace { get; init; }

    public bool IsInitialized { get; private set; }

    public string? Title
    {
        get => TitleLabel?.Text;
        set => TitleLabel?.Text = value ?? "";
    }

    public Button CancelButtonNotNull
    {
        get
        {
            VtDebug.ThrowIfNull(CancelButton, this);
            return CancelButton;
        }
    }

    public void Hide() => root.SetActive(false);

    public override void RegisterAllInteractables()
    {
        if (CancelButton is not null)
            RegisterInteractable(CancelButton);
    }

    public bool LateUpdateLoop()
    {
        OnDoLayout();
        return false;
    }

    protected override void DoAwake() => TryInitialize();

    protected abstract void OnInitialize();

    protected virtual void OnDoLayout() =>
        CancelButton?.Node.LocalPosition = CancelButton.Node.LocalPosition with
        {
            Y = content.Node.Rect.Y - CancelButtonVSpace,
        };

    protected void ShowInternal()
    {
        TryInitialize();
        root.SetActive(true);
        if (!PlaceCancelButton)
            return;

        LayoutSystem.Rebuild(content.Node);
        VtLoopRunner.StartLoop(this);
    }

    protected void TryInitialize()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        Logger.CreateAndLog(nameof(TryInitialize));
        if (SepUnderTitle)
            AddSeparator();
        OnInitialize();
        if (SepUnderLastButton)
            AddSeparator();
    }

    /// <summary>Builds an entry for each member, labelled with its name, and hands the entry's control to <paramref name="bind"/>.</summary>
    protected void AddEntries<TEnum, TControl>(Func<Node> blueprint, string blueprintName, Action<TEnum, TControl> bind)
        where TEnum : struct, Enum
        where TControl : Control
    {
        foreach (var (index, member) in Enum.GetValues<TEnum>().Order().Index())
        {
            if (index > 0)
                AddSeparator();

            var entry = blueprint();
            var control = FindIn<TControl>(entry, blueprintName);
            FindIn<Label>(entry, blueprintName).Text = member.ToString().ToCamelCase();
            bind(member, control);
            content.Node.AddChild(entry);
        }
    }

    private T FindIn<T>(Node entry, string blueprintName)
        where T : Component
    {
        if (entry.GetInChildren<T>() is { } found)
            return found;

        Logger
            .Create(nameof(OnInitialize))
            .LogErrorDetails($"{blueprintName} must contain a {typeof(T).Name} component.", this);
        throw new InvalidOperationException($"Invalid {blueprintName}");
    }

    private void AddSeparator() => SeparatorBlueprint?.Invoke().SetParent(content.Node);
}
