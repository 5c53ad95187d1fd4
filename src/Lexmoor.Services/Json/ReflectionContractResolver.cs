using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Lexmoor.Services;

/// <summary>
/// Newtonsoft.Json's contracts, with every member read and written through reflection and every object made by a
/// plain constructor call, rather than through methods emitted for each member and each type.
/// </summary>
/// <remarks>
/// The keys, their order and the values are those of <see cref="DefaultContractResolver"/>: only the way to them
/// differs. An emitted accessor is faster once compiled, but each one is compiled on the main thread the first time it
/// runs, and the game reads and writes over a thousand members of its save and configs once each at launch, and most of
/// them rarely after. A program that runs the game also has reflection call methods without emitting stubs of
/// its own (see <c>Directory.Build.targets</c>).
/// </remarks>
public class ReflectionContractResolver : DefaultContractResolver
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
        new ReflectionValueProvider(member);

    // The contracts below hold the emitted creators that the base made, but they are replaced before they are called,
    // and a method that is never called is never compiled.
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            var created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }
        return contract;
    }

    // The library's own way to a contract lists every method of the type and of its bases, each with its parameters,
    // to look for the attributes that mark a callback, and the runtime keeps what it listed for as long as the type
    // is in use: some 4,000 methods for the lists, sets, dictionaries, numbers, texts and enums of the save and the
    // configs, none of which can declare a callback. Theirs are made here as the library makes them, without that
    // search.
    protected override JsonPrimitiveContract CreatePrimitiveContract(Type objectType) =>
        IsOfTheFramework(objectType)
            ? WithoutCallbacks(new JsonPrimitiveContract(objectType))
            : base.CreatePrimitiveContract(objectType);

    protected override JsonArrayContract CreateArrayContract(Type objectType) =>
        IsConstructedFrom(objectType, typeof(List<>)) || IsConstructedFrom(objectType, typeof(HashSet<>))
            ? WithoutCallbacks(new JsonArrayContract(objectType))
            : base.CreateArrayContract(objectType);

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        if (!IsConstructedFrom(objectType, typeof(Dictionary<,>)))
            return base.CreateDictionaryContract(objectType);
        var contract = WithoutCallbacks(new JsonDictionaryContract(objectType));
        contract.DictionaryKeyResolver = ResolveDictionaryKey;
        return contract;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        // A constructor with parameters: the one marked for JSON, or the only public one of a type without a default.
        if (contract.CreatorParameters.Count > 0 && CreatorOf(contract) is { } constructor)
            contract.OverrideCreator = arguments => constructor.Invoke(arguments);
        return contract;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.ShouldSerialize is not null && ShouldSerializeMethod(member) is { } test)
            property.ShouldSerialize = target => (bool)test.Invoke(target, null)!;
        return property;
    }

    // An enum declares no methods, and the framework's own primitives none that are callbacks.
    private static bool IsOfTheFramework(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain
        && (plain.IsEnum || plain.Assembly == typeof(object).Assembly);

    private static bool IsConstructedFrom(Type type, Type definition) =>
        type.IsConstructedGenericType && type.GetGenericTypeDefinition() == definition;

    // Of what the library sets on every contract it makes, what these types can have: a converter that the type
    // names, and a creator for a type with a constructor without parameters (which CreateContract above then
    // replaces), with whether that constructor is hidden. None of them is marked to be written by reference, and
    // none has a converter of the library's own.
    private T WithoutCallbacks<T>(T contract)
        where T : JsonContract
    {
        contract.Converter = ResolveContractConverter(
            Nullable.GetUnderlyingType(contract.UnderlyingType) ?? contract.UnderlyingType
        );
        var created = contract.CreatedType;
        if (created.IsValueType || created.GetConstructor(AnyInstance, Type.EmptyTypes) is not null)
        {
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
            contract.DefaultCreatorNonPublic = !created.IsValueType && created.GetConstructor(Type.EmptyTypes) is null;
        }
        return contract;
    }

    private static ConstructorInfo? CreatorOf(JsonObjectContract contract)
    {
        var type = Nullable.GetUnderlyingType(contract.UnderlyingType) ?? contract.UnderlyingType;
        var count = contract.CreatorParameters.Count;
        var constructors = type.GetConstructors(AnyInstance);
        var marked = constructors.Where(constructor => constructor.IsDefined(typeof(JsonConstructorAttribute), true));
        var candidates = marked.Any()
            ? marked
            : constructors.Where(constructor => constructor.IsPublic && constructor.GetParameters().Length == count);
        return candidates.ToList() is [var only] && only.GetParameters().Length == count ? only : null;
    }

    private static MethodInfo? ShouldSerializeMethod(MemberInfo member) =>
        member.DeclaringType?.GetMethod(
            "ShouldSerialize" + member.Name,
            BindingFlags.Instance | BindingFlags.Public,
            Type.EmptyTypes
        )
            is { ReturnType: var returned } method
        && returned == typeof(bool)
            ? method
            : null;
}
