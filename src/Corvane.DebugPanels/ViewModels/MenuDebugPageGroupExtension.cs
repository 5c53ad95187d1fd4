namespace Corvane.DebugPanels;

/// <summary>Adds one control to a group and hands it back, for callers that keep it.</summary>
public static class MenuDebugPageGroupExtension
{
    public static T AddAndGetControlT<T>(this IMenuDebugGroup group, T control)
        where T : IMenuDebugControl => group.AddAndGetControl(control);

    public static ButtonMenuDebugControl AddAndGetButton(this IMenuDebugGroup group, string name, Action? clicked) =>
        group.AddAndGetControl(new ButtonMenuDebugControl(name, clicked));

    public static DropDownMenuDebugControl AddAndGetDropDown(
        this IMenuDebugGroup group,
        string name,
        IReadOnlyList<string> choices,
        Action<string>? onSelected,
        Func<string?>? getCurrent
    ) => group.AddAndGetControl(new DropDownMenuDebugControl(name, choices, onSelected, getCurrent));

    public static LabelMenuDebugControl AddAndGetLabel(this IMenuDebugGroup group, string name, string value) =>
        group.AddAndGetControl(new LabelMenuDebugControl(name, value));

    public static LabelMenuDebugControl AddAndGetLabel(
        this IMenuDebugGroup group,
        string name,
        Func<string?> polledValue
    ) => group.AddAndGetControl(new LabelMenuDebugControl(name, polledValue));

    public static VerticalLabelMenuDebugControl AddAndGetVerticalLabel(
        this IMenuDebugGroup group,
        string label,
        string content
    ) => group.AddAndGetControl(new VerticalLabelMenuDebugControl(label, content));

    public static VerticalLabelMenuDebugControl AddAndGetVerticalLabel(
        this IMenuDebugGroup group,
        string label,
        Func<string?> getText
    ) => group.AddAndGetControl(new VerticalLabelMenuDebugControl(label, getText));

    public static IntInputMenuDebugControl AddAndGetIntInput(
        this IMenuDebugGroup group,
        string name,
        Func<int> getValue,
        Action<int> setValue,
        int? minValue = null,
        int? maxValue = null
    ) => group.AddAndGetControl(new IntInputMenuDebugControl(name, getValue, setValue, minValue, maxValue));

    public static FloatInputMenuDebugControl AddAndGetFloatInput(
        this IMenuDebugGroup group,
        string name,
        Func<float> getValue,
        Action<float> setValue,
        float? minValue = null,
        float? maxValue = null
    ) => group.AddAndGetControl(new FloatInputMenuDebugControl(name, getValue, setValue, minValue, maxValue));

    public static StringInputMenuDebugControl AddAndGetStringInput(
        this IMenuDebugGroup group,
        string name,
        Func<string> getValue,
        Action<string> setValue
    ) => group.AddAndGetControl(new StringInputMenuDebugControl(name, getValue, setValue));

    public static BoolInputMenuDebugControl AddAndGetBoolInput(
        this IMenuDebugGroup group,
        string name,
        Func<bool> getValue,
        Action<bool> setValue
    ) => group.AddAndGetControl(new BoolInputMenuDebugControl(name, getValue, setValue));

    public static SubPageButtonDebugControl AddAndGetSubPageButton(
        this IMenuDebugGroup group,
        string name,
        string subPageName
    ) => group.AddAndGetControl(new SubPageButtonDebugControl(name, subPageName));

    public static SubPageButtonDebugControl AddAndGetSubPageButton(
        this IMenuDebugGroup group,
        string name,
        IMenuDebugPage subPage
    ) => group.AddAndGetControl(new SubPageButtonDebugControl(name, subPage));

    public static void RegisterControlChanged(this IMenuDebugGroup group, Action callback)
    {
        foreach (var control in group.Controls)
            control.ViewModelUpdated += callback;
    }

    public static void UnregisterControlChanged(this IMenuDebugGroup group, Action callback)
    {
        foreach (var control in group.Controls)
            control.ViewModelUpdated -= callback;
    }
}

