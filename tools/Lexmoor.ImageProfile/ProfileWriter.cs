/*
 * Turns the runtime's names of compiled methods into metadata references and saves them as a
 * managed assembly that holds the profile. Add takes a name apart with CompiledMethods, looks up
 * the owning type through Assemblies, and makes a reference for each overload that fits. All
 * references, type tokens and strings go into one MetadataBuilder, while the entries are also kept
 * by group and by order of arrival. Write turns the groups into method bodies and adds the module
 * and assembly rows to that same builder, so it is called once, after the last Add.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Lexmoor.ImageProfile;

/// <summary>
/// Writes a profile in the form that the ahead-of-time compiler reads (a <c>.mibc</c> file): an assembly whose
/// methods list the profiled methods, each as <c>ldtoken</c> of a reference to it, its weight and a <c>pop</c>,
/// grouped by the assemblies that each refers to, with a dictionary of the groups and a method that says the format.
/// </summary>
internal sealed class ProfileWriter(Assemblies assemblies)
{
    // The names that the runtime gives the built-in types in its list ("byte" is the unsigned one, "sbyte" the signed;
    // runtimes before called them "ubyte" and "byte").
    private static readonly Dictionary<string, string> ShortNames = new()
    {
        ["bool"] = "System.Boolean",
        ["char"] = "System.Char",
        ["sbyte"] = "System.SByte",
        ["byte"] = "System.Byte",
        ["ubyte"] = "System.Byte",
        ["short"] = "System.Int16",
        ["ushort"] = "System.UInt16",
        ["int"] = "System.Int32",
        ["uint"] = "System.UInt32",
        ["long"] = "System.Int64",
        ["ulong"] = "System.UInt64",
        ["float"] = "System.Single",
        ["double"] = "System.Double",
        ["nint"] = "System.IntPtr",
        ["nuint"] = "System.UIntPtr",
    };

    /// <summary>
    /// Types that a signature writes as a single code instead of a reference. The keys are full
    /// names, so a name goes through ShortNames first: "int" becomes "System.Int32" and then its
    /// code.
    /// </summary>
    private static readonly Dictionary<string, SignatureTypeCode> Primitives = new()
    {
        ["System.Boolean"] = SignatureTypeCode.Boolean,
        ["System.Char"] = SignatureTypeCode.Char,
        ["System.SByte"] = SignatureTypeCode.SByte,
        ["System.Byte"] = SignatureTypeCode.Byte,
        ["System.Int16"] = SignatureTypeCode.Int16,
        ["System.UInt16"] = SignatureTypeCode.UInt16,
        ["System.Int32"] = SignatureTypeCode.Int32,
        ["System.UInt32"] = SignatureTypeCode.UInt32,
        ["System.Int64"] = SignatureTypeCode.Int64,
        ["System.UInt64"] = SignatureTypeCode.UInt64,
        ["System.Single"] = SignatureTypeCode.Single,
        ["System.Double"] = SignatureTypeCode.Double,
        ["System.IntPtr"] = SignatureTypeCode.IntPtr,
        ["System.UIntPtr"] = SignatureTypeCode.UIntPtr,
        ["System.String"] = SignatureTypeCode.String,
        ["System.Object"] = SignatureTypeCode.Object,
    };

    private readonly MetadataBuilder metadata = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> assemblyReferences = [];
    /// <summary>
    /// The assembly is part of the key because a type handle is only a row number within its own
    /// assembly, and two assemblies can have equal ones.
    /// </summary>
    private readonly Dictionary<(string, TypeDefinitionHandle), TypeReferenceHandle> typeReferences = [];
    /// <summary>
    /// The key is the names of the assemblies that an entry needs, each followed by a semicolon,
    /// with the method's own assembly first.
    /// </summary>
    private readonly Dictionary<string, List<EntityHandle>> groups = [];
    private readonly HashSet<EntityHandle> added = [];
    /// <summary>
    /// Entries in the order they were added, from which Write works out the weights.
    /// </summary>
    private readonly List<EntityHandle> inOrder = [];
    /// <summary>
    /// Results by the name as given, failures included. The builder appends a row on each call, so
    /// working out a name twice would put its methods in the profile twice.
    /// </summary>
    private readonly Dictionary<string, bool> tried = [];
    private TypeReferenceHandle? canonReference;

    private const string CanonName = "System.__Canon";
    private const string CanonAssembly = "System.Private.Canon";

    /// <summary>How many methods the profile names.</summary>
    public int Count => added.Count;

    /// <summary>
    /// Adds the method of that name, each overload with its number of parameters; false if none was found. Methods
    /// added earlier weigh more, so that the image lays them out in the order in which they first ran.
    /// </summary>
    public bool Add(string name)
    {
        if (tried.TryGetValue(name, out var known))
            return known;
        try
        {
            return tried[name] = TryAdd(name);
        }
        catch (Exception error) when (error is KeyNotFoundException or NotSupportedException or BadImageFormatException)
        {
            // A type that none of the loaded assemblies has, or a signature that cannot be carried
            // over, costs only this name. Other exceptions reach the caller.
            return tried[name] = false;
        }
    }

    private bool TryAdd(string name)
    {
        // For
        // "System.Collections.Generic.Dictionary`2[System.__Canon,int]:TryGetValue(System.__Canon,byref)"
        // this gives the owner with its brackets, the name TryGetValue, no generic arguments and 2
        // parameters. A name without a colon outside brackets, or without a closing parenthesis at
        // its end, gives null.
        if (CompiledMethods.Split(name) is not var (owner, methodName, arguments, parameters))
            return false;
        var (ownerName, ownerArguments) = CompiledMethods.Generic(owner);
        // A type of that name in several assemblies: the method is named in each that has it, as the list cannot
        // tell which one ran.
        var found = false;
        // The operator does not short-circuit, so the later assemblies are still searched after
        // one has matched.
        foreach (var (assembly, type) in assemblies.FindAll(ownerName))
            found |= TryAdd(assembly, type, owner, ownerArguments.Count, methodName, arguments, parameters);
        return found;
    }

    private bool TryAdd(
        string assembly,
        TypeDefinitionHandle type,
        string owner,
        int ownerArguments,
        string methodName,
        List<string> arguments,
        int parameters
    )
    {
        var reader = assemblies[assembly];
        // Starts with the method's own assembly and grows as generic arguments, of the owner and
        // then of the method, are encoded. Types met only in the method's signature are not noted
        // here.
        var referred = new List<string> { assembly };
        EntityHandle parent = TypeReference(assembly, type);
        // A method of a generic type must hang from the type with its arguments filled in; the
        // plain reference would name only the open definition. Passing this assembly to EncodeType
        // makes its lookup settle on the same type that the caller found here.
        if (ownerArguments > 0)
        {
            var instance = new BlobBuilder();
            EncodeType(owner, instance, referred, assembly);
            parent = metadata.AddTypeSpecification(metadata.GetOrAddBlob(instance));
        }
        var found = false;
        foreach (var handle in reader.GetTypeDefinition(type).GetMethods())
        {
            var method = reader.GetMethodDefinition(handle);
            if (reader.GetString(method.Name) != methodName)
                continue;
            // A signature blob holds its header, then the number of generic parameters if the
            // header says there are some, then the number of parameters, so the reads must keep
            // this order.
            var signature = reader.GetBlobReader(method.Signature);
            var header = signature.ReadSignatureHeader();
            var genericCount = header.IsGeneric ? signature.ReadCompressedInteger() : 0;
            // Only the counts are compared, not the parameter types: two overloads with the same
            // name and both counts equal are both added.
            if (signature.ReadCompressedInteger() != parameters || genericCount != arguments.Count)
                continue;
            var copy = new BlobBuilder();
            // This takes a new reader because the one above has already moved past the counts. The
            // bytes cannot be taken over unchanged, as type tokens in them are rows of the source
            // assembly and mean nothing in the profile.
            new SignatureCopier(this, reader).CopyMethod(reader.GetBlobReader(method.Signature), copy);
            EntityHandle entry = metadata.AddMemberReference(
                parent,
                metadata.GetOrAddString(methodName),
                metadata.GetOrAddBlob(copy)
            );
            if (arguments.Count > 0)
            {
                // The blob of a method specification is a lead byte, the number of arguments and
                // then each argument's type. The specification wraps the member reference and
                // takes its place as the entry.
                var instance = new BlobBuilder();
                instance.WriteByte(0x0A);
                instance.WriteCompressedInteger(arguments.Count);
                foreach (var argument in arguments)
                    EncodeType(argument, instance, referred, assembly);
                entry = metadata.AddMethodSpecification(entry, metadata.GetOrAddBlob(instance));
            }
            if (added.Add(entry))
            {
                inOrder.Add(entry);
                // Dictionary`2[System.__Canon,int] from System.Private.CoreLib gives
                // "System.Private.CoreLib;", as neither argument adds an assembly. An argument
                // from an assembly named Game would make it "System.Private.CoreLib;Game;". Order
                // counts, so the same names in another order form another group.
                var key = string.Concat(referred.Select(name => $"{name};"));
                if (!groups.TryGetValue(key, out var group))
                    groups[key] = group = [];
                group.Add(entry);
            }
            found = true;
        }
        return found;
    }

    /// <summary>
    /// A type named as the runtime lists it, noting the assemblies it comes from; a name that several assemblies
    /// have is taken from the method's own where it has it.
    /// </summary>
    private void EncodeType(string name, BlobBuilder blob, List<string> referred, string within)
    {
        // Arrays come first because Generic leaves a name ending in "[]" whole. One pair is taken
        // off at each call: "List`1[int][]" is written as an array code followed by the encoding
        // of "List`1[int]".
        if (name.EndsWith("[]", StringComparison.Ordinal))
        {
            blob.WriteByte((byte)SignatureTypeCode.SZArray);
            EncodeType(name[..^2], blob, referred, within);
            return;
        }
        // This must come before the lookup, which could find the core library's own type of that
        // name. It adds nothing to the referred assemblies.
        if (name == CanonName)
        {
            blob.WriteByte((byte)SignatureTypeKind.Class);
            blob.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(CanonReference()));
            return;
        }
        var (typeName, arguments) = CompiledMethods.Generic(ShortNames.GetValueOrDefault(name, name));
        // Returning here also keeps the core library out of the referred assemblies when a
        // built-in type is the only thing used from it.
        if (arguments.Count == 0 && Primitives.TryGetValue(typeName, out var primitive))
        {
            blob.WriteByte((byte)primitive);
            return;
        }
        // The exception ends up in Add, which then reports the whole method as not found.
        var (assembly, type) = assemblies.Find(typeName, within) ?? throw new KeyNotFoundException(typeName);
        if (!referred.Contains(assembly))
            referred.Add(assembly);
        var kind = assemblies.IsValueType(assembly, type) ? SignatureTypeKind.ValueType : SignatureTypeKind.Class;
        // A generic instance is written as its own code, then class or value type, the open type's
        // token, the number of arguments and the arguments. A plain type is just the class or
        // value type code and the token.
        if (arguments.Count > 0)
            blob.WriteByte((byte)SignatureTypeCode.GenericTypeInstance);
        blob.WriteByte((byte)kind);
        blob.WriteCompressedInteger(CodedIndex.TypeDefOrRefOrSpec(TypeReference(assembly, type)));
        if (arguments.Count == 0)
            return;
        blob.WriteCompressedInteger(arguments.Count);
        foreach (var argument in arguments)
            EncodeType(argument, blob, referred, within);
    }

    /// <summary>
    /// The stand-in for any reference type in shared generic code. The compiler knows it only from a reference into
    /// an assembly of its own; named from the core library, it is a type of that library and matches no shared code.
    /// </summary>
    private TypeReferenceHandle CanonReference()
    {
        if (canonReference is { } known)
            return known;
        // Built by hand, since AssemblyReference copies its details from the definition of a
        // loaded assembly.
        var scope = metadata.AddAssemblyReference(
            metadata.GetOrAddString(CanonAssembly),
            new Version(0, 0, 0, 0),
            default,
            default,
            0,
            default
        );
        var reference = metadata.AddTypeReference(
            scope,
            metadata.GetOrAddString("System"),
            metadata.GetOrAddString("__Canon")
        );
        canonReference = reference;
        return reference;
    }

    /// <summary>A reference from the profile to a type of an assembly that it names.</summary>
    internal TypeReferenceHandle TypeReference(string assembly, TypeDefinitionHandle type)
    {
        if (typeReferences.TryGetValue((assembly, type), out var reference))
            return reference;
        var reader = assemblies[assembly];
        var definition = reader.GetTypeDefinition(type);
        // A nested type has its outer type as scope and carries no namespace. For Interop+Sys, the
        // call for Interop comes first and is scoped to the assembly, and Sys is then scoped to
        // Interop.
        EntityHandle scope = definition.IsNested
            ? TypeReference(assembly, definition.GetDeclaringType())
            : AssemblyReference(assembly);
        reference = metadata.AddTypeReference(
            scope,
            definition.IsNested ? default : metadata.GetOrAddString(reader.GetString(definition.Namespace)),
            metadata.GetOrAddString(reader.GetString(definition.Name))
        );
        return typeReferences[(assembly, type)] = reference;
    }

    /// <summary>A type that a signature in that assembly refers to, as the profile refers to it.</summary>
    internal TypeReferenceHandle TypeReference(MetadataReader reader, EntityHandle handle)
    {
        // A type of the signature's own assembly is that one, not another assembly's of the same name; one it
        // refers to is looked for first in the assembly that the reference names.
        if (handle.Kind == HandleKind.TypeDefinition)
            return TypeReference(Assemblies.NameOf(reader), (TypeDefinitionHandle)handle);
        if (handle.Kind != HandleKind.TypeReference)
            throw new NotSupportedException($"A signature refers to a {handle.Kind}.");
        var reference = (TypeReferenceHandle)handle;
        var name = Assemblies.FullName(reader, reference);
        // The assembly that a reference names may only forward the type to another. Find then
        // falls back to the first assembly, by ordinal name, that defines it.
        var (assembly, type) =
            assemblies.Find(name, ScopeOf(reader, reference)) ?? throw new KeyNotFoundException(name);
        return TypeReference(assembly, type);
    }

    /// <summary>
    /// Climbs from a nested type to its outermost one, as only that one's scope names an assembly.
    /// A scope that is neither a type nor an assembly counts as the reader's own assembly.
    /// </summary>
    private static string? ScopeOf(MetadataReader reader, TypeReferenceHandle handle)
    {
        var scope = reader.GetTypeReference(handle).ResolutionScope;
        return scope.Kind switch
        {
            HandleKind.TypeReference => ScopeOf(reader, (TypeReferenceHandle)scope),
            HandleKind.AssemblyReference => reader.GetString(
                reader.GetAssemblyReference((AssemblyReferenceHandle)scope).Name
            ),
            _ => Assemblies.NameOf(reader),
        };
    }

    private AssemblyReferenceHandle AssemblyReference(string assembly)
    {
        if (assemblyReferences.TryGetValue(assembly, out var reference))
            return reference;
        var reader = assemblies[assembly];
        var definition = reader.GetAssemblyDefinition();
        var key = reader.GetBlobBytes(definition.PublicKey);
        // The full key and the PublicKey flag go together: without the flag, the blob would be
        // read as the short token. An assembly without a key gets neither.
        reference = metadata.AddAssemblyReference(
            metadata.GetOrAddString(assembly),
            definition.Version,
            default,
            key.Length > 0 ? metadata.GetOrAddBlob(key) : default,
            key.Length > 0 ? AssemblyFlags.PublicKey : 0,
            default
        );
        return assemblyReferences[assembly] = reference;
    }

    /// <summary>
    /// Bodies are encoded first, then the method rows that hold their offsets, then the type that
    /// holds the first row, since each step needs the result of the one before.
    /// </summary>
    public void Write(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        metadata.AddModule(
            0,
            metadata.GetOrAddString(Path.GetFileName(path)),
            metadata.GetOrAddGuid(Guid.Empty),
            default,
            default
        );
        metadata.AddAssembly(
            metadata.GetOrAddString(name),
            new Version(1, 0),
            default,
            default,
            0,
            AssemblyHashAlgorithm.None
        );
        var bodies = new MethodBodyStreamEncoder(new BlobBuilder());
        // The order of this list becomes the order of the method rows, and the dictionary below
        // counts on MibcConfig being first.
        var methods = new List<(string Name, int Body)>
        {
            (
                "MibcConfig",
                Body(
                    bodies,
                    il =>
                    {
                        foreach (var (key, value) in Config)
                        {
                            il.LoadString(metadata.GetOrAddUserString(key));
                            il.LoadString(metadata.GetOrAddUserString(value));
                            il.OpCode(ILOpCode.Pop);
                            il.OpCode(ILOpCode.Pop);
                        }
                    }
                )
            ),
        };
        // Three entries get the weights 3, 2 and 1, so even the last stays above zero. The weights
        // must be complete before the loop over the groups, because Body runs its callback at
        // once.
        var weight = (double)added.Count;
        var weights = new Dictionary<EntityHandle, double>();
        foreach (var entry in inOrder)
            weights[entry] = weight--;
        // The number at the end of the name is the method's place in the list, counted from zero:
        // the first group gets 1, as MibcConfig is already there.
        foreach (var (key, group) in groups)
            methods.Add(
                (
                    $"Assemblies_{key}_{methods.Count}",
                    Body(
                        bodies,
                        il =>
                        {
                            foreach (var entry in group)
                            {
                                il.OpCode(ILOpCode.Ldtoken);
                                il.Token(entry);
                                il.LoadString(metadata.GetOrAddUserString("ExclusiveWeight"));
                                il.OpCode(ILOpCode.Ldc_r8);
                                il.CodeBuilder.WriteDouble(weights[entry]);
                                il.OpCode(ILOpCode.Pop);
                            }
                        }
                    )
                )
            );
        // The groups are the module's methods from the second on, in the order added.
        var keys = groups.Keys.ToList();
        methods.Add(
            (
                "AssemblyDictionary",
                Body(
                    bodies,
                    il =>
                    {
                        for (var i = 0; i < keys.Count; i++)
                        {
                            il.LoadString(metadata.GetOrAddUserString(keys[i]));
                            il.OpCode(ILOpCode.Ldtoken);
                            // Method rows count from 1 and MibcConfig takes the first, so the
                            // group at index 0 is row 2. The handle is worked out before the rows
                            // exist; a method put in ahead of the groups would shift them all.
                            il.Token(MetadataTokens.MethodDefinitionHandle(i + 2));
                            il.OpCode(ILOpCode.Pop);
                        }
                    }
                )
            )
        );
        var signature = new BlobBuilder();
        new BlobEncoder(signature).MethodSignature().Parameters(0, returns => returns.Void(), _ => { });
        var voidSignature = metadata.GetOrAddBlob(signature);
        var first = default(MethodDefinitionHandle);
        foreach (var (methodName, body) in methods)
        {
            var handle = metadata.AddMethodDefinition(
                MethodAttributes.Public | MethodAttributes.Static,
                MethodImplAttributes.IL,
                metadata.GetOrAddString(methodName),
                voidSignature,
                body,
                default
            );
            if (first.IsNil)
                first = handle;
        }
        // The methods belong to the module's global type. A type's methods run from its first row
        // to the next type's, and with no other type here it owns them all.
        metadata.AddTypeDefinition(
            default,
            default,
            metadata.GetOrAddString("<Module>"),
            default,
            MetadataTokens.FieldDefinitionHandle(1),
            first
        );
        // With a fixed content id in place of the default one based on time, the same names added
        // in the same order give the same bytes.
        var image = new ManagedPEBuilder(
            new PEHeaderBuilder(imageCharacteristics: Characteristics.Dll | Characteristics.ExecutableImage),
            new MetadataRootBuilder(metadata),
            bodies.Builder,
            deterministicIdProvider: content => new BlobContentId(Guid.Empty, 0)
        );
        // The image is built in memory first, so a failure while serializing leaves any file
        // already at the path as it was.
        var output = new BlobBuilder();
        image.Serialize(output);
        File.WriteAllBytes(path, output.ToArray());
    }

    /// <summary>
    /// These are constants, not read from the running machine, so a profile for another system or
    /// processor needs them changed.
    /// </summary>
    private static readonly (string, string)[] Config =
    [
        ("FormatVersion", "1.0"),
        ("Os", "Linux"),
        ("Arch", "x64"),
        ("Runtime", "CoreClr"),
    ];

    /// <summary>
    /// Runs the callback at once, closes the body with a return, so that callbacks leave it out,
    /// and gives back the body's offset in the shared stream for its method row.
    /// </summary>
    private static int Body(MethodBodyStreamEncoder bodies, Action<InstructionEncoder> emit)
    {
        var il = new InstructionEncoder(new BlobBuilder());
        emit(il);
        il.OpCode(ILOpCode.Ret);
        return bodies.AddMethodBody(il, maxStack: 8);
    }
}
