/*
 * Builds the star popup in code and registers the builder under the view's own template path,
 * which also names the root. Build puts the view on the root, lays out the panel's parts and then
 * connects two of them to the view: the skill label and the Complete button.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Shell;

/// <summary>The template "FinishedStarPrefab": a big star, the skill it raises and a Complete button.</summary>
public static class FinishedStarTemplate
{
    public static void Register() => Resources.RegisterTemplate(GameFinishedStarView.TemplatePath, Build);

    public static SceneObject Build()
    {
        var root = UiKit.Fill(GameFinishedStarView.TemplatePath, null);
        var obj = root.SceneObject;
        var panel = UiKit.Box("Panel", root, Vector2.Zero, new Vector2(900, 720));
        ModalPopAnimation.AddTo(obj, panel);
        // Added before the parts below, since the skill label is stored in it and the button calls
        // it.
        var view = obj.AddComponent<GameFinishedStarView>();
        UiKit.RoundedImage(panel, UiKit.Panel, 60);
        UiKit.Label(UiKit.Box("Title", panel, new Vector2(0, 270), new Vector2(800, 110)), "Well done!", 76, UiKit.Title, bold: true);
        var star = UiKit.Box("Star", panel, new Vector2(0, 50), new Vector2(300, 300));
        var image = star.SceneObject.AddComponent<Image>();
        image.Sprite = ResourceManager.Load<Sprite>("Texture/map_star");
        image.RaycastTarget = false;
        // Starts blank; the view keeps the label so that the skill can be written in later.
        view.m_SkillText = UiKit.Label(UiKit.Box("Skill", panel, new Vector2(0, -150), new Vector2(700, 80)), "", 54, new EngineColor(0.95f, 0.45f, 0.6f), bold: true);
        var complete = UiKit.CaptionButton(UiKit.Box("Complete", panel, new Vector2(0, -270), new Vector2(420, 130)), "Complete", UiKit.ButtonFace, 58);
        complete.OnClick.AddListener(view.OnCompleteClick);
        return obj;
    }
}
