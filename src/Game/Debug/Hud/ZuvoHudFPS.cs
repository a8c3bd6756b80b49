using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>
/// The frame-rate overlay of debug builds: a small draggable window with the rate of the last half second, green
/// at 30 and above, yellow above 15, red below. It removes itself when the FPS switch is off.
/// </summary>
public sealed class ZuvoHudFPS : Behaviour
{
#pragma warning disable IDE1006
    /// <summary>The window's position as fractions of the screen width and height.</summary>
    public Vector2 startPos = new(0.01f, 0.01f);
    /// <summary>The window in screen pixels, origin top left.</summary>
    public Rect displayRect = new(10, 10, 75, 50);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public string sFPS = "";
    public Color color = Color.White;
#pragma warning restore IDE1006

    private float _accum;
    private int _frames;
    private HudFpsView? _view;

    /// <summary>The colour of a reading.</summary>
    public static Color ReadingColor(float fps) => fps >= 30f ? Color.Green : fps > 15f ? Color.Yellow : Color.Red;

    /// <summary>A reading in fixed-point notation with 0 to 10 decimals.</summary>
    public static string FormatReading(float fps, int decimals)
        => fps.ToString("F" + Math.Clamp(decimals, 0, 10).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    protected override void Start()
    {
        if (!ZuvoDebugSettingsData.Instance.IsFPSHudEnabled)
        {
            Destroy(this);
            return;
        }
        Place(Screen.Width, Screen.Height);
        _view = HudFpsView.Build(this);
        StartRoutine(Readings());
    }

    /// <summary>Puts the window at its start position, kept whole on the screen, and takes the clamped position back.</summary>
    public void Place(float screenWidth, float screenHeight)
    {
        float x = Math.Clamp(startPos.X * screenWidth, 0f, Math.Max(0f, screenWidth - displayRect.Width));
        float y = Math.Clamp(startPos.Y * screenHeight, 0f, Math.Max(0f, screenHeight - displayRect.Height));
        displayRect = displayRect with { X = x, Y = y };
        if (screenWidth > 0 && screenHeight > 0) startPos = new Vector2(x / screenWidth, y / screenHeight);
    }

    protected override void Update()
    {
        if (Time.DeltaTime <= 0f) return;
        _frames++;
        _accum += Time.TimeScale / Time.DeltaTime;
    }

    /// <summary>Takes a reading from the frames counted since the last one.</summary>
    public void TakeReading()
    {
        float fps = _frames > 0 ? _accum / _frames : 0f;
        sFPS = FormatReading(fps, nbDecimal);
        color = ReadingColor(fps);
        _accum = 0f;
        _frames = 0;
        _view?.Show(sFPS + " FPS", updateColor ? color : Color.White);
    }

    /// <summary>Moves the window by a drag, in screen pixels.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!allowDrag) return;
        displayRect = displayRect with { X = displayRect.X + screenDelta.X, Y = displayRect.Y + screenDelta.Y };
        if (Screen.Width > 0 && Screen.Height > 0) startPos = new Vector2(displayRect.X / Screen.Width, displayRect.Y / Screen.Height);
        _view?.MoveTo(displayRect);
    }

    private IEnumerator Readings()
    {
        while (true)
        {
            TakeReading();
            yield return new WaitForSeconds(frequency);
        }
    }
}
