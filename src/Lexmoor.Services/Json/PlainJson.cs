using Newtonsoft.Json;

namespace Lexmoor.Services;

/// <summary>The settings that every Newtonsoft.Json conversion of the game starts from.</summary>
public static class PlainJson
{
    /// <summary>One resolver for the whole process, so that each type's contract is made once.</summary>
    public static ReflectionContractResolver Contracts { get; } = new();

    private static readonly JsonSerializerSettings Defaults = new() { ContractResolver = Contracts };

    /// <summary>
    /// Makes <see cref="Contracts"/> the resolver of every conversion that names none of its own: the
    /// <see cref="JsonConvert"/> calls, <c>JToken.ToObject</c> and <see cref="JsonSerializer.CreateDefault()"/>.
    /// Call it before the first conversion.
    /// </summary>
    public static void Install() => JsonConvert.DefaultSettings = () => Defaults;
}
