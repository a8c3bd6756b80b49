/*
 * Builds the salon's textures, sprites, animator and scene objects in code and registers a factory
 * for each under the path or template name its users load. Register is the entry point and must
 * run before those names are asked for; the other methods are mostly the factories it hands over.
 * Some results feed others: DefaultHair loads the pattern registered for number 10, and DyeSwatch
 * colours both the dye icons and the strands that HairPaintColorControl paints, so button and hair
 * agree.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Performance;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// The hair salon's resources, made in code: the neutral hair and its strand patterns, the wet hair and the water,
/// the brush, the foam pictures, the drop, the sparkle, the list buttons and her animator.
/// </summary>
public static class HairSalonContent
{
    public const string BrushPath = "test/hair_brush_01";
    private const string NeutralHair = "role/hair/hair_001_001";

    /// <summary>The shapes whose strands the patterns are taken from; the others borrow the first cut's.</summary>
    private static readonly int[] OwnTextures = [1, 3, 4, 5, 6, 7, 8, 9];

    public static void Register()
    {
        Engine.Resources.Register<RuntimeAnimatorController>(HairSalonRoleControl.AnimatorName, Animator);
        // Numbers 3 to 9 are the shapes that also get an icon below; 10 is the neutral pattern
        // that DefaultHair wears.
        for (int n = 3; n <= 10; n++)
        {
            // The copy matters: a for loop has one variable for all its passes, so a factory
            // capturing n itself would see 11 once the loop is over. The loops below copy theirs
            // for the same reason.
            int number = n;
            Engine.Resources.Register(string.Format(HairPaintColorControl.PatternPathFormat, number), () => Pattern(number));
        }
        Engine.Resources.Register(BrushPath, Brush);
        for (int i = 1; i <= 3; i++)
        {
            int id = i;
            Engine.Resources.Register(string.Format("water/foam_{0:D3}", id), () => Foam(id));
        }
        for (int n = 3; n <= 9; n++)
        {
            int shape = n;
            Engine.Resources.Register(string.Format("item/hair_{0:D3}", shape), () => ShapeIcon(shape));
        }
        for (int d = 1; d <= 21; d++)
        {
            int dye = d;
            Engine.Resources.Register(string.Format("item/hair_color_{0:D3}", dye), () => DyeIcon(dye, brush: false));
            Engine.Resources.Register(string.Format("item/hair_colorbrush_{0:D3}", dye), () => DyeIcon(dye, brush: true));
        }
        Engine.Resources.RegisterTemplate(HairSalonRoleControl.DefaultHairTemplate, DefaultHair);
        Engine.Resources.RegisterTemplate(HairSalonRoleControl.BlowHairTemplate, () => Blow(HairSalonRoleControl.BlowHairTemplate, water: false));
        Engine.Resources.RegisterTemplate(HairSalonRoleControl.BlowWaterTemplate, () => Blow(HairSalonRoleControl.BlowWaterTemplate, water: true));
        Engine.Resources.RegisterTemplate(HairSalonRoleControl.HairParticleTemplate, () => Sparkle(HairSalonRoleControl.HairParticleTemplate, 0.02f));
        Engine.Resources.RegisterTemplate(HairsalonWaterItem.DropTemplate, Drop);
        Engine.Resources.RegisterTemplate(HairSalonItemButton.Template, () => ListButton<HairSalonItemButton>(HairSalonItemButton.Template, new Vector2(146, 160)));
        Engine.Resources.RegisterTemplate(HairSalonColorButton.Template, () => ListButton<HairSalonColorButton>(HairSalonColorButton.Template, new Vector2(86, 126)));
        Engine.Resources.RegisterTemplate(HairSalonColorAutoButton.Template, () => ListButton<HairSalonColorAutoButton>(HairSalonColorAutoButton.Template, new Vector2(86, 126)));
    }

    private static AnimatorController Animator() => SalonAnimators.Build(HairSalonRoleControl.AnimatorName, "salon_standby_01",
    [
        ("salon_standby_01", 2.4f), ("salon_standby_02", 2.2f), ("salon_smile", 1.8f), ("salon_mirror_01", 2.2f),
        ("salon_mirror_02", 2.2f), ("salon_look", 2f), ("salon_win", 2.4f),
    ]);

    /// <summary>Strands of a hair in a soft, light neutral brown: the dyes keep their light and dark and give them a hue.</summary>
    private static Texture2D Pattern(int number)
    {
        // Pattern 8 uses its own strands, while 10 is not in the list and so takes those of hair
        // 1.
        int own = OwnTextures.Contains(number) ? number : 1;
        var source = Engine.Resources.Load<Texture2D>(string.Format("texture/hair/hair_{0:D3}_001", own))
            ?? Engine.Resources.Load<Texture2D>("texture/hair/hair_001_001");
        // With no source texture at all, the pattern becomes a plain 64 by 64 brown square, so
        // callers still get a usable texture.
        int w = source?.Width ?? 64, h = source?.Height ?? 64;
        var pixels = source?.GetPixels32() ?? Enumerable.Repeat(new Color32(180, 150, 120, 255), w * h).ToArray();
        var neutral = new Color32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            float lum = (0.3f * p.R + 0.59f * p.G + 0.11f * p.B) / 255f;
            // Squeezes brightness into 0.45 to 0.95, so that no strand is too dark to take a dye:
            // black becomes (0.45, 0.387, 0.315) and white (0.95, 0.817, 0.665). The source's
            // alpha is kept, and with it the outline of the strands.
            float v = 0.45f + 0.5f * lum;
            neutral[i] = new EngineColor(v, v * 0.86f, v * 0.7f, p.A / 255f);
        }
        var texture = new Texture2D(w, h, TextureFormat.ARGB32, false) { Name = $"hair_{number:D3}" };
        texture.SetPixels32(neutral);
        texture.Apply();
        return texture;
    }

    /// <summary>The picture of each hair style the shape buttons show: the style itself on a little head.</summary>
    public const string StylePictureFormat = "hairsalon/style_{0:D3}";

    private static Sprite ShapeIcon(int shape)
    {
        // A style without a picture gets a plain disc, so its button is not left empty.
        var texture = Engine.Resources.Load<Texture2D>(string.Format(StylePictureFormat, shape)) ?? GymArt.Disc(64);
        return Sprite.Create(texture);
    }

    /// <summary>How a dye looks on a strand: its burst colour, lifted toward a bright, friendly tone.</summary>
    public static EngineColor DyeSwatch(int dye)
    {
        var c = HairColorData.Instance.ParticleColor(dye);
        // Moves each channel 18 percent of the way to white: 0 becomes 0.18 and 0.5 becomes 0.59.
        // Alpha is forced to 1, whatever the burst colour has.
        return EngineColor.Lerp(c, EngineColor.White, 0.18f) with { A = 1 };
    }

    /// <summary>A round swatch of the dye, or a drop-shaped brush tip of it.</summary>
    private static Sprite DyeIcon(int dye, bool brush)
    {
        const int size = 64;
        var colour = (Color32)DyeSwatch(dye);
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // The pixel's centre on a scale from -1 to 1, so the shapes below do not depend on the
            // picture's size.
            var p = new Vector2((x + 0.5f) / size * 2 - 1, (y + 0.5f) / size * 2 - 1);
            // Positive inside the shape, zero on its edge. The brush tip is 0.5625 wide to either
            // side at y = 0, narrows to a point at y = 1, and is still 0.375 wide to either side
            // where the picture cuts it off at y = -1.
            float inside = brush ? 0.9f - (MathF.Abs(p.X) * 1.6f + MathF.Max(0, p.Y) * 0.9f + MathF.Max(0, -p.Y) * 0.3f) : 1f - p.Length();
            // One pixel spans 2/64 on this scale, so alpha climbs from 0 to 1 within about a pixel
            // of the edge, which smooths it.
            float a = Math.Clamp(inside * size / 2f, 0f, 1f);
            // A highlight centred at (-0.35, 0.35): half way to white there, fading to nothing a
            // third of a unit away.
            float shine = Math.Clamp(1f - Vector2.Distance(p, new Vector2(-0.35f, 0.35f)) * 3f, 0f, 1f) * 0.5f;
            pixels[y * size + x] = new Color32((byte)(colour.R + (255 - colour.R) * shine), (byte)(colour.G + (255 - colour.G) * shine), (byte)(colour.B + (255 - colour.B) * shine), (byte)(a * 255));
        }
        var texture = new Texture2D(size, size, TextureFormat.ARGB32, false) { Name = (brush ? "hair_colorbrush_" : "hair_color_") + dye.ToString("D3") };
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>A soft round brush.</summary>
    private static Texture2D Brush()
    {
        const int size = 64;
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // The distance is 0 at the centre and 1 at the middle of each side; the corners lie
            // beyond 1 and are clamped to clear. HairPaintColorControl.PaintPixel multiplies this
            // alpha by its sharpness, so at the default 2.31 a tap has full strength out to about
            // 0.57 of the radius.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            byte a = (byte)(Math.Clamp(1f - d, 0f, 1f) * 255);
            pixels[y * size + x] = new Color32(255, 255, 255, a);
        }
        var texture = new Texture2D(size, size, TextureFormat.ARGB32, false) { Name = "hair_brush_01" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A cluster of bubbles; each foam picture places them a little differently.</summary>
    private static Sprite Foam(int id)
    {
        const int size = 96;
        // The id draws the second and third bubbles together: their x is 28 and 68 for picture 1,
        // but 32 and 64 for picture 3.
        var centres = new[] { new Vector2(48, 52), new Vector2(26 + id * 2, 40), new Vector2(70 - id * 2, 38), new Vector2(34, 70), new Vector2(64, 72) };
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float best = 0;
            // The strongest bubble wins, at 1 in its centre and 0 on its rim; the first has a
            // radius of 30 pixels, the others 20. Outside them all the value stays 0.
            foreach (var c in centres) best = MathF.Max(best, 1f - Vector2.Distance(new Vector2(x, y), c) / (c == centres[0] ? 30f : 20f));
            // Alpha reaches its top of 240 already at a quarter of the way in, so only the rim is
            // soft: the outer 7.5 pixels of the big bubble.
            byte a = (byte)(Math.Clamp(best * 4f, 0f, 1f) * 240);
            byte shade = (byte)(230 + 25 * Math.Clamp(best, 0f, 1f));
            pixels[y * size + x] = new Color32(shade, shade, 255, a);
        }
        var texture = new Texture2D(size, size, TextureFormat.ARGB32, false) { Name = $"foam_{id:D3}" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }

    private static SceneObject DefaultHair()
    {
        // Without the neutral hair's template the result is an empty object, and the loop below
        // finds no renderer to dress.
        var hair = Engine.Resources.Load<Template>(NeutralHair)?.Instantiate(null) ?? new SceneObject("hair_010");
        hair.Name = "hair_010";
        foreach (var r in hair.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (Engine.Resources.Load<Texture2D>(string.Format(HairPaintColorControl.PatternPathFormat, 10)) is { } neutral)
            {
                // Each renderer gets its own copy of the pattern, so changing the pixels of one
                // hair leaves the loaded pattern untouched.
                var copy = new Texture2D(neutral.Width, neutral.Height, TextureFormat.ARGB32, false) { Name = "hair_010" };
                copy.SetPixels32(neutral.GetPixels32());
                copy.Apply();
                r.Material.MainTexture = copy;
                r.Material.Color = EngineColor.White;
            }
        return hair;
    }

    /// <summary>The wet hair's holder or the water on her hair (ten shiny drops s16 to s25), with their blow clips.</summary>
    private static SceneObject Blow(string name, bool water)
    {
        var root = new SceneObject(name);
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // The names must match those in HairMoveAnimationControl, which logs and gives up on a
        // clip it cannot find. It also times its steps by these lengths, so the loop takes over
        // 0.4 seconds after the start.
        foreach (var (clip, seconds) in new[] { ("blow_start", 0.4f), ("blow_loop", 0.6f), ("blow_end", 0.4f) })
            animation.AddClip(new AnimationClip(clip) { Length = seconds }, clip);
        root.AddComponent<HairMoveAnimationControl>();
        // The wet hair itself is her own hair, put in by the role control.
        if (!water) return root;
        for (int i = 0; i < 10; i++)
        {
            var drop = new SceneObject("s" + (16 + i));
            drop.Transform.SetParent(root.Transform, false);
            // Spreads the ten drops evenly from -1.44 to 1.44 radians, an arc of about 165
            // degrees.
            float a = (i - 4.5f) * 0.32f;
            // The middle of the arc reaches z = -0.16 and its ends stay near -0.04, while the
            // cosine of i makes the heights uneven, between 1.04 and 1.12.
            drop.Transform.LocalPosition = new Vector3(0.15f * MathF.Sin(a), 1.08f + 0.04f * MathF.Cos(i * 1.7f), -0.02f + 0.14f * MathF.Cos(a) * -1f);
            drop.Transform.LocalScale = new Vector3(0.035f);
            var r = drop.AddComponent<MeshRenderer>();
            r.SharedMesh = PrimitiveMeshes.Sphere();
            r.SharedMaterial = new Material(Shader.Find("Transparent")) { Color = new EngineColor(0.6f, 0.85f, 1f, 0.85f) };
        }
        root.AddComponent<HairSalonDyeWaterHideControl>();
        return root;
    }

    /// <summary>A burst of sparkles.</summary>
    public static SceneObject Sparkle(string name, float size)
    {
        var obj = new SceneObject(name);
        var p = obj.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Loop = false;
        p.Duration = 0.8f;
        p.RateOverTime = 0;
        p.StartLifetime = 0.8f;
        // Speed grows with size, so the burst keeps its proportions: at 0.02 a sparkle flies 0.6
        // units a second, about 0.48 in its lifetime.
        p.StartSpeed = size * 30f;
        p.StartSize = size;
        p.StartColor = new EngineColor(1f, 0.9f, 0.4f);
        p.Shape = ParticleShape.Sphere;
        // With no steady rate and no loop, these 24 particles at time 0 are the whole effect, and
        // they come out when the system is played.
        p.Bursts.Add(new ParticleBurst(0f, 24));
        return obj;
    }

    private static SceneObject Drop()
    {
        var rt = UiKit.Box(HairsalonWaterItem.DropTemplate, null, Vector2.Zero, new Vector2(22, 30));
        var image = rt.SceneObject.AddComponent<Image>();
        image.Texture = GymArt.Disc(32);
        // Lets touches pass through a drop to whatever lies under it.
        image.RaycastTarget = false;
        rt.SceneObject.AddComponent<HairSalonDropWaterControl>();
        return rt.SceneObject;
    }

    private static SceneObject ListButton<T>(string name, Vector2 size) where T : HairSalonListButton, new()
    {
        var rt = UiKit.Box(name, null, Vector2.Zero, size);
        UiKit.RoundedImage(rt, new EngineColor(1f, 1f, 1f, 0.95f), 24);
        // The highlight stands out 6 units on every side and the icon sits 8 inside: a button of
        // 86 by 126 gets a plate of 98 by 138 and an icon of 70 by 110. As first sibling the plate
        // stays behind the icon.
        var selected = UiKit.Box("Selected", rt, Vector2.Zero, size + new Vector2(12, 12));
        UiKit.RoundedImage(selected, new EngineColor(1f, 0.55f, 0.75f), 28).RaycastTarget = false;
        selected.SetAsFirstSibling();
        var icon = UiKit.Box("Icon", rt, Vector2.Zero, size - new Vector2(16, 16));
        var iconImage = icon.SceneObject.AddComponent<Image>();
        iconImage.RaycastTarget = false;
        var button = rt.SceneObject.AddComponent<T>();
        button.iconImage = iconImage;
        button.m_Selected = selected.SceneObject;
        button.m_EnableMove = false;
        return rt.SceneObject;
    }
}
