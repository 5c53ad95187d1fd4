using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class WireFormatTests
{
    [Fact]
    public void RecordsAreWrittenWithTheirKeys_AndWithoutWhatIsAbsent()
    {
        (object Record, string Json)[] cases =
        [
            (new LxGetPlayerSaveByTokenRequest(null), "{}"),
            (new LxMarkNotificationRequest { IdsMarkAsReadDecoded = ["a"] }, """{"idsMarkAsRead":["a"]}"""),
            (new LxPlayerSnapshot { CreatedAtDecoded = "7" }, """{"createdAt":"7","wasDeviceSwitch":false}"""),
            (new LxServerPlayerSave { OwnerSource = OwnerSource.Device }, """{"ownerSource":"Device"}"""),
            (
                new TeamSearchRequest("owl", 5, "en", 9),
                """{"input":"owl","limit":5,"lang_tag":"en","min_activity":"9"}"""
            ),
        ];
        Assert.All(cases, entry => Assert.Equal(entry.Json, ServerJson.Write(entry.Record)));
    }

    [Fact]
    public void KeysAreMatchedByCase_AndEnumsReadAsNameOrNumber()
    {
        var reply = ServerJson.Read<LxPlayerSaveResponse>(
            """{"errorResult":{"errorResponse":"NotFound","IsError":true},"playerData":{"ownerSource":2},"lastUpdatedUnix":"12","x":1}"""
        );
        Assert.Equal((ErrorResponse.NotFound, false), (reply.ErrorResult?.ErrorResponse, reply.ErrorResult?.IsError));
        Assert.Equal((OwnerSource.CustomerSupport, 12), (reply.PlayerData?.OwnerSource, reply.LastUpdatedUnix));
        Assert.Equal(
            3,
            ServerJson.Read<LxTeamInviteReadResponse>("""{"invites":[{"createdAt":"3"}]}""").Invites[0].CreatedAt
        );
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("<html>")]
    public void AStoreReplyWithoutAVerdictIsAnInternalError(string payload) =>
        Assert.Equal(
            LxErrorResult.Failure(ErrorResponse.InternalError, "Internal server error"),
            StoreCall.Read(payload).ErrorResult
        );

    private sealed class StoreCall() : LxNakamaRpc<LxStorePlayerSaveResponse>(RpcId.StorePlayerSave, default, 0)
    {
        public static LxStorePlayerSaveResponse Read(string payload) => WithVerdict(DecodeResponse(payload).Response);
    }
}
