using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Vantorra;

/// <summary>Remembers, for every thread, the schema of each type and the types that have none.</summary>
internal static class VtSchemaCache
{
    private static readonly ConcurrentDictionary<Type, VtSchema> _cache = new();
    private static readonly ConcurrentDictionary<Type, bool> _nonSchemaTypes = new();

    public static bool IsNonSchemaType([NotNullWhen(false)] Type? type) =>
        type is null || _nonSchemaTypes.ContainsKey(type);

    public static VtSchema? GetSchema(Type type) => _cache.GetValueOrDefault(type);

    public static void AddNonSchemaType(Type type) => _nonSchemaTypes[type] = true;

    /// <summary>Returns the schema that stays: of two threads that build the same one, the first wins.</summary>
    public static VtSchema AddSchema(Type type, VtSchema schema) => _cache.GetOrAdd(type, schema);
}
