using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Online;
using Gymnast.Publishing;

namespace Gymnast.Composition;

/// <summary>
/// The game context on "GameRoot", a child of the application context. It overrides a few shared bindings, so that
/// every object injected afterwards, in either context, gets the game's social, analytics and rate-us services and its
/// first-scene and session-start signals, and keeps the gesture signals and the global record to itself.
/// </summary>
public sealed class GameContext : BaseContext
{
    public GameContext(IContextView view, SceneObject viewObject) : base(view, viewObject)
    {
        var b = InjectionBinder;
        b.Bind<StartSignal>().ToSingleton();
        b.Bind<OnDestroySignal>().ToSingleton();

        b.ReBind<ISocialService>().To<SocialService>().ToSingleton().CrossContext();
        b.ReBind<IAnalyticsService>().To<AnalyticsService>().ToSingleton().CrossContext();
        b.Bind<IRateUsService>().To<RateUsService>().ToSingleton().CrossContext();
        b.ReBind<FirstSceneLoadedSignal>().ToSingleton().CrossContext();
        CommandBinder.Bind<FirstSceneLoadedSignal>().To<FirstSceneLoadedCommand>().To<ZuvoSessionStartCommand>().Once();
        b.ReBind<HarbexSessionStartSignal>().ToSingleton().CrossContext();
        CommandBinder.Bind<HarbexSessionStartSignal>().To<ZuvoSessionStartCommand>();

        b.Bind<UpdateRvStatusSignal>().ToSingleton();
        b.Bind<TapGestureSignal>().ToSingleton();
        b.Bind<DragGestureSignal>().ToSingleton();
        b.Bind<PinchGestureSignal>().ToSingleton();
        b.Bind<SwipeGestureSignal>().ToSingleton();
        b.Bind<TwoFingerDragGestureSignal>().ToSingleton();
        b.Bind<TwistGestureSignal>().ToSingleton();
        b.Bind<EnableFingerGestureSignal>().ToSingleton();
        b.Bind<DownEventSignal>().ToSingleton();
        b.Bind<UpEventSignal>().ToSingleton();
        b.Bind<RequestGeneralLocalNotificationSignal>().ToSingleton();
        b.Bind<ZuvoGlobalRecordModel>().ToSingleton();
    }
}
