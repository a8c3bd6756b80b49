using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>The frame-rate overlay of debug builds: frames per second over the last half second.</summary>
public sealed class ZuvoHudFPS : Behaviour
{
#pragma warning disable IDE1006
    /// <summary>Where the overlay sits on the screen.</summary>
    public Vector2 startPos;
#pragma warning restore IDE1006

    private int _frames;
    private float _elapsed;

    /// <summary>The last measured frame rate.</summary>
    public float Fps { get; private set; }

    protected override void Update()
    {
        _frames++;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < 0.5f) return;
        Fps = _frames / _elapsed;
        _frames = 0;
        _elapsed = 0f;
    }
}
