using Motor;

namespace Corvane.Basework.Tests;

public sealed class IdentityTests : IDisposable
{
    private readonly PlatformFixture _platform = new();

    private BaseworkApp App => _platform.App;

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void ADeviceIsTheSamePlayerAfterBothSidesRestart()
    {
        var first = _platform.LogIn();
        var installId = App.Identity.InstallId;
        Assert.Equal(DeviceLoginStatus.CREATED, first.Status);

        _platform.StartBackend();
        Assert.Equal(first.Account?.PlayerId, _platform.StartClient().Jwt.AccessToken?.PlayerId);
        var second = _platform.LogIn();

        Assert.Equal(
            (DeviceLoginStatus.REFRESHED_TOKEN, first.Account?.PlayerId),
            (second.Status, second.Account?.PlayerId)
        );
        Assert.Equal(installId, App.Identity.InstallId);
        Assert.DoesNotContain(_platform.Logged, line => line.IsError);
    }

    [Fact]
    public void CredentialsAreNeitherLoggedNorStoredInTheClear()
    {
        _platform.LogIn();

        var written =
            string.Concat(_platform.Logged.Select(line => line.Text))
            + File.ReadAllText(Path.Combine(Folders.Persistent, "preferences.json"));
        Assert.DoesNotContain("eyJ", written);
        Assert.DoesNotContain(App.Identity.DeviceId, written);
    }
}
