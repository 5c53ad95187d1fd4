using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Lexmoor.ImageProfile;

/// <summary>
/// The assemblies of a build folder, and their types by full name (nested ones as <c>Outer+Inner</c>). The runtime
/// lists a method without its assembly, and the framework's assemblies each carry internal types of the same names
/// (<c>Interop+Sys</c>, <c>System.SR</c>, helpers compiled into several), so a name can stand for a type in each.
/// </summary>
internal sealed class Assemblies
{
    private readonly Dictionary<string, MetadataReader> byName = [];
    private readonly Dictionary<string, List<(string Assembly, TypeDefinitionHandle Type)>> types = [];

    public Assemblies(string folder)
    {
        foreach (var file in Directory.GetFiles(folder, "*.dll"))
        {
            var pe = new PEReader(File.OpenRead(file));
            if (!pe.HasMetadata || pe.GetMetadataReader() is not { IsAssembly: true } reader)
                continue;
            var name = reader.GetString(reader.GetAssemblyDefinition().Name);
            byName[name] = reader;
            foreach (var type in reader.TypeDefinitions)
            {
                var fullName = FullName(reader, type);
                if (!types.TryGetValue(fullName, out var all))
                    types[fullName] = all = [];
                all.Add((name, type));
            }
        }
        // Files come in no set order: the first of a name is the same whichever folder listing made it.
        foreach (var all in types.Values)
            all.Sort((one, other) => string.CompareOrdinal(one.Assembly, other.Assembly));
    }

    public MetadataReader this[string assembly] => byName[assembly];

    /// <summary>The type of that name in the given assembly if it has one, or else in the first that has.</summary>
    public (string Assembly, TypeDefinitionHandle Type)? Find(string fullName, string? within = null) =>
        types.TryGetValue(fullName, out var all) ? all.FirstOrDefault(found => found.Assembly == within, all[0]) : null;

    /// <summary>Every type of that name, one an assembly.</summary>
    public IReadOnlyList<(string Assembly, TypeDefinitionHandle Type)> FindAll(string fullName) =>
        types.TryGetValue(fullName, out var all) ? all : [];

    public static string NameOf(MetadataReader reader) => reader.GetString(reader.GetAssemblyDefinition().Name);

    public static string FullName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        if (type.IsNested)
            return $"{FullName(reader, type.GetDeclaringType())}+{name}";
        var space = reader.GetString(type.Namespace);
        return space.Length > 0 ? $"{space}.{name}" : name;
    }

    public static string FullName(MetadataReader reader, TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        var name = reader.GetString(type.Name);
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return $"{FullName(reader, (TypeReferenceHandle)type.ResolutionScope)}+{name}";
        var space = reader.GetString(type.Namespace);
        return space.Length > 0 ? $"{space}.{name}" : name;
    }

    public bool IsValueType(string assembly, TypeDefinitionHandle handle)
    {
        var reader = byName[assembly];
        var type = reader.GetTypeDefinition(handle);
        var baseName = type.BaseType.Kind switch
        {
            HandleKind.TypeReference => FullName(reader, (TypeReferenceHandle)type.BaseType),
            HandleKind.TypeDefinition => FullName(reader, (TypeDefinitionHandle)type.BaseType),
            _ => "",
        };
        return baseName == "System.Enum"
            || (baseName == "System.ValueType" && FullName(reader, handle) != "System.Enum");
    }
}
