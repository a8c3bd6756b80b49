using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// A spa tool on its shelf: it follows the finger and flies back when let go; while held its icon is lifted onto the
/// drag layer at the tool's marker point, the point tested against the face, and no other button reacts.
/// </summary>
public class SpaDragButton : ZuvoUIDragButton
{
#pragma warning disable IDE1006
    [Inject] public SpaNextSignal? m_NextSingal { get; set; }

    public Transform? m_Icon;
    public Transform? m_DragRoot;
    public Transform? m_IconPos;

    public Transform? m_IconParent;
    public Vector3 m_IconOriginPos;
    public Vector3 m_IconEulerAngles;
    public SpaPlantControl? m_PlantControl;
    public bool isCanDrag = true;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        m_NextSingal ??= ZuvoRoot.TryGetInstance<SpaNextSignal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        if (m_Icon is not null)
        {
            m_IconParent = m_Icon.Parent;
            m_IconOriginPos = m_Icon.LocalPosition;
            m_IconEulerAngles = m_Icon.LocalEulerAngles;
        }
        m_PlantControl = SceneObject.GetComponentInParent<SpaPlantControl>();
    }

    protected static SpaCharacterControl? Character => SpaData.CharacterControl;

    protected static SpaData Data => SpaData.Instance;

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        base.OnZVDragStart(eventData);
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (m_Icon is not null && m_DragRoot is not null) m_Icon.SetParent(m_DragRoot, true);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        base.OnZVDragMove(eventData);
        if (m_Icon is null || m_IconPos is null) return;
        m_Icon.Position = m_IconPos.Position;
        m_Icon.LocalEulerAngles = m_IconPos.LocalEulerAngles;
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        base.OnZVDragEnd(eventData);
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = true;
        if (m_Icon is null || m_IconParent is null) return;
        m_Icon.SetParent(m_IconParent, false);
        m_Icon.LocalPosition = m_IconOriginPos;
        m_Icon.LocalEulerAngles = m_IconEulerAngles;
    }

    /// <summary>The screen point the tool works at: its marker point, or the tool itself without one.</summary>
    public Vector3 ToolPoint => ZVTool.GetUIToScreenPos((m_IconPos ?? m_Icon ?? Transform).Position);

    /// <summary>The face's texture coordinate under the tool's point, or null off the face.</summary>
    protected Vector2? PaintHit() => Character?.FaceUvAt(ToolPoint);

    /// <summary>The steps all tools but the cream share at the start of a drag.</summary>
    protected void TakeTool(SceneObject? shadow)
    {
        shadow?.SetActive(false);
        Character?.FaceToCamera();
        Character?.SetEyeOpenEnable(false);
        Data.canDrag = false;
    }

    /// <summary>The steps all tools but the cream share at the end of a drag.</summary>
    protected void PutToolBack(SceneObject? shadow)
    {
        shadow?.SetActive(true);
        Character?.SetEyeOpenEnable(true);
        Data.canDrag = true;
    }

    /// <summary>The treatment is done: the flow moves on, and this tool stops working.</summary>
    protected void Finish(SpaCategory category)
    {
        isCanDrag = false;
        m_NextSingal?.Dispatch(category);
    }
}
