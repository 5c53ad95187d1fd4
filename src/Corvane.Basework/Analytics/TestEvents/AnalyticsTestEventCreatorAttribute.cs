namespace Corvane.Basework;

/// <summary>Marks a public static method that takes a first event number and makes sample events of one kind.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AnalyticsTestEventCreatorAttribute(int order = 0) : Attribute
{
    /// <summary>Creators run in ascending order; those without one (0) run last.</summary>
    public int Order { get; } = order;
}
