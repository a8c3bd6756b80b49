using System.Numerics;
using Gymnast.Engine;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The winners' podium of the prize ceremony: three bright steps with their numerals, the champion's "1" in the
/// middle and highest, "2" on the audience's left (+x) and "3" on its right. The podium model when there is one,
/// else three plain steps of the same sizes.
/// </summary>
public static class ContestPodium
{
    public const string ModelPath = ContestStageTemplates.ModelFolder + "podium";

    /// <summary>The top of the champion's step, where she stands (the heights the squad is lifted to in the ceremony).</summary>
    public const float ChampionTop = 0.32f;

    /// <summary>The tops of the second and third steps.</summary>
    public const float SecondTop = 0.24f, ThirdTop = 0.18f;

    /// <summary>How far the champion's step reaches either way of the middle.</summary>
    public const float ChampionHalfWidth = 0.3f;

    /// <summary>The top of the step at <paramref name="x"/> across the podium (its middle at 0).</summary>
    public static float TopAt(float x) => MathF.Abs(x) < ChampionHalfWidth ? ChampionTop : x > 0 ? SecondTop : ThirdTop;

    private static readonly EngineColor[] Faces = { new(1f, 0.78f, 0.16f), new(0.47f, 0.75f, 1f), new(1f, 0.55f, 0.67f) };

    public static SceneObject Create(Transform parent)
    {
        SceneObject podium;
        if (Resources.Load<Template>(ModelPath) is { } model) podium = model.Instantiate();
        else
        {
            podium = new SceneObject("podium");
            Step(podium, 0f, ChampionHalfWidth, ChampionTop, Faces[0]);
            Step(podium, (ChampionHalfWidth + 1.32f) / 2, (1.32f - ChampionHalfWidth) / 2, SecondTop, Faces[1]);
            Step(podium, -(ChampionHalfWidth + 1.32f) / 2, (1.32f - ChampionHalfWidth) / 2, ThirdTop, Faces[2]);
        }
        podium.Name = "podium";
        podium.Transform.SetParent(parent, worldPositionStays: false);
        return podium;
    }

    private static void Step(SceneObject podium, float middle, float halfWidth, float top, EngineColor face)
    {
        ContestScene.Shape(PrimitiveType.Cube, "step", podium.Transform, new Vector3(middle, top / 2, 0), new Vector3(halfWidth * 2, top, 0.84f), face);
    }
}
