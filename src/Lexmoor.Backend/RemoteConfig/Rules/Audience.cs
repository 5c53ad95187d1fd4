namespace Lexmoor.Backend;

/// <summary>Who is asking, as far as filters can tell.</summary>
internal sealed record Audience(Transaction Db, DateTimeOffset Now)
{
    public const string VarPrefix = "vars.";
    public const string TraitPrefix = "traits.";

    /// <summary>Null for an app-scoped query.</summary>
    public string? PlayerId { get; init; }
    public string? DeviceId { get; init; }
    public string? Platform { get; init; }
    public string? AppVersion { get; init; }
    public IReadOnlyDictionary<string, FactValue> Vars { get; init; } = new Dictionary<string, FactValue>();
    public IReadOnlyDictionary<string, FactValue> Traits { get; init; } = new Dictionary<string, FactValue>();

    /// <summary>Each is "experiment:treatment".</summary>
    public HashSet<string> Enrollments { get; init; } = [];

    /// <summary>Each is "segment:value".</summary>
    public HashSet<string> Segments { get; init; } = [];

    /// <summary>The calling player, on the clock that a developer may have shifted for them.</summary>
    public static Audience OfPlayer(Call call) =>
        new(call.Db, call.Now.AddSeconds(Players.Find(call.Db, call.PlayerId)?.TimeOffset ?? 0))
        {
            PlayerId = call.PlayerId,
            DeviceId = call.Token.Text(PlayerTokens.DeviceClaim),
            Platform = call.Token.Text(PlayerTokens.PlatformClaim),
            AppVersion = call.Token.Text(PlayerTokens.VersionClaim),
        };

    /// <summary>The value of "vars.NAME" or "traits.NAME".</summary>
    public FactValue Fact(string name) =>
        name.StartsWith(VarPrefix, StringComparison.Ordinal) ? Vars.GetValueOrDefault(name[VarPrefix.Length..])
        : name.StartsWith(TraitPrefix, StringComparison.Ordinal) ? Traits.GetValueOrDefault(name[TraitPrefix.Length..])
        : default;
}
