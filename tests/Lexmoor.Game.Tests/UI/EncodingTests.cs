/*
 * Checks gzip packing, Base64 and MD5 text helpers. Packing and unpacking return tasks, which Run
 * completes by running the headless host, so results and failures both surface there.
 */
using System.Text;

namespace LexmoorSolitaire.Tests;

public sealed class EncodingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Empty input packs to no bytes at all, not to an empty member. Other input starts with the
    /// gzip signature and the deflate method, 8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("save")]
    [InlineData("{\"Coins\":1002,\"Name\":\"Zoë\"}")]
    public void WhatIsPackedUnpacksToTheSameBytes_FromOneGZipMember(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);

        var packed = Run(LxEncodingUtils.GZipCompress(bytes));

        Assert.Equal(bytes, Run(LxEncodingUtils.GZipDecompress(packed)));
        Assert.Equal(text.Length == 0 ? [] : new byte[] { 0x1F, 0x8B, 8 }, packed.Take(3));
    }

    /// <summary>
    /// What follows may be another member, plain bytes or nothing; it is neither appended nor an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("second member", "first")]
    [InlineData("tail", "first")]
    [InlineData("", "first")]
    public void OnlyTheFirstMemberIsUnpacked_WhateverFollowsIt(string after, string unpacked)
    {
        var first = LxEncodingUtils.GZip("first"u8.ToArray());
        var following = after == "tail" ? "tail"u8.ToArray() : LxEncodingUtils.GZip(Encoding.UTF8.GetBytes(after));

        Assert.Equal(unpacked, Encoding.UTF8.GetString(Run(LxEncodingUtils.GZipDecompress([.. first, .. following]))));
    }

    [Theory]
    [InlineData("zlib")]
    [InlineData("flipped check")]
    [InlineData("cut short")]
    [InlineData("header only")]
    public void DataThatIsNotASoundGZipMemberFailsWhereItIsAwaited(string damage)
    {
        var packed = LxEncodingUtils.GZip(Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("lexmoor ", 50))));
        // The last eight bytes of a member are its checksum and length, so flipping a bit at ^8
        // spoils only the checksum.
        var bytes = damage switch
        {
            "zlib" => [0x78, 0x9C, .. packed[10..]],
            "flipped check" => [.. packed[..^8], (byte)(packed[^8] ^ 1), .. packed[^7..]],
            "cut short" => packed[..^12],
            _ => packed[..6],
        };

        var unpacking = LxEncodingUtils.GZipDecompress(bytes);

        Assert.ThrowsAny<InvalidDataException>(() => Run(unpacking));
    }

    [Fact]
    public void Base64SkipsLineBreaks_AndDigestsAreLowerCaseHexOfTheUtf8Bytes()
    {
        Assert.Equal("c2F2ZQ==", LxEncodingUtils.EncodeBase64("save"u8.ToArray()));
        Assert.Equal("save"u8.ToArray(), LxEncodingUtils.DecodeBase64("c2F2\nZQ=="));
        Assert.Throws<FormatException>(() => LxEncodingUtils.DecodeBase64("c2F2ZQ==="));
        Assert.Equal("fb44af73417cf03c023d098e7f07c114", LxEncodingUtils.GenerateMD5("Zoë"));
    }

    /// <summary>
    /// GetResult throws the task's own exception, not an AggregateException, which the damage test
    /// relies on.
    /// </summary>
    private T Run<T>(Task<T> task)
    {
        Assert.True(_host.RunUntil(() => task.IsCompleted, 10));
        return task.GetAwaiter().GetResult();
    }
}
