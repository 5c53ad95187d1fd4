namespace Lexmoor.ImageProfile;

/// <summary>
/// Reads the runtime's names of the methods it compiled, such as
/// <c>System.Collections.Generic.Dictionary`2[System.__Canon,int]:TryGetValue(System.__Canon,byref)</c>.
/// </summary>
internal static class CompiledMethods
{
    private const string Marker = "JIT compiled ";

    /// <summary>The method's name on a line of the list, without what the runtime says of its code.</summary>
    public static string? NameOf(string line)
    {
        var start = line.IndexOf(Marker, StringComparison.Ordinal);
        if (start < 0)
            return null;
        var name = line[(start + Marker.Length)..];
        var tail = name.LastIndexOf(" [", StringComparison.Ordinal);
        return tail < 0 ? name : name[..tail];
    }

    /// <summary>The owning type, the method's name, its generic arguments and its number of parameters.</summary>
    public static (string Owner, string Name, List<string> Arguments, int Parameters)? Split(string name)
    {
        var colon = IndexAtTop(name, ':');
        var paren = colon < 0 ? -1 : name.IndexOf('(', colon);
        if (colon < 0 || paren < 0 || !name.EndsWith(')'))
            return null;
        var method = name[(colon + 1)..paren];
        var parameters = name[(paren + 1)..^1];
        var (methodName, arguments) = Generic(method);
        return (name[..colon], methodName, arguments, parameters.Length == 0 ? 0 : SplitAtTop(parameters).Count);
    }

    /// <summary>A type's or method's name and its generic arguments: <c>List`1[int]</c> is <c>List`1</c> and <c>int</c>.</summary>
    public static (string Name, List<string> Arguments) Generic(string name)
    {
        var open = name.IndexOf('[');
        return open < 0 || name.EndsWith("[]", StringComparison.Ordinal) || !name.EndsWith(']')
            ? (name, [])
            : (name[..open], SplitAtTop(name[(open + 1)..^1]));
    }

    public static List<string> SplitAtTop(string list)
    {
        var parts = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is '[' or '(' or '<')
                depth++;
            else if (list[i] is ']' or ')' or '>')
                depth--;
            else if (list[i] == ',' && depth == 0)
            {
                parts.Add(list[start..i].Trim());
                start = i + 1;
            }
        }
        parts.Add(list[start..].Trim());
        return parts;
    }

    private static int IndexAtTop(string name, char wanted)
    {
        var depth = 0;
        for (var i = 0; i < name.Length; i++)
        {
            if (name[i] == '[')
                depth++;
            else if (name[i] == ']')
                depth--;
            else if (name[i] == wanted && depth == 0)
                return i;
        }
        return -1;
    }
}
