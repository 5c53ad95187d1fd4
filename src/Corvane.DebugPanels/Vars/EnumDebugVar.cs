using System.Globalization;

namespace Corvane.DebugPanels.Vars;

public sealed class EnumDebugVar<T> : BaseDebugVar<T>
    where T : struct
{
    public EnumDebugVar(
        string name,
        T defaultValue = default,
        bool isPersistedBetweenSessions = false,
        string? persistKey = null
    )
        : base(name, persistKey, defaultValue, isPersistedBetweenSessions)
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("T must be an enumerated type");
    }

    public override IMenuDebugControl CreateControl()
    {
        // Every member is a choice, aliases too: two names of one value are both offered.
        var names = Enum.GetNames(typeof(T))
            .Zip(Enum.GetValues(typeof(T)).Cast<T>())
            .OrderBy(member => Convert.ToInt64(member.Second, CultureInfo.InvariantCulture))
            .Select(member => member.First)
            .ToList();
        return new DropDownMenuDebugControl(Name, names, text => Value = Parse(text), () => Value.ToString());
    }

    protected override string Serialize(T value) => value.ToString()!;

    protected override T Deserialize(string data) => Parse(data);

    // By exact member name or by number; anything else is the zero value.
    private static T Parse(string text) =>
        Enum.TryParse<T>(text, ignoreCase: false, out var value)
        && (Enum.IsDefined(typeof(T), value) || long.TryParse(text, out _))
            ? value
            : default;
}
