/*
 * Checks that the camera blur follows the show and cancel signals by camera name. Cameras binds
 * both signals and makes two cameras, each with its own blur effect and render name. The tests
 * dispatch lists of names, then read the effect's flag and the ImageEffect component beside it.
 */
using Gymnast.Engine;
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class CameraBlurTests
{
    private static (CameraBlurEffect Scene, CameraBlurEffect Ui, ShowCameraEffectSignal Show, CancleCameraEffectSignal Cancel) Cameras()
    {
        var w = new ContestWorld();
        // Bound as singletons, so the signals returned for dispatching are the same ones the
        // effects listen to.
        w.Game.Bind<ShowCameraEffectSignal>().ToSingleton();
        w.Game.Bind<CancleCameraEffectSignal>().ToSingleton();
        CameraBlurEffect Make(string name)
        {
            var obj = new SceneObject(name);
            obj.AddComponent<Camera>();
            var blur = obj.AddComponent<CameraBlurEffect>();
            // This is the name the dispatched lists are matched against; it need not be the
            // object's name, though here they agree.
            blur.renderName = name;
            return blur;
        }
        return (Make("3DRender"), Make("UIRender"), w.Get<ShowCameraEffectSignal>(), w.Get<CancleCameraEffectSignal>());
    }

    [Fact]
    public void AShowSoftensOnlyTheNamedCameraAndACancelOfAnotherLeavesIt()
    {
        var (scene, ui, show, cancel) = Cameras();

        show.Dispatch(new List<string> { "3DRender" });
        cancel.Dispatch(new List<string> { "UIRender" });

        Assert.Equal((true, false), (scene.FXexecture, ui.FXexecture));
        var effect = scene.GetComponent<ImageEffect>()!;
        Assert.True(effect.Enabled);
        Assert.Equal((2f, 3f, 0.6f), (effect.Material!.GetFloat("_DownSample"), effect.Material.GetFloat("_Iterations"), effect.Material.GetFloat("_BlurSpread")));
        // A camera that no show has named gets no ImageEffect component at all, not merely a
        // disabled one.
        Assert.Null(ui.GetComponent<ImageEffect>());
    }

    /// <summary>
    /// Shows are not counted: the blur is either on or off, so one cancel ends it however many
    /// shows came before.
    /// </summary>
    [Fact]
    public void TwoShowsAreUndoneByOneCancel()
    {
        var (scene, _, show, cancel) = Cameras();

        show.Dispatch(new List<string> { "3DRender" });
        show.Dispatch(new List<string> { "3DRender", "UIRender" });
        cancel.Dispatch(new List<string> { "3DRender" });

        Assert.False(scene.FXexecture);
        // Cancelling disables the component but leaves it on the camera.
        Assert.False(scene.GetComponent<ImageEffect>()!.Enabled);
    }
}
