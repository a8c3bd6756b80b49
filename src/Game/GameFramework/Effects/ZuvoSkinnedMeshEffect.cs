using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Sparkles on the surface of a skinned mesh (a garment just put on): bursts of particles at random vertices, each
/// glued to its vertex while the mesh moves, growing and fading over its life by a curve. A one-off effect removes
/// its object when its last sparkle is gone; a looped one pauses and bursts again. The mesh is posed once a frame
/// into one mesh kept for the effect's life, so a frame makes no garbage.
/// </summary>
public class ZuvoSkinnedMeshEffect : GameView
{
    public const string TemplatePath = "Zuvo_SkinnedMesh_Effect";

#pragma warning disable IDE1006
    public bool isLooped;
    public float loopIntervalMin = 7f, loopIntervalMax = 14f;
    public float emitDurationMin = 2f, emitDurationMax = 3f;
    public float emitIntervalMin, emitIntervalMax = 1f;
    public float emitCountRatioMin = 0.01f, emitCountRatioMax = 0.025f;
    public int maxEmitCount = 100;
    public float particleLifetimeMin = 2f, particleLifetimeMax = 5f;
    public float particleSizeMin = 0.1f, particleSizeMax = 0.6f;
    public AnimationCurve? particleSizeCurveOverLifetime;
#pragma warning restore IDE1006

    private SkinnedMeshRenderer? m_SkinnedRenderer;
    private float mLoopInterval, mEmitDuration, mEmitInterval;
    private readonly List<Particle> mParticles = [];
    private readonly List<float> mParticleSizes = [];
    private readonly List<int> mParticleVerticeIndexes = [];
    private ParticleSystem? _system;
    private Mesh? _baked;
    private readonly List<Vector3> _vertices = [];
    private Vector3 _centre;
    private bool _bakedThisStep;

    /// <summary>Uniform draws in [0, 1); random unless a test fixes them.</summary>
    public Func<float> Random01 { get; set; } = static () => System.Random.Shared.NextSingle();

    public IReadOnlyList<Particle> Sparkles => mParticles;

    /// <summary>The effect from its template under the renderer's object, playing on that renderer.</summary>
    public static ZuvoSkinnedMeshEffect? Create(SkinnedMeshRenderer renderer)
    {
        var obj = ZuvoLoad.Instantiate(TemplatePath, renderer.Transform, ZuvoLoad.TransStayOption.Non);
        if (obj?.GetComponent<ZuvoSkinnedMeshEffect>() is not { } effect) return null;
        effect.SetSkinnedMeshRenderer(renderer);
        return effect;
    }

    public void SetSkinnedMeshRenderer(SkinnedMeshRenderer renderer) => m_SkinnedRenderer = renderer;

    protected override void Start()
    {
        base.Start();
        m_SkinnedRenderer ??= GetComponentInParent<SkinnedMeshRenderer>();
        _system = GetComponent<ParticleSystem>();
        mLoopInterval = Draw(loopIntervalMin, loopIntervalMax);
        mEmitDuration = Draw(emitDurationMin, emitDurationMax);
        mEmitInterval = 0f;
        mParticles.Clear();
        mParticleSizes.Clear();
        mParticleVerticeIndexes.Clear();
    }

    protected override void Update()
    {
        base.Update();
        Step(Time.DeltaTime);
    }

    /// <summary>One frame of the effect over <paramref name="d"/> seconds of game time.</summary>
    public void Step(float d)
    {
        if (m_SkinnedRenderer is null) return;
        _bakedThisStep = false;
        mEmitDuration -= d;
        if (mEmitDuration > 0f)
        {
            mEmitInterval -= d;
            if (mEmitInterval <= 0f)
            {
                Emit();
                mEmitInterval = Draw(emitIntervalMin, emitIntervalMax);
            }
        }
        if (UpdateParticles(d)) return;
        if (!isLooped)
        {
            Destroy(SceneObject);
            return;
        }
        mLoopInterval -= d;
        if (mLoopInterval > 0f) return;
        mLoopInterval = Draw(loopIntervalMin, loopIntervalMax);
        mEmitDuration = Draw(emitDurationMin, emitDurationMax);
    }

