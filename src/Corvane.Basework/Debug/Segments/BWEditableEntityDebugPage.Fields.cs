using System.Globalization;
using Corvane.DebugPanels;

namespace Corvane.Basework.Segments.DebugPanels;

// The edit fields that a derived page adds to an entity's group while editing.
public abstract partial class BWEditableEntityDebugPage<T, E>
{
    private static readonly string[] IntegerNames =
    [
        "int",
        "integer",
        "long",
        "int64",
        "bigint",
        "short",
        "smallint",
        "byte",
        "tinyint",
        "byteint",
    ];

    private static readonly string[] NumberNames =
    [
        "float",
        "double",
        "decimal",
        "numeric",
        "float64",
        "bignumeric",
        "bigdecimal",
    ];

    protected void AddBoolEditField<TEntity>(
        IMenuDebugGroup group,
        string label,
        TEntity entity,
        Func<TEntity, bool> getProperty,
        Action<TEntity, bool> setProperty
    ) => group.AddBoolInput(label, () => getProperty(entity), value => Changed(() => setProperty(entity, value)));

    protected void AddIntEditField<TEntity>(
        IMenuDebugGroup group,
        string label,
        TEntity entity,
        Func<TEntity, int> getProperty,
        Action<TEntity, int> setProperty
    ) => group.AddIntInput(label, () => getProperty(entity), value => Changed(() => setProperty(entity, value)));

    protected void AddFloatEditField<TEntity>(
        IMenuDebugGroup group,
        string label,
        TEntity entity,
        Func<TEntity, float> getProperty,
        Action<TEntity, float> setProperty
    ) => group.AddFloatInput(label, () => getProperty(entity), value => Changed(() => setProperty(entity, value)));

    protected void AddStringEditField<TEntity>(
        IMenuDebugGroup group,
        string label,
        TEntity entity,
        Func<TEntity, string> getProperty,
        Action<TEntity, string> setProperty
    ) => group.AddStringInput(label, () => getProperty(entity), value => Changed(() => setProperty(entity, value)));

    /// <summary>
    /// A field for a value known only by its kind. It keeps offering the value it was made with, not the one last
    /// written, until its group is rebuilt.
    /// </summary>
    protected void AddObjectEditField<TEntity>(
        IMenuDebugGroup group,
        string label,
        TEntity entity,
        object? currentValue,
        Action<TEntity, object?> setValue
    )
    {
        if (currentValue is null)
        {
            group.AddStringInput(label, () => "", typed => Changed(() => setValue(entity, TryParseValue(typed))));
            return;
        }
        var typeName = currentValue switch
        {
            string => "string",
            int => "int",
            short or byte => "int",
            long => "long",
            float => "float",
            double => "double",
            decimal => "decimal",
            bool => "bool",
            _ => null,
        };
        if (typeName is null)
        {
            Notify.NotifyError(
                "Cannot create edit field for "
                    + label
                    + " of type "
                    + currentValue.GetType().Name
                    + ". Type is not supported."
            );
            return;
        }
        AddEditFieldByType(group, label, entity, typeName, _ => currentValue, (_, value) => setValue(entity, value));
    }

    /// <summary>A field chosen by a type name; a number is edited and written back at the width the name asks for.</summary>
    protected void AddEditFieldByType<TEntity>(
        IMenuDebugGroup group,
        string label,
        TEntity entity,
        string? typeName,
        Func<TEntity, object?> getProperty,
        Action<TEntity, object?> setProperty
    )
    {
        var name = typeName?.Trim().ToLowerInvariant() ?? "";
        if (name is "bool" or "boolean")
        {
            group.AddBoolInput(
                label,
                () => SafeToBool(getProperty(entity)),
                value => Changed(() => setProperty(entity, value))
            );
            return;
        }
        if (IntegerNames.Contains(name) || NumberNames.Contains(name))
        {
            group.AddControl(
                new TypedInputMenuDebugControl(
                    label,
                    () => ShownNumber(IntegerNames.Contains(name), getProperty(entity)),
                    text =>
                    {
                        // A cleared field, or one holding only the sign of a number still being typed, writes 0.
                        if (ParseAs(name, text.Length == 0 || text == "-" ? "0" : text) is not { } value)
                            return false;
                        Changed(() => setProperty(entity, value));
                        return true;
                    }
                )
            );
            return;
        }
        group.AddStringInput(
            label,
            () => TextOf(getProperty(entity)),
            text => Changed(() => setProperty(entity, text))
        );
    }

