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

    /// <summary>Every model, made once (the soft bodies take a few seconds to mesh).</summary>
    public static IEnumerable<ModelBlueprint> All() => all.Value;

    private static readonly Lazy<IReadOnlyList<ModelBlueprint>> all = new(() => Units().SelectMany(u => u.Build()).ToList());

    /// <summary>
    /// Every model as the model tool makes it: one unit a model, or a group built together, each with what it is
    /// made from, so a build remakes only the units whose rows have changed.
    /// </summary>
    public static IEnumerable<ModelUnit> Units()
    {
        yield return ModelUnit.One("role/player", "", Player);
        yield return ModelUnit.One("role/head/head", "", () => Head("role/head/head", "head", FaceTextures[0]));
        yield return ModelUnit.One("role/head/head_boy", "", () => Head("role/head/head_boy", "head_boy", FaceTextures[1]));
        yield return ModelUnit.One("role/body/body", "", () => Body("role/body/body", "body", Figure.Girl, ""));
        yield return ModelUnit.One(CoachModel.Path, "", CoachModel.Build);
        // A cloth's colours and pattern are in its texture, so only its cut and names are the model's inputs.
        foreach (var item in Wardrobe.Items)
        {
            var it = item;
            yield return ModelUnit.One(it.ModelPath, $"{it.Id} {it.Category} {it.Style}", () => Item(it));
        }
        yield return ModelUnit.One(ReporterModel.Path, "", ReporterModel.Build);
        yield return ModelUnit.One(PhoneModel.Path, "", PhoneModel.Build);
        yield return new ModelUnit("clinic props", "", () => ClinicProps.All().ToList());
        yield return new ModelUnit("spa towel", "", () => [SpaTowel.Build()]);
        yield return ModelUnit.One(SpaNozzle.Path, "", SpaNozzle.Build);
        yield return new ModelUnit("clinic gown", "", () => ClinicGown.All().ToList());
        foreach (var trophy in TrophyCatalogue.Current)
        {
            var t = trophy;
            yield return ModelUnit.One(Trophies.PathOf(t.Number), t.ToString(), () => Trophies.Trophy(t));
        }
        yield return ModelUnit.One(NailHand.Path, "", NailHand.Build);
        var nails = NailCatalogue.Current;
        foreach (var shape in nails.AllShapes)
        {
            char letter = shape.Letter;
            yield return new ModelUnit("nail shape " + letter, shape.ToString(), () => NailShapes.All(letter).ToList(), NailShapes.Paths(letter).ToList());
        }
        foreach (var ring in nails.Rings)
        {
            var r = ring;
            yield return ModelUnit.One(NailJewellery.RingPath(r.Number), r.ToString(), () => NailJewellery.Ring(r));
        }
        foreach (var bracelet in nails.Bracelets)
        {
            var b = bracelet;
            yield return ModelUnit.One(NailJewellery.BraceletPath(b.Number), b.ToString(), () => NailJewellery.Bracelet(b));
        }
        foreach (var piece in StageItems.Units()) yield return piece;
        yield return ModelUnit.One(Podium.Path, "", Podium.Build);
        yield return ModelUnit.One(RoseModel.Path, "", RoseModel.Build);
        foreach (var ribbon in RibbonCatalogue.Current)
        {
            var r = ribbon;
            yield return ModelUnit.One(RibbonModel.PathOf(r.Number), r.ToString(), () => RibbonModel.Build(r));
        }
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
        // Then: no raised hand passes into her head; last, every clip gets her eyelid keys, open unless it closes them.
        HandRoom.Apply(spec.Clips);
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

    /// <summary>The head's surface, meshed once: finest over the face, where the nose, cheeks and chin are.</summary>
    private static readonly Lazy<SkinnedSurface> headSurface = new(() =>
        HeadShape.Body.Mesh(FaceLayout.HeadCentre - new Vector3(0.25f, 0.22f, 0.24f), FaceLayout.HeadCentre + new Vector3(0.25f, 0.23f, 0.25f), 0.004f, 1300,
            p => p.Z > 0.05f && p.Y < FaceLayout.HeadCentre.Y + 0.08f ? 3f : 1f));

    private static ModelBlueprint Head(string path, string material, string faceTexture)
    {
        var spec = new ModelBlueprint(path, path[(path.LastIndexOf('/') + 1)..]);
        var skin = new MaterialBlueprint(material, SkinTone, Textures: new Dictionary<string, string>
        {
            ["_MainTex"] = faceTexture, ["_LayerTex1"] = MakeupLayerTexture, ["_LayerTex2"] = MakeupLayerTexture,
        });
        var head = headSurface.Value.Part(HeadShape.Region, skin, FaceLayout.HeadUv, FaceLayout.MakeupUv);
        Eyelids.AddLids(head);
        AddHeadShapes(head);
        spec.Meshes.Add(head);

        var eyes = new MeshPart("EyeBall", new MaterialBlueprint("eyeball", Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = "texture/eye/eye_001" }));
        foreach (var eye in FaceLayout.Eyes) Shapes.HeadDisc(eyes, eye, FaceLayout.EyeRadii, 0.0015f, 0.006f, Rig.Head);
        AddEyeSizeShapes(eyes);
        spec.Meshes.Add(eyes);

        var lashes = new MeshPart("Eyelash", new MaterialBlueprint("eyelash", Vector4.One, true, new Dictionary<string, string> { ["_MainTex"] = "texture/eyelash/eyelash_001" }));
        var line = new MeshPart("EyeLine", new MaterialBlueprint("eyeline", Rgb(60, 34, 40)));
        var brows = new MeshPart("EyeBrow", new MaterialBlueprint("eyebrow", Vector4.One, true, new Dictionary<string, string> { ["_MainTex"] = "texture/eyebrow/eyebrow_001" }));
        foreach (var eye in FaceLayout.Eyes)
        {
            bool left = eye.X > 0;
            float outer = left ? 0.06f : 0.94f, inner = left ? 0.94f : 0.06f;
            Shapes.HeadArc(lashes, eye, FaceLayout.EyeRadii * 1.02f, MathF.PI * outer, MathF.PI * inner, 0.013f, 0.004f, Rig.Head);
            // The eyeliner: a fine dark line on the lash line, a little past the outer corner.
            Shapes.HeadArc(line, eye, FaceLayout.EyeRadii * 0.99f, MathF.PI * (left ? 0.02f : 0.98f), MathF.PI * (left ? 0.9f : 0.1f), 0.0045f, 0.0032f, Rig.Head);
            Shapes.HeadArc(brows, eye + new Vector3(0, FaceLayout.BrowRise - 0.012f, 0), new Vector2(0.04f, 0.012f), MathF.PI * (left ? 0.15f : 0.85f), MathF.PI * (left ? 0.85f : 0.15f), 0.011f, 0.003f, Rig.Head);
        }
        Eyelids.AddClosedLashes(lashes);
        AddEyeSizeShapes(lashes);
        AddEyeSizeShapes(line);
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
            head.AddShape($"mouth_{j}", (p, _) => new Vector3((p.X - m.X) * 0.7f * l, (p.Y - m.Y) * 0.45f * l, 0) * Falloff(Vector3.Distance(p, m), 0.05f));
        }
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            // Below the eyes only, so the eyes and their lids keep their places.
            head.AddShape($"face_{j}", (p, _) =>
            {
                float lower = Math.Clamp((c.Y - 0.03f - p.Y) / 0.15f, 0, 1);
                float front = Math.Clamp((p.Z - c.Z) / FaceLayout.HeadRadii.Z + 0.4f, 0, 1);
                return new Vector3(p.X * 0.32f * l, (p.Y - c.Y) * 0.16f * l, 0) * lower * front;
            });
        }
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            var n = FaceLayout.Nose;
            head.AddShape($"nose_{j}", (p, _) => FaceLayout.SurfaceNormal(FaceLayout.ProjectToHead(p, 0)) * 0.012f * l * Falloff(Vector3.Distance(p, n), 0.035f));
        }
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            head.AddShape($"eye_{j}", (p, _) => FaceLayout.Eyes.Aggregate(Vector3.Zero, (sum, e) => sum + EyeGrowth(p, e, l)));
        }
    }

    /// <summary>
    /// How much an eye size moves a point: the eye and the skin round it out to its lids and lashes grow together
    /// about the eye's centre, fading out further off, so the lids, lashes and eyes stay in line at every size.
    /// </summary>
    internal static Vector3 EyeGrowth(Vector3 p, Vector3 eye, float level)
    {
        float d = new Vector2(p.X - eye.X, p.Y - eye.Y).Length();
        float hold = 1 - Shapes.SmoothStep(EyeGrowthReach, EyeGrowthReach + 0.04f, d);
        return new Vector3(p.X - eye.X, p.Y - eye.Y, 0) * (EyeGrowthRate * level * hold);
    }

    /// <summary>The largest eye is this much bigger than the middle one, the smallest this much smaller.</summary>
    public const float EyeGrowthRate = 0.3f;

    /// <summary>Out to here round an eye's centre everything grows with the eye.</summary>
    public const float EyeGrowthReach = 0.062f;

    /// <summary>Six eye sizes: each eye's own vertices grow or shrink about its centre.</summary>
    private static void AddEyeSizeShapes(MeshPart part)
    {
        for (int j = 0; j < ShapesPerGroup; j++)
        {
            float l = Level(j);
            part.AddShape($"eye_{j}", (p, _) =>
            {
                var e = p.X > 0 ? FaceLayout.Eyes[0] : FaceLayout.Eyes[1];
                return new Vector3(p.X - e.X, p.Y - e.Y, 0) * EyeGrowthRate * l;
            });
        }
    }

    /// <summary>Skin's texture coordinates: the skin texture only shades from head to toe.</summary>
    public static Vector2 SkinUv(Vector3 p) => new(0.5f, Math.Clamp(p.Y, 0, 1));

    private static ModelBlueprint Body(string path, string rootName, Figure figure, string suffix)
    {
        var spec = new ModelBlueprint(path, rootName);
        foreach (var (region, material) in new[] { (Figure.Trunk, "body"), (Figure.Arm, "arm"), (Figure.Hand, "hand"), (Figure.Leg, "leg") })
            spec.Meshes.Add(figure.Surface.Part(region, new MaterialBlueprint(material + suffix, SkinTone, Textures: new Dictionary<string, string> { ["_MainTex"] = SkinTexture }), SkinUv));
        return spec;
    }

    private static ModelBlueprint Item(Outfit item)
    {
        var spec = new ModelBlueprint(item.ModelPath, item.Id);
        var cloth = new MaterialBlueprint(item.MaterialName, Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = item.TexturePath });
        var part = new MeshPart(item.Id, cloth) { Cloth = item.Category == "skirts" };
        var figure = Figure.Girl;
        var body = figure.Surface;
        switch (item.Category)
        {
            case "hair": Hair(part, item.Style); break;
            case "leotards":
                float sleeve = item.Style switch { 2 => 0.35f, 4 => 0.9f, _ => 0 };
                Shell.Add(part, body, Garments.Leotard(figure, sleeve), _ => Garments.LeotardLift, chart: Garments.Charts(sleeve > 0.5f, legs: false));
                if (item.Style == 3) Skirt.Add(part, figure, 0.50f, 0.455f, 0.035f, 0.004f, 12, rings: 3, legShare: 0);
                break;
            case "skirts":
                Skirt.Add(part, figure, 0.565f, 0.40f - 0.015f * item.Style, 0.06f + 0.012f * item.Style, 0.008f, 8 + 2 * item.Style);
                break;
            case "tights": Shell.Add(part, body, Garments.Tights(figure, feet: item.Style % 2 == 1), _ => Garments.TightsLift, chart: Garments.Charts(false, legs: true)); break;
            case "jacket":
                Shell.Add(part, body, Garments.Top(figure, 0.8f, 0.5f, item.Style % 2 == 0 ? 0.97f : 0.8f, 0.01f), _ => Garments.JacketLift, chart: Garments.Charts(true, legs: false));
                break;
            case "suit": Shell.Add(part, body, Garments.Suit(figure), _ => Garments.SuitLift, chart: Garments.Charts(true, legs: true)); break;
            case "accessories": Accessory(part, item.Style); break;
            case "top": return Top(spec, item);
            case "flag": return Flag(spec, item);
            case "armflag":
                var arm = Vector3.Lerp(Rig.At(Rig.Side('L', "UpperArm")), Rig.At(Rig.Side('L', "Forearm")), 0.3f);
                Band(part, figure, arm, Vector3.Normalize(Rig.At(Rig.Side('L', "Forearm")) - Rig.At(Rig.Side('L', "UpperArm"))), 0.045f, 0.006f, Rig.Side('L', "UpperArm"));
                break;
        }
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>A band round a limb at <paramref name="at"/> (on its axis), hugging its surface: a wristband, an arm flag.</summary>
    internal static void Band(MeshPart part, Figure figure, Vector3 at, Vector3 axis, float width, float lift, string bone, int slot = 0, int segments = 24)
    {
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitZ));
        var front = Vector3.Cross(side, axis);
        float Reach(Vector3 d)
        {
            float r = 0;
            while (r < 0.1f && figure.Body.Field(at + d * r) < 0) r += 0.001f;
            return r;
        }
        var index = new int[6, segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * 2 * MathF.PI;
            var d = side * MathF.Cos(a) + front * MathF.Sin(a);
            float r = Reach(d) + lift;
            // The outer face, then the rims folding in to the skin at both ends, each with its own normals.
            var top = at + axis * (-width / 2) + d * r;
            var bottom = at + axis * (width / 2) + d * r;
            var u = i / (float)segments * 5f / 6f;
            index[0, i] = part.Add(top, d, new(u, 1), bone);
            index[1, i] = part.Add(bottom, d, new(u, 0), bone);
            index[2, i] = part.Add(top, -axis, new(u, 1), bone);
            index[3, i] = part.Add(top - d * (lift * 0.8f), -axis, new(u, 1), bone);
            index[4, i] = part.Add(bottom, axis, new(u, 0), bone);
            index[5, i] = part.Add(bottom - d * (lift * 0.8f), axis, new(u, 0), bone);
        }
        for (int i = 0; i < segments; i++)
            foreach (var (a, b) in new[] { (0, 1), (3, 2), (4, 5) })
            {
                part.Triangle(index[a, i], index[b, i], index[b, i + 1], slot);
                part.Triangle(index[a, i], index[b, i + 1], index[a, i + 1], slot);
            }
    }

    internal static void Hair(MeshPart part, int style) => HairStyles.Add(part, headSurface.Value, style);

    /// <summary>The head's meshed surface (the shape hair and hats sit on).</summary>
    internal static SkinnedSurface HeadSurface => headSurface.Value;

    private static void Accessory(MeshPart part, int style)
    {
        var c = FaceLayout.HeadCentre;
        var figure = Figure.Girl;
        switch (style)
        {
            case 1: // a bow on the hair, above her left temple
                var knot = FaceLayout.ProjectToHead(c + new Vector3(0.5f, 0.7f, 0.4f), 0.024f);
                var n = FaceLayout.SurfaceNormal(FaceLayout.ProjectToHead(knot, 0));
                var along = Vector3.Normalize(Vector3.Cross(n, Vector3.UnitZ));
                foreach (float s in (float[])[1, -1])
                    Shapes.Ellipsoid(part, knot + along * (0.04f * s) + n * 0.004f, new Vector3(0.04f, 0.028f, 0.018f), Rig.Head, 14, 10);
                Shapes.Ellipsoid(part, knot + n * 0.01f, new Vector3(0.017f), Rig.Head, 10, 8);
                break;
            case 2: // a little crown
                float crownAt = c.Y + HeadShape.Reach(Vector3.UnitY) + 0.006f;
                Shapes.Tube(part, new Vector3(0, crownAt + 0.03f, -0.01f), crownAt - 0.012f, (t, a) => 0.072f + 0.004f * t, Rig.Head, 24, 2);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * 2 * MathF.PI / 5;
                    Shapes.Ellipsoid(part, new Vector3(0.072f * MathF.Sin(a), crownAt + 0.045f, -0.01f + 0.072f * MathF.Cos(a)), new Vector3(0.014f, 0.026f, 0.014f), Rig.Head, 8, 6);
                }
                break;
            case 3: // a bead necklace round the foot of her neck, dipping at the front
                for (int i = 0; i < 18; i++)
                {
                    float a = i * 2 * MathF.PI / 18;
                    float y = 0.772f - 0.022f * MathF.Max(0, MathF.Cos(a));
                    float r = Skirt.Girth(figure, y, a) + 0.009f;
                    Shapes.Ellipsoid(part, new Vector3(r * MathF.Sin(a), y, r * MathF.Cos(a)), new Vector3(0.0105f), Rig.Spine1, 6, 4);
                }
                break;
            default: // wristbands
                foreach (var side in new[] { 'L', 'R' })
                {
                    var elbow = Rig.At(Rig.Side(side, "Forearm"));
                    var wrist = new Vector3(side == 'L' ? 0.17f : -0.17f, 0.505f, 0);
                    Band(part, figure, Vector3.Lerp(elbow, wrist, 0.82f), Vector3.Normalize(wrist - elbow), 0.026f, 0.005f, Rig.Side(side, "Forearm"));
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
        var figure = Figure.Girl;
        Shell.Add(part, figure.Surface, Garments.Top(figure, 0.8f, 0.47f, 0.35f), _ => Garments.TopLift, chart: Garments.Charts(false, legs: false));
        foreach (var (x, slot) in new[] { (0.045f, 1), (-0.045f, 2) }) Patch(part, figure, new Vector2(x, 0.69f), new Vector2(0.05f, 0.032f), Garments.TopLift + 0.0015f, Rig.Spine1, slot);
        spec.Meshes.Add(part);
        return spec;
    }

    /// <summary>A small picture laid on the front of the body (a badge), following its curve, u across and v up.</summary>
    internal static void Patch(MeshPart part, Figure figure, Vector2 centre, Vector2 size, float lift, string bone, int slot, int steps = 4)
    {
        var index = new int[steps + 1, steps + 1];
        for (int j = 0; j <= steps; j++)
            for (int i = 0; i <= steps; i++)
            {
                float u = i / (float)steps, v = j / (float)steps;
                float x = centre.X + (u - 0.5f) * size.X, y = centre.Y + (v - 0.5f) * size.Y;
                float z = 0.2f;
                while (z > -0.1f && figure.Body.Field(new Vector3(x, y, z)) > 0) z -= 0.0005f;
                var p = new Vector3(x, y, z);
                var n = Sdf.Normal(figure.Body.Field, p);
                index[j, i] = part.Add(p + n * lift, n, new Vector2(u, v), bone);
            }
        for (int j = 0; j < steps; j++)
            for (int i = 0; i < steps; i++)
            {
                part.Triangle(index[j, i], index[j, i + 1], index[j + 1, i + 1], slot);
                part.Triangle(index[j, i], index[j + 1, i + 1], index[j + 1, i], slot);
            }
    }

    /// <summary>A hand flag: the cloth first (its first material takes the flag texture), then the pole.</summary>
    private static ModelBlueprint Flag(ModelBlueprint spec, Outfit item)
    {
        var part = new MeshPart(item.Id,
            new MaterialBlueprint(item.MaterialName, Vector4.One, Textures: new Dictionary<string, string> { ["_MainTex"] = FlagTexture }),
            new MaterialBlueprint("fabric_pole", Rgb(250, 220, 120)));
        var (wrist, along, _) = Figure.HandFrame('R');
        var hand = wrist + along * 0.034f + new Vector3(0, 0, 0.016f);
        var top = hand + new Vector3(0, 0.42f, 0);
        Shapes.Capsule(part, hand - new Vector3(0, 0.06f, 0), top, 0.008f, 0.008f, Rig.Side('R', "Hand"), slot: 1);
        Shapes.Quad(part, top + new Vector3(0, -0.15f, 0), top + new Vector3(-0.22f, -0.15f, 0.01f), top + new Vector3(-0.22f, 0, 0.01f), top, Rig.Side('R', "Hand"), 0);
        spec.Meshes.Add(part);
        return spec;
    }
}
