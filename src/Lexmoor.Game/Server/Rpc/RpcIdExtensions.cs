using System.Text.Json;

namespace LexmoorSolitaire;

/// <summary>The wire id of a function, such as "RPC_ID_GET_PLAYER_SAVE".</summary>
public static class RpcIdExtensions
{
    public static string ToProtoString(this RpcId id) =>
        Enum.GetName(id) is { } name ? "RPC_ID_" + JsonNamingPolicy.SnakeCaseUpper.ConvertName(name) : "???";
}
