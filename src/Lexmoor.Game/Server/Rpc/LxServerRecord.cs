using System.Collections;
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>A request or a reply of the game's own server functions; <see cref="ServerJson"/> says how it travels.</summary>
public abstract record LxServerRecord
{
    /// <summary>For log lines only.</summary>
    public sealed override string ToString() =>
        string.Concat(
            GetType()
                .GetProperties()
                .Where(member => !member.Name.EndsWith(ServerJson.WireMemberSuffix, StringComparison.Ordinal))
                .Select(member => $"{member.Name}: {Describe(member.Name, member.GetValue(this))}, ")
        );

    protected static long ToNumber(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : long.Parse(text, CultureInfo.InvariantCulture);

    protected virtual string? Describe(string member, object? value) =>
        value switch
        {
            IDictionary map => Describe(member, map.Values),
            ICollection items => $"[{string.Join(",", items.Cast<object>())}]",
            _ => value?.ToString(),
        };
}
