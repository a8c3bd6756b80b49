/*
 * Checks the notification services that need no device. The local ones keep what they schedule in
 * Pending, while NullNotificationService answers requests with log lines only. The constructor
 * resets the world and starts a fresh console capture for each test, so the lines a test compares
 * are those it caused itself.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Periphery;

public sealed class NotificationTests : IDisposable
{
    private static readonly DateTime Morning = new(2024, 5, 1, 8, 0, 0);
    private readonly ConsoleLines _console;

    public NotificationTests()
    {
        World.Reset(new ManualClock());
        _console = new ConsoleLines();
    }

    public void Dispose() => _console.Dispose();

    /// <summary>
    /// Names are handed out instead of services because theory data is read before the constructor
    /// runs; Make builds the service inside the test, after the world has been reset.
    /// </summary>
    public static TheoryData<string> LocalServices => new() { nameof(NullNotifications), nameof(EngineNotifications) };

    /// <summary>
    /// Any name other than NullNotifications yields EngineNotifications, so a third entry in
    /// LocalServices needs its own branch here.
    /// </summary>
    private static ILocalNotificationServices Make(string kind) => kind == nameof(NullNotifications)
        ? new NullNotifications()
        : new SceneObject("notifications").AddComponent<EngineNotifications>();

    [Theory]
    [MemberData(nameof(LocalServices))]
    public void ScheduledNotificationsArePendingInSchedulingOrder(string kind)
    {
        var service = Make(kind);
        Assert.Empty(service.Pending);

        var first = service.Schedule("Training", "Your coach is waiting", "coach", Morning);
        // The arguments repeat those of the first call on purpose: equal requests must stay two
        // separate entries and not be merged.
        var second = service.Schedule("Training", "Your coach is waiting", "coach", Morning);

        Assert.NotSame(first, second);
        Assert.Equal(new[] { first, second }, service.Pending);
        Assert.Equal(("Training", "Your coach is waiting", "coach", Morning), (first.Title, first.Body, first.Image, first.Time));
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void TheDeviceServiceOnlyLogsWhatItIsAskedToDo()
    {
        var service = new NullNotificationService();

        Assert.True(service.Initialize());
        service.ScheduleNotification(Morning, "t", "x", 3, "default");
        service.ScheduleNotificationRepeating(Morning, 60, "t", "x", 4, "default");
        service.PostNotification("t", "x", 5, "default");
        service.CancelNotification(3);
        service.HideNotification(12);
        service.CancelAllNotifications();
        service.HideAllNotifications();
        service.SetBadge(9);

        // Nine calls give eight lines, because SetBadge writes nothing; the badge also still reads
        // 0 after being set to 9.
        Assert.Equal(new[]
        {
            "Init Notification Service", "schedule Notification", "schedule repeating Notification", "post Notification",
            "cancel Notification id: 3", "hide Notification id: 12", "cancel all Notifications", "hide all Notifications",
        }, _console.At(LogLevel.Log));
        Assert.True(service.IsInitialised);
        Assert.Equal(0, service.GetBadge());
    }

    [Fact]
    public void SwitchingNotificationsOffIsRememberedAndPostingStillOnlyLogs()
    {
        var service = new NullNotificationService();
        Assert.True(service.NotificationsEnabled());

        service.SetNotificationsEnabled(false);
        service.PostNotification("t", "x", 1, "default");

        Assert.False(service.NotificationsEnabled());
        // The one line comes from posting: flipping the switch logs nothing, and being switched
        // off does not suppress the post.
        Assert.Equal(new[] { "post Notification" }, _console.At(LogLevel.Log));
    }
}
