/*
 * Builds the two templates of the character choice: the popup's canvas layout and a separate 3D
 * rig with camera, light, parent for the girls and floor. RoleSelectedPopup instantiates the rig
 * when shown, aims its camera and renders it into a texture for the stage picture built here. The
 * tap areas lie over that picture, since the girls are drawn in it and are not canvas objects.
 * Names, button keys and array slots set here are relied on by the popup, so change both together.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Styling;

/// <summary>The character choice as templates: the popup with the stage picture and four buttons, and the stage rig.</summary>
public static class RoleSelectPopupTemplate
{
    /// <summary>
    /// Also gives the tap areas their height; the popup falls back to the same 1600 by 640 for its
    /// render texture.
    /// </summary>
    public static readonly Vector2 StageSize = new(1600, 640);

    public static void Register()
    {
        Resources.RegisterTemplate(RoleSelectedPopup.TemplatePath, Build);
        Resources.RegisterTemplate(RoleSelectedPopup.RigTemplate, BuildRig);
    }

    /// <summary>A stage far above the world, so its camera sees the four girls and nothing else.</summary>
    public static SceneObject BuildRig()
    {
        var rig = new SceneObject(RoleSelectedPopup.RigTemplate);
        // No position is set here: ShowPopup places the camera, turns it and gives it its target
        // texture.
        var camera = new SceneObject("StageCamera").AddComponent<Camera>();
        camera.Transform.SetParent(rig.Transform, false);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new EngineColor(1f, 0.86f, 0.93f);
        camera.FieldOfView = 26f;
        var light = new SceneObject("StageLight").AddComponent<Light>();
        light.Transform.SetParent(rig.Transform, false);
        light.Transform.Forward = Vector3.Normalize(new Vector3(-0.2f, -0.5f, -0.8f));
        light.Intensity = 0.9f;
        // The popup finds this object by its name and parents the girls to it.
        var stage = new SceneObject("Character");
        stage.Transform.SetParent(rig.Transform, false);
        // The girls stand at local height -0.52, so their origin is at 499.9 - 0.52 = 499.38, just
        // above the floor's centre at 499.37. Move the two heights together.
        stage.Transform.LocalPosition = new Vector3(0, 499.9f, 0);
        var floor = new SceneObject("StageFloor");
        floor.Transform.SetParent(rig.Transform, false);
        floor.Transform.LocalPosition = new Vector3(0, 499.37f, 0);
        floor.Transform.LocalScale = new Vector3(2.6f, 0.02f, 0.9f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.SharedMesh = PrimitiveMeshes.Cylinder();
        renderer.SharedMaterial = new Material(Shader.Lit) { Color = new EngineColor(0.75f, 0.6f, 0.95f) };
        return rig;
    }

    public static SceneObject Build()
    {
        var (root, popup) = StylingMenuKit.PopupRoot<RoleSelectedPopup>(RoleSelectedPopup.TemplatePath, RoleSelectedPopup.TemplatePath);
        var obj = root.SceneObject;
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(1700, 900));
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 375), new Vector2(1200, 110)), GameLocalization.Get("txt_role_select_title"), 68, UiKit.Title, bold: true);
        var stage = UiKit.Box("Stage", panel, new Vector2(0, 0), StageSize);
        var picture = stage.SceneObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        popup.m_StageImage = picture;
        // One index ties everything together: slot i holds Girls[i], and its key is "character"
        // plus i + 1, which the popup turns back into i when tapped.
        for (int i = 0; i < 4; i++)
        {
            // Spread evenly until the girls stand on the stage; the popup then puts each area where she is drawn.
            float x = (i - 1.5f) * 400;
            // The starting centres are -600, -200, 200 and 600. PlacePickAreas later changes the
            // horizontal place and width but keeps this height.
            var pick = UiKit.Box("character" + (i + 1), panel, new Vector2(x, 0), new Vector2(360, StageSize.Y));
            popup.pickAreas[i] = pick;
            // Fully transparent, yet its raycast setting is left alone, so the area can take taps
            // without hiding the girl.
            pick.SceneObject.AddComponent<Image>().Color = new EngineColor(1f, 1f, 1f, 0f);
            pick.SceneObject.AddComponent<ZuvoUINormalButton>().ButtonKey = "character" + (i + 1);
            var mark = UiKit.Box("Chosen", pick, new Vector2(0, -260), new Vector2(300, 90));
            UiKit.RoundedImage(mark, UiKit.ButtonFace, 45).RaycastTarget = false;
            UiKit.Label(UiKit.Fill("Caption", mark), "\u2713 " + GameGlobalData.PresetName(RoleSelectedPopup.Girls[i]), 46, EngineColor.White, bold: true);
            // Hidden until the popup shows the mark of the girl picked.
            mark.SceneObject.SetActive(false);
            popup.selectSprites[i] = mark.SceneObject;
        }
        // Kept by the popup, which hides it on the very first choice and then also refuses the
        // back key.
        popup.closeBtn = StylingMenuKit.CloseButton(panel, new Vector2(800, 400));
        (popup.m_HeadTexture, popup.m_HeadDetailLayer, popup.m_HeadUV2, popup.m_EyelashTexture) = FaceTextureReset.LoadClean();
        obj.SetActive(true);
        return obj;
    }
}
