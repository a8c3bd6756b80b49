using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>A hand that draws a stroke over the hair, twice, to show how dye is painted.</summary>
public class HairPaintGuide : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? m_MoveHand;
    public Transform[] m_PathTrans = [];
    public float time = 1f;
#pragma warning restore IDE1006

    private Routine? running;

    public void PlayGuide()
    {
        if (m_MoveHand is null || m_PathTrans.Length < 4) return;
        m_MoveHand.SetActive(true);
        Tween.Cancel(m_MoveHand);
        var p = m_PathTrans.Select(t => t.Position).ToArray();
        StopRoutine(running);
        running = StartRoutine(Guide(m_MoveHand, Curve(p[0], p[2], p[1], p[3])));
    }

    /// <summary>Points along the cubic curve from a to d whose control points are b (near a) and c (near d).</summary>
    public static Vector3[] Curve(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int points = 16)
    {
        var path = new Vector3[points + 1];
        for (int i = 0; i <= points; i++)
        {
            float t = i / (float)points, u = 1 - t;
            path[i] = u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
        }
        return path;
    }

    private IEnumerator Guide(SceneObject hand, Vector3[] path)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            hand.Transform.Position = path[0];
            hand.SetActive(true);
            Tween.Move(hand, path, time);
            yield return new WaitForSeconds(time);
            yield return new WaitForSeconds(0.3f);
        }
        hand.SetActive(false);
        running = null;
    }
}
