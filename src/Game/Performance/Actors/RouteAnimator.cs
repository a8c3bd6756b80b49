using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>
/// The lead's route marker "Porp/route" and its animator "route_animator": one state per dance skill, named like the
/// skill's dance, that carries the marker over the mat while the skill plays and brings it back to her spot by the
/// end. The path follows how the skill travels: out to a corner and back, along the side line and across, a loop
/// through the middle, or on the spot. "empty" holds the marker still.
/// </summary>
public static class RouteAnimator
{
    public const string ControllerName = "route_animator";
    public const string EmptyState = "empty";
    private const int SkillCount = 16;
    private const float DefaultSeconds = 11f;

    // She sets off a moment into the skill and is home again before its last pose.
    private const float Leave = 0.08f, Arrive = 0.88f;

    public static void Register()
    {
        if (!Resources.Exists(MainGymnastControl.RouteTemplate)) Resources.RegisterTemplate(MainGymnastControl.RouteTemplate, Create);
        Resources.Register<RuntimeAnimatorController>(ControllerName, Build);
    }

    /// <summary>The marker object with its animator at rest.</summary>
    public static SceneObject Create()
    {
        var marker = new SceneObject("route");
        marker.AddComponent<Animator>().Controller = Resources.Load<RuntimeAnimatorController>(ControllerName);
        return marker;
    }

    /// <summary>The route state of a skill: the name of its dance.</summary>
    public static string StateOf(int skillIndex) => string.Format(CultureInfo.InvariantCulture, "ribbon_dance{0:D2}", skillIndex + 1);

    public static AnimatorController Build()
    {
        var skills = new Dictionary<int, GameSkillsData>();
        foreach (var skill in ZuvoRoot.TryGetInstance<GameGlobalData>()?.ContestSkillItemList ?? []) skills[skill.m_Index] = skill;
        var c = new AnimatorController(ControllerName);
        var rest = new AnimationClip(EmptyState) { Length = 1f, WrapMode = WrapMode.Loop };
        rest.SetCurve("", TransformProperty.Position).AddKey(0f, Vector3.Zero);
        c.AddState(EmptyState, rest);
        for (int k = 0; k < SkillCount; k++)
        {
            var skill = skills.GetValueOrDefault(k);
            float seconds = skill is { m_AniTime: > 0 } ? skill.m_AniTime : DefaultSeconds;
            c.AddState(StateOf(k), Route(StateOf(k), seconds, skill?.m_moveType ?? SkillMoveType.Stay, k));
        }
        c.DefaultState = EmptyState;
        return c;
    }

    /// <summary>A route clip of the marker's own position, keyed every quarter second, starting and ending at her spot.</summary>
    public static AnimationClip Route(string name, float seconds, SkillMoveType kind, int variant)
    {
        var clip = new AnimationClip(name) { Length = seconds, WrapMode = WrapMode.Once };
        var curve = clip.SetCurve("", TransformProperty.Position);
        int keys = Math.Max(8, (int)MathF.Ceiling(seconds * 4f));
        for (int i = 0; i <= keys; i++)
        {
            float t = seconds * i / keys;
            curve.AddKey(t, At(kind, variant, Progress(t / seconds)));
        }
        return clip;
    }

    /// <summary>How far along the path she is at a fraction of the skill: still, then eased out and home, then still.</summary>
    private static float Progress(float f)
    {
        float u = Math.Clamp((f - Leave) / (Arrive - Leave), 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>
    /// The marker at a point u (0 to 1) of a route, in the gymnast's own frame (+Z towards the audience); every route
    /// is at her spot at u = 0 and u = 1.
    /// </summary>
    public static Vector3 At(SkillMoveType kind, int variant, float u)
    {
        float side = variant % 2 == 0 ? 1f : -1f;
        float turn = MathF.PI * 2f * u;
        switch (kind)
        {
            case SkillMoveType.Diagonaphal:
            {
                // Out to a corner and back, bowing a little to one side on the way out and the other on the way home.
                float front = variant / 2 % 2 == 0 ? 1f : -1f;
                var corner = new Vector3(1.2f * side, 0, 0.8f * front);
                var across = Vector3.Normalize(new Vector3(-corner.Z, 0, corner.X));
                return corner * MathF.Sin(MathF.PI * u) + across * (0.3f * MathF.Sin(turn));
            }
            case SkillMoveType.Sideline:
                // Along the back line to one side, across to the other, and home.
                return new Vector3(1.3f * side * MathF.Sin(turn), 0, -0.35f * MathF.Sin(MathF.PI * u));
            case SkillMoveType.Center:
            {
                // A loop that leaves her spot towards the back and closes on it.
                const float radius = 0.75f;
                return new Vector3(radius * side * MathF.Sin(turn), 0, -radius * (1f - MathF.Cos(turn)));
            }
            default:
                return Vector3.Zero;
        }
    }
}
