using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>
/// A task queue that shows a sequence of pictures while its tasks run and raises <see cref="Done"/> once the queue
/// is empty. The picture is held here for the renderer of the splash object to draw.
/// </summary>
public sealed class SplashScreen : TaskQueue
{
    public bool autoFit = true;
    public SplashScreenSegment[] segments = Array.Empty<SplashScreenSegment>();
    public bool cyclic;
    public Transition transition = new();

    private int _module;
    private int _index;
    private float _switchTime;
    private bool _pictureRoutineStarted;

    /// <summary>Raised once, when the picture routine ends.</summary>
    public event Action Done = static () => { };

    /// <summary>The picture currently shown, or none.</summary>
    public Sprite? CurrentSprite { get; private set; }

    /// <summary>When the last picture change began, in engine time; 0 before the first change.</summary>
    public float SwitchTime => _switchTime;

    /// <summary>True when tasks are queued or running.</summary>
    public bool TasksPending => Count > 0;

    protected override void OnCreate() => _module = CoreLogger.RegisterModule("SplashScreen");

    protected override void Start()
    {
        if (autoStart) ManualStart();
    }

    public override void ManualStart()
    {
        if (!_pictureRoutineStarted)
        {
            _pictureRoutineStarted = true;
            StartRoutine(Pictures());
        }
        base.ManualStart();
    }

    /// <summary>Shows the segment's picture; the seconds to wait before the next one (0 when it shows already).</summary>
    public float SetSprite(SplashScreenSegment segment)
    {
        if (ReferenceEquals(CurrentSprite, segment.sprite)) return 0f;
        CoreLogger.LogDebug(_module, "setting new sprite");
        CurrentSprite = segment.sprite;
        return transition.effect is null ? segment.delay : Math.Max(segment.delay, transition.duration);
    }

    private IEnumerator Pictures()
    {
        CurrentSprite = null;
        int tasks = Count;
        CoreLogger.LogDebug(_module, $"starting with {segments.Length} sprites and {tasks} tasks...");
        if (segments.Length == 0)
        {
            while (Count > 0) yield return WaitForEndOfFrame.Instance;
            CoreLogger.LogDebug(_module, $"finished with 0 sprites and {tasks} tasks");
            Done();
            yield break;
        }
        int shown = 0;
        while (Count > 0)
        {
            if (CurrentSprite is not null) _switchTime = Time.Now;
            yield return null;
            yield return new WaitForSeconds(SetSprite(segments[_index]));
            shown++;
            _index = cyclic ? (_index + 1) % segments.Length : Math.Min(_index + 1, segments.Length - 1);
        }
        CoreLogger.LogDebug(_module, $"done showing {shown} sprites out of {segments.Length}, with {tasks} tasks");
        Done();
    }

    /// <summary>One picture and how long to show it.</summary>
    public sealed class SplashScreenSegment
    {
        public Sprite? sprite;
        public float delay;
    }

    /// <summary>The cross-fade between two pictures.</summary>
    public sealed class Transition
    {
        public object? effect;
        public float duration = 2f;
    }
}