    /// <summary>How many sparkles one emission puts on a mesh of this many vertices (a share of them, 1 to the cap).</summary>
    public int EmitCount(int vertexCount)
    {
        int count = (int)Draw(emitCountRatioMin * vertexCount, emitCountRatioMax * vertexCount);
        count = Math.Clamp(count, 0, maxEmitCount);
        if (count < 1) count = 1;
        return Math.Min(count, vertexCount);
    }

    private void Emit()
    {
        var vertices = Bake(out var centre);
        if (vertices.Count == 0) return;
        int left = EmitCount(vertices.Count);
        for (int i = 0; i < mParticles.Count && left > 0; i++)
        {
            if (mParticles[i].RemainingLifetime > 0f) continue;
            int v = Pick(vertices.Count);
            mParticles[i] = NewParticle(vertices[v] - centre);
            mParticleSizes[i] = Draw(particleSizeMin, particleSizeMax);
            mParticleVerticeIndexes[i] = v;
            left--;
        }
        for (; left > 0; left--)
        {
            int v = Pick(vertices.Count);
            mParticles.Add(NewParticle(vertices[v] - centre));
            mParticleSizes.Add(Draw(particleSizeMin, particleSizeMax));
            mParticleVerticeIndexes.Add(v);
        }
    }

    private Particle NewParticle(Vector3 position)
    {
        float life = Draw(particleLifetimeMin, particleLifetimeMax);
        return new Particle
        {
            Position = position,
            StartLifetime = life,
            RemainingLifetime = life,
            StartSize = 0f,
            Rotation = Draw(-180f, 180f),
            StartColor = Color.White,
        };
    }

    private bool UpdateParticles(float d)
    {
        List<Vector3>? vertices = null;
        var centre = Vector3.Zero;
        bool anyAlive = false;
        for (int i = 0; i < mParticles.Count; i++)
        {
            var p = mParticles[i];
            if (p.RemainingLifetime <= 0f) continue;
            vertices ??= Bake(out centre);
            anyAlive = true;
            int v = mParticleVerticeIndexes[i];
            if (v < vertices.Count) p.Position = vertices[v] - centre;
            float t = p.StartLifetime > 0f ? (p.StartLifetime - p.RemainingLifetime) / p.StartLifetime : 1f;
            float k = particleSizeCurveOverLifetime?.Evaluate(t) ?? 1f;
            p.StartSize = k * mParticleSizes[i];
            p.StartColor = new Color(1f, 1f, 1f, k);
            p.RemainingLifetime -= d;
            mParticles[i] = p;
        }
        if (anyAlive) _system?.SetParticles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mParticles));
        return anyAlive;
    }

    // The mesh in its current pose (once a step; emitting and updating in one step see the same pose), with the
    // effect placed at its bounds' centre.
    private List<Vector3> Bake(out Vector3 centre)
    {
        if (!_bakedThisStep)
        {
            _baked ??= new Mesh { Name = TemplatePath + " (Baked)" };
            m_SkinnedRenderer!.BakeMesh(_baked);
            _baked.RecalculateBounds();
            _centre = _baked.Bounds.Center;
            _baked.GetVertices(_vertices);
            var scale = Transform.LossyScale;
            Transform.LocalPosition = new Vector3(Div(_centre.X, scale.X), Div(_centre.Y, scale.Y), Div(_centre.Z, scale.Z));
            _bakedThisStep = true;
        }
        centre = _centre;
        return _vertices;
    }

    protected override void OnDestroy()
    {
        if (_baked is not null) Destroy(_baked);
        base.OnDestroy();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    private float Draw(float min, float max) => min + (max - min) * Random01();

    private int Pick(int count) => Math.Min(count - 1, (int)(Random01() * count));
}
