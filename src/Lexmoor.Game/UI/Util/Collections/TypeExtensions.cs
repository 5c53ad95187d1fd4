/*
 * Finds constants by walking a type and, recursively, its public nested types; the name and value
 * lists both come from that walk, so their entries pair up.
 */
using System.Reflection;

namespace LexmoorSolitaire;

/// <summary>Reflection over constants and plain properties, for tooling.</summary>
public static class TypeExtensions
{
    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones; FlattenHierarchy brings in
    /// public constants inherited from base classes.
    /// </summary>
    public static IEnumerable<FieldInfo> GetPublicClassConstants(this Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(f => f.IsLiteral);

    /// <summary>The type's constants, then those of its public nested types.</summary>
    public static IEnumerable<FieldInfo> GetPublicConstants(this Type type) =>
        type.GetPublicClassConstants().Concat(type.GetNestedTypes().SelectMany(GetPublicConstants));

    public static List<string> GetPublicConstantsList(this Type type) =>
        [.. type.GetPublicConstants().Select(f => f.Name)];

    /// <summary>
    /// A constant that is not a string gives null rather than being left out.
    /// </summary>
    public static List<string?> GetPublicConstantsValuesList(this Type type) =>
        [.. type.GetPublicConstants().Select(constant => constant.GetRawConstantValue() as string)];

    /// <summary>
    /// Every struct counts, DateTime and int? included, which decides what
    /// PublicInstancePropertiesEqual compares.
    /// </summary>
    public static bool IsSimpleType(this Type type) => type.IsValueType || type == typeof(string);

    public static Type? GetUnderlyingType(this MemberInfo member) =>
        member switch
        {
            EventInfo info => info.EventHandlerType,
            FieldInfo info => info.FieldType,
            MethodInfo info => info.ReturnType,
            PropertyInfo info => info.PropertyType,
            _ => throw new ArgumentException(
                "Input MemberInfo must be if type EventInfo, FieldInfo, MethodInfo, or PropertyInfo"
            ),
        };
}
