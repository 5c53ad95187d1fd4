using Lexmoor.Services;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class AppTokenDiscoveryTests
{
    [Fact]
    public void AGameOnTheSameMachineFindsTheAppTokenAndRemembersIt()
    {
        using var platform = new PlatformFixture();
        platform.StartClient();

        for (var run = 0; run < 2; run++)
        {
            Settings.Set(ServerSettings.AppTokenKey, "");
            platform.Await(AppTokenDiscovery.RunAsync());
            Assert.Equal(platform.Backend.AppToken, ServerSettings.AppToken);
            platform.StopBackend();
        }
    }

    [Fact]
    public void TheAppTokenIsNotHandedOutThroughAProxy()
    {
        using var platform = new PlatformFixture();
        platform.StartClient();
        using var request = new WebRequest($"{platform.Backend.Address}app-token")
        {
            Headers = { ["X-Forwarded-For"] = "203.0.113.7" },
        };

        platform.Await(request.SendAsync());

        Assert.Equal(403, request.StatusCode);
    }
}
