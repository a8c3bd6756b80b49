using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>The game started headless from scene 0 up to its title screen, with the main controller running and scripted input.</summary>
internal sealed class FrameworkGame
{
    public readonly CoreWorld W;
    public readonly ScriptedInput Input = new();

    /// <summary>
    /// Boots over <paramref name="dataFolder"/> (a fresh one when null), after <paramref name="before"/> has set up the
    /// world. A first start opens the age gate on the title screen; unless <paramref name="keepAgeGate"/> is set the
    /// player skips it, as most tests are about what comes after. For the same reason the first-time-user stories
    /// are left out unless <paramref name="tutorial"/> is set: a new player's first map visit would open them.
    /// </summary>
    /// <remarks>A <paramref name="seed"/> seeds the engine as the command line's --seed does, fresh seeds included.</remarks>
    public FrameworkGame(string? dataFolder = null, Action? before = null, bool keepAgeGate = false, bool tutorial = false, int? seed = null,
        int? systemMemory = null)
    {
        W = seed is null && systemMemory is null ? new CoreWorld(dataFolder: dataFolder)
            : new CoreWorld(options: new EngineOptions { DataFolder = dataFolder ?? CoreWorld.NewDataFolder(), RandomSeed = seed, SystemMemorySize = systemMemory });
        if (!tutorial) FTUEStoryFactory.m_storyDic.Clear();
        W.World.InputBackend = Input;
        GameRegistry.RegisterAll(W.World);
        before?.Invoke();
        W.World.Scenes.Load(0);
        StepUntil(() => Controller is { StartModule: not null } && W.World.Scenes.Active.Name == GameRegistry.OpeningScene, "the title screen");
        Steps(2);
        if (!keepAgeGate) Publishing.FirstStartAgeGate.Skip(() => W.Step());
    }

    public ZuvoMainController Controller => ZuvoMainController.Instance!;

    public ZuvoStartModule StartModule => Controller.StartModule!;

    public GameGlobalData Global => ZuvoRoot.GetInstance<GameGlobalData>();

    public ZuvoGlobalRecordModel Record => ZuvoRoot.GetInstance<ZuvoGlobalRecordModel>();

    public string ActiveScene => W.World.Scenes.Active.Name;

    public void Steps(int frames, double seconds = 1.0 / 30) => W.Steps(frames, seconds);

    /// <summary>Steps frames until the condition holds; fails after 2000 frames.</summary>
    public void StepUntil(Func<bool> condition, string what, Action? eachFrame = null)
    {
        for (int i = 0; !condition(); i++)
        {
            Assert.True(i < 2000, "timed out waiting for " + what);
            W.Step();
            eachFrame?.Invoke();
        }
    }

    /// <summary>Enters the scene and steps until the switch has ended.</summary>
    public void Enter(ZuvoSceneID id, Action? eachFrame = null)
    {
        ZuvoMainController.EnterScene(id);
        StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch to " + id, eachFrame);
    }

    /// <summary>A tap on the middle of a UI element through the engine's input.</summary>
    public void Tap(SceneObject element)
    {
        var corners = element.RectTransform!.GetWorldCorners();
        var point = (corners[0] + corners[2]) / 2;
        int frame = Time.FrameCount + 1;
        Input.Move(frame, new Vector2(point.X, point.Y)).Press(frame + 1, new Vector2(point.X, point.Y)).Release(frame + 2);
        Steps(4);
    }
}
