using System.Numerics;

namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>
/// The models the game's characters are dressed from: the skeleton with its clips ("player"), girl and boy heads
/// and bodies, and one model per wardrobe item. Every model carries the whole "Bip001" skeleton.
/// </summary>
public static class Cast
{
    public const int ShapesPerGroup = 6;
    public static readonly string[] HeadShapeGroups = ["mouth", "face", "nose", "eye"];
    public static readonly Vector4 SkinTone = Rgb(255, 229, 213);
    public const string SkinTexture = "texture/skin/skin_001";
    public const string MakeupLayerTexture = "texture/face/makeup_layer";
    public const string FlagTexture = "texture/flag/flag_001";
    public static readonly string[] FaceTextures = ["texture/face/face_001", "texture/face/face_boy"];

    public static IEnumerable<ModelBlueprint> All()
    {
        yield return Player();
        yield return Head("role/head/head", "head", FaceTextures[0]);
        yield return Head("role/head/head_boy", "head_boy", FaceTextures[1]);
        yield return Body("role/body/body", "body", Figure.Girl, "");
        yield return CoachModel.Build();
        foreach (var item in Wardrobe.Items) yield return Item(item);
        yield return ReporterModel.Build();
        yield return PhoneModel.Build();
        yield return SpaTowel.Build();
        yield return SpaNozzle.Build();
        foreach (var gown in ClinicGown.All()) yield return gown;
        foreach (var trophy in Trophies.All()) yield return trophy;
        yield return NailHand.Build();
        foreach (var nail in NailShapes.All()) yield return nail;
        foreach (var piece in NailJewellery.All()) yield return piece;
        foreach (var item in StageItems.All()) yield return item;
        yield return RoseModel.Build();
        foreach (var ribbon in RibbonModel.All()) yield return ribbon;
    }

    /// <summary>Level of shape <paramref name="j"/> of a group: -1 for the smallest (0) to 1 for the largest (5).</summary>
    public static float Level(int j) => (j - 2.5f) / 2.5f;

    private static float Falloff(float distance, float radius)
    {
        float t = distance / radius;
        return t >= 1 ? 0 : (1 - t * t) * (1 - t * t);
    }

