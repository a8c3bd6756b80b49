using System.Globalization;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Performance;

/// <summary>
/// The gymnasts' hand props: the ribbons of the ribbon catalogue "Ribbon/ribbon_01" onwards (a stick and a ribbon
/// curling out of it, each in its row's colours), the ring "Porp/ring" and the ball "Porp/ball", each made in her left hand's space and held in it.
/// </summary>
public static class PropTemplates
{
    private static readonly EngineColor[] Colours =
    [
        new(1f, 0.35f, 0.45f), new(1f, 0.62f, 0.25f), new(1f, 0.88f, 0.3f), new(0.45f, 0.85f, 0.5f),
        new(0.4f, 0.65f, 1f), new(0.7f, 0.5f, 0.98f), new(1f, 0.5f, 0.8f), new(0.3f, 0.85f, 0.85f),
    ];

    public static void Register()
    {
        for (int i = 1; i <= RibbonCatalogue.Current.Count; i++)
        {
            int n = i;
            string path = string.Format(CultureInfo.InvariantCulture, DummyGymnastControl.RibbonTemplate, n);
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, () => Ribbon(n));
        }
        if (!Resources.Exists("Porp/ring")) Resources.RegisterTemplate("Porp/ring", Ring);
        if (!Resources.Exists("Porp/ball")) Resources.RegisterTemplate("Porp/ball", Ball);
        // The lead carries her prop along the route marker, so the marker comes with the props.
        RouteAnimator.Register();
    }

    /// <summary>Pieces in a ribbon's band, one on each bone of its chain.</summary>
    public const int RibbonPieces = 36;

    /// <summary>Where a ribbon's stick is gripped, in her left hand's space, and which way it points from there.</summary>
    public static readonly Vector3 RibbonGrip = new(-0.0047f, -0.0246f, 0);
    public static readonly Vector3 RibbonPointing = Vector3.Normalize(new Vector3(-0.071f, -0.441f, 0.895f));

    /// <summary>
    /// A stick in her hand and a band curling out of its tip, made in her left hand's space. The band hangs on a
    /// chain of bones from the stick's tip, one piece on each, and the chain's spring bone makes it trail and flutter
    /// after the stick.
    /// </summary>
    public static SceneObject Ribbon(int n)
    {
        var root = new SceneObject("ribbon_" + n.ToString("D2", CultureInfo.InvariantCulture));
        var stick = Piece(PrimitiveType.Cylinder, "stick", root, RibbonGrip + RibbonPointing * 0.13f, new Vector3(0.017f, 0.165f, 0.017f), EngineColor.White);
        stick.Transform.LocalRotation = Quaternion.Normalize(FromTo(Vector3.UnitY, RibbonPointing));
        var tip = RibbonGrip + RibbonPointing * 0.3f;
        var row = RibbonCatalogue.Current.Of(n) ?? new RibbonCatalogue.Row(n % Colours.Length, n % 4);
        float turns = 1.4f + row.Curl * 0.3f;
        var bone = Bone(ChainRoot, root.Transform, tip);
        var bone0 = bone;
        Swing(bone);
        var at = tip;
        var bones = new Transform[RibbonPieces];
        for (int i = 0; i <= RibbonPieces; i++)
        {
            var point = tip + RibbonCurl(i / (RibbonPieces - 1f), turns);
            // Each bone's first child is the next bone; the last one ends the chain a step past the band.
            bone = Bone(i < RibbonPieces ? "ribbon_bone_" + i : "ribbon_end", bone, point - at);
            at = point;
            if (i < RibbonPieces) bones[i] = bone;
        }
        // Each piece spans its bone's stretch to the next bone and a little over, so the band stays whole however
        // the bones turn; the root's piece ties the band to the stick.
        Strip("ribbon_tie", bone0, Colours[row.Band % Colours.Length]);
        for (int i = 0; i < RibbonPieces; i++) Strip("ribbon_" + i, bones[i], Colours[(row.Band + i / 6) % Colours.Length]);
        return root;
    }

    /// <summary>
    /// Where the band's joint a share <paramref name="t"/> along it rests from the stick's tip: off to her side and
    /// rising in a spiral of its own number of turns, as a ribbon swirled through the air.
    /// </summary>
    public static Vector3 RibbonCurl(float t, float turns)
    {
        float a = t * MathF.PI * turns;
        return new Vector3(-0.07f - 0.5f * t - 0.22f * MathF.Sin(a), -0.01f + 0.6f * t + 0.22f * (1 - MathF.Cos(a)), 0.02f);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float d = Vector3.Dot(from, to);
        return axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(d, -1, 1)));
    }

    /// <summary>The joint a ribbon's band hangs from, at the stick's tip; its chain runs on through each first child.</summary>
    public const string ChainRoot = "ribbon_bone";

    /// <summary>
    /// Hangs the ribbons drawn from model files on their joints: each "Ribbon/ribbon_NN" registered now (a model's)
    /// becomes a template that builds the model and puts the spring bone on its chain. Runs once the model files are
    /// registered; a ribbon whose model is missing keeps the built one and says so when it is made.
    /// </summary>
    public static void RigRibbonModels()
    {
        for (int i = 1; i <= RibbonCatalogue.Current.Count; i++)
        {
            int n = i;
            string path = string.Format(CultureInfo.InvariantCulture, DummyGymnastControl.RibbonTemplate, n);
            if (Resources.Load<Template>(path) is not { } model) continue;
            Resources.RegisterTemplate(path, () => Rigged(model.Instantiate(), n, path));
        }
    }

    private static SceneObject Rigged(SceneObject made, int n, string path)
    {
        if (made.Transform.Find("stick") is not null)
        {
            CoreLogger.LogWarning("PropTemplates", $"ribbon model '{path}' is missing; a built ribbon stands in");
            return made;
        }
        if (made.Transform.FindDeep(ChainRoot) is not { } chain || chain.ChildCount == 0)
        {
            CoreLogger.LogError("PropTemplates", $"ribbon model '{path}' has no joint '{ChainRoot}' to hang its band on; a built ribbon stands in");
            EngineObject.DestroyImmediate(made);
            return Ribbon(n);
        }
        if (chain.SceneObject.GetComponent<SpringBone>() is null) Swing(chain);
        return made;
    }

    // The spring that makes the band trail and flutter after the stick.
    private static void Swing(Transform chainRoot)
    {
        var spring = chainRoot.SceneObject.AddComponent<SpringBone>();
        spring.Stiffness = 0.25f;
        spring.Drag = 0.12f;
        spring.Gravity = new Vector3(0, -2.5f, 0);
        spring.HitRadius = 0.03f;
    }

    private static void Strip(string name, Transform bone, EngineColor colour)
    {
        var toNext = bone.GetChild(0).LocalPosition;
        var piece = Piece(PrimitiveType.Cube, name, bone.SceneObject, toNext / 2, new Vector3(toNext.Length() * 1.35f, 0.065f, 0.012f), colour);
        piece.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(toNext.Y, toNext.X) * MathUtil.Rad2Deg);
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new SceneObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = localPosition;
        return bone;
    }

    /// <summary>The way her left hand's fingers point, in the hand's space, and the way out from her side.</summary>
    private static readonly Vector3 Along = Vector3.Normalize(new Vector3(-0.02f, -0.125f, 0));
    private static readonly Vector3 Outward = new(Along.Y, -Along.X, 0);

    public const float HoopRadius = 0.21f, HoopTube = 0.011f, BallRadius = 0.065f;

    /// <summary>
    /// A hoop gripped at its edge in her left hand, made in the hand's space: it hangs beside her, out from her side,
    /// facing the way she faces so that it is seen round; four stretches of tape in two colours.
    /// </summary>
    public static SceneObject Ring()
    {
        var root = new SceneObject("ring");
        var centre = RibbonGrip + Vector3.Normalize(Along + Outward) * HoopRadius + new Vector3(0, 0, 0.02f);
        // The grip is on the rim: the rim's point nearest the hand starts the first stretch.
        var towards = Vector3.Normalize(RibbonGrip - centre);
        float start = MathF.Atan2(towards.Y, towards.X);
        for (int k = 0; k < 4; k++)
        {
            var piece = new SceneObject("hoop_" + k);
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = centre;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.SharedMesh = Arc(HoopRadius, HoopTube, start + k * MathF.PI / 2, start + (k + 1) * MathF.PI / 2, 12, 8);
            renderer.SharedMaterial = new Material(Shader.Lit) { Color = k % 2 == 0 ? Colours[0] : Colours[2] };
        }
        return root;
    }

    /// <summary>A ball resting on her left palm, in front of it, made in the hand's space, with a shine.</summary>
    public static SceneObject Ball()
    {
        var root = new SceneObject("ball");
        var centre = RibbonGrip + Along * 0.02f + new Vector3(0, 0, BallRadius + 0.012f);
        Piece(PrimitiveType.Sphere, "ball", root, centre, new Vector3(BallRadius * 2), Colours[4]);
        Piece(PrimitiveType.Sphere, "shine", root, centre + new Vector3(-0.025f, 0.03f, 0.045f), new Vector3(0.022f), EngineColor.White);
        return root;
    }

    /// <summary>A stretch of a ring's tube in the XY plane about its centre, from angle <paramref name="from"/> to <paramref name="to"/>, facing out.</summary>
    public static Mesh Arc(float radius, float tube, float from, float to, int segments, int sides)
    {
        var vertices = new Vector3[(segments + 1) * (sides + 1)];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i <= segments; i++)
        {
            float u = from + (to - from) * i / segments;
            var round = new Vector3(MathF.Cos(u), MathF.Sin(u), 0);
            for (int j = 0; j <= sides; j++)
            {
                float v = MathF.Tau * j / sides;
                var n = round * MathF.Cos(v) + Vector3.UnitZ * MathF.Sin(v);
                int at = i * (sides + 1) + j;
                vertices[at] = round * radius + n * tube;
                normals[at] = n;
                uv[at] = new Vector2((float)i / segments, (float)j / sides);
            }
        }
        var triangles = new int[segments * sides * 6];
        int t = 0;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = i * (sides + 1) + j, b = a + sides + 1, c = b + 1, d = a + 1;
                // Along the ring, then round the tube: the faces look out of the tube.
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = d;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        var mesh = new Mesh { Name = "hoop", Vertices = vertices, Normals = normals, Uv = uv };
        mesh.Triangles = triangles;
        return mesh;
    }

    private static SceneObject Piece(PrimitiveType type, string name, SceneObject parent, Vector3 at, Vector3 scale, EngineColor colour)
    {
        var obj = Primitives.Create(type, name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = scale;
        obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = colour;
        return obj;
    }
}
