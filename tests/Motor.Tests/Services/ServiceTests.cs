/*
 * Exercises the engine's services against a running engine: preferences, stored credentials,
 * opening addresses and web requests. The constructor starts the runtime on one options object;
 * Dispose stops it and then removes the data folder those options name. Where a test needs a
 * second run it calls Runtime.Start again with the same options, so that the new run finds the
 * files of the last.
 */
using System.Net;
using System.Net.Sockets;

namespace Motor.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly RuntimeOptions _options = new();

    public ServiceTests() => Runtime.Start(_options);

    public void Dispose()
    {
        // The folder goes last because a run that is ending may still write its preferences there,
        // as the first test relies on.
        Runtime.Stop();
        TemporaryFolder.Remove(_options.DataFolder);
    }

    [Fact]
    public void PreferencesOutliveTheRun_AndADamagedFileIsSetAside()
    {
        // The value reaches the file only if starting again first ends the current run, raises
        // Quitting and writes the preferences after the handlers.
        Application.Quitting += () => Preferences.SetInt("launches", 3);
        Runtime.Start(_options);
        Assert.Equal(3, Preferences.GetInt("launches"));

        var file = Path.Combine(Folders.Persistent, "preferences.json");
        // Cut off inside a key, this cannot be parsed; the next start must drop the value yet keep
        // these exact characters.
        File.WriteAllText(file, "{\"launch");
        Runtime.Start(_options);
        Assert.False(Preferences.Has("launches"));
        Assert.Equal("{\"launch", File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void AFailedWriteOfThePreferencesIsTold_AndTriedAgainWithTheNextChange()
    {
        var warnings = new List<string>();
        void Record(LogMessage message) => warnings.Add(message.Text);
        Log.Received += Record;
        try
        {
            // A folder in the place of the temporary file stops the write as a full disk would.
            var obstacle = Directory.CreateDirectory(Path.Combine(Folders.Persistent, "preferences.json.tmp"));
            Preferences.SetInt("launches", 1);
            Preferences.Flush();
            Assert.Contains(
                warnings,
                text => text.StartsWith("Could not write the preferences", StringComparison.Ordinal)
            );

            // Only wins changes from here on, so finding launches as well after the restart shows
            // that the failed write did not lose it.
            obstacle.Delete();
            Preferences.SetInt("wins", 2);
            Preferences.Flush();
            Runtime.Start(_options);
            Assert.Equal((1, 2), (Preferences.GetInt("launches"), Preferences.GetInt("wins")));
        }
        finally
        {
            Log.Received -= Record;
        }
    }

    [Fact]
    public void CredentialsAreNotStoredInTheClear_AndTamperingIsNoticed()
    {
        CredentialFile.Write("token", "open sesame");

        Assert.Equal("open sesame", CredentialFile.Read("token"));
        foreach (var file in Directory.GetFiles(Folders.Persistent, "*", SearchOption.AllDirectories))
        {
            Assert.DoesNotContain("sesame", File.ReadAllText(file));
            // File.GetUnixFileMode is not supported on Windows, so owner-only access is checked on
            // other systems.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
        var box = CredentialFile.Protect("open sesame");
        // Swaps the ninth character for A, or for B if it is A already, so the text is sure to
        // differ while its length stays the same.
        Assert.False(CredentialFile.TryUnprotect(box[..8] + (box[8] == 'A' ? 'B' : 'A') + box[9..], out _));
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:owl@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAndMailAddressesOpen(string url, bool opens) => Assert.Equal(opens, Application.OpenUrl(url));

    [Fact]
    public void ARequestReportsWhyItGotNoReply()
    {
        // Port 0 lets the system pick a free port. Nothing accepts or answers there, so slow can
        // end only by its 50 ms limit and abandoned by Abort.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var slow = new WebRequest($"http://{silent.LocalEndpoint}/") { Timeout = TimeSpan.FromMilliseconds(50) };
        var abandoned = new WebRequest(slow.Url);
        var inTheClear = new WebRequest("http://example.org/");
        WebRequest[] requests = [slow, abandoned, inTheClear];

        foreach (var request in requests)
            request.SendAsync();
        abandoned.Abort();

        Assert.True(SpinWait.SpinUntil(() => requests.All(request => request.IsDone), TimeSpan.FromSeconds(20)));
        Assert.All(requests, request => Assert.Equal(WebResult.ConnectionError, request.Result));
        Assert.Equal([true, false, false], requests.Select(request => request.TimedOut));
        Assert.Contains("https", inTheClear.Error);
    }
}
