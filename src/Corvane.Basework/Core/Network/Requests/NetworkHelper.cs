/*
 * Builds the UTF-8 JSON bytes that a request uploads. An object passes through GetRequestBodyJson,
 * which refuses values with nothing to write and serialises the rest, and the string overload then
 * encodes the text. IsSerializable asks the same contract resolver that the serialiser settings
 * use, so the check and the output agree on which members exist.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using System.Text;
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>Turns request records into JSON bodies.</summary>
public static class NetworkHelper
{
    /// <summary>The serialiser context of request bodies, by which a converter can tell the wire from the disk.</summary>
    internal static readonly object WireContext = new();

    /// <summary>
    /// Static fields are initialised in the order they are written, so WireContext has to stay
    /// above these two; below them, it would still be null when the settings capture it.
    /// </summary>
    private static readonly JsonSerializerSettings Indented = CreateDefaultJsonSerializerSettings(formatIndented: true);
    private static readonly JsonSerializerSettings Compact = CreateDefaultJsonSerializerSettings(formatIndented: false);

    public static JsonSerializerSettings CreateDefaultJsonSerializerSettings(bool formatIndented) =>
        new()
        {
            Formatting = formatIndented ? Formatting.Indented : Formatting.None,
            NullValueHandling = NullValueHandling.Ignore,
            ContractResolver = PlainJson.Contracts,
#pragma warning disable SYSLIB0050 // Only the context object is used; nothing here is formatter-based.
            Context = new StreamingContext(StreamingContextStates.Remoting, WireContext),
#pragma warning restore SYSLIB0050
        };

    /// <summary>
    /// A null object is a valid empty body, whereas a null or empty string goes to the overload
    /// below and throws.
    /// </summary>
    public static byte[] GetRequestBodyBytes(object? requestBody) =>
        requestBody is null ? [] : GetRequestBodyBytes(GetRequestBodyJson(requestBody, indented: true));

    public static byte[] GetRequestBodyBytes(string? bodyData) =>
        string.IsNullOrEmpty(bodyData)
            ? throw BwNetworkExceptions.BwInvalidWebRequestBody("Invalid web request body: bodyData is null or empty")
            : Encoding.UTF8.GetBytes(bodyData);

    [return: NotNullIfNotNull(nameof(requestBody))]
    public static string? GetRequestBodyJson(object? requestBody, bool indented)
    {
        if (requestBody is null)
            return null;
        // Without this check, a record with no members to write would go out as an empty JSON
        // object.
        if (!IsSerializable(requestBody))
            throw BwNetworkExceptions.BwInvalidWebRequestBody(
                "Invalid web request body: requestBody is not serializable"
            );
        return JsonConvert.SerializeObject(requestBody, indented ? Indented : Compact);
    }

    /// <summary>Whether the value is a collection, or a record with at least one member to write.</summary>
    public static bool IsSerializable(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // Only an array has an element type here. It is judged by that type and not by its
        // contents, so an empty int[] passes.
        if (obj.GetType().GetElementType() is { } element)
            return element.IsPrimitive || element == typeof(string) || HasMembers(element);
        // Other collections pass whatever they hold. A string is excluded by name because it is
        // itself a sequence of characters.
        return obj is IEnumerable and not string || HasMembers(obj.GetType());
    }

    /// <summary>
    /// Types whose contract is not an object contract have no members in this sense, and ignored
    /// members do not count.
    /// </summary>
    private static bool HasMembers(Type type) =>
        PlainJson.Contracts.ResolveContract(type) is JsonObjectContract contract
        && contract.Properties.Any(member => !member.Ignored);
}
