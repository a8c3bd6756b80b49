using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation;

/// <summary>The game started for real, headless, up to its opening scene: contexts, services, the modal canvas and the back-key chain in place.</summary>
internal sealed class AppFixture : IDisposable
{
    public readonly PresentationWorld W = new();
    public readonly ScriptedInput Input = new();

    /// <summary>Boots the game from scene 0, or straight into the named scene as the executable's --scene does.</summary>
    public AppFixture(string? scene = null)
    {
        SceneController.ResetStatics();
        SoundManager.ResetStatics();
        SoundMapping.ResetStatics();
        GamePopupManager.ResetStatics();
        Gymnast.GameFramework.ZuvoMainController.ResetStatics();
        W.World.InputBackend = Input;
        GameRegistry.RegisterAll(W.World);
        W.World.Scenes.Load(scene ?? GameRegistry.StartupScene);
        W.StepUntil(() => GameApplication.Registered is { WiringServicesInitDone: true } && (scene is not null || W.World.Scenes.Active.Name == GameRegistry.OpeningScene),
            "the start-up");
        if (scene is null) Publishing.FirstStartAgeGate.Skip(() => W.Step());
    }

    public GameApplication App => GameApplication.Registered!;

    public ModalityManager Modals => (ModalityManager)App.ModalityManager;

    public BackButtonService Back => (BackButtonService)App.BackButtonService;

    /// <summary>The application's sound manager, made by the application context.</summary>
    public SoundManager Sound => App.GetComponent<WiringRoot>()!.MainContext!.InjectionBinder.GetInstance<SoundManager>();

    public SceneObject Mask => SceneObject.FindFirst<ModalsCanvas>(includeInactive: true)!.mask!;

    public void Steps(int frames) => W.Steps(frames);

    /// <summary>A tap through the engine's input, as the window would deliver it, on the middle of an element.</summary>
    public void Tap(SceneObject element) => Tap(element, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// A tap at a point of an element given as fractions of its width and height from its lower-left corner, by a
    /// player who waits for a window to finish popping in before tapping.
    /// </summary>
    public void Tap(SceneObject element, Vector2 at)
    {
        SettleModals();
        var corners = element.RectTransform!.GetWorldCorners();
        var point = new Vector2(corners[0].X + (corners[2].X - corners[0].X) * at.X, corners[0].Y + (corners[2].Y - corners[0].Y) * at.Y);
        int frame = Time.FrameCount + 1;
        Input.Move(frame, point).Press(frame + 1, point).Release(frame + 2);
        Steps(4);
    }

    /// <summary>Steps long enough for any modal's open or close animation to end.</summary>
    public void SettleModals() => W.Steps((int)MathF.Ceiling(MathF.Max(ModalPopAnimation.OpenLength, ModalPopAnimation.CloseLength) * 30) + 1);

    /// <summary>A tap on the mask's corner, outside any window.</summary>
    public void TapMask() => Tap(Mask, new Vector2(0.03f, 0.03f));

    /// <summary>A press of the back key (Escape), released in the next frame, once windows have finished popping in.</summary>
    public void PressBack()
    {
        SettleModals();
        Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        Steps(3);
    }

    public void Dispose() => W.Dispose();
}
