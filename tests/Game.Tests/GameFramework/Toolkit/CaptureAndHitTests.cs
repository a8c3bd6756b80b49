/*
 * Exercises the toolkit helpers for screenshots and saved pictures, collider hits, transform
 * resets, rotation and Euler angles. Each test creates a CoreWorld before any scene object. The
 * capture and hit tests also call MainCamera, which fixes the screen size and tags the camera they
 * read through. Tests about time or destruction step the world before looking at the result.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Toolkit;

public class CaptureAndHitTests
{
    /// <summary>
    /// The world is not used here; taking it as a parameter makes the caller create one before the
    /// screen and camera are set up.
    /// </summary>
    private static Camera MainCamera(CoreWorld w, int width, int height)
    {
        _ = w;
        Screen.SetSize(width, height);
        return new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    /// <summary>
    /// Half of 1920 by 1080 is 960 by 540. Asking for width 1024 does not give a picture 1024 wide:
    /// both screens yield 2048 by 1536, twice that width, although one screen is 2560 wide. The
    /// rect is 520.5 high and its half pixel is dropped.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Sizes => new()
    {
        { "ratio 0.5", 1920, 1080, 960, 540 },
        { "width 1024", 2048, 1536, 2048, 1536 },
        { "width 1024", 2560, 1536, 2048, 1536 },
        { "rect", 1920, 1080, 870, 520 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Captures_have_the_size_of_what_they_read(string kind, int screenW, int screenH, int w, int h)
    {
        var world = new CoreWorld();
        var camera = MainCamera(world, screenW, screenH);
        var picture = kind switch
        {
            "ratio 0.5" => ZVShot.GetScreenShot(0.5f),
            "width 1024" => ZVShot.GetScreenShotWithWidth(1024, camera, TextureFormat.RGB24),
            _ => ZVShot.GetScreenShotWithRect(new Rect(0, 0, 870, 520.5f), camera, TextureFormat.RGBA32),
        };
        Assert.Equal((w, h), (picture!.Width, picture.Height));
        // A capture must not leave the camera rendering into a texture, or later frames would miss
        // the screen.
        Assert.Null(camera.TargetTexture);
    }

    [Fact]
    public void A_persistent_picture_is_written_under_its_name_and_deleted_once()
    {
        _ = new CoreWorld();
        var picture = new Texture2D(4, 4);
        ZVShot.SaveTextureToPersistentDataPath(picture, "avatar");
        var path = ZVShot.GetTexturePersistentDataPath("avatar");
        Assert.EndsWith("/avatar.png", path);
        Assert.True(File.Exists(path));
        ZVShot.DeleteTextureInPersistentDataPath("avatar");
        // The second call finds no file and must pass without throwing.
        ZVShot.DeleteTextureInPersistentDataPath("avatar");
        Assert.False(File.Exists(path));
        Assert.Equal("", ZVShot.SaveTexture("x.png", null));
    }

    [Fact]
    public void Scaling_samples_the_source_at_whole_fractions_of_the_new_size()
    {
        _ = new CoreWorld();
        var source = new Texture2D(4, 4);
        var pixels = new Color32[16];
        // Every pixel gets its own red value, from 0 to 150, so a sample taken from the wrong
        // place shows up.
        for (int i = 0; i < 16; i++) pixels[i] = new Color32((byte)(i * 10), 0, 0);
        source.SetPixels32(pixels);
        var scaled = ZVShot.ScaleTexture(source, 2, 2);
        // Sample coordinates are the target pixel index divided by the new size, so a width of 2
        // gives 0 and 0.5 and never 1. The list runs along x first, matching the pixel order of
        // the result.
        var expected = new[] { (0f, 0f), (0.5f, 0f), (0f, 0.5f), (0.5f, 0.5f) }.Select(uv => (Color32)source.GetPixelBilinear(uv.Item1, uv.Item2));
        Assert.Equal(expected, scaled.GetPixels32());
    }

    [Fact]
    public void The_main_cameras_collider_test_reaches_100_units_and_the_hit_test_1000()
    {
        var world = new CoreWorld();
        var camera = MainCamera(world, 1920, 1080);
        var box = new SceneObject("box").AddComponent<BoxCollider>();
        // A distance of 150 lies between the two reaches, so the overload without a camera misses
        // while GetHitEnable and the overload given the camera hit. On a miss GetColliderPos
        // answers with the zero vector.
        box.Transform.Position = new Vector3(0, 0, 150);
        var centre = new Vector3(960, 540, 0);
        Assert.Null(ZVCollider.GetColliderHit(box, centre).Collider);
        Assert.True(ZVCollider.GetHitEnable(box, centre));
        Assert.Equal(Vector3.Zero, ZVCollider.GetColliderPos(box, centre));
        Assert.NotNull(ZVCollider.GetColliderHit(camera, box, centre).Collider);
        // From z 60 the box centre is 90 units ahead and counts as touched; from z -60 it is 210
        // away and does not.
        Assert.True(ZVCollider.IsTouchUICollider(box, new Vector3(0, 0, 60)));
        Assert.False(ZVCollider.IsTouchUICollider(box, new Vector3(0, 0, -60)));
    }

    [Fact]
    public void SetZero_and_RemoveAllChildren_reset_and_empty_a_transform()
    {
        var world = new CoreWorld();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 5, 5);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        child.Transform.SetZero();
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (child.Transform.LocalPosition, child.Transform.LocalScale, child.Transform.LocalRotation));
        // SetZero clears local values only, so the child ends up at its parent's world position.
        Assert.Equal(new Vector3(5, 5, 5), child.Transform.Position);

        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(parent.Transform, false);
        // An inactive child must be removed as well, so it is included next to the active one.
        hidden.SetActive(false);
        parent.Transform.RemoveAllChildren();
        world.Step();
        Assert.False(EngineObject.IsAlive(child) || EngineObject.IsAlive(hidden));
    }

    /// <summary>
    /// With all three axes switched on the object turns about z alone; the switches do not add up
    /// to a combined turn.
    /// </summary>
    public static TheoryData<bool, bool, bool, Vector3> Spins => new()
    {
        { false, true, false, new Vector3(0, 90, 0) },
        { true, false, false, new Vector3(90, 0, 0) },
        { true, true, true, new Vector3(0, 0, 90) },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void A_rotator_turns_its_object_by_its_speed_in_game_time_about_the_axes_switched_on(bool x, bool y, bool z, Vector3 quarter)
    {
        var world = new CoreWorld();
        var spin = CoreWorld.Host<ZVRotate>("spinner");
        (spin.speed, spin.m_Rotate_X, spin.m_Rotate_Y, spin.m_Rotate_Z) = (90f, x, y, z);
        // Thirty steps at time scale zero must leave the rotation untouched, which shows that the
        // speed follows game time.
        Time.TimeScale = 0f;
        world.Steps(30);
        Assert.Equal(Quaternion.Identity, spin.Transform.LocalRotation);

        Time.TimeScale = 1f;
        world.Steps(30);
        var turned = spin.Transform.LocalEulerAngles;
        // At 90 degrees over 30 steps each step turns 3 degrees, so a tolerance of 0.5 still
        // catches one step too many or too few.
        Assert.True(Vector3.Distance(quarter, turned) < 0.5f, $"turned to {turned}");
    }

    [Fact]
    public void Setting_the_angle_about_z_keeps_the_angles_about_x_and_y()
    {
        _ = new CoreWorld();
        var t = new SceneObject("tilted").Transform;
        t.LocalEulerAngles = new Vector3(10, 20, 30);
        ZVEulerAngles.Set_Z(t, 45f);
        // Angles that pass through a rotation may not come back bit for bit, hence a distance
        // check instead of equality.
        Assert.True(Vector3.Distance(new Vector3(10, 20, 45), t.LocalEulerAngles) < 0.01f, $"angles {t.LocalEulerAngles}");
    }
}
