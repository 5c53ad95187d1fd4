/*
 * Guards that throw at once when a value breaks a caller's expectation, and helpers that name the
 * context object in the message. Failed null, empty and blank checks throw NullReferenceException,
 * failed conditions a plain Exception, and default structs VtDefaultStructException. GetDeepName
 * spells out the path from the scene's root node, whereas NameOf gives just the node's own name.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorra;

public static partial class VtDebug
{
    public static void ThrowIfNull<T>([NotNull] T? obj, object? context = null)
    {
        // Both tests are needed: a reference that is not null may still count as null by the
        // IsNull extension.
        if (obj is not null && !obj.IsNull())
            return;

        var message = $"Null Reference; Type: {typeof(T).FullName}";
        throw new NullReferenceException(context is null ? message : $"{message}; Context: {NameOf(context)}");
    }

    public static void ThrowIfNullOrEmpty<T>([NotNull] IEnumerable<T>? collection, object? context = null)
    {
        if (collection is null)
            throw new NullReferenceException(NameOf(context));
        // Any starts an enumeration of its own, and the null-children check then runs a second
        // one, so pass a collection that can be enumerated more than once.
        if (!collection.Any())
            throw new NullReferenceException($"Collection must not be empty; Context={NameOf(context)}");
    }

    public static void ThrowIfNullOrEmptyOrNullChildren<T>([NotNull] IEnumerable<T>? collection, object? context = null)
    {
        ThrowIfNullOrEmpty(collection, context);
        // The index counts from zero: for the items a, null, b the message says index 1. The first
        // null item ends the check.
        foreach (var (index, item) in collection.Index())
        {
            if (item.IsNull())
                throw new NullReferenceException($"Null item at index {index}; Context={NameOf(context)}");
        }
    }

    public static void ThrowIfNullOrEmptyOrWhitespace([NotNull] string? str, object? context = null)
    {
        if (string.IsNullOrWhiteSpace(str))
            throw new NullReferenceException(
                $"String must not be null, empty, or whitespace; Context={NameOf(context)}"
            );
    }

    /// <summary>
    /// The attribute tells the compiler that the condition is false after the call, so after
    /// ThrowIfTrue(x is null) it treats x as not null.
    /// </summary>
    public static void ThrowIfTrue(
        [DoesNotReturnIf(true)] bool condition,
        string? message = null,
        object? context = null
    )
    {
        if (condition)
            throw new Exception($"{message ?? "Expected true"}; context={GetDeepName(context)}");
    }

    public static void ThrowIfFalse(
        [DoesNotReturnIf(false)] bool condition,
        string? message = null,
        object? context = null
    )
    {
        if (!condition)
            throw new Exception($"{message ?? "Expected false"}; context={context.ToLogString(wrapInQuotes: true)}");
    }

    public static void ThrowIfDefaultValue<T>(T instance, object? context = null)
        where T : struct
    {
        // Equality decides, not whether a value was assigned: an int of 0 or a struct explicitly
        // filled with zeros throws as well.
        if (!EqualityComparer<T>.Default.Equals(instance, default))
            return;

        throw context is null
            ? new VtDefaultStructException(typeof(T))
            : new VtDefaultStructException(typeof(T), $"Context: {NameOf(context)}");
    }

    /// <summary>Names a node or component by its place in its scene, as in "&lt;Home&gt;.Footer.PlayButton (LxButton)".</summary>
    public static string GetDeepName(object? obj) =>
        obj switch
        {
            _ when obj.IsNull() => VtStringExtensions.NullText,
            Node node => PathOf(node),
            Component { IsAttached: true } component => $"{PathOf(component.Node)} ({component.GetType().Name})",
            _ => $"{obj} ({obj.GetType().FullName})",
        };

    // A scene's root node carries the scene's name.
    private static string PathOf(Node node) =>
        node.Parent is { } parent && parent != Stage.Root ? $"{PathOf(parent)}.{node.Name}" : $"<{node.Name}>";

    /// <summary>
    /// A null context becomes empty text. A component that is not attached falls through to its own
    /// text, so its Node is not read.
    /// </summary>
    private static string NameOf(object? context) =>
        context switch
        {
            Node node => node.Name,
            Component { IsAttached: true } component => component.Node.Name,
            _ => $"{context}",
        };
}
