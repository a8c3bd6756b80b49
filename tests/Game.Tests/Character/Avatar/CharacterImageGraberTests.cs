/*
 * Checks the component that photographs a character for an avatar image. The grab is a routine, so
 * tests start it on the grabber and step the world once before reading GrabImage and GrabSprite.
 * One test examines the alpha cut alone, one the camera and picture size, and one uses a recording
 * graphics device to see which objects would be drawn.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Character.Avatar;

public sealed class CharacterImageGraberTests
{
    private readonly CoreWorld world = new();

    /// <summary>
    /// The limit itself counts as opaque: 0.1 gives 255, while 0.09 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0)]
    [InlineData(0.1f, 255)]
    [InlineData(0.5f, 255)]
    [InlineData(0f, 0)]
    public void The_alpha_is_cut_to_clear_or_opaque(float alpha, byte expected)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixels([new Color(0.2f, 0.4f, 0.6f, alpha)]);
        var pixel = CharacterImageGraber.ResetTextureAlpha(texture).GetPixel(0, 0);
        // The colour channels pass through unchanged: 0.2, 0.4 and 0.6 times 255 are 51, 102 and
        // 153.
        Assert.Equal(new Color32(51, 102, 153, expected), pixel);
    }

    [Fact]
    public void A_grab_places_the_camera_takes_a_square_picture_and_switches_the_camera_off()
    {
        var graber = new SceneObject("CharacterImageGraber").AddComponent<CharacterImageGraber>();
        Assert.Null(graber.GrabSprite);
        // The first grab runs before a camera is assigned, and must end without a picture instead
        // of failing.
        graber.StartRoutine(graber.GrabCharacterTexture());
        world.Step();
        Assert.Null(graber.GrabImage); // no camera: no picture

        var eye = new SceneObject("AvatarCamera");
        eye.Transform.Parent = graber.Transform;
        graber.avatarCamera = eye.AddComponent<Camera>();
        graber.StartRoutine(graber.GrabCharacterTexture());
        world.Step();
        Assert.Equal((220, 220), (graber.GrabImage!.Width, graber.GrabImage.Height));
        // The grab itself sets this position, as the test leaves the camera where its parent puts
        // it.
        Assert.Equal(new Vector3(0, 1.08f, 0.43f), eye.Transform.LocalPosition);
        Assert.False(eye.ActiveSelf);
        Assert.NotNull(graber.GrabSprite);

        graber.ClearTexture();
        Assert.Null(graber.GrabSprite);
    }

    /// <summary>Notes what each camera drawn on demand would draw.</summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public readonly List<string> Drawn = new();
        public void RenderCamera(Camera camera)
        {
            // The render list is built during the grab, so it reflects the layers and culling mask
            // in force at that moment.
            Drawn.AddRange(RenderList.Build(camera).Select(d => d.Renderer.SceneObject.Name));
            camera.RenderRequested = false;
        }
        public void ReadBack(RenderTexture texture) { }
        public Color32[] ReadScreen(int width, int height) => new Color32[width * height];
        public void RequestCapture(ScreenCaptureRequest request) { }
        public void Release(EngineObject asset) { }
    }

    [Fact]
    public void The_picture_shows_her_alone_and_every_part_of_her_keeps_its_layer()
    {
        var device = new RecordingDevice();
        // The device is global and has to be in place before the grab, or its draw would not be
        // recorded.
        Graphics.Device = device;
        // The floor is there to be left out: it shares the default layer 0 with the girl and her
        // body.
        Primitives.Create(PrimitiveType.Plane, "floor");
        var girl = new SceneObject("girl");
        var body = Primitives.Create(PrimitiveType.Capsule, "body");
        body.Transform.Parent = girl.Transform;
        var hair = Primitives.Create(PrimitiveType.Sphere, "hair");
        hair.Transform.Parent = body.Transform;
        // A layer different from her other parts shows whether each one gets its own layer back,
        // not one common value.
        hair.Layer = 4;
        var graber = new SceneObject("CharacterImageGraber").AddComponent<CharacterImageGraber>();
        var eye = new SceneObject("AvatarCamera");
        eye.Transform.Parent = graber.Transform;
        graber.avatarCamera = eye.AddComponent<Camera>();
        graber.CurrentRole = () => girl;

        graber.StartRoutine(graber.GrabCharacterTexture());
        world.Step();

        // The names are sorted because only the set of drawn objects matters, not their draw
        // order.
        Assert.Equal(["body", "hair"], device.Drawn.Order());
        Assert.Equal((0, 0, 4), (girl.Layer, body.Layer, hair.Layer));
        // A mask of -1 has all bits set, so the camera sees every layer again after the grab.
        Assert.Equal(-1, graber.avatarCamera.CullingMask);
    }
}
