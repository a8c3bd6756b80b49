/*
 * Drives the makeup control as a player would: choose a category and an item, paint at screen
 * points on a model head, end the stroke, then look at the textures on the head's material. The
 * constructor registers small pictures in place of the real brush, masks and colours and starts
 * the control on the face, so each test begins with a fresh face. Lipstick ends up in _LayerTex1
 * and eyeshadow in _LayerTex2, while an eye colour swaps the main texture of the eyeball.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Styling;
using Gymnast.Game.Tests.Core;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Game.Tests.Character.Makeup;

public sealed class MakeupControlTests
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the makeup data and
    /// the face are made.
    /// </summary>
    private readonly CoreWorld world = new();
    private readonly GameMakeupData data = new();
    private readonly MakeupFace face = new();
    private readonly ZuvoMakeupControl control;

    public MakeupControlTests()
    {
        control = new SceneObject("Makeup").AddComponent<ZuvoMakeupControl>();
        control.MakeupData = data;
        // Brush, lips and a red lipstick; the lips are a small square of the head's first UV set around the mouth.
        Register("brush/brush", Solid(8, new Color32(255, 255, 255, 255)));
        // Pixels outside the square keep the new texture's own value, and the lipstick test relies
        // on those being closed.
        var lips = new Texture2D(64, 64);
        var mouth = FaceLayout.HeadUv(FaceLayout.Mouth);
        // Pixel centres are compared, hence the added half. A reach of 0.04 on each side is 0.08 ×
        // 64, or about five mask pixels across.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (MathF.Abs((x + 0.5f) / 64 - mouth.X) < 0.04f && MathF.Abs((y + 0.5f) / 64 - mouth.Y) < 0.04f) lips.SetPixel(x, y, new Color32(255, 255, 255, 255));
        Register("mask/lipstick_mask", lips);
        Register("mask/Eyeshadow_mask", Solid(4, new Color32(255, 255, 255, 255)));
        Register("texture/lipstick/lipstick_001", Solid(4, new Color32(230, 20, 90, 255)));
        Register("texture/eyeshadow/eyeshadow_001", Solid(4, new Color32(120, 60, 220, 255)));
        Register("texture/eye/eyecolor_001", Solid(4, new Color32(30, 160, 90, 255)));
        // Init comes last, when the makeup data is set and the pictures are registered.
        control.Init(face);
    }

    private static Texture2D Solid(int size, Color32 colour)
    {
        var t = new Texture2D(size, size);
        t.RawPixels.Fill(colour);
        return t;
    }

    /// <summary>
    /// Every load of a path hands out the same texture object, so the tests can load a mask again
    /// and read what was registered.
    /// </summary>
    private static void Register(string path, Texture2D texture) => Engine.Resources.Register(path, () => texture);

    /// <summary>
    /// The item comes from the list of the same category, so the category is set first. Index 0 is
    /// the item whose texture is numbered 001.
    /// </summary>
    private void Choose(ZuvoMakeupCategory category, int index = 0)
    {
        control.SetCategoryData(data.GetCategoryData(category)!);
        control.SetItemData(data.GetItemList(category)![index]);
    }

    /// <summary>
    /// Tests hold one result from before a stroke against one from after it, so this has to give a
    /// snapshot of the pixels.
    /// </summary>
    private Color32[] Layer(string property) => ((Texture2D)face.Part("Head").Material.GetTexture(property)!).GetPixels32();

    [Fact]
    public void Each_paint_layer_gets_the_executor_of_its_first_category()
    {
        // Compares the executors by type, and as a whole dictionary, so a paint layer too many
        // fails as much as one too few.
        var kinds = control.Executors.ToDictionary(e => e.Key, e => e.Value.GetType());
        Assert.Equal(new Dictionary<ZuvoMakeupPaintLayer, Type>
        {
            [ZuvoMakeupPaintLayer.Head_Layer2] = typeof(ZuvoMakeupControlPaint),
            [ZuvoMakeupPaintLayer.EyeLash] = typeof(ZuvoMakeupControlPaint),
            [ZuvoMakeupPaintLayer.Head_Layer1] = typeof(ZuvoMakeupControlPaint),
            [ZuvoMakeupPaintLayer.Head] = typeof(ZuvoMakeupControlPaint),
            [ZuvoMakeupPaintLayer.EyeBrow] = typeof(ZuvoMakeupControlChange),
            [ZuvoMakeupPaintLayer.Eye] = typeof(ZuvoMakeupControlChange),
        }, kinds);
        Assert.Equal(ZVPaintMode.NonMixOrigin, control.Executors[ZuvoMakeupPaintLayer.EyeLash].PaintKit!.m_MixMode);
        Assert.Equal(ZVPaintMode.MixOrigin, control.Executors[ZuvoMakeupPaintLayer.Head_Layer1].PaintKit!.m_MixMode);
    }

    [Fact]
    public void A_drag_across_the_mouth_paints_lipstick_inside_the_lips_only()
    {
        Choose(ZuvoMakeupCategory.Lipstick);
        var before = Layer("_LayerTex1");
        string? told = null;
        control.OnPaintCallback = s => told = s;
        // The sweep runs wider than the lips on purpose, so that the mask and not the path of the
        // stroke has to keep the paint inside.
        for (float dx = -0.06f; dx <= 0.06f; dx += 0.01f)
            control.OnPaint(face.Screen(FaceLayout.OnHead(dx, FaceLayout.Mouth.Y)), ZuvoMakeupCategory.Lipstick);
        control.OnPaint(face.Screen(FaceLayout.Nose), ZuvoMakeupCategory.Lipstick); // outside the lips
        control.OnPaintEnd(ZuvoMakeupCategory.Lipstick);

        var after = Layer("_LayerTex1");
        var mask = Engine.Resources.Load<Texture2D>("mask/lipstick_mask")!;
        // The layer is square, so its side is the root of the pixel count, and pixels lie row by
        // row. With a side of 256, pixel 600 is x 88, y 2.
        int size = (int)MathF.Sqrt(after.Length), changed = 0;
        for (int t = 0; t < after.Length; t++)
        {
            if (after[t] == before[t]) continue;
            changed++;
            int x = t % size, y = t / size;
            // The mask is read between its pixels, so its rim reaches half a mask pixel past the lips and no further.
            Assert.True(mask.GetPixelBilinear((x + 0.5f) / size, (y + 0.5f) / size).A > 0, $"pixel ({x}, {y}) painted outside the lips");
        }
        // Without this the loop above would also pass if nothing had been painted.
        Assert.True(changed > 20, "the lips took colour");
        // The callback gets the category's name and the index of the item, joined by an
        // underscore.
        Assert.Equal("Lipstick_0", told);
    }

    [Fact]
    public void Clearing_a_category_empties_only_its_own_layer_and_eye_colour_comes_back()
    {
        Choose(ZuvoMakeupCategory.Eyeshadow);
        control.OnPaint(face.Screen(FaceLayout.Eyes[0] + new Vector3(0, 0.03f, 0)), ZuvoMakeupCategory.Eyeshadow);
        control.OnPaintEnd(ZuvoMakeupCategory.Eyeshadow);
        Choose(ZuvoMakeupCategory.Lipstick);
        control.OnPaint(face.Screen(FaceLayout.Mouth), ZuvoMakeupCategory.Lipstick);
        control.OnPaintEnd(ZuvoMakeupCategory.Lipstick);
        var shadow = Layer("_LayerTex2");
        // Makes sure there is eyeshadow to lose; two empty layers would also compare equal after
        // the lipstick is cleared.
        Assert.Contains(shadow, p => p.A > 0);

        control.OnClear(ZuvoMakeupCategory.Lipstick);
        Assert.DoesNotContain(Layer("_LayerTex1"), p => p.A > 0);
        Assert.Equal(shadow, Layer("_LayerTex2"));

        var eyeMaterial = face.Part("EyeBall").Material;
        var first = eyeMaterial.MainTexture;
        Choose(ZuvoMakeupCategory.Eyecolor);
        control.OnPaint(face.Screen(FaceLayout.Eyes[0]), ZuvoMakeupCategory.Eyecolor);
        // Textures are compared by reference here: painting puts another texture on the eye, and
        // clearing has to bring back the very one it had at first.
        Assert.NotSame(first, eyeMaterial.MainTexture);
        Assert.Equal(new Color32(30, 160, 90, 255), ((Texture2D)eyeMaterial.MainTexture!).GetPixel(0, 0));
        control.OnClear(ZuvoMakeupCategory.Eyecolor);
        Assert.Same(first, eyeMaterial.MainTexture);
    }

    [Fact]
    public void Painting_directly_covers_the_whole_layer()
    {
        Choose(ZuvoMakeupCategory.Eyeshadow);
        control.CurrentExecutor!.PaintDirectly();
        // Full alpha is expected everywhere because both the eyeshadow mask and the item's texture
        // are opaque throughout.
        Assert.All(Layer("_LayerTex2"), p => Assert.Equal(255, p.A));
    }

    [Fact]
    public void After_clear_the_face_has_its_colliders_and_meshes_back()
    {
        Assert.NotNull(face.Part("Head").GetComponent<MeshCollider>());
        control.Clear();
        // One frame runs before the check, so a collider whose removal waits for the end of the
        // frame is gone by then.
        world.Step();
        Assert.Null(face.Part("Head").GetComponent<MeshCollider>());
        Assert.Empty(control.Executors);
    }
}
