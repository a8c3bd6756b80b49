using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

/// <summary>A fresh world with a screen, one canvas and an event system, and helpers to build elements and feed pointer frames.</summary>
internal sealed class UiFixture : IUiInputSource
{
    private readonly List<PointerSample> pointers = new();

    public UiFixture(float width = 1920, float height = 1080, float match = 0f)
    {
        Clock = new ManualClock();
        World.Reset(Clock);
        UiSystem.ScreenSize = new Vector2(width, height);
        Canvas = NewCanvas("Canvas", 0, match);
        var es = new SceneObject("EventSystem");
        Events = es.AddComponent<EventSystem>();
        UiSystem.InputSource = this;
        World.Current.Step(); // starts everything made so far
    }

    public ManualClock Clock { get; }
    public Canvas Canvas { get; }
    public EventSystem Events { get; }
    public RectTransform Root => Canvas.SceneObject.RectTransform!;

    public IReadOnlyList<PointerSample> Pointers => pointers;
    public string TypedText { get; set; } = "";

    public static Canvas NewCanvas(string name, int sortOrder, float match = 0f)
    {
        var canvas = new SceneObject(name, rectTransform: true).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>An element with a fixed size placed by its centre relative to the parent's centre.</summary>
    public RectTransform Box(string name, RectTransform? parent, Vector2 centre, Vector2 size)
    {
        var rt = new SceneObject(name, rectTransform: true).RectTransform!;
        rt.SetParent(parent ?? Root, false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        return rt;
    }

    /// <summary>A box with a plain image, so it can be hit.</summary>
    public Image ImageBox(string name, RectTransform? parent, Vector2 centre, Vector2 size)
        => Box(name, parent, centre, size).SceneObject.AddComponent<Image>();

    /// <summary>The screen point (y from the top) of a canvas point measured from the canvas centre, y up.</summary>
    public Vector2 Screen(float x, float y)
    {
        var s = UiSystem.ScreenSize;
        float k = Canvas.ScaleFactor;
        return new Vector2(s.X / 2 + x * k, s.Y / 2 - y * k);
    }

    /// <summary>Runs one frame of 1/60 s with the given pointers.</summary>
    public void Frame(params PointerSample[] samples)
    {
        pointers.Clear();
        pointers.AddRange(samples);
        Clock.Advance(1.0 / 60.0);
        World.Current.Step();
        TypedText = "";
    }

    /// <summary>Press at a point, move through the others, release at the last one, one frame each.</summary>
    public void Gesture(params Vector2[] path)
    {
        Frame(PointerSample.Down(path[0], 0));
        for (int i = 1; i < path.Length; i++) Frame(PointerSample.Move(path[i], 0));
        Frame(PointerSample.Up(path[^1], 0));
        Frame();
    }

    public void Tap(Vector2 at) => Gesture(at);
}
