using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// Fades a stage item in or out over a second: the dissolve shader's "_Cutoff" runs between its maximum and 0 with
/// "_Revert" telling which way. An item fading in sweeps its sparkles (the child "Effect" unless another is set)
/// across itself meanwhile, and may light a second, standing effect. W and X open and close every item's fade.
/// </summary>
public class ShowModelFadeView : Behaviour
{
    public const string Cutoff = "_Cutoff";
    public const string Revert = "_Revert";
    public const float FadeSeconds = 1f;

#pragma warning disable IDE1006
    public SceneObject? effectObj;
    public Vector3 initParticlePos;
    public Vector3 targetParticlePos;
    public bool isForwardDirection = true;
    public List<Material> mats = new();
    public float m_MaxFloat = 1f;
    public List<SceneObject> needHideAhead = new();
    public List<SceneObject> needShowLater = new();
    public SceneObject? unMoveEffect;
#pragma warning restore IDE1006

    public const string EffectChild = "Effect";

    private Routine? running;
    private Routine? sweeping;

    protected override void Awake()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(true))
            if (renderer is MeshRenderer or SkinnedMeshRenderer)
                mats.AddRange(renderer.SharedMaterials);
        FindEffect();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.W)) Open();
        if (Input.GetKeyDown(Key.X)) Close();
    }

    /// <summary>The sparkles that sweep: as set, else the item's child "Effect" (looked up again while there is none).</summary>
    private SceneObject? FindEffect()
    {
        if (effectObj is not null && !IsAlive(effectObj)) effectObj = null;
        return effectObj ??= Transform.Find(EffectChild)?.SceneObject;
    }

    public void Open()
    {
        foreach (var obj in needShowLater) obj.SetActive(false);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_07, false);
        Run(opening: true, () => { foreach (var obj in needShowLater) obj.SetActive(true); });
        PlayParticles();
    }

    public void Close()
    {
        StopSweep();
        Run(opening: false, null);
        foreach (var obj in needHideAhead) obj.SetActive(false);
    }

    /// <summary>The dissolve value of the item's materials now.</summary>
    public float CurrentCutoff => mats.Count > 0 ? mats[0].GetFloat(Cutoff) : 0f;

    private void Run(bool opening, Action? done)
    {
        if (running is not null) StopRoutine(running);
        // Forward, an opening item starts fully dissolved with "_Revert" 0; a closing one dissolves with "_Revert" 1.
        bool revert = opening != isForwardDirection;
        bool fromMax = isForwardDirection;
        running = StartRoutine(Fade(revert, fromMax, done));
    }

    private IEnumerator Fade(bool revert, bool fromMax, Action? done)
    {
        float from = fromMax ? m_MaxFloat : 0f, to = fromMax ? 0f : m_MaxFloat;
        foreach (var m in mats) m.SetFloat(Revert, revert ? 1f : 0f);
        for (float t = 0; t < FadeSeconds; t += Time.DeltaTime)
        {
            Apply(from + (to - from) * t / FadeSeconds);
            yield return null;
        }
        Apply(to);
        running = null;
        done?.Invoke();
    }

    private void Apply(float cutoff)
    {
        foreach (var m in mats) m.SetFloat(Cutoff, cutoff);
    }

    /// <summary>Forward, the sparkles travel from the first point to the second over the fade; reverse, back.</summary>
    private void PlayParticles()
    {
        StopSweep();
        if (FindEffect() is { } effect)
        {
            var (from, to) = isForwardDirection ? (initParticlePos, targetParticlePos) : (targetParticlePos, initParticlePos);
            effect.Transform.LocalPosition = from;
            sweeping = StartRoutine(MoveParticles(effect.Transform, from, to));
            Play(effect);
        }
        if (unMoveEffect is not null && IsAlive(unMoveEffect)) Play(unMoveEffect);
    }

    private static void Play(SceneObject effect)
    {
        foreach (var p in effect.GetComponentsInChildren<ParticleSystem>(true)) p.Play(withChildren: false);
    }

    private void StopSweep()
    {
        if (sweeping is null) return;
        StopRoutine(sweeping);
        sweeping = null;
    }

    private IEnumerator MoveParticles(Transform particles, Vector3 from, Vector3 to)
    {
        for (float t = 0; t < FadeSeconds; t += Time.DeltaTime)
        {
            particles.LocalPosition = Vector3.Lerp(from, to, t / FadeSeconds);
            yield return null;
        }
        particles.LocalPosition = to;
        sweeping = null;
    }
}
