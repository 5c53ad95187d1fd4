/*
 * The methods for the single kinds build a control from their arguments and pass it to the group's
 * AddAndGetControl. They return the concrete control type, so a caller can keep the control and go
 * on working with it without a cast. The builder extension calls these methods and returns the
 * group in place of the control. Two further methods attach one callback to the update events of a
 * group's controls and detach it again.
 */
namespace Corvane.DebugPanels;

/// <summary>Adds one control to a group and hands it back, for callers that keep it.</summary>
public static class MenuDebugPageGroupExtension
{
    /// <summary>
    /// T is inferred from the argument, so a caller's own control type comes back as that type and
    /// not as IMenuDebugControl.
    /// </summary>
    public static T AddAndGetControlT<T>(this IMenuDebugGroup group, T control)
        where T : IMenuDebugControl => group.AddAndGetControl(control);

    public static ButtonMenuDebugControl AddAndGetButton(this IMenuDebugGroup group, string name, Action? clicked) =>
        group.AddAndGetControl(new ButtonMenuDebugControl(name, clicked));

    /// <summary>
    /// getCurrent has no default here, so a caller without one must pass null.
    /// </summary>
    public static DropDownMenuDebugControl AddAndGetDropDown(
        this IMenuDebugGroup group,
        string name,
        IReadOnlyList<string> choices,
        Action<string>? onSelected,
        Func<string?>? getCurrent
    ) => group.AddAndGetControl(new DropDownMenuDebugControl(name, choices, onSelected, getCurrent));

    public static LabelMenuDebugControl AddAndGetLabel(this IMenuDebugGroup group, string name, string value) =>
        group.AddAndGetControl(new LabelMenuDebugControl(name, value));

    /// <summary>
    /// Hands the function itself to the control and does not call it here.
    /// </summary>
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

    /// <summary>
    /// Each bound is optional by itself; a missing one reaches the control as null.
    /// </summary>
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

    /// <summary>
    /// Carries only the page's name; the other overload carries the page.
    /// </summary>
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

    /// <summary>
    /// Covers the controls in the group at the time of the call; one added later needs its own
    /// subscription.
    /// </summary>
    public static void RegisterControlChanged(this IMenuDebugGroup group, Action callback)
    {
        foreach (var control in group.Controls)
            control.ViewModelUpdated += callback;
    }

    /// <summary>
    /// Pass the same callback as at registration, and call this before taking controls out, since
    /// it reaches only those still in the group.
    /// </summary>
    public static void UnregisterControlChanged(this IMenuDebugGroup group, Action callback)
    {
        foreach (var control in group.Controls)
            control.ViewModelUpdated -= callback;
    }
}
