using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// The map's performance gallery: the player's saved performances as cards, newest first, each numbered by its
/// record's place in the stored list (1 for the oldest); a card plays its performance in full or deletes it.
/// </summary>
public class MapVideoControl : ZuvoGenericPopupBase
{
    public const string TemplatePath = "Map_Video";
    public const string EmptyTemplatePath = "map_video_empty";
    public const float SlideInSeconds = 0.3f;

#pragma warning disable IDE1006
    public GameVideoRecordModel? videoRecordModel { get; set; }
    public Transform? m_Origin;
    public float m_AnimDuration = 0.4f;
    public ZuvoScrollControl? m_ScrollControl;
    /// <summary>What the row says while it holds no card; shown only then.</summary>
    public SceneObject? m_EmptyNote;
    public Vector3 recordPos;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        videoRecordModel ??= ZuvoRoot.TryGetInstance<GameVideoRecordModel>();
        base.OnRegister();
    }

    protected override void Start()
    {
        m_ScrollControl ??= SceneObject.GetComponentInChildren<ZuvoScrollControl>(includeInactive: true);
        InitItems();
        base.Start();
    }

    private SceneObject Panel => m_ScaleParent ?? SceneObject;

    public override void ShowPopup()
    {
        var panel = Panel;
        recordPos = panel.Transform.Position;
        SceneObject.SetActive(true);
        if (m_Origin is not null) panel.Transform.Position = m_Origin.Position;
        panel.Transform.LocalScale = Vector3.Zero;
        Tween.Move(panel, recordPos, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(IgnoreTimeScale);
        Tween.Scale(panel, Vector3.One, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(IgnoreTimeScale).SetOnComplete(OnShowFinished);
    }

    public override void CloseBtnClick()
    {
        var panel = Panel;
        if (m_Origin is not null) Tween.Move(panel, m_Origin.Position, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(IgnoreTimeScale);
        Tween.Scale(panel, Vector3.Zero, m_AnimDuration).SetEase(EaseType.easeInOutSine).SetIgnoreTimeScale(IgnoreTimeScale).SetOnComplete(ClosePopup);
    }

    /// <summary>The cards, newest first, then two blank places; the row slides in from the right.</summary>
    public void InitItems()
    {
        if (m_ScrollControl?.GridGroup is not { } grid) return;
        m_ScrollControl.SetGridEnable(false);
        if (m_ScrollControl.ScrollRect is { } scroll) scroll.Enabled = false;
        var list = videoRecordModel?.MyRecordVideoList ?? [];
        for (int j = list.Count - 1; j >= 0; j--)
        {
            // A text that is no record is kept as it is but gets no card.
            if (VideoRecordText.Parse(list[j]) is not { } record) continue;
            var item = ZuvoLoad.InstantiateOrCreate<MapVideoItem>(MapVideoItem.TemplatePath, grid.Transform, ZuvoLoad.TransStayOption.Non);
            // The cards save into the records the gallery lists.
            item.videoModel = videoRecordModel;
            item.Init(record, j + 1);
            item.OnDeleteItem = OnDelete;
        }
        for (int i = 0; i < 2; i++) ZuvoLoad.InstantiateOrCreate(EmptyTemplatePath, grid.Transform, ZuvoLoad.TransStayOption.Non);
        var start = grid.Transform.LocalPosition;
        if (m_ScrollControl.SceneObject.RectTransform is { } rect) grid.Transform.LocalPosition = start with { X = start.X + rect.Rect.Width };
        m_ScrollControl.InitSize();
        m_ScrollControl.SetGridEnable(true);
        if (m_ScrollControl.ScrollRect is { } on) on.Enabled = true;
        ShowEmptyNote();
        StartRoutine(SlideIn(grid.SceneObject, start.X));
    }

    /// <summary>The empty row's words come up when no card is left in it, and go while one is.</summary>
    public void ShowEmptyNote()
    {
        if (m_EmptyNote is null) return;
        bool empty = true;
        if (m_ScrollControl?.GridGroup is { } grid)
            for (int i = 0; i < grid.Transform.ChildCount && empty; i++)
            {
                var child = grid.Transform.GetChild(i).SceneObject;
                empty = !(child.ActiveSelf && child.GetComponent<MapVideoItem>() is not null);
            }
        m_EmptyNote.SetActive(empty);
    }

    private IEnumerator SlideIn(SceneObject grid, float x)
    {
        yield return null;
        Tween.MoveLocalX(grid, x, SlideInSeconds);
    }

    /// <summary>Removes the card's record, its picture when no other record names it, and renumbers the rest.</summary>
    public void OnDelete(MapVideoItem card)
    {
        EngineConsole.Log("MapVideoControl: performance " + card.m_Index + " deleted");
        var model = videoRecordModel;
        string? picture = card.videoData?.m_VideoImagePath;
        int deleted = card.m_Index;
        int before = model?.MyRecordVideoList.Count ?? 0;
        model?.RemoveMyRankVideo(deleted - 1);
        if (model is not null) PerformancePictures.DeleteUnlessNamed(picture, model.MyRecordVideoList.Append(model.MyNewestVideo));
        card.SceneObject.SetActive(false);
        Destroy(card.SceneObject);
        // Each card keeps its own record's place: only those stored after the deleted one move down. Counting cards
        // instead would point a card at a kept text that has no card of its own.
        if (model is not null && model.MyRecordVideoList.Count < before)
            foreach (var other in SceneObject.GetComponentsInChildren<MapVideoItem>())
                if (other != card && other.m_Index > deleted) other.ResetIndex(other.m_Index - 1);
        StartRoutine(Relayout());
    }

    private IEnumerator Relayout()
    {
        yield return null;
        ShowEmptyNote();
        m_ScrollControl?.InitSize();
        m_ScrollControl?.SetGridEnable(true);
        if (m_ScrollControl?.ScrollRect is { } scroll) scroll.Enabled = true;
    }
}
