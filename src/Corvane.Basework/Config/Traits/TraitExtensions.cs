/*
 * Reads typed values out of a player's trait array. The getters and HasTrait all go through Find,
 * which matches type and id together, so a value of 5, read as an IntTrait, gives GetDoubleValue
 * its default and not 5.0.
 */
namespace Corvane.Basework;

/// <summary>Looks a trait up by its id and its type; one of another type is not found.</summary>
public static class TraitExtensions
{
    public static int GetIntValue(this Trait?[] traits, string traitId, int defaultValue = 0) =>
        Find<IntTrait>(traits, traitId)?.Value ?? defaultValue;

    public static bool GetBoolValue(this Trait?[] traits, string traitId, bool defaultValue = false) =>
        Find<BoolTrait>(traits, traitId)?.Value ?? defaultValue;

    public static double GetDoubleValue(this Trait?[] traits, string traitId, double defaultValue = 0) =>
        Find<DoubleTrait>(traits, traitId)?.Value ?? defaultValue;

    /// <summary>
    /// A StringTrait whose Value is null also yields the default, so HasTrait can be true for an id
    /// where this returns defaultValue.
    /// </summary>
    public static string? GetStringValue(this Trait?[] traits, string traitId, string? defaultValue = null) =>
        Find<StringTrait>(traits, traitId)?.Value ?? defaultValue;

    public static bool HasTrait<T>(this Trait?[] traits, string traitId)
        where T : Trait => Find<T>(traits, traitId) is not null;

    /// <summary>
    /// OfType drops null elements as well as other types. With duplicate ids the first match in
    /// array order wins.
    /// </summary>
    private static T? Find<T>(Trait?[] traits, string traitId)
        where T : Trait => traits.OfType<T>().FirstOrDefault(trait => trait.TraitId == traitId);
}
