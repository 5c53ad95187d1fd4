using System.ComponentModel;
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>The game's name for one ad slot, under which its fill settings, history and frequency rules are found.</summary>
[JsonObject]
[TypeConverter(typeof(KeyConverter))]
public readonly record struct AdReference(string Name)
{
    public static implicit operator AdReference(string name) => new(name);

    public override string ToString() => Name;

    // Lets a reference be the key of a JSON map.
    private sealed class KeyConverter : TypeConverter
    {
        public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) =>
            sourceType == typeof(string);

        public override object ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) =>
            new AdReference((string)value);
    }
}
