namespace LexmoorSolitaire;

/// <summary>Small conveniences on nodes, components and rectangles.</summary>
public static class MotorEngineExtensions
{
    public static bool GetActiveObj(this Component component) => component.Node.ActiveSelf;

    public static void SetActiveObj(this Component component, bool active) => component.Node.SetActive(active);

    public static bool SafeGetActive(this Node? node) => node != null && node.ActiveSelf;

    public static bool SafeGetActive(this Component? component) => component != null && component.GetActiveObj();

    public static void SafeSetActive(this Node? node, bool active) => node?.SetActive(active);

    public static void SafeSetActive(this Component? component, bool active)
    {
        if (component != null)
            component.SetActiveObj(active);
    }

    public static string GetNameWithPath(this Node? node) => node == null ? "" : $"/{node.Path}";

    public static T? GetOrCreateComponent<T>(this Component? component)
        where T : Component, new() => component == null ? null : component.Node.GetOrAdd<T>();

    public static void InvokeOnTransformChildrenComponent<T>(this Component fixture, Action<T> action)
        where T : class
    {
        foreach (var match in fixture.Node.Children.Select(child => child.Get<T>()).OfType<T>().ToList())
            action(match);
    }

    /// <summary>The length in seconds of the animator's clip of that name (the last, if several bear it); 0 when none does.</summary>
    public static float AnimationLength(this Animator animator, string name) =>
        animator.States.LastOrDefault(state => state.Name == name)?.Duration ?? 0;

    public static Vector2 WithX(this Vector2 v, float value) => v with { X = value };

    public static Vector2 WithY(this Vector2 v, float value) => v with { Y = value };

    /// <summary>Replaces the component of an axis: 0 is x, 1 is y.</summary>
    public static Vector2 WithAxis(this Vector2 v, int axis, float value) =>
        axis switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index!"),
        };

    public static float GetAxis(this Vector2 v, int axis) =>
        axis switch
        {
            0 => v.X,
            1 => v.Y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index!"),
        };

    /// <summary>Rounds halves to the even neighbour, so that 2.5 gives 2 and 3.5 gives 4.</summary>
    public static Vector2 Round(this Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    public static Vector2 CenterPositionForSize(this Rect rect, Vector2 size) => rect.Center - size / 2;

    public static Rect ScaleBy(this Rect rect, Vector2 scale, bool scalePosition) =>
        new(scalePosition ? rect.Min * scale : rect.Min, rect.Size * scale);

    /// <summary>Disjoint rectangles give a negative width or height.</summary>
    public static Rect Intersect(this Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
}
