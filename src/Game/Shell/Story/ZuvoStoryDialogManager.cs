using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Util.Hierarchy;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Shell;

/// <summary>
/// The one place that puts story dialogs on screen, for the whole run: the mask behind them, the parent of the
/// dialog boxes, a single dialog from the start of its box to its end, and two-speaker chats. Dialogs are shown one
/// at a time: the end of any dialog forgets every listener of the mask.
/// </summary>
public class ZuvoStoryDialogManager : GameView
{
    public const string TemplatePath = "ZuvoStoryDialogManager";
    public const string MaskButtonKey = "storyDialog";
    public const float MaskAlpha = 164f / 255f;

    private static ZuvoStoryDialogManager? instance;

#pragma warning disable IDE1006
    [Inject] public SoundManager? soundManager { get; set; }
    [Inject] public ZuvoUIButtonClickSignal? mButtonClickSignal { get; set; }

    public Transform? m_ItemParent;
    public SceneObject? m_Mask;
    public readonly Signal mMaskClose = new();
#pragma warning restore IDE1006

    /// <summary>The live manager.</summary>
    public static ZuvoStoryDialogManager? Instance => IsAlive(instance) ? instance : null;

    /// <summary>True when the mask darkens the screen.</summary>
    public bool isUseMask => MaskImage is { } image && image.Color.A > 0.1f;

    private Image? MaskImage => m_Mask?.GetComponent<Image>();

    public override void OnRegister()
    {
        base.OnRegister();
        if (Instance is not null && instance != this)
        {
            Destroy(this);
            return;
        }
        HideMask();
        instance = this;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        ZuvoSignals.ZuvoCloseAllStoryDialog.AddListener(CleanAllDialog);
        mButtonClickSignal?.AddListener(OnButtonClick);
    }

    public override void RemoveListeners()
    {
        ZuvoSignals.ZuvoCloseAllStoryDialog.RemoveListener(CleanAllDialog);
        mButtonClickSignal?.RemoveListener(OnButtonClick);
        base.RemoveListeners();
    }

    public void ShowMask(ZuvoStoryDialogDataModel record)
    {
        if (record.hasMask) SetMaskActive(true, record.hasBlackMask);
    }

    public void HideMask() => SetMaskActive(false, true);

    /// <summary>Dark (or clear) while active; it catches taps exactly while active.</summary>
    public void SetMaskActive(bool active, bool blackMask)
    {
        if (MaskImage is not { } image) return;
        image.Color = new EngineColor(0, 0, 0, active && blackMask ? MaskAlpha : 0f);
        image.RaycastTarget = active;
    }

    /// <summary>One dialog from start to end; the caller shows and hides the mask.</summary>
    public IEnumerator ShowDialog(ZuvoStoryDialogDataModel record, Action? onClosed = null)
    {
        record.FreshText();
        var box = MakeBox(record);
        if (box is null) yield break;
        mMaskClose.AddListener(box.OnMaskClick);
        yield return box.Show(record);
        yield return EndDialog(box, record, onClosed);
        mMaskClose.RemoveAllListeners();
        Destroy(box.SceneObject);
    }

    /// <summary>Plays the speaker's end steps (waiting for them all), slides the box out, then reports.</summary>
    public IEnumerator EndDialog(ZuvoStoryDialogItemControl box, ZuvoStoryDialogDataModel record, Action? onClosed)
    {
        if (record.endAnimData is { Count: > 0 } steps)
        {
            if (IsAlive(box) && box.Entity is { } model && model.GetComponentInChildren<ZVCharacterAnimation>() is { } animation)
            {
                float length = steps.Sum(animation.GetAnimatinClipLength);
                SetChildAnim(record, model);
                animation.PlayList(steps.Cast<ZVAnimationData?>().ToList());
                yield return new WaitForSeconds(length);
            }
        }
        else yield return null;
        if (IsAlive(box)) yield return box.End(record);
        onClosed?.Invoke();
    }

    public IEnumerator ShowChatDialog(ZuvoStoryDialogDataModel first, ZuvoStoryDialogDataModel second)
        => Chat(first, second, null);

    /// <summary>Two speakers take turns line by line; <paramref name="onLine"/> is told before each line of each speaker.</summary>
    public IEnumerator ShowChatDialog(ZuvoStoryDialogDataModel first, ZuvoStoryDialogDataModel second, Action<int, ZuvoStoryDialogDataModel, ZuvoStoryDialogItemControl>? onLine)
        => Chat(first, second, onLine ?? ((_, _, _) => { }));