    /// <summary>The text as the named kind, or null when it is not one or lies beyond the kind's range.</summary>
    public static object? ParseAs(string typeName, string text)
    {
        const NumberStyles integer = NumberStyles.Integer;
        const NumberStyles number = NumberStyles.Float | NumberStyles.AllowThousands;
        var culture = CultureInfo.CurrentCulture;
        return typeName.Trim().ToLowerInvariant() switch
        {
            "long" or "int64" or "bigint" => long.TryParse(text, integer, culture, out var l) ? l : null,
            "short" => short.TryParse(text, integer, culture, out var s) ? s : null,
            "byte" => byte.TryParse(text, integer, culture, out var b) ? b : null,
            "int" or "integer" or "smallint" or "tinyint" or "byteint" => int.TryParse(
                text,
                integer,
                culture,
                out var i
            )
                ? i
                : null,
            "double" or "float64" => double.TryParse(text, number, culture, out var d) && double.IsFinite(d) ? d : null,
            "decimal" or "numeric" or "bignumeric" or "bigdecimal" => decimal.TryParse(text, number, culture, out var m)
                ? m
                : null,
            "float" => float.TryParse(text, number, culture, out var f) && float.IsFinite(f) ? f : null,
            _ => null,
        };
    }

    public static object? TryParseValue(string? stringValue)
    {
        if (string.IsNullOrEmpty(stringValue))
            return stringValue;
        var culture = CultureInfo.CurrentCulture;
        if (int.TryParse(stringValue, NumberStyles.Integer, culture, out var i))
            return i;
        if (float.TryParse(stringValue, NumberStyles.Float | NumberStyles.AllowThousands, culture, out var f))
            return f;
        if (bool.TryParse(stringValue.Trim(), out var b))
            return b;
        return stringValue;
    }

    public static bool SafeToBool(object? value)
    {
        try
        {
            return value switch
            {
                null => false,
                bool b => b,
                string text => bool.Parse(text.Trim()),
                _ => Convert.ToBoolean(value, CultureInfo.CurrentCulture),
            };
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>
    /// The value as a number field shows it. A number of the field's own sort shows as it is, so a 64-bit or
    /// double-width value is neither lost to 0 nor rounded; anything else shows as its 32-bit conversion, 0 when it
    /// has none.
    /// </summary>
    private static string ShownNumber(bool integerField, object? value) =>
        (integerField, value) switch
        {
            (true, sbyte or byte or short or ushort or int or uint or long or ulong) => TextOf(value),
            (false, float or double or decimal) => TextOf(value),
            (true, _) => TextOf(SafeToInt(value)),
            _ => TextOf(SafeToFloat(value)),
        };

    /// <summary>The value as a 32-bit int: null, out-of-range values and text that is no integer give 0.</summary>
    public static int SafeToInt(object? value)
    {
        try
        {
            return value switch
            {
                null => 0,
                int i => i,
                _ => Convert.ToInt32(value, CultureInfo.CurrentCulture),
            };
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }

    /// <summary>The value as a 32-bit float: null and anything with no number form give 0.</summary>
    public static float SafeToFloat(object? value)
    {
        try
        {
            return value switch
            {
                null => 0,
                float f => f,
                _ => Convert.ToSingle(value, CultureInfo.CurrentCulture),
            };
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";

    private void Changed(Action write)
    {
        write();
        UpdateApplyEditsButton();
    }
}
