using Motor;

namespace Corvane.Basework;

/// <summary>The editor of a mock result, which changes its creator's model and previews the result as it does.</summary>
/// <remarks>
/// Built without a model, it edits a scratch model of its own: the controls work, but no model changes, the preview
/// stays empty and presets do nothing.
/// </remarks>
public abstract class MockResultUIBase<T>
    where T : class
{
    private readonly MockResultBase<T> _model;
    private readonly bool _hasModel;
    private Node? _root;
    private Node? _preview;

    protected MockResultUIBase(MockResultBase<T> shown, bool hasModel)
    {
        (_model, _hasModel) = (shown, hasModel);
        Form.Edited += () => OnValuesChanged?.Invoke();
    }

    public Action? OnValuesChanged { get; set; }

    protected MockForm Form { get; } = new();

    public Node GetRootElement() =>
        _root ??= MockForm.Padded(
            MockForm.Column([.. CreateSections(), GetPreviewElement()]),
            new Insets(MockForm.Px(5), MockForm.Px(10))
        );

    public Node GetPreviewElement() => _preview ??= CreatePreviewSection();

    public void SetPreset(T preset)
    {
        if (_hasModel)
            Form.Edit(() => _model.PopulateFromResult(preset));
    }

    protected abstract IEnumerable<Node> CreateSections();

    protected abstract Node CreatePreviewSection();

    /// <summary>A preset's button, as wide as its text when <paramref name="fitted"/>, else as wide as it is given.</summary>
    protected Node Preset(string text, Func<T> create, bool fitted = false) =>
        fitted
            ? MockForm.FittedButton(text, () => SetPreset(create()))
            : MockForm.Button(text, () => SetPreset(create()));

    /// <summary>A line of the preview, set in under its heading.</summary>
    protected Node Preview(string name, Func<T, object?> read) =>
        MockForm.Margin(
            Form.Readout(() => _hasModel ? $"{name}: {read(_model.CreateResult()) ?? "null"}" : ""),
            left: 15
        );

    /// <summary>The result's JSON in a field of a fixed height, which can be selected but not edited.</summary>
    protected Node SelectableJson(float height) => Form.SelectableText("JSON", Json, height);

    /// <summary>The result's JSON in a field of a fixed height that takes no input at all.</summary>
    protected Node DisabledJson(float height)
    {
        var field = SelectableJson(height);
        field.GetOrAdd<Group>().Interactable = false;
        return field;
    }

    /// <summary>
    /// The controls of a value that may be absent: a toggle, and the field that it enables. Without a model nothing
    /// sets the fields' states, and they stay as they start, enabled.
    /// </summary>
    protected Node[] Optional(string text, Func<bool> has, Action<bool> setHas, Node field) =>
        [Form.Toggle(text, has, setHas), Form.EnabledWhen(() => !_hasModel || has(), field)];

    protected Node[] UserStatusControls(string text, Node dropDown) =>
        Optional(text, () => _model.HasUserStatus, on => _model.HasUserStatus = on, dropDown);

    /// <summary>The toggle and field of the lower age, then those of the upper; the field is dressed as the editor shows it.</summary>
    protected (Node[] Lower, Node[] Upper) AgeBoundControls(string verb, Func<string, Node, Node> dress)
    {
        var lower = Form.IntegerField("Age Lower", () => _model.AgeLower, age => _model.AgeLower = age);
        var upper = Form.IntegerField("Age Upper", () => _model.AgeUpper, age => _model.AgeUpper = age);
        return (
            Optional(
                $"{verb} Age Lower",
                () => _model.HasAgeLower,
                on => _model.HasAgeLower = on,
                dress("Age Lower", lower)
            ),
            Optional(
                $"{verb} Age Upper",
                () => _model.HasAgeUpper,
                on => _model.HasAgeUpper = on,
                dress("Age Upper", upper)
            )
        );
    }

    protected Node[] ApprovalDateControls(string text, Func<Node, Node> dress)
    {
        var date = Form.TextField(
            "Approval Date",
            () => _model.MostRecentApprovalDateString,
            typed => _model.MostRecentApprovalDateString = typed,
            wrap: true
        );
        return Optional(
            text,
            () => _model.HasMostRecentApprovalDate,
            on => _model.HasMostRecentApprovalDate = on,
            dress(date)
        );
    }

    private string Json() => _hasModel ? AgeJson.Write(_model.CreateResult(), prettyPrint: true) : "";
}
