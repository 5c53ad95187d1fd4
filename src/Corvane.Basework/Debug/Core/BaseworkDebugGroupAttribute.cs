namespace Corvane.Basework.DebugPanels;

/// <summary>Marks a platform debug group; it is found and shown as a page is.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class BaseworkDebugGroupAttribute : BaseworkDebugPageAttribute
{
    public BaseworkDebugGroupAttribute(string targetName)
        : base(targetName) { }

    public BaseworkDebugGroupAttribute(Type targetType, string targetName)
        : base(targetType, targetName) { }

    public bool InitiallyOpen { get; set; }
}
