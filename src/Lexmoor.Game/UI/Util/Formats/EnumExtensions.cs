using System.ComponentModel;
using System.Reflection;

namespace LexmoorSolitaire;

/// <summary>Lists enumerations and reads the wire keys that their members carry.</summary>
public static class EnumExtensions
{
    /// <summary>The member's <see cref="DescriptionAttribute"/> text, else its name.</summary>
    public static string GetDescription(this Enum value) =>
        Attribute<DescriptionAttribute>(value)?.Description ?? value.ToString();

    public static bool IsObsolete(this Enum value) => Attribute<ObsoleteAttribute>(value) is not null;

    public static T[] GetAllValues<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>The values that are not obsolete.</summary>
    public static T[] GetValues<T>()
        where T : struct, Enum => [.. GetAllValues<T>().Where(value => !value.IsObsolete())];

    private static T? Attribute<T>(Enum value)
        where T : Attribute => value.GetType().GetField(value.ToString())?.GetCustomAttribute<T>();
}
