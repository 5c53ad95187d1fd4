/*
 * Adjusts Json.NET contracts so that non-public setters can be used.
 */
using System.Reflection;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.AdMediation;

/// <summary>Lets JSON fill properties whose setters are not public.</summary>
public sealed class PrivateSetterContractResolver : ReflectionContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // SetMethod also finds non-public setters. Because of the or, a member that the base
        // already made writable stays so, and get-only properties gain nothing.
        property.Writable |= member is PropertyInfo { SetMethod: not null };
        return property;
    }
}
