/*
 * Runs a spa visit: Start notes the completion counter and opens the bar, initCharacter sets up
 * the girl and shares her through SpaData, SceneComplete counts the visit, and PlayEnd undoes the
 * shared settings. SpaData.Instance is the state it has in common with the tools.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The spa's manager: builds the girl and the bar, and on completion counts the visit under "Spa" in the game record.
/// </summary>
public class SpaSceneManager : GameGenericSceneBase
{
    /// <summary>The game-record key of the spa's completion counter.</summary>
    public static readonly string CounterKey = ZuvoSceneID.Spa.ToString();

#pragma warning disable IDE1006
    public SpaCharacterControl? characterController;
    public SpaCategoryControl? m_UIControl;
    public SceneObject? bg_Category;
#pragma warning restore IDE1006

    public SpaSceneManager()
    {
        m_SceneID = ZuvoSceneID.Spa;
        BackSceneID = ZuvoSceneID.Map;
    }

    /// <summary>
    /// Stays -1 until Start has read the record, and SceneComplete does not count the visit while
    /// it is negative.
    /// </summary>
    private int countAtStart = -1;

    protected override void Start()
    {
        base.Start();
        countAtStart = recordStateModel?.GetInt(CounterKey) ?? 0;
        Input.MultiTouchEnabled = false;
        InitSpa();
    }

    public void InitSpa()
    {
        SpaData.Instance.canDrag = true;
        // Looks among its own children first, inactive ones included, then in the whole scene; a
        // reference set by SpaScene.Build skips both.
        m_UIControl ??= SceneObject.GetComponentInChildren<SpaCategoryControl>(includeInactive: true) ?? SceneObject.FindFirst<SpaCategoryControl>(true);
        m_UIControl?.InitCategory();
        if (bg_Category is not null) ZVAction.MoveLocalX(bg_Category, -63f, 0.5f, EaseType.easeOutQuad);
    }

    public override void initCharacter()
    {
        base.initCharacter();
        if (characterController is null) return;
        characterController.Init(ZuvoRoleID, GameRoleID.Zuvo);
        SpaData.Instance.m_CharacterControl = characterController;
    }

    private string ZuvoRoleID => (GlobalData as GameGlobalData)?.GetRoleConfigID(GameRoleID.Zuvo) ?? "zuvo";

    public override void PlayEnd()
    {
        Input.MultiTouchEnabled = true;
        // Drops the shared reference, so SpaData does not keep pointing at this scene's girl after
        // the visit.
        SpaData.Instance.m_CharacterControl = null;
        roleControl?.CurRole?.SceneObject.SetActive(true);
        base.PlayEnd();
    }

    /// <summary>
    /// With 4 visits at the start, a record still at 4 becomes 5; one already raised to 5 is left
    /// alone.
    /// </summary>
    public override void SceneComplete()
    {
        base.SceneComplete();
        // The finished-star popup may already have counted this visit; a visit counts once.
        if (recordStateModel is { } record && countAtStart >= 0 && record.GetInt(CounterKey) <= countAtStart) record.SetData(CounterKey, countAtStart + 1);
        // Counts layers with at least one pixel that is not fully transparent; -1 means there was
        // no girl or paint kit to inspect.
        int dirty = characterController?.MainPaintKit?.mSortedCanvasLayers.Count(l => l.LayerPixels.Any(p => p.A > 0)) ?? -1;
        Core.CoreLogger.LogNotice(nameof(SpaSceneManager),
            $"visit complete, {dirty} dirt layers left on her face, {CounterKey} {recordStateModel?.GetInt(CounterKey)}");
    }
}
