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
    private Routine? _routine;
    private readonly WaitForSeconds _wait = new(0f);

    // One wait, its length set before each yield: a hint shown again and again makes no garbage.
    private WaitForSeconds Wait(float seconds)
    {
        _wait.Seconds = seconds;
        return _wait;
    }

    public void Play(Vector3 start, Vector3 end, bool loop)
    {
        Stop();
        _loop = loop;
        Transform.Position = start;
        _start = start;
        _end = end;
        SceneObject.SetActive(true);
        _routine = StartRoutine(Run());
    }

    public void Stop()
    {
        StopRoutine(_routine);
        _routine = null;
        SceneObject.SetActive(false);
    }

    private IEnumerator Run()
    {
        yield return Wait(0.1f);
        SceneObject.SetActive(true);
        for (int passes = 0; _loop || passes < PassLimit;)
        {
            Transform.Position = _start;
            if (m_HandeImage is not null) m_HandeImage.Enabled = true;
            foreach (var sprite in m_SpriteList)
            {
                if (m_HandeImage is not null) m_HandeImage.Sprite = sprite;
                yield return Wait(0.1f);
            }
            yield return Wait(0.3f);
            // The slide to the end point, as the guides' slide does it, within this routine.
            var from = Transform.Position;
            for (float t = 0; t < SlideSeconds; t += Time.DeltaTime)
            {
                Transform.Position = Vector3.Lerp(from, _end, t / SlideSeconds);
                yield return null;
            }
            Transform.Position = _end;
            yield return Wait(0.5f);
            if (!_loop) passes++;
            if (m_HandeImage is not null) m_HandeImage.Enabled = false;
            yield return Wait(0.3f);
        }
        SceneObject.SetActive(false);
    }
}