/// <summary>Adds controls to a group and hands back the group, so that calls chain.</summary>
public static class MenuDebugPageGroupBuilderExtension
{
    public static IMenuDebugGroup AddLabel(this IMenuDebugGroup group, string name, string value) =>
        Then(group, group.AddAndGetLabel(name, value));

    public static IMenuDebugGroup AddLabel(this IMenuDebugGroup group, string name, Func<string?> polledValue) =>
        Then(group, group.AddAndGetLabel(name, polledValue));

    public static IMenuDebugGroup AddVerticalLabel(this IMenuDebugGroup group, string name, string value) =>
        Then(group, group.AddAndGetVerticalLabel(name, value));

    public static IMenuDebugGroup AddVerticalLabel(
        this IMenuDebugGroup group,
        string name,
        Func<string?> polledValue
    ) => Then(group, group.AddAndGetVerticalLabel(name, polledValue));

    public static IMenuDebugGroup AddButton(this IMenuDebugGroup group, string name, Action? clicked) =>
        Then(group, group.AddAndGetButton(name, clicked));

    public static IMenuDebugGroup AddDropDown(
        this IMenuDebugGroup group,
        string name,
        IReadOnlyList<string> choices,
        Action<string>? onSelected,
        Func<string?>? getCurrent = null
    ) => Then(group, group.AddAndGetDropDown(name, choices, onSelected, getCurrent));

    public static IMenuDebugGroup AddIntInput(
        this IMenuDebugGroup group,
        string name,
        Func<int> getValue,
        Action<int> setValue,
        int? minValue = null,
        int? maxValue = null
    ) => Then(group, group.AddAndGetIntInput(name, getValue, setValue, minValue, maxValue));

    public static IMenuDebugGroup AddFloatInput(
        this IMenuDebugGroup group,
        string name,
        Func<float> getValue,
        Action<float> setValue,
        float? minValue = null,
        float? maxValue = null
    ) => Then(group, group.AddAndGetFloatInput(name, getValue, setValue, minValue, maxValue));

    public static IMenuDebugGroup AddStringInput(
        this IMenuDebugGroup group,
        string name,
        Func<string> getValue,
        Action<string> setValue
    ) => Then(group, group.AddAndGetStringInput(name, getValue, setValue));

    public static IMenuDebugGroup AddBoolInput(
        this IMenuDebugGroup group,
        string name,
        Func<bool> getValue,
        Action<bool> setValue
    ) => Then(group, group.AddAndGetBoolInput(name, getValue, setValue));

    public static IMenuDebugGroup AddSubPageButton(this IMenuDebugGroup group, string name, string subPageName) =>
        Then(group, group.AddAndGetSubPageButton(name, subPageName));

    public static IMenuDebugGroup AddSubPageButton(this IMenuDebugGroup group, string name, IMenuDebugPage subPage) =>
        Then(group, group.AddAndGetSubPageButton(name, subPage));

    public static IMenuDebugGroup AddControl(this IMenuDebugGroup group, IMenuDebugControl control) =>
        Then(group, group.AddAndGetControl(control));

    public static IMenuDebugGroup RegisterFoldoutChanged(this IMenuDebugGroup group, Action<bool> callback)
    {
        group.FoldoutChanged += callback;
        return group;
    }

    public static IMenuDebugGroup UnregisterFoldoutChanged(this IMenuDebugGroup group, Action<bool> callback)
    {
        group.FoldoutChanged -= callback;
        return group;
    }

    public static void RemoveControl(this IMenuDebugGroup group, string name)
    {
        if (group.GetControl(name) is { } control)
            group.RemoveControl(control);
    }

    public static IMenuDebugControl? GetControl(this IMenuDebugGroup group, string name)
    {
        foreach (var control in group.Controls)
        {
            if (control.Name == name)
                return control;
        }
        return null;
    }

    private static IMenuDebugGroup Then(IMenuDebugGroup group, object _) => group;
}
