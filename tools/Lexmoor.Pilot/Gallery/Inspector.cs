using System.Reflection;
using System.Runtime.CompilerServices;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Finds the faults of a view that a machine can see.</summary>
internal static class Inspector
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>The name of a gallery sheet that lists art by name, in captions too small to be game text.</summary>
    public const string CatalogueName = "Catalogue";

    public static IEnumerable<string> FindFaults(Node root) =>
        [
            .. MissingReferences(root),
            .. OverflowingTexts(root),
            .. SmallTexts(root),
            .. SmallControls(root),
            .. StrayControls(root),
        ];

    private static IEnumerable<string> MissingReferences(Node root) =>
        from view in root.GetAllInChildren<Vantorra.VtFixture>()
        from field in view.GetType().GetFields(OwnFields)
        where field.FieldType.IsAssignableTo(typeof(SceneObject)) && field.GetValue(view) is null
        where !field.IsDefined(typeof(CompilerGeneratedAttribute))
        where Nullability.Create(field).ReadState == NullabilityState.NotNull
        select $"{view.GetType().Name}.{field.Name} is not set";

    private static IEnumerable<string> OverflowingTexts(Node root) =>
        from label in root.GetAllInChildren<Label>(includeInactive: false)
        where label.Overflows && !label.Ellipsis && label.Node.GetInParents<TextInput>() is null
        select $"\"{label.PlainText}\" overflows {label.Node.Path}";

    // A text may shrink to fit, or sit in a scaled piece, but never below the least readable size. The names
    // under the gallery's own catalogues of art are for whoever reads the sheet, not for a player.
    private static IEnumerable<string> SmallTexts(Node root) =>
        from label in root.GetAllInChildren<Label>(includeInactive: false)
        where label.PlainText.Trim().Length > 0 && !label.Node.Path.Contains($"/{CatalogueName}/")
        let height = label.FittedFontSize * Math.Abs(label.Node.WorldScale.Y)
        where height < Theme.MinTextSize - 0.5f
        select $"\"{label.PlainText}\" is {height:0.#} units high at {label.Node.Path}";

    // A control that takes taps, shown or disabled, is large enough for a finger, counting the margin that its
    // hit area reaches past what it draws. The whole-screen areas that cut an animation short are large anyway.
    private static IEnumerable<string> SmallControls(Node root) =>
        from control in root.GetAllInChildren<Control>(includeInactive: false)
        where !control.Deaf
        let scale = control.Node.WorldScale
        let width = (control.Node.Width + 2 * control.Margin) * Math.Abs(scale.X)
        let height = (control.Node.Height + 2 * control.Margin) * Math.Abs(scale.Y)
        where Math.Min(width, height) < Theme.MinControlSize - 0.5f
        select $"{control.Node.Path} takes taps on only {width:0} x {height:0} units";

    // What lies in a mask, such as the rows of a list or the pages of a pager, may be scrolled to.
    private static IEnumerable<string> StrayControls(Node root) =>
        from control in root.GetAllInChildren<Control>(includeInactive: false)
        let bounds = control.Node.WorldRect
        let screen = Screen.Rect.Inset(new Insets(-1))
        where control.Node.GetInParents<Mask>() is null && !(screen.Contains(bounds.Min) && screen.Contains(bounds.Max))
        select $"{control.Node.Path} is outside the screen";
}
