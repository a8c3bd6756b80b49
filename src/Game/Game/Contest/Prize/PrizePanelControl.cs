using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Game.Contest;

/// <summary>
/// The medal panel of the prize ceremony: a hand shows her how to drag the medal up to the champion; dropped close
/// enough, the medal stays there and the ceremony goes on; dropped elsewhere it slides back.
/// </summary>
public class PrizePanelControl : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DropDistance = 220f;

#pragma warning disable IDE1006
    public RectTransform? medal;
    public RectTransform? target;
    public RectTransform? hand;
    public SceneObject? panel;
#pragma warning restore IDE1006

    private Action? onMedal;
    private Vector2 home;
    private bool done;
    private Routine? hint;

    /// <summary>Shows the medal; the action runs once it has been dragged into place.</summary>
    public void ShowMedal(Action dragged)
    {
        onMedal = dragged;
        done = false;
        panel?.SetActive(true);
        if (medal is not null) home = medal.AnchoredPosition;
        hint = StartRoutine(Hint());
    }

    /// <summary>Whether the medal at that point counts as dropped on the champion.</summary>
    public bool OnTarget(Vector2 point) => target is not null && Vector2.Distance(point, target.AnchoredPosition) <= DropDistance;

    private IEnumerator Hint()
    {
        if (hand is null || medal is null || target is null) yield break;
        hand.SceneObject.SetActive(true);
        while (!done)
        {
            for (float t = 0; t < 1.2f && !done; t += Time.DeltaTime)
            {
                float k = t / 1.2f;
                hand.AnchoredPosition = Vector2.Lerp(home, target.AnchoredPosition, k * k * (3 - 2 * k)) + new Vector2(40, -60);
                yield return null;
            }
            yield return new WaitForSeconds(0.4f);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => hand?.SceneObject.SetActive(false);

    public void OnDrag(PointerEventData eventData)
    {
        if (done || medal is null) return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        float scale = canvas is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
        medal.AnchoredPosition += new Vector2(eventData.Delta.X, -eventData.Delta.Y) / scale;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (done || medal is null) return;
        if (OnTarget(medal.AnchoredPosition))
        {
            done = true;
            if (hint is not null) StopRoutine(hint);
            hand?.SceneObject.SetActive(false);
            medal.AnchoredPosition = target!.AnchoredPosition;
            onMedal?.Invoke();
            return;
        }
        medal.AnchoredPosition = home;
        hand?.SceneObject.SetActive(true);
    }
}
