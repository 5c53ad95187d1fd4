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
