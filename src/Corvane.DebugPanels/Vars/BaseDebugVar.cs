using System.Globalization;
using Motor;

namespace Corvane.DebugPanels.Vars;

/// <summary>A typed debug variable that loads on first read and saves on every write, if it persists.</summary>
public abstract class BaseDebugVar<T> : IDebugVar
{
    public const string DefaultPersistKeyFromNameFormat = "DebugVar_{0}";

    private T _value;
    private bool _isLoaded;

    protected BaseDebugVar(string name, string? persistKey, T defaultValue, bool isPersistedBetweenSessions)
    {
        Name = name;
        PersistKey = string.IsNullOrEmpty(persistKey)
            ? string.Format(CultureInfo.InvariantCulture, DefaultPersistKeyFromNameFormat, name)
            : persistKey;
        _value = defaultValue;
        IsPersistedBetweenSessions = isPersistedBetweenSessions;
    }

    public string Name { get; }
    public string PersistKey { get; }
    public bool IsPersistedBetweenSessions { get; }

    public T Value
    {
        get
        {
            if (IsPersistedBetweenSessions && !_isLoaded)
                Load();
            return _value;
        }
        set
        {
            _value = value;
            if (IsPersistedBetweenSessions)
                Save();
        }
    }

    public abstract IMenuDebugControl CreateControl();

    protected abstract string Serialize(T value);

    protected abstract T Deserialize(string data);

    private void Save()
    {
        try
        {
            ActivateDebugVarsStorage.Storage.SetString(PersistKey, Serialize(_value));
        }
        catch (Exception)
        {
            // A value that cannot be kept still holds for this run.
        }
    }

    private void Load()
    {
        try
        {
            var text = ActivateDebugVarsStorage.Storage.GetString(PersistKey, null);
            if (!string.IsNullOrWhiteSpace(text))
                _value = Deserialize(text);
            _isLoaded = true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}

public sealed class BoolDebugVar(
    string name,
    bool defaultValue = false,
    bool isPersistedBetweenSessions = false,
    string? persistKey = null
) : BaseDebugVar<bool>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    public override IMenuDebugControl CreateControl() =>
        new BoolInputMenuDebugControl(Name, () => Value, value => Value = value);

    protected override string Serialize(bool value) => value ? "True" : "False";

    protected override bool Deserialize(string data) => bool.TryParse(data.Trim(), out var value) && value;
}

public sealed class IntDebugVar(
    string name,
    int defaultValue = 0,
    bool isPersistedBetweenSessions = false,
    int? minValue = null,
    int? maxValue = null,
    string? persistKey = null
) : BaseDebugVar<int>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    public int? MinValue => minValue;
    public int? MaxValue => maxValue;

    public override IMenuDebugControl CreateControl() =>
        new IntInputMenuDebugControl(Name, () => Value, value => Value = value, MinValue, MaxValue);

    protected override string Serialize(int value) => value.ToString(CultureInfo.CurrentCulture);

    protected override int Deserialize(string data) =>
        int.TryParse(data, NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;
}

public sealed class FloatDebugVar(
    string name,
    float defaultValue = 0,
    bool isPersistedBetweenSessions = false,
    float? minValue = null,
    float? maxValue = null,
    string? persistKey = null
) : BaseDebugVar<float>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    public float? MinValue => minValue;
    public float? MaxValue => maxValue;

    public override IMenuDebugControl CreateControl() =>
        new FloatInputMenuDebugControl(Name, () => Value, value => Value = value, MinValue, MaxValue);

    protected override string Serialize(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected override float Deserialize(string data) =>
        float.TryParse(data, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

public sealed class StringDebugVar(
    string name,
    string defaultValue = "",
    bool isPersistedBetweenSessions = false,
    string? persistKey = null
) : BaseDebugVar<string>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    public override IMenuDebugControl CreateControl() =>
        new StringInputMenuDebugControl(Name, () => Value, value => Value = value);

    protected override string Serialize(string value) => value;

    protected override string Deserialize(string data) => data;
}

public sealed class DropDownDebugVar(
    string name,
    IReadOnlyList<string> values,
    string defaultValue,
    bool isPersistedBetweenSessions = false,
    string? persistKey = null
) : BaseDebugVar<string>(name, persistKey, defaultValue, isPersistedBetweenSessions)
{
    public override IMenuDebugControl CreateControl() =>
        new DropDownMenuDebugControl(Name, values, value => Value = value, () => Value);

    protected override string Serialize(string value) => value;

    protected override string Deserialize(string data) => data;
}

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
        var names = Enum.GetValues(typeof(T))
            .Cast<T>()
            .OrderBy(value => Convert.ToInt64(value, CultureInfo.InvariantCulture))
            .Select(value => value.ToString()!)
            .Distinct()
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

/// <summary>Turns a container of debug variables into a group of controls.</summary>
public static class DebugVarsContainerExtension
{
    public static IMenuDebugGroup CreateMenuGroup(this IDebugVarsContainer varsContainer)
    {
        var group = new MenuDebugGroup(varsContainer.Name, foldout: true);
        foreach (var debugVar in Collect(varsContainer))
            group.AddAndGetControl(debugVar.CreateControl());
        return group;
    }

    /// <summary>Adds controls for new variables and replaces those whose kind changed; others stay.</summary>
    public static IMenuDebugGroup AddMenuGroup(this IDebugVarsContainer varsContainer, IMenuDebugPage page)
    {
        var group = page.GetGroupByName(varsContainer.Name);
        if (group is null)
        {
            group = new MenuDebugGroup(varsContainer.Name, foldout: true);
            page.AddGroup(group);
        }
        foreach (var debugVar in Collect(varsContainer))
        {
            var control = debugVar.CreateControl();
            var old = group.GetControl(control.Name);
            if (old is not null && old.GetType() == control.GetType())
                continue;
            if (old is not null)
                group.RemoveControl(old);
            group.AddAndGetControl(control);
        }
        return group;
    }

    private static List<IDebugVar> Collect(IDebugVarsContainer varsContainer)
    {
        var vars = new List<IDebugVar>();
        varsContainer.CollectVars(vars);
        return vars;
    }
}
