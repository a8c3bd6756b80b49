/*
 * Builds, in code, the object trees for two parts of the achievements popup. Build hangs a layer
 * under the caller's root and fills the fields of an AchievementRewardEffectControl, which later
 * runs the show: its Init activates the layer, and its end hides it again. BuildNotReach makes a
 * separate popup with its own root and hands it back active. Nothing is kept here between calls,
 * so the caller owns what it gets.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The reward effect's layer and the "not yet" popup, as the achievements popup builds and opens them.</summary>
public static class AchievementRewardEffect
{
    /// <summary>A full-screen layer, hidden until a reward is collected: dimmed, two turning light fans and the picture.</summary>
    public static AchievementRewardEffectControl Build(RectTransform root)
    {
        var layer = UiKit.Fill("RewardEffect", root);
        // The shade fills the layer and is the button's target graphic, while the rays and the
        // picture ignore raycasts, so a tap on them still reaches the button. The control adds the
        // click listener itself in Init.
        var shade = layer.SceneObject.AddComponent<Image>();
        shade.Color = new EngineColor(0.12f, 0.05f, 0.2f, 0.72f);
        var effect = layer.SceneObject.AddComponent<AchievementRewardEffectControl>();
        effect.button = layer.SceneObject.AddComponent<Button>();
        effect.button.TargetGraphic = shade;
        // The two fans differ in length and ray count, and the control turns them in opposite
        // directions at different speeds.
        effect.m_Light = Rays(layer, "Light", 820, new EngineColor(1f, 0.9f, 0.4f, 0.55f), 12);
        effect.m_Light1 = Rays(layer, "Light1", 640, new EngineColor(1f, 0.6f, 0.85f, 0.5f), 8);
        var reward = UiKit.Box("Reward", layer, new Vector2(0, 20), new Vector2(420, 420)).SceneObject.AddComponent<Image>();
        reward.RaycastTarget = false;
        effect.m_Reward = reward;
        ContestUi.Caption("New", layer, new Vector2(0, -320), new Vector2(900, 110), GameLocalization.Get("txt_achievement_reward_new"), 64, EngineColor.White);
        var sparkles = UiKit.Box("Particle", layer, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<RankFireworks>();
        sparkles.area = new Vector2(900, 600);
        sparkles.bursts = 5;
        effect.m_Particle = sparkles;
        layer.SceneObject.SetActive(false);
        return effect;
    }

    /// <summary>A fan of light rays: thin bars through the centre, a few degrees apart.</summary>
    private static SceneObject Rays(RectTransform parent, string name, float length, EngineColor colour, int count)
    {
        var fan = UiKit.Box(name, parent, new Vector2(0, 20), new Vector2(length, length));
        for (int i = 0; i < count; i++)
        {
            var ray = UiKit.Box("ray" + i, fan, Vector2.Zero, new Vector2(length, 46));
            UiKit.RoundedImage(ray, colour, 23).RaycastTarget = false;
            // A bar sticks out on both sides of the centre, so half a turn fills the circle: 12
            // rays stand 15 degrees apart, 8 rays 22.5. A full turn would lay bars over each other
            // when the count is even.
            ray.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * i / count);
        }
        return fan.SceneObject;
    }

    public static SceneObject BuildNotReach()
    {
        var root = UiKit.Fill(AchievementNotReachPopup.TemplatePath, null);
        var obj = root.SceneObject;
        // Kept inactive until the end, so the popup first becomes active with its scale parent and
        // button in place.
        obj.SetActive(false);
        obj.AddComponent<AppModalView>();
        var popup = obj.AddComponent<AchievementNotReachPopup>();
        var panel = UiKit.Box("ScaleParent", root, Vector2.Zero, new Vector2(860, 480));
        popup.m_ScaleParent = panel.SceneObject;
        UiKit.RoundedImage(panel, UiKit.Panel, 56);
        ContestUi.Caption("Title", panel, new Vector2(0, 120), new Vector2(760, 110), GameLocalization.Get("txt_achievement_not_yet_title"), 72, UiKit.Title);
        ContestUi.Caption("Body", panel, new Vector2(0, -10), new Vector2(780, 140), GameLocalization.Get("txt_achievement_not_yet_body"), 46, UiKit.Body);
        var close = UiKit.Box(AchievementNotReachPopup.CloseKey, panel, new Vector2(0, -160), new Vector2(300, 100));
        UiKit.RoundedImage(close, ContestUi.Pink, 40);
        ContestUi.Caption("Caption", close, Vector2.Zero, new Vector2(280, 90), GameLocalization.Get("txt_prompt_button_ok"), 52, EngineColor.White);
        // No click listener is added here; the button carries its key, which tells listeners which
        // button was pressed.
        close.SceneObject.AddComponent<GameFramework.ZuvoUINormalButton>().ButtonKey = AchievementNotReachPopup.CloseKey;
        obj.SetActive(true);
        return obj;
    }
}
