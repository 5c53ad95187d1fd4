/*
 * Checks ProfileWriter by giving it method names as text, writing the profile to a temporary file
 * and reading that file back as metadata. Read checks the settings in MibcConfig, follows each
 * group of AssemblyDictionary to that group's method, and turns the instructions there into Entry
 * records. Instructions decodes the few opcodes it expects in a profile, and Describe names the
 * method behind a token, with TypeNames spelling out generic owners. Names are looked up in the
 * libraries of the runtime that runs the tests, so the results depend on the types and overloads
 * it has.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Lexmoor.ImageProfile.Tests;

public class ProfileWriterTest
{
    /// <summary>
    /// Opened on the running runtime's own directory and shared by the tests. Has takes its
    /// metadata readers from the same instance that the writers search.
    /// </summary>
    private static readonly Assemblies Runtime = new(RuntimeEnvironment.GetRuntimeDirectory());

    /// <summary>
    /// The owner is spelled as TypeNames gives it, which can differ from the input: byte goes in
    /// and Byte comes back, as only int and bool become keywords. Rows that are not found leave
    /// owner and method empty, because the test returns before it reads them.
    /// </summary>
    [Theory]
    [InlineData("System.AppContext:Setup(ptr,ptr,int)", "System.AppContext", "Setup", true)]
    [InlineData(
        "System.Collections.Generic.List`1[int]:Add(int)",
        "System.Collections.Generic.List`1[int]",
        "Add",
        true
    )]
    [InlineData(
        "System.Buffers.SharedArrayPool`1[byte]:Rent(int)",
        "System.Buffers.SharedArrayPool`1[Byte]",
        "Rent",
        true
    )]
    [InlineData(
        "System.Collections.Generic.Dictionary`2[System.__Canon,System.ValueTuple`2[int,System.__Canon]]:TryGetValue(System.__Canon,byref)",
        "System.Collections.Generic.Dictionary`2[System.__Canon,System.ValueTuple`2[int,System.__Canon]]",
        "TryGetValue",
        true
    )]
    [InlineData(
        "System.Linq.Enumerable:ToList[System.__Canon](System.Collections.Generic.IEnumerable`1[System.__Canon])",
        "System.Linq.Enumerable",
        "ToList",
        true
    )]
    [InlineData(
        "System.Runtime.CompilerServices.AsyncTaskMethodBuilder`1+AsyncStateMachineBox`1[bool,System.__Canon]:MoveNext()",
        "System.Runtime.CompilerServices.AsyncTaskMethodBuilder`1+AsyncStateMachineBox`1[bool,System.__Canon]",
        "MoveNext",
        true
    )]
    [InlineData(
        "System.String:Concat(System.String,System.String,System.String,System.String,System.String,System.String,System.String,System.String,System.String)",
        "",
        "",
        false
    )]
    [InlineData("No.Such.Type:Gone()", "", "", false)]
    [InlineData("(dynamicClass):IL_STUB_PInvoke(int)", "", "", false)]
    public void Names_each_method_that_it_finds_by_a_reference_the_compiler_resolves(
        string name,
        string owner,
        string method,
        bool isFound
    )
    {
        var writer = new ProfileWriter(Runtime);
        // Add tells whether it found the method. The type alone is not enough: String has Concat,
        // but none that takes nine strings, so that row must give false.
        Assert.Equal(isFound, writer.Add(name));
        if (!isFound)
            return;
        var profile = Read(WriteToFile(writer));
        Assert.Contains(profile, entry => entry.Owner == owner && entry.Name == method);
    }

    [Fact]
    public void Weighs_methods_by_the_order_they_first_ran_and_groups_them_by_the_assemblies_they_refer_to()
    {
        var writer = new ProfileWriter(Runtime);
        Assert.True(
            writer.Add(
                "System.Linq.Enumerable:Count[System.Guid](System.Collections.Generic.IEnumerable`1[System.Guid])"
            )
        );
        Assert.True(writer.Add("System.Object:.ctor()"));
        Assert.True(writer.Add("System.Object:.ctor()"));
        Assert.True(writer.Add("System.Math:Max(int,int)"));

        var profile = Read(WriteToFile(writer));

        // The method added first must weigh most. Distinct keeps the first place of each name, so
        // the constructor, added twice, is expected once and still before Max.
        Assert.Equal(
            ["Count", ".ctor", "Max"],
            profile.OrderByDescending(entry => entry.Weight).Select(entry => entry.Name).Distinct()
        );
        // A group lists assemblies, each name closed by a semicolon. Count is defined in
        // System.Linq but also refers to core library types such as Guid, so both appear; Max
        // needs the core library alone.
        Assert.Equal("System.Linq;System.Private.CoreLib;", profile.Single(entry => entry.Name == "Count").Group);
        Assert.Equal("System.Private.CoreLib;", profile.First(entry => entry.Name == "Max").Group);
    }

    [Fact]
    public void Names_a_method_of_a_type_that_several_assemblies_have_from_each_one_that_has_the_method()
    {
        // Every assembly that calls the system has its own Interop+Sys, each with the calls it makes; the core
        // library's has LStat, whose second parameter is a struct of that same class.
        var holders = Runtime
            .FindAll("Interop+Sys")
            .Where(found => Has(found.Assembly, found.Type, "LStat"))
            .Select(found => found.Assembly)
            .ToList();
        // Some assemblies must have the type without LStat, and at least two must have it with
        // LStat. Otherwise the test could not show that the writer looks for the method in each of
        // them.
        Assert.True(Runtime.FindAll("Interop+Sys").Count > holders.Count);
        Assert.True(holders.Count > 1);
        Assert.Contains("System.Private.CoreLib", holders);
        var writer = new ProfileWriter(Runtime);

        Assert.True(writer.Add("Interop+Sys:LStat(System.ReadOnlySpan`1[char],byref)"));

        // The first name in a group is taken as the assembly that holds the method, and these
        // names must be exactly the holders found above.
        var named = Read(WriteToFile(writer)).Where(entry => entry.Name == "LStat").ToList();
        Assert.Equal(
            holders.Order(StringComparer.Ordinal),
            named.Select(entry => entry.Group.Split(';')[0]).Distinct().Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Looks for the name alone, whatever the parameters. A type handle is only a row number in its
    /// own assembly's metadata, so it must be read with the reader of the assembly it was found in.
    /// </summary>
    private static bool Has(string assembly, TypeDefinitionHandle type, string method)
    {
        var reader = Runtime[assembly];
        return reader
            .GetTypeDefinition(type)
            .GetMethods()
            .Any(handle => reader.GetString(reader.GetMethodDefinition(handle).Name) == method);
    }

    [Fact]
    public void Names_shared_generic_code_by_the_stand_in_that_the_compiler_matches_its_own_code_with()
    {
        var writer = new ProfileWriter(Runtime);
        Assert.True(writer.Add("System.Collections.Generic.List`1[System.__Canon]:Add(System.__Canon)"));
        Assert.True(
            writer.Add("System.Collections.Generic.Dictionary`2[int,System.__Canon[]]:TryAdd(int,System.__Canon[])")
        );

        var path = WriteToFile(writer);
        // The metadata reader works on memory that the PEReader owns, so the PEReader must stay
        // open until the last name is read.
        using var pe = new PEReader(File.OpenRead(path));
        var reader = pe.GetMetadataReader();

        // A reference into the core library would be that library's own class of the name, which no shared code is
        // compiled over; both methods must come to the one reference into the compiler's assembly.
        var canon = reader
            .TypeReferences.Where(handle => reader.GetString(reader.GetTypeReference(handle).Name) == "__Canon")
            .ToList();
        // Single fails if the two methods brought in a reference each, or none.
        var scope = reader.GetTypeReference(Assert.Single(canon)).ResolutionScope;
        Assert.Equal(HandleKind.AssemblyReference, scope.Kind);
        Assert.Equal(
            "System.Private.Canon",
            reader.GetString(reader.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)
        );
        Assert.Equal(
            [
                "System.Collections.Generic.List`1[System.__Canon]",
                "System.Collections.Generic.Dictionary`2[int,System.__Canon[]]",
            ],
            Read(path).Select(entry => entry.Owner)
        );
    }

    /// <summary>
    /// One method of a profile. Group is the assembly list it was filed under, and Weight is the
    /// number stored beside its token.
    /// </summary>
    private sealed record Entry(string Group, string Owner, string Name, double Weight);

    // Reads a profile back as the compiler does: the dictionary's groups, and in each the methods and their weights.
    private static List<Entry> Read(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var reader = pe.GetMetadataReader();
        // ToDictionary throws on a repeated key, so the methods of the profile, the group methods
        // among them, must all have different names.
        var methods = reader.MethodDefinitions.ToDictionary(handle =>
            reader.GetString(reader.GetMethodDefinition(handle).Name)
        );
        // The settings are a flat run of keys and values. They are compared as fixed text, so the
        // profile must name Linux and x64 whatever machine runs the test.
        Assert.Equal(
            ["FormatVersion", "1.0", "Os", "Linux", "Arch", "x64", "Runtime", "CoreClr"],
            Strings(pe, reader, methods["MibcConfig"])
        );
        var entries = new List<Entry>();
        var dictionary = Instructions(pe, reader, methods["AssemblyDictionary"]).ToList();
        // Each group takes three instructions: its name, the token of its method and a pop. Two
        // groups fill six places and start at 0 and 3.
        for (var i = 0; i < dictionary.Count; i += 3)
        {
            var group = (string)dictionary[i].Operand!;
            // The operand is a boxed EntityHandle, so it must be unboxed as that type before it
            // can be converted. A direct cast to MethodDefinitionHandle would throw.
            var groupMethod = (MethodDefinitionHandle)(EntityHandle)dictionary[i + 1].Operand!;
            var body = Instructions(pe, reader, groupMethod).ToList();
            // Each method takes four instructions: its token, the label ExclusiveWeight, the
            // weight and a pop. The checks on the label and the pop catch a body that has slipped
            // out of step.
            for (var j = 0; j < body.Count; j += 4)
            {
                Assert.Equal("ExclusiveWeight", body[j + 1].Operand);
                Assert.Equal(ILOpCode.Pop, body[j + 3].Code);
                var (owner, name) = Describe(reader, (EntityHandle)body[j].Operand!);
                entries.Add(new(group, owner, name, (double)body[j + 2].Operand!));
            }
        }
        return entries;
    }

    private static string WriteToFile(ProfileWriter writer)
    {
        // Each call gets a new directory, so tests that run side by side do not write to the same
        // test.mibc.
        var path = Path.Combine(Directory.CreateTempSubdirectory("lexmoor-profile").FullName, "test.mibc");
        writer.Write(path);
        return path;
    }

    private static (string Owner, string Name) Describe(MetadataReader reader, EntityHandle handle)
    {
        // A generic method with its type arguments is a specification around the plain reference.
        // Unwrapping it drops the arguments, so ToList[System.__Canon] is named ToList.
        if (handle.Kind == HandleKind.MethodSpecification)
            handle = reader.GetMethodSpecification((MethodSpecificationHandle)handle).Method;
        var member = reader.GetMemberReference((MemberReferenceHandle)handle);
        // A plain type is the parent as a reference. An instantiated one, such as a List of int,
        // is a signature that TypeNames must decode.
        var owner = member.Parent.Kind switch
        {
            HandleKind.TypeReference => Assemblies.FullName(reader, (TypeReferenceHandle)member.Parent),
            _ => reader
                .GetTypeSpecification((TypeSpecificationHandle)member.Parent)
                .DecodeSignature(new TypeNames(reader), null),
        };
        return (owner, reader.GetString(member.Name));
    }

    private static List<string> Strings(PEReader pe, MetadataReader reader, MethodDefinitionHandle method) =>
        [.. Instructions(pe, reader, method).Where(i => i.Code == ILOpCode.Ldstr).Select(i => (string)i.Operand!)];

    private static IEnumerable<(ILOpCode Code, object? Operand)> Instructions(
        PEReader pe,
        MetadataReader reader,
        MethodDefinitionHandle method
    )
    {
        // Reads the whole body into a list before returning, so an unexpected opcode throws at the
        // call and not later while the result is enumerated.
        var il = pe.GetMethodBody(reader.GetMethodDefinition(method).RelativeVirtualAddress).GetILReader();
        var found = new List<(ILOpCode, object?)>();
        while (il.RemainingBytes > 0)
        {
            var code = (ILOpCode)il.ReadByte();
            // The operand's size depends on the opcode, so an unknown one must stop the reading:
            // the bytes after it could not be told apart. For a string, the mask drops the token's
            // top byte, which names the kind, and keeps the heap offset: 0x70000001 becomes 1. For
            // ldtoken the top byte is kept, since the handle's kind comes from it.
            found.Add(
                code switch
                {
                    ILOpCode.Ldstr => (
                        code,
                        reader.GetUserString(MetadataTokens.UserStringHandle(il.ReadInt32() & 0xFFFFFF))
                    ),
                    ILOpCode.Ldtoken => (code, MetadataTokens.EntityHandle(il.ReadInt32())),
                    ILOpCode.Ldc_r8 => (code, il.ReadDouble()),
                    ILOpCode.Pop or ILOpCode.Ret => (code, null),
                    _ => throw new InvalidDataException($"{code} in a profile"),
                }
            );
        }
        // The closing ret is left out, so that Read can step through a body in threes or fours
        // with nothing left over.
        return found.Where(instruction => instruction.Item1 != ILOpCode.Ret);
    }

    // Type names as the runtime lists them, to hold the profile's instantiations against the names they came from.
    private sealed class TypeNames(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// Only int and bool are given as keywords; others keep the name of the enum member, such
        /// as Byte. A new test row must expect its owner in that form.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            typeCode switch
            {
                PrimitiveTypeCode.Int32 => "int",
                PrimitiveTypeCode.Boolean => "bool",
                _ => typeCode.ToString(),
            };

        public string GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) =>
            Assemblies.FullName(r, handle);

        public string GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) =>
            Assemblies.FullName(reader, handle);

        /// <summary>
        /// Arguments are joined without a space, as in the input names. They arrive already
        /// decoded, so nested types are built from the inside out.
        /// </summary>
        public string GetGenericInstantiation(
            string genericType,
            System.Collections.Immutable.ImmutableArray<string> typeArguments
        ) => $"{genericType}[{string.Join(",", typeArguments)}]";

        public string GetSZArrayType(string elementType) => elementType + "[]";

        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";

        /// <summary>
        /// The element type is dropped, as in the names given to Add, where a by-reference
        /// parameter is just byref.
        /// </summary>
        public string GetByReferenceType(string elementType) => "byref";

        public string GetPointerType(string elementType) => "ptr";

        public string GetPinnedType(string elementType) => elementType;

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "fnptr";

        /// <summary>
        /// Two marks stand for a parameter of the method and one for a parameter of the type, as in
        /// IL.
        /// </summary>
        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";

        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";

        /// <summary>
        /// A specification inside a signature is decoded by this same provider, so its names follow
        /// the same rules.
        /// </summary>
        public string GetTypeFromSpecification(
            MetadataReader r,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => r.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
