/*
 * Reads the public properties of T by reflection and compares only value types and strings, so a
 * differing list or nested object goes unnoticed.
 */
using System.Reflection;

namespace LexmoorSolitaire;

/// <summary>Compares objects by their plain properties.</summary>
public static class ObjectExtensions
{
    public static bool PublicInstancePropertiesEqual<T>(T? self, T? to, params string[] ignore)
        where T : class
    {
        if (self is null || to is null)
            return self is null && to is null;
        // Properties come from T, not the run-time type, so those a subclass adds are skipped.
        return typeof(T)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => !ignore.Contains(p.Name) && p.GetIndexParameters().Length == 0 && p.PropertyType.IsSimpleType())
            .All(property => Equals(property.GetValue(self), property.GetValue(to)));
    }
}
