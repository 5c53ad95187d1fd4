using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Lexmoor.ImageProfile;

/// <summary>The assemblies of a build folder, and their types by full name (nested ones as <c>Outer+Inner</c>).</summary>
internal sealed class Assemblies
{
    private readonly Dictionary<string, MetadataReader> byName = [];
    private readonly Dictionary<string, (string Assembly, TypeDefinitionHandle Type)> types = [];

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
                types.TryAdd(FullName(reader, type), (name, type));
        }
    }

    public MetadataReader this[string assembly] => byName[assembly];

    public (string Assembly, TypeDefinitionHandle Type)? Find(string fullName) =>
        types.TryGetValue(fullName, out var found) ? found : null;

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
