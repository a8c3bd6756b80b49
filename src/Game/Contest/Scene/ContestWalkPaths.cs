using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>
/// The walk paths onto the mat: one child per gymnast of a full team (the lead first, then her four teammates),
/// keyed by a legacy animation that carries them in formation from the back of the arena to their places.
/// </summary>
public static class ContestWalkPaths
{
    /// <summary>
    /// Where each gymnast of the team stands relative to the lead when they arrive: her teammates two to each side
    /// behind her, out of her way and of the cameras in front of her, where her team's group routine fetches them
    /// (the group sets start from these places).
    /// </summary>
    public static readonly Vector3[] Formation =
    [
        Vector3.Zero, new(-1.7f, 0, -1.4f), new(1.7f, 0, -1.4f), new(-3.0f, 0, -2.4f), new(3.0f, 0, -2.4f),
    ];

    /// <summary>The walk from the back of the arena to just behind the middle of the mat.</summary>
    public static readonly (Vector3 From, Vector3 To, float Seconds) WalkIn = (new Vector3(0, 0, -4f), new Vector3(0, 0, -1f), 1.5f);

    /// <summary>The last steps onto the middle of the mat.</summary>
    public static readonly (Vector3 From, Vector3 To, float Seconds) Settle = (new Vector3(0, 0, -1f), Vector3.Zero, 1f);

    public static Animation Build(string name, Transform parent, (Vector3 From, Vector3 To, float Seconds) walk)
    {
        var root = new SceneObject(name);
        root.Transform.SetParent(parent, false);
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once, Length = walk.Seconds };
        for (int i = 0; i < Formation.Length; i++)
        {
            string child = "gymnast_" + (i + 1);
            new SceneObject(child).Transform.SetParent(root.Transform, false);
            var curve = clip.SetCurve(child, TransformProperty.Position);
            curve.AddKey(0, walk.From + Formation[i]);
            curve.AddKey(walk.Seconds, walk.To + Formation[i]);
        }
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip, name);
        animation.Clip = clip;
        return animation;
    }
}
