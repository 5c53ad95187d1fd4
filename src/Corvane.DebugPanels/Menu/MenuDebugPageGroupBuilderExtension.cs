/*
 * Each Add method hands its arguments to the AddAndGet method of the same kind, which adds the
 * control, and then returns the group instead of the control. That lets a whole group be written
 * as one chain, with the controls added in call order. A caller that needs the control itself uses
 * the AddAndGet methods, or finds it later by name with GetControl.
 */
namespace Corvane.DebugPanels;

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

    /// <summary>
    /// getCurrent may be left out, and null is then passed on to the control.
    /// </summary>
    public static IMenuDebugGroup AddDropDown(
        this IMenuDebugGroup group,
        string name,
        IReadOnlyList<string> choices,
        Action<string>? onSelected,
        Func<string?>? getCurrent = null
    ) => Then(group, group.AddAndGetDropDown(name, choices, onSelected, getCurrent));

    /// <summary>
    /// A bound left out goes on as null: with minValue 0 alone, the control receives 0 and null.
    /// </summary>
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

    /// <summary>
    /// Passes on only the name of the target page; the overload below passes the page object
    /// itself.
    /// </summary>
    public static IMenuDebugGroup AddSubPageButton(this IMenuDebugGroup group, string name, string subPageName) =>
        Then(group, group.AddAndGetSubPageButton(name, subPageName));

    public static IMenuDebugGroup AddSubPageButton(this IMenuDebugGroup group, string name, IMenuDebugPage subPage) =>
        Then(group, group.AddAndGetSubPageButton(name, subPage));

    public static IMenuDebugGroup AddControl(this IMenuDebugGroup group, IMenuDebugControl control) =>
        Then(group, group.AddAndGetControl(control));

    /// <summary>
    /// Keep the delegate passed here: UnregisterFoldoutChanged needs an equal one, and a lambda
    /// written anew there would not match.
    /// </summary>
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
        // The search has ended before the removal, so the control list is not changed while it is
        // being walked. An unknown name does nothing.
        if (group.GetControl(name) is { } control)
            group.RemoveControl(control);
    }

    /// <summary>
    /// Returns the first control with exactly this name, or null.
    /// </summary>
    public static IMenuDebugControl? GetControl(this IMenuDebugGroup group, string name)
    {
        foreach (var control in group.Controls)
        {
            if (control.Name == name)
                return control;
        }
        return null;
    }

    /// <summary>
    /// The second argument is evaluated before this runs, and that evaluation is what adds the
    /// control; the value itself is dropped.
    /// </summary>
    private static IMenuDebugGroup Then(IMenuDebugGroup group, object _) => group;
}
