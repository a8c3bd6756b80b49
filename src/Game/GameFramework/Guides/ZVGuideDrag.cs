using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>A hand that presses (its sprites in turn), slides from a start to an end point and lets go; three passes unless looping.</summary>
public class ZVGuideDrag : Behaviour
{
    public const int PassLimit = 3;
    public const float SlideSeconds = 0.8f;

#pragma warning disable IDE1006
    public Image? m_HandeImage;
    public List<Sprite> m_SpriteList = new();
#pragma warning restore IDE1006

    private bool _loop;
    private Vector3 _start;
    private Vector3 _end;
    private RoutineHandle _routine;
    private readonly WaitForSeconds _wait = new(0f);
    private HandWalk? _walk;

    public void Play(Vector3 start, Vector3 end, bool loop)
    {
        Stop();
        _loop = loop;
        Transform.Position = start;
        _start = start;
        _end = end;
        SceneObject.SetActive(true);
        // The hint comes back every few seconds while a child hesitates: its walk is one kept body run again.
        _walk ??= new HandWalk(this);
        _routine = World.Current.Routines.StartRecycled(this, _walk.Begin());
    }

    public void Stop()
    {
        World.Current.Routines.Stop(_routine);
        _routine = default;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// The hand's walk: a short wait, then each pass presses through the sprites, slides from the start to the end
    /// point, rests and lets go; three passes unless looping, then the hand hides.
    /// </summary>
    private sealed class HandWalk(ZVGuideDrag owner) : IEnumerator
    {
        private enum Step { Wait, Show, PassBegin, Sprites, Slide, PassEnd, Done }

        private Step step = Step.Done;
        private int passes, sprite;
        private float t;
        private Vector3 from;

        public object? Current { get; private set; }

        public HandWalk Begin()
        {
            step = Step.Wait;
            passes = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var o = owner;
            switch (step)
            {
                case Step.Wait:
                    step = Step.Show;
                    return Yield(o.Wait(0.1f));
                case Step.Show:
                    o.SceneObject.SetActive(true);
                    goto case Step.PassBegin;
                case Step.PassBegin:
                    if (!o._loop && passes >= PassLimit)
                    {
                        step = Step.Done;
                        o.SceneObject.SetActive(false);
                        return false;
                    }
                    o.Transform.Position = o._start;
                    if (o.m_HandeImage is not null) o.m_HandeImage.Enabled = true;
                    sprite = 0;
                    step = Step.Sprites;
                    goto case Step.Sprites;
                case Step.Sprites:
                    if (sprite < o.m_SpriteList.Count)
                    {
                        if (o.m_HandeImage is not null) o.m_HandeImage.Sprite = o.m_SpriteList[sprite];
                        sprite++;
                        return Yield(o.Wait(0.1f));
                    }
                    t = -1f;
                    step = Step.Slide;
                    return Yield(o.Wait(0.3f));
                case Step.Slide:
                    if (t < 0)
                    {
                        from = o.Transform.Position;
                        t = 0;
                    }
                    else t += Time.DeltaTime;
                    if (t < SlideSeconds)
                    {
                        o.Transform.Position = Vector3.Lerp(from, o._end, t / SlideSeconds);
                        return Yield(null);
                    }
                    o.Transform.Position = o._end;
                    step = Step.PassEnd;
                    return Yield(o.Wait(0.5f));
                case Step.PassEnd:
                    if (!o._loop) passes++;
                    if (o.m_HandeImage is not null) o.m_HandeImage.Enabled = false;
                    step = Step.PassBegin;
                    return Yield(o.Wait(0.3f));
                default:
                    return false;
            }
        }

        private bool Yield(object? wait)
        {
            Current = wait;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // One wait, its length set before each yield: a hint shown again and again makes no garbage.
    private WaitForSeconds Wait(float seconds)
    {
        _wait.Seconds = seconds;
        return _wait;
    }
}
