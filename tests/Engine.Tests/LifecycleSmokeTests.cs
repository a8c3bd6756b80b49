/*
 * Pins the order of the first lifecycle calls by having Probe write each one into Calls: Awake and
 * OnEnable run inside AddComponent, before any frame, and the first Step then runs Start followed
 * by Update.
 */
using Gymnast.Engine;

namespace Gymnast.Engine.Tests;

public class LifecycleSmokeTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
    }

    [Fact]
    public void AwakeAndEnableRunAtAddStartBeforeFirstUpdate()
    {
        World.Reset(new ManualClock());
        var probe = new SceneObject("p").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        World.Current.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.Calls);
    }
}