    private static ModelBlueprint Player()
    {
        var spec = new ModelBlueprint("role/player", "player");
        spec.Clips.Add(Standby());
        spec.Clips.Add(FaceStandby());
        // The makeup chair's face moves and the spa's own; a name both use is the makeup chair's clip.
        foreach (var clip in FaceClips().Concat(SpaFaceClips()).DistinctBy(c => c.Name)) spec.Clips.Add(clip);
        var play = new ClipSpec("play", 1f, "Loop");
        play.Rotations[Rig.Spine1] = new() { [0f] = Quaternion.Identity, [1f] = Quaternion.Identity };
        spec.Clips.Add(play);
        spec.Clips.AddRange(DressupPoses.All());
        spec.Clips.AddRange(GymMoves.All());
        spec.Clips.AddRange(ContestMoves.All());
        spec.Clips.AddRange(ContestWinMoves.All());
        spec.Clips.AddRange(PerformanceMoves.All());
        spec.Clips.AddRange(ClinicPoses.All());
        spec.Clips.AddRange(CoverShootPoses.All());
        spec.Clips.AddRange(StoryClips.All());
        spec.Clips.AddRange(NailPoses.All());
        // Last: every clip gets her eyelid keys, open unless the clip closes them.
        Eyelids.AddKeys(spec.Clips);
        return spec;
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    private static ClipSpec Standby()
    {
        var clip = new ClipSpec("com_standby", 2.4f, "Loop");
        float[] times = [0f, 0.6f, 1.2f, 1.8f, 2.4f];
        float[] wave = [0f, 1f, 0f, -1f, 0f];
        SortedDictionary<float, Quaternion> Keys(Vector3 axis, float degrees, int shift = 0) =>
            new(times.Select((t, i) => (t, Turn(axis, degrees * wave[(i + shift) % 4]))).ToDictionary(k => k.t, k => k.Item2));
        clip.Rotations[Rig.Spine1] = Keys(Vector3.UnitX, 2.5f);
        clip.Rotations[Rig.Head] = Keys(Vector3.UnitZ, 4f, 1);
        clip.Rotations[Rig.Side('L', "UpperArm")] = Keys(Vector3.UnitZ, 5f);
        clip.Rotations[Rig.Side('R', "UpperArm")] = Keys(Vector3.UnitZ, -5f);
        clip.Offsets[Rig.Pelvis] = new(times.Select((t, i) => (t, new Vector3(0, -0.006f * MathF.Abs(wave[i]), 0))).ToDictionary(k => k.t, k => k.Item2));
        return clip;
    }

    /// <summary>The spa's face steps: eyes closing and opening (a small nod), a look round, a wince and a happy sniff.</summary>
    private static IEnumerable<ClipSpec> SpaFaceClips()
    {
        ClipSpec Head(string name, float length, params (float T, Vector3 Axis, float Degrees)[] keys)
        {
            var clip = new ClipSpec(name, length, "Once");
            clip.Rotations[Rig.Head] = new(keys.ToDictionary(k => k.T, k => Turn(k.Axis, k.Degrees)));
            return clip;
        }
        yield return Head("face_close_eye", 0.4f, (0f, Vector3.UnitX, 0f), (0.4f, Vector3.UnitX, 3f));
        yield return Head("face_open_eye", 0.4f, (0f, Vector3.UnitX, 3f), (0.4f, Vector3.UnitX, 0f));
        yield return Head("face_see", 2f, (0f, Vector3.UnitY, 0f), (0.6f, Vector3.UnitY, 8f), (1.3f, Vector3.UnitY, -8f), (2f, Vector3.UnitY, 0f));
        yield return Head("face_pain", 0.6f, (0f, Vector3.UnitZ, 0f), (0.15f, Vector3.UnitZ, 6f), (0.3f, Vector3.UnitZ, -6f), (0.45f, Vector3.UnitZ, 4f), (0.6f, Vector3.UnitZ, 0f));
        yield return Head("face_perfume", 1.2f, (0f, Vector3.UnitX, 0f), (0.5f, Vector3.UnitX, -8f), (1.2f, Vector3.UnitX, 0f));
    }

    private static ClipSpec FaceStandby()
    {
        var clip = new ClipSpec("face_standby", 3f, "Loop");
        clip.Rotations[Rig.Head] = new()
        {
            [0f] = Quaternion.Identity, [0.75f] = Turn(Vector3.UnitX, 4f), [1.5f] = Quaternion.Identity,
            [2.25f] = Turn(Vector3.UnitZ, -3f), [3f] = Quaternion.Identity,
        };
        return clip;
    }

    /// <summary>
    /// The makeup chair's head moves: eyes closing and opening (a small bow), a still face for the lashes, and eight
    /// lively poses, each a few head turns over its length.
    /// </summary>
    private static IEnumerable<ClipSpec> FaceClips()
    {
        ClipSpec Face(string name, float length, string wrap, params (float T, Vector3 Axis, float Degrees)[] keys)
        {
            var clip = new ClipSpec(name, length, wrap);
            clip.Rotations[Rig.Head] = new(keys.ToDictionary(k => k.T, k => Turn(k.Axis, k.Degrees)));
            return clip;
        }
        var x = Vector3.UnitX;
        var y = Vector3.UnitY;
        var z = Vector3.UnitZ;
        yield return Face("face_close_eye", 0.3f, "Once", (0f, x, 0f), (0.3f, x, 4f));
        yield return Face("face_open_eye", 0.3f, "Once", (0f, x, 4f), (0.3f, x, 0f));
        yield return Face("face_stop", 1f, "Loop", (0f, x, 0f), (1f, x, 0f));
        yield return Face("face_blink", 1.2f, "Once", (0f, z, 0f), (0.6f, z, 3f), (1.2f, z, 0f));
        yield return Face("face_see", 2f, "Once", (0f, y, 0f), (0.6f, y, 12f), (1.3f, y, -12f), (2f, y, 0f));
        yield return Face("face_hi", 1.6f, "Once", (0f, z, 0f), (0.4f, z, 8f), (0.8f, z, -4f), (1.2f, z, 6f), (1.6f, z, 0f));
        yield return Face("face_sing", 2.4f, "Once", (0f, z, 0f), (0.6f, z, 7f), (1.2f, z, -7f), (1.8f, z, 7f), (2.4f, z, 0f));
        yield return Face("face_happylook", 1.8f, "Once", (0f, x, 0f), (0.6f, x, -8f), (1.2f, x, -8f), (1.8f, x, 0f));
        yield return Face("face_nod", 1.6f, "Once", (0f, x, 0f), (0.4f, x, 9f), (0.8f, x, 0f), (1.2f, x, 9f), (1.6f, x, 0f));
        yield return Face("face_no", 1.6f, "Once", (0f, y, 0f), (0.4f, y, 12f), (0.8f, y, -12f), (1.2f, y, 12f), (1.6f, y, 0f));
        yield return Face("face_look", 2f, "Once", (0f, y, 0f), (0.5f, y, 14f), (1.5f, y, 14f), (2f, y, 0f));
    }

    private static ModelBlueprint Head(string path, string material, string faceTexture)
    {
        var spec = new ModelBlueprint(path, path[(path.LastIndexOf('/') + 1)..]);
        var skin = new MaterialBlueprint(material, SkinTone, Textures: new Dictionary<string, string>
        {
            ["_MainTex"] = faceTexture, ["_LayerTex1"] = MakeupLayerTexture, ["_LayerTex2"] = MakeupLayerTexture,
        });
        var head = new MeshPart("Head", skin) { HasOwnUv2 = true };
        Shapes.Ellipsoid(head, FaceLayout.HeadCentre, FaceLayout.HeadRadii, Rig.Head, 40, 28, uv2: FaceLayout.MakeupUv);
        Eyelids.AddLids(head);
        AddHeadShapes(head);
        spec.Meshes.Add(head);

        var eyes = new MeshPart("EyeBall", new MaterialBlueprint("eyeball", Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = "texture/eye/eye_001" }));
        foreach (var eye in FaceLayout.Eyes) Shapes.HeadDisc(eyes, eye, FaceLayout.EyeRadii, 0.0015f, 0.006f, Rig.Head);
        AddEyeSizeShapes(eyes);
        spec.Meshes.Add(eyes);

        var lashes = new MeshPart("Eyelash", new MaterialBlueprint("eyelash", Vector4.One, true, new Dictionary<string, string> { ["_MainTex"] = "texture/eyelash/eyelash_001" }));
        var line = new MeshPart("EyeLine", new MaterialBlueprint("eyeline", Rgb(70, 40, 40)));
        var brows = new MeshPart("EyeBrow", new MaterialBlueprint("eyebrow", Vector4.One, true, new Dictionary<string, string> { ["_MainTex"] = "texture/eyebrow/eyebrow_001" }));
        foreach (var eye in FaceLayout.Eyes)
        {
            bool left = eye.X > 0;
            float outer = left ? 0.1f : 0.9f, inner = left ? 0.92f : 0.08f;
            Shapes.HeadArc(lashes, eye, FaceLayout.EyeRadii * 1.02f, MathF.PI * outer, MathF.PI * inner, 0.016f, 0.004f, Rig.Head);
            Shapes.HeadArc(line, eye, FaceLayout.EyeRadii * 0.97f, MathF.PI * (outer + (left ? 0.02f : -0.02f)), MathF.PI * inner, 0.006f, 0.0032f, Rig.Head);
            Shapes.HeadArc(brows, eye + new Vector3(0, 0.052f, 0), new Vector2(0.036f, 0.012f), MathF.PI * (left ? 0.15f : 0.85f), MathF.PI * (left ? 0.85f : 0.15f), 0.011f, 0.003f, Rig.Head);
        }
        Eyelids.AddClosedLashes(lashes);
        AddEyeSizeShapes(lashes);
        spec.Meshes.Add(lashes);
        spec.Meshes.Add(line);
        spec.Meshes.Add(brows);
        return spec;
    }

