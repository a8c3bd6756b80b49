using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// The last tool of the item menu: wiped over its category's face zone it removes that category's paint, once per
/// drag, with the zone's sparkle; the menu then marks the category's first item.
/// </summary>
public class MakeupClearButton : ZuvoScrollDragButton
{
    public const string TemplatePath = "prefabs/makeup_item_clear";

#pragma warning disable IDE1006
    public MakeupClearTag m_ClearTag;
    [Inject] public MakeupCleanItemSignal _cleanItemSignal { get; set; } = null!;
    public ZuvoMakeupCategory CurCategory;
    [Inject] public MakeupClearSignal makeupClearSignal { get; set; } = null!;
    public GameMakeupSceneManage? manager;
    public bool OneDag = true;
#pragma warning restore IDE1006

    /// <summary>The clear tool from its template, or a bare object carrying the component when the template is missing.</summary>
    public static MakeupClearButton CreateClearButton(Transform parent) =>
        ZuvoLoad.InstantiateOrCreate<MakeupClearButton>(TemplatePath, parent, ZuvoLoad.TransStayOption.Non);

    public void SetData(ZuvoMakeupCategory category)
    {
        CurCategory = category;
        InitTag(category);
    }

    public void InitTag(ZuvoMakeupCategory category) => m_ClearTag = MakeupClearTool.ZoneOf(category);

    public override void OnStartDarg()
    {
        base.OnStartDarg();
        manager ??= SceneObject.FindFirst<GameMakeupSceneManage>();
        manager?.CameraCharacter(true);
        manager?.PlayCharacterAnimation(CurCategory, true);
    }

    public override void OnZVDragMove(PointerEventData? e)
    {
        base.OnZVDragMove(e);
        if (!m_InDrag || CurMoveType != m_DefaultDragType || !OneDag || !MakeupClearTool.IsTouchCollider(m_ClearTag)) return;
        OneDag = false;
        _cleanItemSignal?.Dispatch(m_ClearTag);
        makeupClearSignal?.Dispatch(CurCategory);
    }

    public override void OnZVDragEnd(PointerEventData? e)
    {
        bool wasDragged = m_InDrag;
        OneDag = true;
        base.OnZVDragEnd(e);
        if (!wasDragged) return;
        if (manager is not null)
        {
            manager.StopGuide();
            manager.PlayCharacterAnimation(CurCategory, false);
        }
        if (SceneObject.GetComponentInParent<MakeupNewControl>(includeInactive: true) is { } control) control.one = true;
    }
}
