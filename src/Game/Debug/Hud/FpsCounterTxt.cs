using System.Globalization;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Debugging;

/// <summary>Writes the frame rate of the last half second into the UI text of its own object. It has no switch: it runs wherever a debug build places it.</summary>
public sealed class FpsCounterTxt : Behaviour
{
#pragma warning disable IDE1006
    public float fpsUpdateInterval = 0.5f;
#pragma warning restore IDE1006

    private float _accum;
    private int _frames;
    private float _timeleft;
    private Text? _fpsTxt;

    protected override void Awake()
    {
        base.Awake();
        _fpsTxt = GetComponent<Text>();
    }

    protected override void Start()
    {
        base.Start();
        _timeleft = fpsUpdateInterval;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        _timeleft -= dt;
        _accum += Time.TimeScale / dt;
        _frames++;
        if (_timeleft > 0f) return;
        if (_fpsTxt is { } text) text.Value = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", _accum / _frames);
        _timeleft = fpsUpdateInterval;
        _accum = 0f;
        _frames = 0;
    }
}