    private IEnumerator Chat(ZuvoStoryDialogDataModel first, ZuvoStoryDialogDataModel second, Action<int, ZuvoStoryDialogDataModel, ZuvoStoryDialogItemControl>? onLine)
    {
        if (first.hasMask || second.hasMask) SetMaskActive(true, first.hasBlackMask || second.hasBlackMask);
        var one = MakeBox(first);
        var two = MakeBox(second);
        if (one is null || two is null) yield break;
        mMaskClose.AddListener(one.OnMaskClick);
        mMaskClose.AddListener(two.OnMaskClick);
        if (onLine is null)
        {
            one.StartRoutine(one.Init(first));
            yield return two.Init(second);
        }
        else yield return one.Init(first);
        int lines = Math.Max(first.contentTexts.Length, second.contentTexts.Length);
        for (int i = 0; i < lines; i++)
        {
            onLine?.Invoke(i, first, one);
            yield return one.ControlShow(first, i);
            if (onLine is not null)
            {
                if (i == 0) two.StartRoutine(two.Init(second));
                onLine(i, second, two);
            }
            yield return two.ControlShow(second, i);
        }
        one.StartRoutine(one.OutAnimation(first));
        yield return two.OutAnimation(second);
        mMaskClose.RemoveAllListeners();
        Destroy(one.SceneObject);
        Destroy(two.SceneObject);
        SetMaskActive(false, true);
    }

    /// <summary>Plays the prop's end steps.</summary>
    public void SetChildAnim(ZuvoStoryDialogDataModel record, SceneObject model)
    {
        if (record.childItemAnimName is not { Count: > 0 }) return;
        if (CommonTransform.GetChild(model, record.childItemName) is not { } prop) return;
        var animation = ZuvoLoad.GetOrAddComponent<ZVCharacterAnimation>(prop.SceneObject);
        animation.SetAnimatorController(record.childControllerName);
        if (record.childItemEndAnimData is { } steps) animation.PlayList(steps.Cast<ZVAnimationData?>().ToList());
    }

    public void OnMaskClose() => mMaskClose.Dispatch();

    /// <summary>Hides the mask, destroys every box and forgets every mask listener.</summary>
    public void CleanAllDialog()
    {
        HideMask();
        if (m_ItemParent is not null)
            foreach (var child in m_ItemParent.Children.ToList()) Destroy(child.SceneObject);
        mMaskClose.RemoveAllListeners();
    }

    public void OnButtonClick(ZuvoUINormalButton? button)
    {
        if (button?.ButtonKey == MaskButtonKey) mMaskClose.Dispatch();
    }

    private ZuvoStoryDialogItemControl? MakeBox(ZuvoStoryDialogDataModel record)
    {
        if (record.ItemPerfabPath is null) return null;
        var box = ZuvoLoad.InstantiateOrCreate<ZuvoStoryDialogItemControl>(record.ItemPerfabPath, m_ItemParent, ZuvoLoad.TransStayOption.Local);
        return box;
    }

    /// <summary>
    /// Builds one of each kind of dialog box under a switched-off holder and throws them away again, so the pictures
    /// the boxes are drawn with are made now rather than in the frame the first dialog comes up. For a scene to call
    /// while its loading screen is still up; nothing is shown and no box comes alive.
    /// </summary>
    public static void WarmBoxes()
    {
        var holder = new SceneObject("Story dialog warm-up");
        holder.SetActive(false);
        foreach (var path in StoryDialogTemplates.BoxTemplates)
            Resources.Load<Template>(path)?.Instantiate(holder.Transform);
        Destroy(holder);
    }

    /// <summary>
    /// Speakers kept after their dialog, each in its own switched-off camera rig, by speaker: the next dialog of the
    /// same speaker in the scene takes the rig back instead of building the model and the rig again. A rig lives in
    /// its scene, and goes with it.
    /// </summary>
    private readonly Dictionary<string, SceneObject> keptRigs = new();

    /// <summary>The kept rig of that speaker, switched on again and no longer kept; null when there is none.</summary>
    public SceneObject? TakeRig(string? speaker)
    {
        if (speaker is null || !keptRigs.Remove(speaker, out var rig) || !IsAlive(rig)) return null;
        rig.SetActive(true);
        return rig;
    }

    /// <summary>Keeps a speaker's rig for the next dialog of that speaker, switched off meanwhile.</summary>
    public void KeepRig(string speaker, SceneObject rig)
    {
        if (keptRigs.TryGetValue(speaker, out var older) && older != rig && IsAlive(older)) Destroy(older);
        rig.SetActive(false);
        keptRigs[speaker] = rig;
    }

    /// <summary>
    /// Builds the rig and model of a speaker who is not a gymnast and keeps them, so the first dialog of that speaker
    /// costs no more than a later one. For a scene to call while its loading screen is still up.
    /// </summary>
    public static void PrepareSpeaker(GameRoleID role)
    {
        if (Instance is not { } manager || role <= GameRoleID.San) return;
        var globalData = ZuvoRoot.TryGetInstance<GameGlobalData>();
        if (globalData?.GetRoleConfigID(role) is not { } configId) return;
        if (manager.keptRigs.TryGetValue(configId, out var kept) && IsAlive(kept)) return;
        var rig = ZuvoStoryDialogItemControl.MakeRig();
        if (rig.GetComponentInChildren<Camera>()?.Transform.Parent is not { } parent
            || ZuvoStoryDialogItemControl.MakeOtherSpeaker(ZuvoRoot.TryGetInstance<Character.ZuvoRoleControl>(), role, configId, parent) is null)
        {
            Destroy(rig);
            return;
        }
        manager.KeepRig(configId, rig);
    }

    /// <summary>Forgets the live manager (tests).</summary>
    internal static void ResetStatics() => instance = null;
}
