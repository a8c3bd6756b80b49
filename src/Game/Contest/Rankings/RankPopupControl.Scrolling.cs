using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Contest;

// How both lists move: the content measured and scrolled, a row lifted and slid to its new place while the rows
// between step aside, touches and scrolling closed while they move, and the fireworks of a climb.
public partial class RankPopupControl
{
    /// <summary>Rows made each frame beyond those in view, until a list is whole: a ranking row is a dear one to make.</summary>
    public const int RowsMadePerFrame = 5;

    // After the lists have scrolled this frame: the rows in view are made before they are drawn, then a few more.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        FillRows(gymRows, m_GymContent, cellsizeY + spacingY);
        FillRows(countryList, m_CountryContent, countryCellY);
    }

    /// <summary>The rows in a list's view (the content hangs by its top edge from the viewport's centre), then a few more.</summary>
    private static void FillRows<T>(RowsOnDemand<T>? list, RectTransform? content, float step) where T : class
    {
        if (list is null || list.Whole || content?.Parent is not RectTransform view) return;
        float height = view.SizeDelta.Y;
        list.Fill(content.AnchoredPosition.Y - height * 0.5f, height, step, RowsMadePerFrame);
    }

    private void Measure(RectTransform? content)
    {
        var viewport = content?.Parent as RectTransform;
        scroll_Height = viewport?.SizeDelta.Y ?? 0;
        content_Height = content?.SizeDelta.Y ?? 0;
        minY = scroll_Height * 0.5f;
        maxY = content_Height - scroll_Height * 0.5f;
    }

    /// <summary>
    /// Lifts the mover, slides it from place last to place cur while every row between steps one place towards
    /// where it came from, and scrolls the list along; ends when the move has.
    /// </summary>
    private static IEnumerator MoveRows<T>(T? mover, IReadOnlyList<T> list, int last, int cur, float step, float duration, RectTransform content, float contentTo)
        where T : Behaviour
    {
        if (mover is not null)
        {
            var obj = mover.SceneObject;
            obj.Transform.SiblingIndex = obj.Transform.Parent!.ChildCount - 1;
            Tween.Scale(obj, new Vector3(1.05f, 1.05f, 1f), 0.3f);
            yield return new WaitForSeconds(0.3f);
            float y0 = obj.RectTransform!.AnchoredPosition.Y;
            TweenRowY(mover, y0 + step * (last - cur), duration, () => Tween.Scale(obj, Vector3.One, 0.06f));
        }
        int d = cur < last ? 1 : -1;
        foreach (var (index, _) in RankListMath.NewPlaces(last, cur, list.Count))
        {
            if (index == last - 1 || index < 0 || index >= list.Count) continue;
            var row = list[index];
            TweenRowY(row, row.SceneObject.RectTransform!.AnchoredPosition.Y - step * d, duration, null);
        }
        TweenContent(content, contentTo, duration, EaseType.easeInOutQuart, null);
        yield return new WaitForSeconds(duration);
    }

    private static void PlayFireworks(RankFireworks? fireworks)
    {
        fireworks?.Play();
        ZuvoAudio.PlaySound(FireworkSound, false);
    }

    private static void SetTouch(bool open)
    {
        if (ZuvoMainController.Instance is { } controller) controller.TouchEnable = open;
    }

    private static void SetScrolling(RectTransform? content, bool on)
    {
        if (content?.Parent?.SceneObject.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.StopMovement();
            scroll.Enabled = on;
        }
    }

    private static void SetContentY(RectTransform content, float y) => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);

    private static void TweenContent(RectTransform content, float to, float seconds, EaseType ease, Action? done)
    {
        float from = content.AnchoredPosition.Y;
        var tween = Tween.Value(content.SceneObject, from, to, seconds, y => SetContentY(content, y)).SetEase(ease);
        if (done is not null) tween.SetOnComplete(done);
    }

    private static void TweenRowY(Behaviour row, float to, float seconds, Action? done)
    {
        var rt = row.SceneObject.RectTransform!;
        float from = rt.AnchoredPosition.Y;
        var tween = Tween.Value(row.SceneObject, from, to, seconds, y => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y)).SetEase(EaseType.easeInOutQuart);
        if (done is not null) tween.SetOnComplete(done);
    }
}
