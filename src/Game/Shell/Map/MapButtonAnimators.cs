using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>
/// The menu map's two UI animators: the beauty button's bounce when it opens the sub-menu ("TweenButton"), and the
/// soft halo behind the sub-menu's arc of buttons that grows in when it opens and shrinks away when it folds
/// ("ShowButtons", "HideButtons").
/// </summary>
public static class MapButtonAnimators
{
    public const string ButtonController = "MapBeautyButtonAnimator";
    public const string HaloController = "MapSubMenuHaloAnimator";

    public static void Register()
    {
        Resources.Register<RuntimeAnimatorController>(ButtonController, BuildButton);
        Resources.Register<RuntimeAnimatorController>(HaloController, BuildHalo);
    }

    private static AnimatorController BuildButton()
    {
        var c = new AnimatorController(ButtonController);
        var idle = new AnimationClip("ButtonIdle");
        idle.SetCurve("", TransformProperty.Scale).AddKey(0f, Vector3.One).AddKey(0.1f, Vector3.One);
        var bounce = new AnimationClip("TweenButton");
        bounce.SetCurve("", TransformProperty.Scale)
            .AddKey(0f, Vector3.One).AddKey(0.1f, new Vector3(1.18f)).AddKey(0.22f, new Vector3(0.92f)).AddKey(0.35f, Vector3.One);
        c.AddState("Idle", idle);
        c.AddState("TweenButton", bounce);
        c.DefaultState = "Idle";
        return c;
    }

    private static AnimatorController BuildHalo()
    {
        var c = new AnimatorController(HaloController);
        var show = new AnimationClip("ShowButtons");
        show.SetCurve("", TransformProperty.Scale).AddKey(0f, Vector3.Zero).AddKey(0.2f, new Vector3(1.08f)).AddKey(0.3f, Vector3.One);
        var hide = new AnimationClip("HideButtons");
        hide.SetCurve("", TransformProperty.Scale).AddKey(0f, Vector3.One).AddKey(0.2f, Vector3.Zero);
        c.AddState("HideButtons", hide);
        c.AddState("ShowButtons", show);
        c.DefaultState = "HideButtons";
        return c;
    }
}
