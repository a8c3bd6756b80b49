/*
 * Builds a small scene for the tap game and gives tests the handles to drive it. The constructor
 * seeds the random source, resets shared state, binds data and signals into a context, then hangs
 * the gymnast, ribbon, countdown and moves under the context's root. Control goes in through the
 * signals on the data: StartPlaying dispatches the start and Press dispatches a click, while Wait
 * moves the clock. Results come back through the two counters, the animators' states and the
 * objects spawned under the button panel.
 */
using System.Numerics;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance.Gym;

/// <summary>
/// The tap game on its own: a bare context with the gym's data, the controller with its three moves, a gymnast with
/// the gym's animator and a ribbon prop, on the engine's test clock.
/// </summary>
internal sealed class GymWorld
{
    public readonly CoreWorld W = new();
    public readonly GymData Data = new();
    public readonly GMPushSignal GmPush = new();
    public readonly GoldFlyToScoreBarFinishSignal GoldArrived = new();
    public readonly SceneObject Root;
    public readonly GymDanceButtonController Controller;
    public readonly GymRibbonGame Ribbon;
    public readonly GymBalanceGame Balance;
    public readonly GymTurnAfterGame TurnAfter;
    public readonly GymCountDownView CountDown;
    public readonly Animator Gymnast;
    public readonly Animator RibbonProp;
    public readonly Transform Panel;
    /// <summary>
    /// Raised by listeners that the constructor puts on the miss and stop signals, so both count
    /// from the moment the world is built.
    /// </summary>
    public int Misses, Stops;

    public GymWorld(GYMGrade grade = GYMGrade.Easy, int seed = 7)
    {
        RandomSource.InitState(seed);
        GymShell.Reset();
        GymAnimators.Register();
        GymTemplates.Register();
        var contextView = CoreWorld.Host<TestContextView>("gym context");
        var context = new Context(contextView, contextView.SceneObject);
        contextView.context = context;
        var b = context.InjectionBinder;
        b.Bind<StartSignal>().ToSingleton();
        b.Bind<StartSceneSignal>().ToSingleton();
        b.Bind<GameStateModel>().ToSingleton();
        b.Bind<IConsoleLogger>().ToValue(EngineConsoleLogger.Default);
        b.Bind<GymData>().ToValue(Data);
        b.Bind<GMPushSignal>().ToValue(GmPush);
        b.Bind<GoldFlyToScoreBarFinishSignal>().ToValue(GoldArrived);
        Root = contextView.SceneObject;
        Data.InitGymData();
        Data.gymMissSignal.AddListener(() => Misses++);
        Data.gymStopGameSignal.AddListener(() => Stops++);

        // The animator sits on a child named "player" and must exist before Init, because the
        // animator that the control found is read straight afterwards without a null check.
        var character = Under("gymnast");
        var model = new SceneObject("player");
        model.Transform.SetParent(character.Transform, false);
        model.AddComponent<Animator>();
        var characterControl = character.AddComponent<GymCharacterController>();
        characterControl.Init(character);
        Data.m_CharacterControl = characterControl;
        Gymnast = characterControl.gymAnimtion!.animator!;

        var prop = Under("ribbon");
        prop.Transform.LocalPosition = new Vector3(100, 0, 0);
        RibbonProp = prop.AddComponent<Animator>();
        RibbonProp.Controller = Engine.Resources.Load<RuntimeAnimatorController>(GymAnimators.RibbonControllerName);

        var countDown = Under("countdown");
        // Switched off before the view is added, so the view begins life on an inactive object.
        countDown.SetActive(false);
        CountDown = countDown.AddComponent<GymCountDownView>();

        Panel = Under("buttons").Transform;
        var game = Under("game");
        Ribbon = game.AddComponent<GymRibbonGame>();
        Ribbon.ribbonAnimator = RibbonProp;
        Ribbon.countDown = CountDown;
        Balance = game.AddComponent<GymBalanceGame>();
        TurnAfter = game.AddComponent<GymTurnAfterGame>();
        Controller = game.AddComponent<GymDanceButtonController>();
        Controller.CombooButPanel = Panel;
        W.Step();
        // The grade and its settings are written after the first step, so they stand over values
        // the new components may set as they start.
        Data.gymCrtGrade = grade;
        var settings = GymGradeSettings.For(grade);
        Data.DoubleButtonRatio = settings.DoubleButtonRatio;
        Data.delayTime = settings.DelayTime;
    }

    /// <summary>A new object under the context, so its views are injected.</summary>
    public SceneObject Under(string name)
    {
        var obj = new SceneObject(name, rectTransform: true);
        obj.Transform.SetParent(Root.Transform, false);
        return obj;
    }

    /// <summary>
    /// Thirty steps make a second, and a part of a step rounds up. The small subtraction keeps a
    /// product that lands a hair above a whole number from costing one more step: 4.3 seconds gives
    /// 129 steps, and 0.01 gives 1.
    /// </summary>
    public void Wait(double seconds) => W.Steps((int)Math.Ceiling(seconds * 30 - 1e-6));

    public void Press() => Data.gymClickButtonSignal.Dispatch(80, Vector3.Zero);

    public string GymnastState => Gymnast.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>Starts the game and waits until the ribbon move's play phase has begun.</summary>
    public void StartPlaying()
    {
        Data.gymStartGameSignal.Dispatch();
        Wait(4.3);
    }

    /// <summary>
    /// Copied into a new list at the moment of the call, so buttons spawned later need another
    /// call.
    /// </summary>
    public List<T> Spawned<T>() where T : Component => Panel.SceneObject.GetComponentsInChildren<T>().ToList();
}
