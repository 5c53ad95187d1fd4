using System.Text.Json;

namespace LexmoorSolitaire;

/// <summary>
/// One of the game's own functions on the server, by its wire id. A feature names the functions of its calls in its own
/// folder (<see cref="Named"/>); the functions that the app itself calls are the <see cref="RpcId"/>s.
/// </summary>
public readonly record struct LxServerFunction(string WireId)
{
    /// <summary>The function whose wire id is made of <paramref name="name"/>, as "RPC_ID_SEARCH_TEAMS" of SearchTeams.
    /// The name is the wire format, so it may never change.</summary>
    public static LxServerFunction Named(string name) =>
        new("RPC_ID_" + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name));

    public static implicit operator LxServerFunction(RpcId id) => new(id.ToProtoString());

    public override string ToString() => WireId;
}
