using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>Makes the children hop one after the other, in real time, so the loading screen stays lively over a paused scene.</summary>
public sealed class BouncingBalls : Behaviour
{
    /// <summary>How high a ball hops, in canvas units.</summary>
    public float height = 26f;

    /// <summary>Seconds of one hop of the whole row.</summary>
    public float period = 1.2f;

    private float _time;
    private float[] _rest = Array.Empty<float>();

    protected override void Start()
    {
        _rest = new float[Transform.ChildCount];
        for (int i = 0; i < _rest.Length; i++) _rest[i] = Transform.GetChild(i).LocalPosition.Y;
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        int n = Math.Min(_rest.Length, Transform.ChildCount);
        for (int i = 0; i < n; i++)
        {
            // Each ball spends the first half of its turn in the air, on a half sine, and rests for the other half.
            float phase = ((_time / period) - i / (float)(n + 1)) % 1f;
            if (phase < 0) phase += 1f;
            float lift = phase < 0.5f ? MathF.Sin(phase * 2f * MathF.PI) * height : 0f;
            var child = Transform.GetChild(i);
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3(p.X, _rest[i] + lift, p.Z);
        }
    }
}
