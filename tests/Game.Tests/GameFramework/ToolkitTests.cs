using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class ToolkitTests : IDisposable
{
    private readonly CoreWorld w = new();

    public ToolkitTests()
    {
        Tween.ResetStatics();
        ZVEnum.ResetStatics();
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Tween.ResetStatics();
    }

    public enum Category
    {
        [EnumDesc("a", "b")] Lipstick,
        Plain,
    }

    private sealed class Host : Behaviour
    {
    }

    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(22, "22nd")]
    [InlineData(100, "100th")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(121, "121st")]
    public void RanksTakeTheirEnglishSuffix(int rank, string text) => Assert.Equal(text, ZVTool.RankSuffix(rank));

    [Theory]
    [InlineData(new[] { 0, 0, 5 }, 2)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 0 }, 0)]
    public void AWeightedDrawNeverPicksAZeroWeightUnlessAllAreZero(int[] weights, int expected)
    {
        for (int i = 0; i < 20; i++) Assert.Equal(expected, ZVRandom.RandomByWeight(weights));
    }

    [Fact]
    public void RangedDrawsStayInTheirBounds()
    {
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(ZVRandom.Range(3, 6), 3, 5);
            Assert.InRange(ZVRandom.Range(-1f, 1f), -1f, 1f);
            Assert.InRange(ZVRandom.Range(), 0, int.MaxValue - 1);
        }
    }

    [Theory]
    [InlineData("ff0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 0.50196f)]
    [InlineData("f0f", 1f, 0f, 1f, 1f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("", 1f, 1f, 1f, 1f)]
    [InlineData("not a colour", 1f, 1f, 1f, 1f)]
    [InlineData("12345", 1f, 1f, 1f, 1f)]
    public void ColourTextsAreReadAsHtmlColoursAndAnythingElseIsWhite(string text, float r, float g, float b, float a)
    {
        var c = ZVTool.StringToColor(text);
        Assert.Equal((r, g, b, a), (MathF.Round(c.R, 5), MathF.Round(c.G, 5), MathF.Round(c.B, 5), MathF.Round(c.A, 5)));
    }

    [Fact]
    public void ColoursConvertBetweenTheirScalesAndCompareWithoutAlpha()
    {
        Assert.Equal(new Color(128, 128, 128, 255), ZVTool.Color1To255(new Color(0.5f, 0.5f, 0.5f, 1)));
        Assert.Equal(new Color(2, 2, 0, 0), ZVTool.Color1To255(new Color(1.5f / 255, 2.5f / 255, 0, 0)));
        Assert.True(ZVTool.ColorEqual(new Color(1, 0, 0, 1), new Color(1, 0.003f, 0, 0)));
        Assert.False(ZVTool.ColorEqual(new Color(1, 0, 0, 1), new Color(1, 0.005f, 0, 1)));
        Assert.Equal("FF800040", ZVTool.ColorToString(new Color(1, 0.5f, 0, 0.25f)));
        Assert.Equal(new Color(1, 0.5f, 0, 1), ZVTool.StringToColor(ZVTool.ColorToString(new Color(1, 0.5f, 0, 1))) with { G = 0.5f });
    }

    [Theory]
    [InlineData("(1, 2, 3)", 1f, 2f, 3f)]
    [InlineData("(1, 2)", 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    [InlineData("(a, b, c)", 0f, 0f, 0f)]
    public void VectorTextsNeedExactlyThreeNumbers(string text, float x, float y, float z)
        => Assert.Equal(new Vector3(x, y, z), ZVTool.CreateVecotr3(text));

    [Fact]
    public void TimeStampsRoundTripInLocalTimeAndBadTextGivesTheEpoch()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus8", TimeSpan.FromHours(8), "plus8", "plus8");
        var now = new DateTime(2026, 12, 27, 19, 5, 42, 700);
        w.Clock.LocalZone = zone;
        w.Clock.SetWallTime(now);

        var stamp = ZVTool.RecordCurTime();

        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), ZVTool.LocalEpoch);
        Assert.Equal(now.AddMilliseconds(-700), ZVTool.StringConverToDateTime(stamp));
        Assert.Equal(long.Parse(stamp), ZVTool.GetTime());
        Assert.Equal(new DateTime(1970, 1, 1), ZVTool.StringConverToDateTime(""));
        Assert.Equal(new DateTime(1970, 1, 1), ZVTool.StringConverToDateTime("12:30"));
        Assert.Equal(new DateTime(1970, 1, 1), ZVTool.StringConverToDateTime("99999999999999999"));
        Assert.Equal("2026年12月27日19时5分42秒", ZVTool.DateToStirng(now));
    }

    [Fact]
    public void EnumDescriptionsAreReadByIndexAndAMissingOneIsLoggedAsEmpty()
    {
        Assert.Equal("b", ZVEnum.Get(Category.Lipstick, 1));
        Assert.Equal("", ZVEnum.Get(Category.Lipstick, 2));
        Assert.Equal("", ZVEnum.Get(Category.Plain, 0));
        Assert.True(w.Logged("Can not found such desc for field `Plain` in type `Category`"));
        Assert.Equal(1, ZVEnum.CachedTypes);
        Assert.Equal(Category.Plain, ZVTool.GetEnmu<Category>("Plain"));
        Assert.Equal(Category.Lipstick, ZVTool.TrunEnum<Category>("plain"));
    }

    [Fact]
    public void ARealTimeWaitRunsOutWhileTheGameIsPaused()
    {
        var host = CoreWorld.Host<Host>();
        bool done = false;
        IEnumerator Wait()
        {
            yield return new ZVWait(2f);
            done = true;
        }
        Time.TimeScale = 0f;
        host.StartRoutine(Wait());
        w.Steps(55, 1.0 / 30);
        Assert.False(done);
        w.Steps(7, 1.0 / 30);
        Assert.True(done);
    }

    [Theory]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void ADeviceBelow600MegabytesIsLow(int megabytes, bool low)
    {
        new CoreWorld(options: new EngineOptions { DataFolder = CoreWorld.NewDataFolder(), SystemMemorySize = megabytes });
        Assert.Equal(low, ZVTool.IsLowDevice());
    }

    [Theory]
    [InlineData(400, 300, 200, 100, 133.333f, 100)] // landscape in a wide box: 2 is not below the quotient 1, so by height
    [InlineData(300, 400, 200, 100, 75, 100)]  // portrait: always by height
    [InlineData(400, 300, 100, 200, 100, 75)]  // landscape in a tall box: by width
    public void PicturesFitTheirBox(int w0, int h0, float bx, float by, float ex, float ey)
        => Assert.True(Vector2.Distance(new Vector2(ex, ey), ZVTool.BoxFit(w0, h0, new Vector2(bx, by))) < 0.01f);

    [Fact]
    public void AnImageFadeClampsItsTargetAndANegativeTimeChangesNothing()
    {
        var host = CoreWorld.Host<Host>();
        var image = new SceneObject("img", rectTransform: true).AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        host.StartRoutine(ZVAction.MoveImageAlpha(image, -1f, -1f));
        w.Step();
        Assert.Equal(0.5f, image.Color.A);

        host.StartRoutine(ZVAction.MoveImageAlpha(image, 1.5f, 0f));
        Assert.Equal(1f, image.Color.A);

        host.StartRoutine(ZVAction.MoveImageAlpha(image, -0.2f, 0.3f));
        w.Steps(12, 0.1);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
    }

    [Fact]
    public void AViewportSlidesAtASteadyPaceAndArrivesWhenItsTimeIsUp()
    {
        var host = CoreWorld.Host<Host>();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Rect = new Rect(0, 0.1f, 1, 0.8f);
        var routine = host.StartRoutine(ZVAction.MoveCameraRectX(camera, 0.8f, 1f));
        w.Steps(3, 0.1);
        Assert.InRange(camera.Rect.X, 0.16f, 0.32f);
        w.Steps(2, 0.1);
        Assert.InRange(camera.Rect.X, 0.32f, 0.48f);
        w.Steps(8, 0.1);
        Assert.Equal(new Rect(0.8f, 0.1f, 1, 0.8f), camera.Rect);
        Assert.True(routine.IsFinished);

        host.StartRoutine(ZVAction.MoveCameraRectX(camera, 0.25f, 0f));
        Assert.Equal(0.25f, camera.Rect.X);
    }

    [Fact]
    public void PixelsBecomeAViewportPositionOnAReferenceScreen768High()
    {
        Screen.SetSize(2048, 1536);
        Assert.Equal(-0.25f, ZVAction.ViewportXForPixels(256, moveLeft: true));
        Assert.Equal(0.25f, ZVAction.ViewportXForPixels(256, moveLeft: false));
    }

    [Fact]
    public void AMoveAndTurnCallsBackOnceAfterItsTimeEvenWhenItsTweensWereCancelled()
    {
        var host = CoreWorld.Host<Host>();
        var obj = new SceneObject("mover");
        int calls = 0;
        host.StartRoutine(ZVAction.MoveGameobject(obj, new Vector3(5, 0, 0), new Vector3(0, 90, 0), 1f, EaseType.linear, () => calls++));
        w.Steps(3, 0.1);
        ZVAction.Stop(obj);
        w.Steps(6, 0.1);
        Assert.Equal(0, calls);
        w.Steps(3, 0.1);
        Assert.Equal(1, calls);
        Assert.True(obj.Transform.Position.X < 5f);
    }

    [Fact]
    public void TheHandleOfAScaleTweenSetsRealTimeForThatTweenOnly()
    {
        var fast = new SceneObject("fast");
        var slow = new SceneObject("slow");
        ZVAction.ScaleTo(fast, Vector3.One * 2, 0.2f, EaseType.linear).SetIgnoreTimeScale(true);
        ZVAction.ScaleTo(slow, Vector3.One * 2, 0.2f, EaseType.linear);
        Time.TimeScale = 0f;
        w.Steps(5, 0.1);
        Assert.Equal(2f, fast.Transform.LocalScale.X, 4);
        Assert.Equal(1f, slow.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void OnlyActiveChildrenAreRemovedOrSearchedAndJsonKeysNeedAnObject()
    {
        var parent = new SceneObject("parent");
        var active = new SceneObject("target");
        var hidden = new SceneObject("hidden");
        new SceneObject("target").Transform.SetParent(hidden.Transform);
        active.Transform.SetParent(parent.Transform);
        hidden.Transform.SetParent(parent.Transform);
        hidden.SetActive(false);

        Assert.Same(active, ZVTool.GetGameobjectInChildren(parent, "target"));
        ZVTool.RemoveAllChildren(parent);
        w.Step();
        Assert.Equal(new[] { hidden.Transform }, parent.Transform.Children);

        Assert.True(ZVTool.JSContainsKey(JsonNode.Parse("{\"a\":1}"), "a"));
        Assert.False(ZVTool.JSContainsKey(JsonNode.Parse("[\"a\"]"), "a"));
        Assert.False(ZVTool.JSContainsKey((JsonNode?)null, "a"));
    }
}
