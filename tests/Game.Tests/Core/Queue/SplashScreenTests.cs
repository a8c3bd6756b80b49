using System.Globalization;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Util.Cameras;

namespace Gymnast.Game.Tests.Core.Queue;

public class SplashScreenTests
{
    /// <summary>Frame length: a power of two, so the clock's times are exact.</summary>
    private const double Frame = 0.25;

    public enum CameraPlace { None, OnParent, Sibling, OnPictures }

    /// <summary>
    /// A splash object under a parent, with two pictures 2 and 3 world units high (A for 1 s, B for 0.5 s), a
    /// 2 s fade when asked for, and one task that runs until released.
    /// </summary>
    private sealed class Splash
    {
        public readonly CoreWorld W = new();
        public readonly SceneObject Parent = new("Splash");
        public readonly SplashScreen Screen;
        public readonly Sprite A = Picture("A", 200), B = Picture("B", 300);
        public readonly Material Effect = new(Shader.Find("Test/Fade"));
        public readonly List<string> Changes = new();
        public bool Released;
        private readonly Camera? _placed;

        public Splash(bool effect = true, bool cyclic = false, bool autoFit = true, CameraPlace camera = CameraPlace.None)
        {
            if (camera == CameraPlace.OnParent) _placed = Parent.AddComponent<Camera>();
            if (camera == CameraPlace.Sibling) _placed = Child("Camera").AddComponent<Camera>();
            var pictures = Child("Pictures");
            pictures.AddComponent<SpriteRenderer>();
            if (camera == CameraPlace.OnPictures) _placed = pictures.AddComponent<Camera>();
            Screen = pictures.AddComponent<SplashScreen>();
            Screen.segments = [new() { sprite = A, delay = 1f }, new() { sprite = B, delay = 0.5f }];
            Screen.cyclic = cyclic;
            Screen.autoFit = autoFit;
            Screen.transition.effect = effect ? Effect : null;
            Screen.Parallelize(() => Released, -1, "hold");
            Screen.Done += () => Changes.Add("done@" + Now);
        }

        public Camera Camera => _placed ?? SceneObject.Find(SplashScreen.CameraName)!.GetComponent<Camera>()!;

        public Material Fade => Camera.SceneObject.GetComponent<ShaderProcessor>()!.material!;

        /// <summary>Steps until the clock reads <paramref name="time"/>, noting each picture change with its time.</summary>
        public void RunTo(double time)
        {
            while (Time.NowAsDouble < time)
            {
                var before = Screen.CurrentSprite;
                W.Step(Frame);
                if (Screen.CurrentSprite != before) Changes.Add(Screen.CurrentSprite!.Name + "@" + Now);
            }
        }

        private static string Now => Time.Now.ToString(CultureInfo.InvariantCulture);

        private SceneObject Child(string name)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(Parent.Transform, worldPositionStays: false);
            return obj;
        }

