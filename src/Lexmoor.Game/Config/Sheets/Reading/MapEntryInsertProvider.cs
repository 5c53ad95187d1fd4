/*
 * Makes SetValue add to the target list instead of replacing a member; GetValue gives null, as
 * each row is new.
 */
using System.Collections;
using Newtonsoft.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Appends each resolved row to a table.</summary>
internal sealed class MapEntryInsertProvider : IValueProvider
{
    public object? GetValue(object target) => null;

    public void SetValue(object target, object? value)
    {
        if (value is not null)
            ((IList)target).Add(value);
    }
}
