/*
 * Checks that a client finds the app token and the shared settings through a backend on its own
 * machine and keeps them, and that the token route refuses a request that bears a proxy's
 * forwarding header.
 */
using Lexmoor.Services;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class AppTokenDiscoveryTests
{
    [Fact]
    public void AGameOnTheSameMachineFindsTheAppTokenAndTheSharedKeysAndRemembersThem()
    {
        using var platform = new PlatformFixture();
        platform.StartClient();

        // The backend stops at the end of the first pass. The second pass clears the settings
        // again, so it can succeed only with what the first one left remembered.
        for (var run = 0; run < 2; run++)
        {
            Settings.Set(ServerSettings.AppTokenKey, "");
            foreach (var key in AppTokenDiscovery.SharedSettingKeys)
                Settings.Set(key, "");
            platform.Await(AppTokenDiscovery.RunAsync());
            Assert.Equal(platform.Backend.AppToken, ServerSettings.AppToken);
            // The game ships neither, and gets both from the backend it talks to.
            Assert.All(
                AppTokenDiscovery.SharedSettingKeys,
                key => Assert.Equal(platform.Backend.ClientSettings[key], Settings.Get(key))
            );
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
