using System.Diagnostics.CodeAnalysis;

namespace Vantorra;

/// <summary>The null test that also counts destroyed nodes and components as null.</summary>
public static class VtObjectExtensions
{
    public static bool IsNull([NotNullWhen(false)] this object? obj) =>
        obj is null or SceneObject { IsDestroyed: true };
}
