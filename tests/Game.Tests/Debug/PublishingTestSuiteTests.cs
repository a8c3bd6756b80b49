/*
 * Tests the "Show Session Start" case of the publishing suite with proxies in place of the
 * location and ad services. FakeLocations answers for every interface here: the location manager
 * hands out a popup handle, which is another proxy of the same class. Opening that handle records
 * the location on its owner and calls back at once, so the result is there when Run returns.
 */
using System.Reflection;
using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Debug;

public sealed class PublishingTestSuiteTests
{
    [Theory]
    [InlineData(true, true, TestCaseResultCode.Success, "Successfully shown")]
    [InlineData(true, false, TestCaseResultCode.Failure, "Failed to show")]
    [InlineData(false, true, TestCaseResultCode.CannotArrange, "Session Start location is not ready")]
    public void TheSessionStartIsShownThroughItsPopupHandle(bool ready, bool shown, TestCaseResultCode code, string text)
    {
        var locations = DispatchProxy.Create<ILocationManager, FakeLocations>();
        // The generated object implements the interface and also derives from FakeLocations, so
        // this cast reaches the settings behind it.
        var fake = (FakeLocations)(object)locations;
        fake.Ready = ready;
        fake.Shown = shown;
        var suite = new PublishingTestSuite
        {
            locationManager = locations,
            rewardedAds = DispatchProxy.Create<IRewardedAds, FakeLocations>(),
            bannerAds = DispatchProxy.Create<IBannerAds, FakeLocations>(),
        };
        suite.Init();
        var results = new List<TestCaseResult>();

        suite.tests.Single(t => t.Description == "Show Session Start").Run(results.Add);

        Assert.Equal((code, text), (results.Single().Result, results.Single().Details));
        // A location that is not ready must be refused before its popup is opened, so the record
        // stays empty.
        Assert.Equal(ready ? ["sessionStart"] : [], fake.Opened);
    }

    /// <summary>
    /// Must stay unsealed and keep a parameterless constructor, because DispatchProxy derives a
    /// class from it at run time.
    /// </summary>
    public class FakeLocations : DispatchProxy
    {
        public bool Ready { get; set; }
        public bool Shown { get; set; }
        public List<string> Opened { get; } = [];

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            switch (method?.Name)
            {
                case nameof(ILocationManager.IsReady):
                    return Ready;
                case nameof(ILocationManager.Get):
                    var handle = Create<IPopupHandle, FakeLocations>();
                    var fake = (FakeLocations)(object)handle;
                    fake.Shown = Shown;
                    // The handle points back to the manager's proxy, whose Opened list is the one
                    // the test reads.
                    fake.Owner = this;
                    fake.Location = (ApplicationLocation)args![0]!;
                    return handle;
                // Matches only the form with two arguments whose first is the result callback;
                // another shape falls through to the default answer.
                case nameof(IPopupHandle.Open) when args is { Length: 2 } && args[0] is Action<LocationResult> callback:
                    Owner!.Opened.Add(Location!.ToString()!);
                    callback(new LocationResult { success = Shown });
                    return null;
            }
            return method?.ReturnType.IsValueType == true ? Activator.CreateInstance(method.ReturnType) : null;
        }

        private FakeLocations? Owner { get; set; }
        private ApplicationLocation? Location { get; set; }
    }
}
