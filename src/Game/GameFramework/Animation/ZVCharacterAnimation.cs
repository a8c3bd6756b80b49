using System.Collections;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Plays a character's animation in steps: a step plays its animator state, waits for its clip's length (scaled by
/// where it starts and the animator's speed), then the next queued step plays or, with nothing queued, the scene's
/// idle source is asked for one, so a character never stands still. One step routine runs at a time.
/// </summary>
public class ZVCharacterAnimation : Behaviour
{
    /// <summary>The state of loaded controllers that plays clips put in at run time.</summary>
    public const string StanceStateName = "play";

    private Animator? foundAnimator;
    private ISceneAnimationData? sceneAnimData;
    private RoutineHandle running;
    private readonly Stack<StepRun> spareSteps = new();
    private bool autoSwitch = true;
    private bool soundEnabled = true;
    private bool crossFade;
    private List<ZVAnimationData?> queue = [];
    private RuntimeAnimatorController? controller;
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    /// <summary>The first animator on this object or below it (inactive ones too), found on first use and set to always animate.</summary>
#pragma warning disable IDE1006
    public Animator? animator
    {
        get
        {
            if (foundAnimator is null || !IsAlive(foundAnimator))
            {
                foundAnimator = SceneObject.GetComponentInChildren<Animator>(includeInactive: true);
                if (foundAnimator is not null) foundAnimator.CullingMode = AnimatorCullingMode.AlwaysAnimate;
            }
            return foundAnimator;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The step now playing; null between a step's end and the next start.</summary>
    public ZVAnimationData? CurrAnimData { get; private set; }

    /// <summary>The clip of the current step.</summary>
    public AnimationClip? _CurPlayingClip { get; private set; }

    public ISceneAnimationData? SceneAnimData => sceneAnimData;

    public float Speed
    {
        get => animator?.Speed ?? 1f;
        set { if (animator is { } a) a.Speed = value; }
    }

    /// <summary>Sets the idle source; the character gets the audio source its voices play on now, not at the first one.</summary>
    public void SetAnimationData(ISceneAnimationData? data)
    {
        sceneAnimData = data;
        if (data is not null && soundEnabled) ZuvoAudio.PrepareTarget(SceneObject);
    }
    public void SetAutoSwithEnable(bool enable) => autoSwitch = enable;
    public void SetCrossEnable(bool enable) => crossFade = enable;
    public bool GetCrossEnable() => crossFade;
    public void SetSoundEnable(bool enable) => soundEnabled = enable;
    public void StopSound() => ZuvoAudio.StopOnTarget(SceneObject);

    /// <summary>
    /// Makes room for that many characters to change clip in the same frame without allocating. A step cut short
    /// goes back to the routine pool only at the frame's end, so for that frame a character holds two routines.
    /// </summary>
    public static void MakeRoomForClipChanges(int characters) => World.Current.Routines.KeepSpare(2 * characters);

    /// <summary>Plays a state once, without sound.</summary>
    public void Play(string animName) => Play(new ZVAnimationData(animName, "", WrapMode.Once));

    /// <summary>Plays a step at once, dropping what was queued; ignored for no step or an inactive character.</summary>
    public void Play(ZVAnimationData? data)
    {
        if (data is null || !SceneObject.ActiveInHierarchy) return;
        StopRunning();
        running = StartStep(data);
        queue.Clear();
    }

    /// <summary>Plays the list's steps one after the other; the list itself becomes the queue and is emptied as its steps start.</summary>
    public void PlayList(List<ZVAnimationData?>? list)
    {
        if (list is null || list.Count == 0) return;
        queue = list;
        var first = list[0];
        if (first is null)
        {
            queue.Clear();
            return;
        }
        StopRunning();
        running = StartStep(first);
        list.RemoveAt(0);
    }

    /// <summary>A routine that plays a state once and ends when it has; a looping step never ends by itself.</summary>
    public IEnumerator StartPlay(string animName) => StartPlay(new ZVAnimationData(animName, "", WrapMode.Once));

    public IEnumerator StartPlay(ZVAnimationData? data)
    {
        if (data is null) yield break;
        StopRunning();
        queue.Clear();
        var routine = running = StartStep(data);
        while (!routine.IsFinished) yield return null;
    }

    /// <summary>Stops the running step where it is: no next step follows, and the current step stays set.</summary>
    public void Stop() => StopRunning();

    /// <summary>Plays the idle source's next step, when the character is active and there is one.</summary>
    public void SwitchAnimation()
    {
        if (!SceneObject.ActiveInHierarchy || sceneAnimData?.GetNextAnimData() is not { } next) return;
        Play(next);
    }

    /// <summary>
    /// Installs the controller at a resource path, wrapped in a new override controller, and indexes its clips by name
    /// (the first of a repeated name is kept). A missing controller is logged and changes nothing.
    /// </summary>
    public void SetAnimatorController(string path)
    {
        var loaded = ResourceManager.Load<RuntimeAnimatorController>(path);
        if (loaded is null || animator is not { } a)
        {
            EngineConsole.Error("RuntimeAnimatorController is null : " + path);
            return;
        }
        var overrides = new AnimatorOverrideController(loaded) { Name = loaded.Name };
        a.Controller = overrides;
        controller = overrides;
        RebuildClipIndex();
    }

    /// <summary>Destroys the installed controller, clears the animator's and forgets the clips.</summary>
    public void CleanAnimatorController()
    {
        if (animator is { } a)
        {
            if (a.Controller is { } installed) EngineObject.Destroy(installed);
            a.Controller = null;
        }
        controller = null;
        clips.Clear();
    }

    /// <summary>Puts the step's clip from its resource folder into the stance state and indexes it.</summary>
    public void AddOverrideClip(ZVAnimationData? data)
    {
        if (data is null || string.IsNullOrEmpty(data.AssetsPath) || string.IsNullOrEmpty(data.AnimName)) return;
        if (TryOverride(data, out _)) RebuildClipIndex();
    }

    /// <summary>The clip indexed under the name; logged and null when there is none.</summary>
    public AnimationClip? GetAnimationClip(string animName)
    {
        if (clips.TryGetValue(animName, out var clip)) return clip;
        EngineConsole.Error("CharacterAnimator doesn't contain :" + animName);
        return null;
    }

    /// <summary>Seconds the step takes: its clip's length from its start time, at the animator's speed; 0 for a clip not indexed.</summary>
    public float GetAnimatinClipLength(ZVAnimationData data) =>
        clips.TryGetValue(data.AnimName, out var clip) ? StepLength(clip, data) : 0f;

    /// <summary>The full length of the playing clip; 0 when none plays.</summary>
    public float GetCurAnimationClipLength() => _CurPlayingClip?.Length ?? 0f;

    private float StepLength(AnimationClip clip, ZVAnimationData data) => clip.Length * (1f - data.normalizedTime) / Speed;

    private void StopRunning()
    {
        World.Current.Routines.Stop(running);
        running = default;
    }

    // Steps follow each other all the time (an idle character changes clip every few seconds), so each runs on a
    // recycled routine with a kept step body: a character's clip change allocates nothing.
    private RoutineHandle StartStep(ZVAnimationData data)
    {
        var step = spareSteps.Count > 0 ? spareSteps.Pop() : new StepRun(this);
        return World.Current.Routines.StartRecycled(this, step.Begin(data));
    }

    private void RebuildClipIndex()
    {
        clips.Clear();
        foreach (var clip in controller?.AnimationClips ?? [])
            if (clip is not null) clips.TryAdd(clip.Name, clip);
        // A state may play a clip of another name (the character choice's "du_pose03" plays the wave): it is found
        // under its state's name too, where no clip of that name is.
        if (controller is null) return;
        foreach (var state in controller.StateNames)
            if (controller.ClipOfState(state) is { } played) clips.TryAdd(state, played);
    }

    /// <summary>Every clip named like the step in its folder overrides the stance clip "play" (the last one wins).</summary>
    private bool TryOverride(ZVAnimationData data, out AnimationClip? clip)
    {
        clip = null;
        if (controller is not AnimatorOverrideController overrides || string.IsNullOrEmpty(data.AssetsPath)) return false;
        foreach (var candidate in Resources.LoadAll<AnimationClip>(data.AssetsPath))
            if (candidate.Name == data.AnimName)
            {
                overrides[StanceStateName] = candidate;
                clip = candidate;
            }
        if (clip is null) return false;
        Resources.UnloadUnusedAssets();
        return true;
    }

    /// <summary>Plays the step's state and sound; false when it has no clip to play. Gives the seconds it lasts.</summary>
    private bool BeginStep(ZVAnimationData data, out float length)
    {
        length = 0f;
        CurrAnimData = data;
        var clip = GetAnimationClip(data.AnimName);
        string state = data.AnimName;
        if (clip is null)
        {
            if (controller is not AnimatorOverrideController)
            {
                EngineConsole.Error("Animation lost : " + data.AnimName);
                return false;
            }
            if (!TryOverride(data, out clip)) return false;
            state = StanceStateName;
        }
        _CurPlayingClip = clip;
        if (animator is { } a)
        {
            if (crossFade) a.CrossFade(state, 0.1f, 0, data.normalizedTime);
            else a.Play(state, 0, data.normalizedTime);
        }
        if (soundEnabled)
        {
            ZuvoAudio.StopOnTarget(SceneObject);
            ZuvoAudio.PlayOnTarget(data.Audio, SceneObject, false);
        }
        length = StepLength(clip!, data);
        return true;
    }

    private void EndStep()
    {
        CurrAnimData = null;
        running = default; // what follows starts its own routine; this one must not be stopped from inside
        if (queue.Count > 0) PlayList(queue);
        else if (autoSwitch) SwitchAnimation();
    }

    /// <summary>
    /// One step as a routine body that is used again: it plays the step, waits its length on a kept wait, then, by
    /// its wrap mode, loops (sound again each time), holds for ever, or ends and lets the next step start. Once the
    /// scheduler lets go of it (ended or stopped) it goes back to the animator's spares.
    /// </summary>
    private sealed class StepRun : IEnumerator, IDisposable
    {
        private enum Phase { Begin, Looping, Holding, Ending, Done }

        private readonly ZVCharacterAnimation owner;
        private readonly WaitForSeconds wait = new(0f);
        private ZVAnimationData? data;
        private Phase phase = Phase.Done;

        public StepRun(ZVCharacterAnimation owner) => this.owner = owner;

        public object? Current { get; private set; }

        public StepRun Begin(ZVAnimationData step)
        {
            data = step;
            phase = Phase.Begin;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var step = data!;
            switch (phase)
            {
                case Phase.Begin:
                    if (!owner.BeginStep(step, out float length))
                    {
                        phase = Phase.Done;
                        return false;
                    }
                    wait.Seconds = length;
                    phase = step.mWrapMode switch
                    {
                        WrapMode.Loop => Phase.Looping,
                        WrapMode.ClampForever => Phase.Holding,
                        _ => Phase.Ending,
                    };
                    Current = wait;
                    return true;
                case Phase.Looping:
                    if (owner.soundEnabled) ZuvoAudio.PlayOnTarget(step.Audio, owner.SceneObject, false);
                    Current = wait;
                    return true;
                case Phase.Holding:
                    Current = null;
                    return true;
                case Phase.Ending:
                    phase = Phase.Done;
                    Current = null;
                    owner.EndStep();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            if (data is null) return;
            data = null;
            phase = Phase.Done;
            Current = null;
            owner.spareSteps.Push(this);
        }
    }
}
