/*
 * Covers local reminders from their timing to where they are shown. NotificationTiming is tested
 * on its own with plain hours. The manager tests run the whole path: spending a heart gives a
 * reason for a reminder, RescheduleNotifications puts it in the notification center, and the
 * host's clock and steps make it fire. It is then shown in the game and, if the game is minimised,
 * on the fake desktop too. The rest checks which desktops offer a settings page and how posting
 * behaves without a session bus.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class LocalNotificationTests : AppTest
{
    private static readonly DateTime Today = new(2030, 5, 6);

    private readonly Desktop _desktop = new();
    private readonly NotificationCenter _center;
    private readonly LxLocalNotificationsManager _manager;

    public LocalNotificationTests()
    {
        // The desktop name and search path are fixed here, so the settings page does not depend on
        // the environment the tests run in.
        _center = new(_desktop, new NotificationSettingsPage("ubuntu:GNOME", "/usr/bin"));
        _manager = new(App.Configs, Player, new AndroidNotificationsPlatform(_center));
    }

    // In hours from midnight, at 10:00, with a window from 9 to 21 and a gap of one.
    [Theory]
    [InlineData(new[] { 22, 22.5 }, new[] { 33.0, 34 })]
    [InlineData(new[] { 15, 15.25 }, new[] { 15, 15.25 })]
    [InlineData(new[] { 10.25, 10.5 }, new[] { 10.25, 11 })]
    [InlineData(new[] { 26.0, 60 }, new[] { 33.0, 60 })]
    public void NotificationsAreOnlyEverDelayedIntoTheDailyWindow(double[] wanted, double[] posted)
    {
        var config = new LxNotificationsConfig
        {
            LocalTimeStartMins = 540,
            LocalTimeFinishMins = 1260,
            DelayBetweenNotificationsMins = 60,
        };
        var notifications = wanted.Select(hour => new AndroidNotificationWrapper(
            NotificationType.Lives,
            "",
            "",
            Today.AddHours(hour)
        ));

        // 22 and 22.5 miss the window and move to 9 the next morning, hour 33, the second an hour
        // later. At 10:00, 10.5 moves to 11 behind 10.25, while 15 and 15.25 keep their times, so
        // the gap is not forced on every close pair.
        var spread = NotificationTiming.Spread(notifications, config, Today.AddHours(10));

        Assert.Equal(posted, spread.Select(notification => (notification.DeliveryTimeLocal - Today).TotalHours));
    }

    [Theory]
    [InlineData(0, 600, 32, 34.0)]
    [InlineData(0, 600, 35, 58.0)]
    [InlineData(-120, 0, 13, 11.0)]
    [InlineData(-120, 0, 11, null)]
    public void ATypeMayShiftItsTimeOrFixTheHour(int offset, int fixedMinute, int wanted, double? posted)
    {
        var data = new NotificationData { TimeOffsetMins = offset, LocalTimeOverrideMins = fixedMinute };

        // With the hour fixed at minute 600, hour 32 (8:00 tomorrow) moves to 10:00 that day, 34,
        // but 35 has missed it and waits until 58. An offset of -120 turns 13 into 11; it would
        // turn 11 into 9, which is already past at 10:00, so the result is null.
        Assert.Equal(
            posted,
            (NotificationTiming.Adjust(data, Today.AddHours(wanted), Today.AddHours(10)) - Today)?.TotalHours
        );
    }

    [Fact]
    public void FullHeartsAreAnnouncedOnlyToAPlayerWhoIsAwayAndWantsIt()
    {
        Host.Step();
        // The hearts are still full, so there is nothing to announce.
        _manager.RescheduleNotifications();
        Assert.Empty(_center.Scheduled);

        Player.Inventory.Hearts.Spend(1, 0, "test");
        _manager.UpdateClientNotificationsEnabled(false);
        Assert.Empty(_center.Scheduled);

        _manager.UpdateClientNotificationsEnabled(true);
        _manager.RescheduleNotifications();
        // Goes one second past the due time, so the reminder is surely due when the host next
        // runs.
        Host.Clock.Advance(Assert.Single(_center.Scheduled).FireTime.AddSeconds(1) - Time.LocalNow);
        Host.RunUntil(() => _center.Shown.Count > 0);
        Assert.Equal("Your hearts are full", Assert.Single(_center.Shown).Title);

        // Cancelling also takes away reminders already shown, not only those still to come.
        _manager.CancelAll();
        Assert.Empty(_center.Shown);
    }

    [Fact]
    public void TheManagerFollowsASaveThatIsAdopted()
    {
        Host.Step();
        // The manager was built before this reload, so it must look up the player's hearts and
        // settings at each use and not keep the earlier save's objects.
        Await(Player.InitializeAsync(App.Configs, new LxNoopPlayerDataSyncService(), forceReinitialize: true));

        Player.Inventory.Hearts.Spend(1, 0, "test");
        _manager.RescheduleNotifications();
        Assert.Single(_center.Scheduled);

        _manager.UpdateClientNotificationsEnabled(false);
        Assert.False(Player.SaveData.AppSettings.NotificationsEnabled);
    }

    [Fact]
    public void APermissionGrantedOutsideTheGameSwitchesNotificationsOn()
    {
        Host.Step();
        _center.Permission = NotificationPermission.Denied;
        _manager.RefreshNotificationEnabledStatus();
        // A refused request must also switch off the player's own setting, which the later
        // permission then turns on again without a visit to the settings.
        Await(_manager.RequestNotificationPermission());
        Assert.False(Player.AppSettings.NotificationsEnabledClient);

        _center.Permission = NotificationPermission.Allowed;
        _manager.RefreshNotificationEnabledStatus();
        Assert.True(_manager.NotificationsEnabledNativeAndClient);
    }

    [Fact]
    public void AReminderDueWhileTheGameIsMinimisedGoesToTheDesktop_AndComesBackWithTheGame()
    {
        Host.Step();
        Player.Inventory.Hearts.Spend(1, 0, "test");
        // Whether the game is minimised when the reminder fires decides whether it goes to the
        // desktop.
        Application.SetMinimized(true);
        _manager.RescheduleNotifications();
        var due = Assert.Single(_center.Scheduled).FireTime;

        Host.Clock.Advance(due.AddSeconds(1) - Time.LocalNow);
        Host.RunUntil(() => _desktop.Open.Count > 0);
        // The desktop gets the same title and text as the entry in the game.
        Assert.Equal(("Your hearts are full", _center.Shown[0].Text), _desktop.Open.Values.Single());

        Application.SetMinimized(false);
        // Cancelling must close the desktop's copy as well, through the id that ShowAsync
        // returned.
        _manager.CancelAll();
        Assert.Empty(_desktop.Open);
    }

    [Fact]
    public void AReminderDueWhileTheGameIsInFrontStaysInTheGame()
    {
        Host.Step();
        Player.Inventory.Hearts.Spend(1, 0, "test");
        _manager.RescheduleNotifications();
        Host.Clock.Advance(Assert.Single(_center.Scheduled).FireTime.AddSeconds(1) - Time.LocalNow);
        Host.RunUntil(() => _center.Shown.Count > 0);
        // One more step gives a wrongly posted notification time to reach the desktop before the
        // count is checked.
        Host.Step();
        Assert.Equal(0u, _desktop.Posted);
    }

    [Theory]
    [InlineData("ubuntu:GNOME", "/usr/bin/gnome-control-center notifications")]
    [InlineData("KDE", "/usr/bin/systemsettings kcm_notifications")]
    [InlineData("XFCE", "/usr/bin/xfce4-notifyd-config")]
    [InlineData("X-Cinnamon", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnlyADesktopWithAKnownSettingsProgramOffersItsPage(string? desktop, string? expected)
    {
        string[] installed =
        [
            "/usr/bin/gnome-control-center",
            "/usr/bin/systemsettings",
            "/usr/bin/xfce4-notifyd-config",
        ];
        // The list replaces a look at the disk. The programs are only under /usr/bin, so the
        // search must go on past /usr/local/bin, and the desktop name may be a list such as
        // ubuntu:GNOME.
        var found = NotificationSettingsPage.Find(desktop, "/usr/local/bin:/usr/bin", installed.Contains);
        // The pattern fails on a null result, which gives null; otherwise program and arguments
        // are joined into one command line.
        Assert.Equal(expected, found is var (program, arguments) ? string.Join(' ', [program, .. arguments]) : null);
    }

    [Fact]
    public void WithoutASessionBusNothingIsPosted_AndNothingFails()
    {
        // With null for the bus address, showing gives no id and closing simply completes.
        using var bus = new FreedesktopNotifications(null, "Lexmoor Solitaire", "lexmoor");
        Assert.Null(Await(bus.ShowAsync("Title", "Text")));
        Await(bus.CloseAsync(1));
    }

    [Fact]
    public void TheSettingsLinkIsOfferedWhereTheDesktopHasAPage()
    {
        Assert.False(new NotificationSettingsPage("GNOME", "/nowhere").Exists);
        // The expected value depends on the machine, because the manager's page looks for the real
        // program.
        Assert.Equal(
            File.Exists("/usr/bin/gnome-control-center"),
            _manager.AbleToDeepLinkIntoNativeNotificationSettings()
        );
    }

    /// <summary>Keeps what the desktop shows, by id.</summary>
    private sealed class Desktop : IDesktopNotifier
    {
        public readonly Dictionary<uint, (string Title, string Body)> Open = [];
        public uint Posted;

        public Task<uint?> ShowAsync(string title, string body)
        {
            // The counter goes up before use, so ids start at 1 and Posted stays 0 until something
            // is shown. Closing removes the entry but does not lower the count.
            Open[++Posted] = (title, body);
            return Task.FromResult<uint?>(Posted);
        }

        public Task CloseAsync(uint id)
        {
            Open.Remove(id);
            return Task.CompletedTask;
        }
    }
}
