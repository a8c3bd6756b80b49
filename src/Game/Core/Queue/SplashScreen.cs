using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Cameras;
using Gymnast.Util.Objects;

namespace Gymnast.Core;

/// <summary>
/// A task queue that shows a sequence of pictures on the sprite renderer of its object while its tasks run, fades
/// from each picture to the next through the transition material, and raises <see cref="Done"/> once the queue is empty.
/// </summary>
public sealed class SplashScreen : TaskQueue
{
    /// <summary>Name of the camera made when none is found on the parent or below it.</summary>
    public const string CameraName = "Splash_Camera";

    /// <summary>Where the camera is placed, looking along +Z at the pictures.</summary>
    public static readonly Vector3 CameraPosition = new(0, 0, -1);

    private static readonly int PreviousPictureId = Shader.PropertyToID("_tex1");
    private static readonly int StartTimeId = Shader.PropertyToID("_startTime");
    private static readonly int EndTimeId = Shader.PropertyToID("_endTime");
    private static readonly int NowId = Shader.PropertyToID("_now");

    public bool autoFit = true;
    public SplashScreenSegment[] segments = Array.Empty<SplashScreenSegment>();
    public bool cyclic;
    public Transition transition = new();

    private Camera? _camera;
    private SpriteRenderer? _renderer;
    private CaptureCamera? _capture;
    private ShaderProcessor? _processor;
    private Material? _fade;
    private int _index;
    private float _switchTime;
    private int _module;
    private bool _pictureRoutineStarted;

    // When the camera sits on this object or above it, the capture camera's copy of the camera's object holds a
    // copy of this splash screen too. The copy keeps this flag, so it knows to take itself and its picture away
    // instead of showing pictures and taking tasks of its own.
    private bool _copyingForCapture;

    /// <summary>Raised once, when the picture routine ends.</summary>
    public event Action Done = static () => { };

    /// <summary>The picture the renderer shows, or none.</summary>
    public Sprite? CurrentSprite => _renderer?.Sprite;

    /// <summary>When the last picture change began, in engine time; 0 before the first change.</summary>
    public float SwitchTime => _switchTime;

    /// <summary>True when tasks are queued or running.</summary>
    public bool TasksPending => Count > 0;

    protected override void OnCreate()
    {
        if (_copyingForCapture)
        {
            Destroy(_renderer);
            Destroy(this);
            return;
        }
        _module = CoreLogger.RegisterModule("SplashScreen");
    }

    protected override void Start()
    {
        if (_copyingForCapture) return;
        SetUp();
        if (autoStart) ManualStart();
    }

    protected override void Update()
    {
        if (_fade is not null && _switchTime > 0) _fade.SetFloat(NowId, Time.Now - _switchTime);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroy(_fade);
        Destroy(_capture?.Texture);
    }

    public override void ManualStart()
    {
        if (_copyingForCapture) return;
        SetUp();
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
        SetUp();
        if (ReferenceEquals(_renderer!.Sprite, segment.sprite)) return 0f;
        CoreLogger.LogDebug(_module, "setting new sprite");
        _renderer.Sprite = segment.sprite;
        if (autoFit) AutoFit();
        return _processor is null ? segment.delay : Math.Max(segment.delay, transition.duration);
    }

    /// <summary>Sizes the camera's view to the height of the current picture, so the picture fills it vertically.</summary>
    public void AutoFit()
    {
        if (_renderer?.Sprite is not { } sprite) return;
        float size = sprite.Bounds.Size.Y / 2;
        _camera!.OrthographicSize = size;
        // The capture camera was copied before any picture showed; it must frame the old picture as the screen did.
        _capture!.Camera.OrthographicSize = size;
    }

    /// <summary>Takes the renderer, finds or makes the camera, and makes the capture camera and the fade; once.</summary>
    private void SetUp()
    {
        if (_capture is not null) return;
        _renderer = SceneObject.AddMissingComponent<SpriteRenderer>();
        var searchRoot = Transform.Parent?.SceneObject ?? SceneObject;
        _camera = searchRoot.GetComponentInChildren<Camera>() ?? new SceneObject(CameraName).AddMissingComponent<Camera>();
        _camera.Orthographic = true;
        _camera.Transform.Position = CameraPosition;
        _copyingForCapture = true;
        try { _capture = new CaptureCamera(_camera); }
        finally { _copyingForCapture = false; }
        if (transition.effect is not { } effect) return;
        _fade = new Material(effect);
        _fade.SetTexture(PreviousPictureId, _capture.Texture);
        _fade.SetFloat(StartTimeId, 0f);
        _fade.SetFloat(EndTimeId, transition.duration);
        _fade.SetFloat(NowId, transition.duration);
        _processor = _camera.SceneObject.AddMissingComponent<ShaderProcessor>();
        _processor.material = _fade;
    }

    private IEnumerator Pictures()
    {
        _renderer!.Sprite = null;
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
            // The screen as it is now becomes the picture the fade starts from.
            _capture!.Capture();
            if (_renderer.Sprite is not null) _switchTime = Time.Now;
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

    /// <summary>The fade between two pictures: the material the camera's image is drawn through, and how long it takes.</summary>
    public sealed class Transition
    {
        public Material? effect;
        public float duration = 2f;
    }
}