    /// <summary>Mouth, face, nose and eye sizes, six each from small to large, in that order.</summary>
    private static void AddHeadShapes(MeshPart head)
    {
        var c = FaceLayout.HeadCentre;
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            var m = FaceLayout.Mouth;
            head.AddShape($"mouth_{j}", (p, _) => new Vector3((p.X - m.X) * 0.7f * l, (p.Y - m.Y) * 0.45f * l, 0) * Falloff(Vector3.Distance(p, m), 0.07f));
        }
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            head.AddShape($"face_{j}", (p, _) =>
            {
                float lower = Math.Clamp((c.Y + 0.03f - p.Y) / 0.2f, 0, 1);
                float front = Math.Clamp((p.Z - c.Z) / FaceLayout.HeadRadii.Z + 0.4f, 0, 1);
                return new Vector3(p.X * 0.32f * l, (p.Y - c.Y) * 0.16f * l, 0) * lower * front;
            });
        }
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            var n = FaceLayout.Nose;
            head.AddShape($"nose_{j}", (p, _) => FaceLayout.SurfaceNormal(p) * 0.016f * l * Falloff(Vector3.Distance(p, n), 0.04f));
        }
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            head.AddShape($"eye_{j}", (p, _) => FaceLayout.Eyes.Aggregate(Vector3.Zero, (sum, e) =>
                sum + new Vector3(p.X - e.X, p.Y - e.Y, 0) * 0.4f * l * Falloff(Vector3.Distance(p, e), 0.075f)));
        }
    }

    /// <summary>Six eye sizes: each eye's own vertices grow or shrink about its centre.</summary>
    private static void AddEyeSizeShapes(MeshPart part)
    {
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            part.AddShape($"eye_{j}", (p, _) =>
            {
                var e = p.X > 0 ? FaceLayout.Eyes[0] : FaceLayout.Eyes[1];
                return new Vector3(p.X - e.X, p.Y - e.Y, 0) * 0.4f * l;
            });
        }
    }

    private static ModelBlueprint Body(string path, string rootName, Figure figure, string suffix)
    {
        var spec = new ModelBlueprint(path, rootName);
        MaterialBlueprint Skin(string name) => new(name + suffix, SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = SkinTexture });
        var body = new MeshPart("Body", Skin("body"));
        figure.Torso(body, 0);
        figure.Hips(body, 0);
        Figure.Neck(body);
        var arm = new MeshPart("Arm", Skin("arm"));
        figure.Arms(arm, 0);
        var hand = new MeshPart("Hand", Skin("hand"));
        Figure.Hands(hand);
        var leg = new MeshPart("Leg", Skin("leg"));
        Figure.Legs(leg, 0, feet: true);
        spec.Meshes.AddRange([body, arm, hand, leg]);
        return spec;
    }

    private static ModelBlueprint Item(Outfit item)
    {
        var spec = new ModelBlueprint(item.ModelPath, item.Id);
        var cloth = new MaterialBlueprint(item.MaterialName, Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = item.TexturePath });
        var part = new MeshPart(item.Id, cloth) { Cloth = item.Category == "skirts" };
        var figure = Figure.Girl;
        switch (item.Category)
        {
            case "hair": Hair(part, item.Style); break;
            case "leotards":
                figure.Torso(part, 0.007f);
                figure.Hips(part, 0.007f);
                if (item.Style is 2 or 4) figure.Arms(part, 0.005f, item.Style == 4 ? 0.9f : 0.35f);
                if (item.Style == 3) Shapes.Tube(part, new Vector3(0, 0.52f, 0), 0.46f, (t, a) => 0.112f + 0.05f * t + 0.006f * MathF.Sin(12 * a) * t, Rig.Pelvis, rings: 3);
                break;
            case "skirts":
                Shapes.Tube(part, new Vector3(0, 0.555f, 0), 0.40f - 0.015f * item.Style,
                    (t, a) => 0.112f + (0.07f + 0.012f * item.Style) * t + 0.008f * MathF.Sin((8 + 2 * item.Style) * a) * t, Rig.Pelvis);
                break;
            case "tights": Figure.Legs(part, 0.005f, feet: item.Style % 2 == 1); break;
            case "jacket":
                figure.Torso(part, 0.02f);
                figure.Arms(part, 0.012f, item.Style % 2 == 0 ? 1f : 0.8f);
                break;
            case "suit":
                figure.Torso(part, 0.014f);
                figure.Hips(part, 0.012f);
                figure.Arms(part, 0.01f);
                Figure.Legs(part, 0.01f, feet: false);
                break;
            case "accessories": Accessory(part, item.Style); break;
            case "top": return Top(spec, item);
            case "flag": return Flag(spec, item);
            case "armflag":
                var arm = Vector3.Lerp(Rig.At(Rig.Side('L', "UpperArm")), Rig.At(Rig.Side('L', "Forearm")), 0.3f);
                Shapes.Tube(part, arm + new Vector3(0, 0.025f, 0), arm.Y - 0.025f, (_, _) => 0.04f, Rig.Side('L', "UpperArm"), 20, 2);
                break;
        }
        spec.Meshes.Add(part);
        return spec;
    }

    internal static void Hair(MeshPart part, int style)
    {
        var radii = FaceLayout.HeadRadii * new Vector3(1.13f, 1.08f, 1.1f) + new Vector3(0.008f);
        var (fringe, bottom) = style switch { 1 => (0.5f, -0.25f), 4 => (0.42f, -0.2f), 6 => (0.38f, -0.6f), 7 => (0.5f, -0.3f), _ => (0.55f, -0.05f) };
        Shapes.Ellipsoid(part, FaceLayout.HeadCentre + new Vector3(0, 0.006f, -0.004f), radii, Rig.Head, 36, 24,
            keep: d => !(d.Z > 0.62f && d.Y < fringe) && (d.Y > bottom || d.Z < -0.35f && d.Y > -0.75f));
        var c = FaceLayout.HeadCentre;
        switch (style)
        {
            case 1:
                Shapes.Ellipsoid(part, c + new Vector3(0, 0.08f, -0.21f), new Vector3(0.055f), Rig.Head, 12, 8);
                Shapes.Capsule(part, c + new Vector3(0, 0.06f, -0.23f), c + new Vector3(0, -0.16f, -0.27f), 0.05f, 0.022f, Rig.Head);
                break;
            case 4:
                foreach (var x in new[] { 0.15f, -0.15f }) Shapes.Ellipsoid(part, c + new Vector3(x, 0.13f, -0.03f), new Vector3(0.068f), Rig.Head, 14, 10);
                break;
            case 7:
                Shapes.Ellipsoid(part, c + new Vector3(0, -0.16f, -0.1f), new Vector3(0.175f, 0.24f, 0.075f), Rig.Head, 20, 12);
                break;
            case 3: // a high bun
                Shapes.Ellipsoid(part, c + new Vector3(0, 0.22f, -0.06f), new Vector3(0.085f), Rig.Head, 14, 10);
                break;
            case 5: // two braids
                foreach (var x in new[] { 0.14f, -0.14f })
                    Shapes.Capsule(part, c + new Vector3(x, -0.04f, -0.08f), c + new Vector3(x * 1.1f, -0.3f, -0.06f), 0.045f, 0.03f, Rig.Head);
                break;
            case 9: // a big curly crown of hair
                for (int i = 0; i < 7; i++)
                {
                    float a = (i - 3) * 0.42f;
                    Shapes.Ellipsoid(part, c + new Vector3(0.16f * MathF.Sin(a), 0.12f + 0.06f * MathF.Cos(a), -0.05f - 0.05f * MathF.Cos(a)), new Vector3(0.07f), Rig.Head, 10, 8);
                }
                break;
        }
    }

    private static void Accessory(MeshPart part, int style)
    {
        var c = FaceLayout.HeadCentre;
        switch (style)
        {
            case 1: // a bow on the hair
                Shapes.Ellipsoid(part, c + new Vector3(0.07f, 0.17f, 0.06f), new Vector3(0.045f, 0.032f, 0.02f), Rig.Head, 12, 8);
                Shapes.Ellipsoid(part, c + new Vector3(0.16f, 0.15f, 0.06f), new Vector3(0.045f, 0.032f, 0.02f), Rig.Head, 12, 8);
                Shapes.Ellipsoid(part, c + new Vector3(0.115f, 0.16f, 0.07f), new Vector3(0.018f), Rig.Head, 8, 6);
                break;
            case 2: // a little crown
                Shapes.Tube(part, c + new Vector3(0, 0.25f, -0.01f), c.Y + 0.19f, (t, a) => 0.07f + 0.004f * t, Rig.Head, 24, 2);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * 2 * MathF.PI / 5;
                    Shapes.Ellipsoid(part, c + new Vector3(0.07f * MathF.Sin(a), 0.265f, -0.01f + 0.07f * MathF.Cos(a)), new Vector3(0.014f, 0.026f, 0.014f), Rig.Head, 8, 6);
                }
                break;
            case 3: // a bead necklace
                for (int i = 0; i < 14; i++)
                {
                    float a = i * 2 * MathF.PI / 14;
                    Shapes.Ellipsoid(part, new Vector3(0.062f * MathF.Sin(a), 0.79f - 0.02f * MathF.Max(0, MathF.Cos(a)), 0.055f * MathF.Cos(a)), new Vector3(0.012f), Rig.Spine1, 8, 6);
                }
                break;
            default: // wristbands
                foreach (var side in new[] { 'L', 'R' })
                {
                    var w = Vector3.Lerp(Rig.At(Rig.Side(side, "Forearm")), Rig.At(Rig.Side(side, "Hand")), 0.8f);
                    Shapes.Tube(part, w + new Vector3(0, 0.02f, 0), w.Y - 0.02f, (_, _) => 0.034f, Rig.Side(side, "Forearm"), 20, 2);
                }
                break;
        }
    }

    /// <summary>A T-shirt whose second and third materials are chest patches for a country flag.</summary>
    private static ModelBlueprint Top(ModelBlueprint spec, Outfit item)
    {
        var flag = new Dictionary<string, string> { ["_MainTex"] = FlagTexture };
        var part = new MeshPart(item.Id,
            new MaterialBlueprint(item.MaterialName, Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = item.TexturePath }),
            new MaterialBlueprint(item.MaterialName + "_patch_a", Vector4.One, Textures: flag),
            new MaterialBlueprint(item.MaterialName + "_patch_b", Vector4.One, Textures: flag));
        Figure.Girl.Torso(part, 0.016f);
        Figure.Girl.Arms(part, 0.012f, 0.35f);
        foreach (var (x, slot) in new[] { (0.045f, 1), (-0.045f, 2) })
        {
            float z = 0.078f + 0.02f;
            Shapes.Quad(part, new Vector3(x - 0.025f, 0.68f, z), new Vector3(x + 0.025f, 0.68f, z), new Vector3(x + 0.025f, 0.71f, z - 0.004f), new Vector3(x - 0.025f, 0.71f, z - 0.004f), Rig.Spine, slot);
        }
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>A hand flag: the cloth first (its first material takes the flag texture), then the pole.</summary>
    private static ModelBlueprint Flag(ModelBlueprint spec, Outfit item)
    {
        var part = new MeshPart(item.Id,
            new MaterialBlueprint(item.MaterialName, Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = FlagTexture }),
            new MaterialBlueprint("fabric_pole", Rgb(250, 220, 120)));
        var hand = Rig.At(Rig.Side('R', "Hand")) + new Vector3(-0.01f, -0.045f, 0.02f);
        var top = hand + new Vector3(0, 0.42f, 0);
        Shapes.Capsule(part, hand - new Vector3(0, 0.06f, 0), top, 0.008f, 0.008f, Rig.Side('R', "Hand"), slot: 1);
        Shapes.Quad(part, top + new Vector3(0, -0.15f, 0), top + new Vector3(-0.22f, -0.15f, 0.01f), top + new Vector3(-0.22f, 0, 0.01f), top, Rig.Side('R', "Hand"), 0);
        spec.Meshes.Add(part);
        return spec;
    }
}
