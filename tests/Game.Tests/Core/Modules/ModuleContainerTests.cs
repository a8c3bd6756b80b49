using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core.Modules;

public class ModuleContainerTests
{
    internal static readonly List<string> Log = new();

    public abstract class Probe : Module
    {
        public int Frames;
        public bool Fails;
        protected override IEnumerator ModuleInitializer()
        {
            Log.Add("init " + GetType().Name);
            for (int i = 0; i < Frames; i++) yield return null;
            if (Fails) throw new InvalidOperationException("init failed");
            Log.Add("ready " + GetType().Name);
        }
        public override void StartModule()
        {
            Log.Add("start " + GetType().Name);
            if (GetType() == typeof(Throwing)) throw new InvalidOperationException("start failed");
        }
    }

    public sealed class A : Probe { }
    public sealed class B : Probe { }
    public sealed class C : Probe { }
    public sealed class Throwing : Probe { }
    public class Base : Probe { }
    public sealed class Derived : Base { }

    private static ModuleContainer Container(params (Type Type, int Stage, int Frames, bool Fails)[] modules)
    {
        Log.Clear();
        var obj = new SceneObject("app");
        obj.SetActive(false);
        var factory = obj.AddComponent<TestHost>();
        foreach (var (type, stage, frames, fails) in modules)
        {
            var m = (Probe)obj.AddComponent(type);
            m.loadingStage = stage;
            m.Frames = frames;
            m.Fails = fails;
        }
        obj.SetActive(true);
        return new ModuleContainer(factory, new ServiceResolver(factory, 0));
    }

    [Fact]
    public void BandsTakeTheirModulesInDiscoveryOrderNotByStage()
    {
        new CoreWorld();
        var c = Container((typeof(A), -1, 0, false), (typeof(B), -5, 0, false), (typeof(C), 0, 0, false), (typeof(Throwing), int.MaxValue, 0, false));
        c.Init(int.MinValue, -1);
        c.Init(0, 0);
        c.Init(1, int.MaxValue);
        Assert.Equal(new[] { "init A", "ready A", "init B", "ready B", "init C", "ready C", "init Throwing", "ready Throwing" }, Log);
        Log.Clear();
        c.Start();
        Assert.Equal(new[] { "start A", "start B", "start C", "start Throwing" }, Log);
        Assert.Equal(4, c.Modules.Count());
        c.Start();
        Assert.Equal(4, Log.Count);
    }

    [Fact]
    public void NonBlockingBandsStartModulesInTheOrderTheirInitialisationsEnded()
    {
        var w = new CoreWorld();
        var c = Container((typeof(A), 0, 3, false), (typeof(B), 0, 1, false), (typeof(C), 0, 0, true));
        bool bandDone = false;
        c.Init(0, 0, () => bandDone = true);
        Assert.Null(c.Get<A>()); // left the available modules, not initialised yet
        w.Steps(5);
        Assert.True(bandDone);
        Log.Clear();
        c.Start();
        Assert.Equal(new[] { "start B", "start A" }, Log);

        bool emptyDone = false;
        c.Init(5, 9, () => emptyDone = true);
        Assert.True(emptyDone);
    }

    [Fact]
    public void GetInitialisesOnDemandStartsLateAndNeverRetriesAFailure()
    {
        var w = new CoreWorld();
        var c = Container((typeof(A), 3, 0, false), (typeof(B), 3, 1, true), (typeof(Derived), 3, 0, false));
        c.Start();
        Assert.NotNull(c.Get<A>());
        Assert.Equal(new[] { "init A", "ready A", "start A" }, Log);
        var answers = new List<(TaskEnding, B?)>();
        c.Get<B>((e, m) => answers.Add((e, m)));
        w.Steps(3);
        Assert.Equal(new[] { (TaskEnding.Exception, (B?)null) }, answers);
        Assert.Null(c.Get<B>());
        Assert.Equal(1, Log.Count(l => l == "init B"));
        Assert.Null(c.Get<Base>());
        c.Init(3, 3);
        Assert.Equal(1, Log.Count(l => l == "init A"));
    }

    [Fact]
    public void AModuleThatThrowsOnStartIsLoggedAndTheOthersStillStart()
    {
        var w = new CoreWorld();
        var c = Container((typeof(Throwing), 0, 0, false), (typeof(A), 0, 0, false));
        c.Init(0, 0);
        c.Start();
        Assert.Contains("start A", Log);
        Assert.Contains(w.Lines, l => l.Text.Contains("failed to initialize module Throwing:"));
    }
}