        private static Sprite Picture(string name, int height)
            => Sprite.Create(new Texture2D(100, height) { Name = name });
    }

    public static TheoryData<bool, bool, double, string> Timelines => new()
    {
        // fade, cyclic, task released at, picture changes and the end
        // The first picture shows for its delay, or the fade's length when that is longer; the last one stays.
        { true, false, 6, "A@0.5 B@2.75 done@6.75" },
        { false, false, 6, "A@0.5 B@1.75 done@6.75" },
        // Cyclic pictures take turns while the task runs, and the one showing is waited out before the end.
        { true, true, 6, "A@0.5 B@2.75 A@5 done@7" },
        { false, true, 4, "A@0.5 B@1.75 A@2.5 B@3.75 A@4.5 done@5.5" },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void PicturesTakeTheirTurnsWhileTheTasksRun(bool fade, bool cyclic, double releaseAt, string expected)
    {
        var s = new Splash(effect: fade, cyclic: cyclic);
        s.RunTo(releaseAt);
        s.Released = true;
        s.RunTo(10);
        Assert.Equal(expected, string.Join(" ", s.Changes));
    }

    [Fact]
    public void ThePictureAlreadyShownIsNotSetAgain()
    {
        var s = new Splash();
        s.RunTo(1);
        int lines = s.W.Lines.Count;
        Assert.Equal(0f, s.Screen.SetSprite(s.Screen.segments[0]));
        Assert.Equal(lines, s.W.Lines.Count);
        Assert.Equal(2f, s.Screen.SetSprite(s.Screen.segments[1]));
    }

    [Theory]
    [InlineData(CameraPlace.None)]
    [InlineData(CameraPlace.OnParent)]
    [InlineData(CameraPlace.Sibling)]
    [InlineData(CameraPlace.OnPictures)]
    public void TheCameraLooksAtThePictureAndOnlyThePictureIsDrawn(CameraPlace place)
    {
        var s = new Splash(camera: place);
        s.RunTo(1);
        var camera = s.Camera;
        Assert.True(camera.Orthographic);
        Assert.Equal(SplashScreen.CameraPosition, camera.Transform.Position);
        // Copying a camera's object for the captures copies what hangs below it; no copy of the splash may show or run.
        Assert.Single(SceneObject.FindAll<SplashScreen>(includeInactive: true), x => !x.IsDestroyed);
        var draw = Assert.Single(RenderList.Build(camera));
        Assert.Same(s.A.Texture, draw.MainTexture);
        // Fitted: the picture's top and bottom edges meet the view's.
        var top = camera.WorldToViewportPoint(new Vector3(0, s.A.Bounds.Max.Y, 0));
        Assert.Equal(1f, top.Y, 4);
        s.Released = true;
        s.RunTo(5);
        Assert.Equal(1, s.Changes.Count(c => c.StartsWith("done@", StringComparison.Ordinal)));
    }

    public static TheoryData<double, float> Blends => new()
    {
        // seconds after B replaced A (at 2.75, the switch time being 2.5), the fade's progress
        { 2.75, 0.125f },
        { 3.5, 0.5f },
        { 4.5, 1f },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void TheFadeRunsFromThePreviousPictureToTheNewOneOverItsDuration(double time, float progress)
    {
        var s = new Splash();
        s.RunTo(Frame);
        var fade = s.Fade;
        Assert.NotSame(s.Effect, fade);
        Assert.Equal(new[] { s.Camera.SceneObject.GetComponent<ShaderProcessor>() }, s.Camera.ImageEffects);
        var previous = Assert.IsType<RenderTexture>(fade.GetTexture("_tex1"));
        Assert.Equal((Graphics.ScreenWidth, Graphics.ScreenHeight), (previous.Width, previous.Height));
        Assert.Equal((0f, 2f, 2f), (fade.GetFloat("_startTime"), fade.GetFloat("_endTime"), fade.GetFloat("_now")));
        s.RunTo(2.5);
        // No fade is timed for the first picture.
        Assert.Equal(2f, fade.GetFloat("_now"));
        Assert.Equal(2.5f, s.Screen.SwitchTime);
        s.RunTo(time);
        float now = fade.GetFloat("_now"), start = fade.GetFloat("_startTime"), end = fade.GetFloat("_endTime");
        Assert.Equal(progress, Math.Clamp((now - start) / (end - start), 0f, 1f));
        Assert.Equal(0f, s.Effect.GetFloat("_now"));
    }

    /// <summary>Notes the view of every camera drawn on demand.</summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public readonly List<(float Time, float Size, RenderTexture? Target)> Drawn = new();
        public void RenderCamera(Camera camera)
        {
            Drawn.Add((Time.Now, camera.OrthographicSize, camera.TargetTexture));
            camera.RenderRequested = false;
        }
        public void ReadBack(RenderTexture texture) { }
        public Color32[] ReadScreen(int width, int height) => new Color32[width * height];
        public void RequestCapture(ScreenCaptureRequest request) { }
        public void Release(EngineObject asset) { }
    }

    [Theory]
    [InlineData(true, 1f, 1.5f)]
    [InlineData(false, 5f, 5f)]
    public void FittingSizesTheViewToEachPictureAndTheCaptureFramesItAsTheScreenDid(bool autoFit, float sizeA, float sizeB)
    {
        var s = new Splash(autoFit: autoFit);
        var device = new RecordingDevice();
        Graphics.Device = device;
        s.RunTo(1);
        Assert.Equal(sizeA, s.Camera.OrthographicSize);
        s.RunTo(3);
        Assert.Equal(sizeB, s.Camera.OrthographicSize);
        var previous = (RenderTexture?)s.Fade.GetTexture("_tex1");
        // Captured before the first picture and when A gave way to B.
        Assert.Equal(new[] { (0.25f, 5f, previous), (2.5f, sizeA, previous) }, device.Drawn.ToArray());
    }
}
