using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. A root canvas lays its tree out at <see cref="ReferenceResolution"/> scaled to
/// the window: the scale factor blends matching the width (<see cref="MatchWidthOrHeight"/> 0) and matching the height
/// (1) on a logarithmic scale. Canvases draw in <see cref="SortOrder"/>, higher on top. A canvas inside another one is
/// part of it unless <see cref="OverrideSorting"/> gives it its own place in the drawing order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 referenceResolution = new(1920, 1080);
    private float match;
    private float scaleFactor = 1f;
    private Camera? worldCamera;
    private List<UiDrawItem> frameItems = new();
    private Canvas? frameItemsOwner;

    /// <summary>This canvas's items of the frame being built (the list is refilled every frame).</summary>
    internal List<UiDrawItem> FrameItems
    {
        get
        {
            if (!ReferenceEquals(frameItemsOwner, this))
            {
                frameItems = new List<UiDrawItem>(); // a component copied field by field draws its own items
                frameItemsOwner = this;
                FrameBatch = null;
            }
            return frameItems;
        }
    }

    /// <summary>This canvas's share of the last frame, kept while its order, camera and item list stay.</summary>
    internal UiCanvasBatch? FrameBatch { get; set; }

    /// <summary>Drawing order among canvases: higher draws later, on top, and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>With this, a canvas inside another canvas is drawn and hit by its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera whose pass draws this canvas, null to draw it over every camera; a nested canvas reports its root's.</summary>
    public Camera? WorldCamera
    {
        get => IsRootCanvas ? worldCamera : RootCanvas.WorldCamera;
        set => worldCamera = value;
    }

    /// <summary>The canvas size the layout is designed for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), "reference resolution must be positive");
            referenceResolution = value;
            ApplyScreen();
        }
    }

    /// <summary>0 scales to match the width, 1 to match the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { match = Math.Clamp(value, 0f, 1f); ApplyScreen(); }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => IsRootCanvas ? scaleFactor : RootCanvas.ScaleFactor;

    /// <summary>The canvas's size in its own units (the screen divided by the scale factor for a root canvas).</summary>
    public Vector2 Size => SceneObject.RectTransform?.Rect.Size ?? Vector2.Zero;

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas() is null;

    /// <summary>The outermost enabled canvas this one belongs to (itself at the root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas() is { } p) c = p;
            return c;
        }
    }

    /// <summary>True when the canvas draws over every camera rather than in one camera's pass.</summary>
    public bool IsOverlay => WorldCamera is null;

    /// <summary>Screen pixels per canvas unit for a screen, a reference resolution and a match factor.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }

    /// <summary>The nearest enabled canvas at or above an object.</summary>
    public static Canvas? Of(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.ComponentList)
                if (c is Canvas canvas && canvas.Enabled && !canvas.IsDestroyed) return canvas;
        return null;
    }

    protected internal override void Awake()
    {
        if (SceneObject.RectTransform is null)
            EngineConsole.Warning($"Canvas on {Name} needs an object made with a rectangle transform; it draws nothing");
    }

    protected internal override void OnEnable()
    {
        UiState.Current.Canvases.Add(this);
        ApplyScreen();
    }

    protected internal override void OnDisable() => UiState.Current.Canvases.Remove(this);

    /// <summary>Sizes and places a root canvas for the current screen; its world plane then measures screen pixels from the lower-left corner.</summary>
    internal void ApplyScreen()
    {
        if (!IsActiveAndEnabled || SceneObject.RectTransform is not { } rt || !IsRootCanvas) return;
        var screen = UiState.Current.ScreenSize;
        scaleFactor = ComputeScaleFactor(screen, referenceResolution, match);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = screen / scaleFactor;

        var position = new Vector3(screen.X / 2f, screen.Y / 2f, 0f);
        if (Vector3.DistanceSquared(rt.Position, position) > 1e-6f) rt.Position = position;
        if (rt.Rotation != Quaternion.Identity) rt.Rotation = Quaternion.Identity;
        var ps = rt.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(Div(scaleFactor, ps.X), Div(scaleFactor, ps.Y), Div(scaleFactor, ps.Z));
        if (rt.LocalScale != scale) rt.LocalScale = scale;
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private Canvas? ParentCanvas() => Transform.Parent is { } p ? Of(p.SceneObject) : null;
}
