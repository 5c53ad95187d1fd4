using Motor;

namespace Corvane.Basework;

/// <summary>The editor of a mock result, which changes its creator's model and previews the result as it does.</summary>
public abstract class MockResultUIBase<T>
    where T : class
{
    private readonly MockResultBase<T> _model;
    private Node? _root;
    private Node? _preview;

    protected MockResultUIBase(MockResultBase<T> model)
    {
        _model = model;
        Form.Edited += () => OnValuesChanged?.Invoke();
    }

    public Action? OnValuesChanged { get; set; }

    protected MockForm Form { get; } = new();

    public Node GetRootElement() => _root ??= MockForm.Column([.. CreateSections(), GetPreviewElement()]);

    public Node GetPreviewElement() => _preview ??= CreatePreviewSection();

    public void SetPreset(T preset) => Form.Edit(() => _model.PopulateFromResult(preset));

    protected abstract IEnumerable<Node> CreateSections();

    protected abstract Node CreatePreviewSection();

    protected Node Preset(string text, Func<T> create) => MockForm.Button(text, () => SetPreset(create()));

    protected Node Preview(string name, Func<T, object?> read) =>
        Form.Readout(() => $"{name}: {read(_model.CreateResult()) ?? "null"}");

    protected Node JsonPreview() => Form.Readout(() => AgeJson.Write(_model.CreateResult(), prettyPrint: true));

    /// <summary>The controls of a value that may be absent: a toggle, and the field that it enables.</summary>
    protected Node[] Optional(string text, Func<bool> has, Action<bool> setHas, Node field) =>
        [Form.Toggle(text, has, setHas), Form.EnabledWhen(has, field)];

    protected Node UserStatusControls(string text, Node dropDown) =>
        MockForm.Column(Optional(text, () => _model.HasUserStatus, on => _model.HasUserStatus = on, dropDown));

    protected Node AgeBoundControls(string verb)
    {
        var lower = Form.IntegerField("Age Lower", () => _model.AgeLower, age => _model.AgeLower = age);
        var upper = Form.IntegerField("Age Upper", () => _model.AgeUpper, age => _model.AgeUpper = age);
        return MockForm.Column(
            MockForm.Row(Optional($"{verb} Age Lower", () => _model.HasAgeLower, on => _model.HasAgeLower = on, lower)),
            MockForm.Row(Optional($"{verb} Age Upper", () => _model.HasAgeUpper, on => _model.HasAgeUpper = on, upper))
        );
    }

    protected Node ApprovalDateControls(string text)
    {
        var date = Form.TextField(
            "Approval Date",
            () => _model.MostRecentApprovalDateString,
            typed => _model.MostRecentApprovalDateString = typed
        );
        var field = MockForm.Column(MockForm.Text("Approval Date (ISO 8601)"), date);
        return MockForm.Column(
            Optional(text, () => _model.HasMostRecentApprovalDate, on => _model.HasMostRecentApprovalDate = on, field)
        );
    }
}
