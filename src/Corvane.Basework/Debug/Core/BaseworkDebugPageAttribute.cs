namespace Corvane.Basework.DebugPanels;

/// <summary>Marks a platform debug page, with its title and its place in the list (higher first).</summary>
[AttributeUsage(AttributeTargets.Class)]
public class BaseworkDebugPageAttribute : Attribute
{
    public static readonly AttributeComparerByPriority PriorityComparer = new();

    public BaseworkDebugPageAttribute(string targetName) => TargetName = targetName;

    public BaseworkDebugPageAttribute(Type targetType, string targetName) =>
        (TargetType, TargetName) = (targetType, targetName);

    public Type? TargetType { get; }
    public string TargetName { get; }
    public int Priority { get; set; }
}
