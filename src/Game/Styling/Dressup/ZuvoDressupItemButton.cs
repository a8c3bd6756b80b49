/*
 * Carries one clothing item through its time in the grid. Create clones a template and hands it
 * the item's holder, from which the icon, the worn mark and either the achievement lock or the
 * purchase state are set. A tap stops at an unpurchased state or a visible lock, and otherwise
 * asks the gymnast's dress to add or remove the item. The click signal goes out from the dress
 * change's callback, and listening buttons answer it by checking their own worn mark again.
 */
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>An item of the dress-up grid: a tap puts it on the gymnast or takes it off; suits open only once received.</summary>
public class ZuvoDressupItemButton : ZuvoScrollDragButton
{
    public const string AchievementsPopup = "prefabs/ViewAchievementsPopup";

#pragma warning disable IDE1006
    public SuitRewardRecord? recordModel { get; set; }
    [Inject] public ZuvoRoleControl roleControl { get; set; } = null!;
    [Inject] public ZuvoDressupItemBtnClickSignal dressupItemBtnClickSignal { get; set; } = null!;
    public ZuvoDressStateModel? dressStateModel { get; set; }

    public Image? m_Icon;
    public Image? m_Select;
    public int price;
    public SceneObject? m_AchievementLock;
    public SceneObject? m_RewardEffect;
    public ZuvoRoleDressItemHolder? m_DressItemData;
    public GameButtonStateControl? m_ButtonState;
#pragma warning restore IDE1006

    /// <summary>
    /// InitInfo also names the scene object after the holder, so both sources agree once it has
    /// run.
    /// </summary>
    public string ItemId => m_DressItemData?.id ?? SceneObject.Name;

    /// <summary>The dress category the item belongs to.</summary>
    public string CategoryId => m_DressItemData?.LinkedDressItemHolder?.ParentHolder?.id ?? "";

    /// <summary>
    /// Gives null when the template yields no object or the object has no such button; callers must
    /// check.
    /// </summary>
    public static ZuvoDressupItemButton? Create(string templatePath, ZuvoRoleDressItemHolder holder, Transform parent)
    {
        var button = ZuvoLoad.Instantiate(templatePath, parent, ZuvoLoad.TransStayOption.Non)?.GetComponent<ZuvoDressupItemButton>();
        button?.InitInfo(holder);
        return button;
    }

    public void InitInfo(ZuvoRoleDressItemHolder holder)
    {
        m_DressItemData = holder;
        SceneObject.Name = holder.id;
        price = holder.price;
        Init();
    }

    public override void OnRegister()
    {
        // A model assigned beforehand is kept. One that is not bound stays null, and the null
        // checks below then treat suits as not received.
        recordModel ??= ZuvoRoot.TryGetInstance<SuitRewardRecord>();
        dressStateModel ??= ZuvoRoot.TryGetInstance<ZuvoDressStateModel>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        dressupItemBtnClickSignal.AddListener(OnAnyItemChanged);
    }

    public override void RemoveListeners()
    {
        dressupItemBtnClickSignal?.RemoveListener(OnAnyItemChanged);
        base.RemoveListeners();
    }

    /// <summary>
    /// The sender is ignored: if a change displaced another item, that item's button clears its
    /// mark here too.
    /// </summary>
    private void OnAnyItemChanged(ZuvoDressupItemButton _) => ChangeStatus();

    public void Init()
    {
        if (m_Icon is not null) m_DressItemData?.LinkedDressItemHolder?.LoadIconImage(m_Icon, false);
        ChangeStatus();
        // The choice rests on the text "suit", in lower case, anywhere in the id.
        if (ItemId.Contains("suit", StringComparison.Ordinal)) InitAcievementLock();
        else InitStateControl();
    }

    /// <summary>The worn mark follows the gymnast's outfit.</summary>
    public void ChangeStatus() => m_Select?.SceneObject.SetActive(roleControl.CurRole?.Dress?.ItemIsDressed(ItemId) ?? false);

    public void InitAcievementLock()
    {
        bool received = recordModel?.ReceivedClothesList.Contains(ItemId) ?? false;
        m_AchievementLock?.SetActive(!received);
        // The effect needs a reward that is both received and still unread.
        m_RewardEffect?.SetActive(received && (recordModel?.UnreadRewards.Contains(ItemId) ?? false));
        // Suits open by reward, so their purchase controls are hidden, including those already
        // inactive.
        foreach (var control in SceneObject.GetComponentsInChildren<GameButtonStateControl>(includeInactive: true)) control.SceneObject.SetActive(false);
    }

    public void InitStateControl()
    {
        m_ButtonState ??= SceneObject.GetComponentInChildren<GameButtonStateControl>(includeInactive: true);
        if (m_ButtonState is null || m_DressItemData is not { } holder) return;
        // Scene, category and one-based position form the key below: "common", "skirts" and order
        // 4 give "common_skirts_005".
        string scene = holder.ParentHolder?.id ?? "";
        string category = holder.LinkedDressItemHolder?.ParentHolder?.id ?? "";
        m_ButtonState.InitState(new ZuvoLockableItemData
        {
            itemId = holder.id,
            // The menus free every item (lock type Non); a price left on it would leave the item untouchable.
            price = holder.lockType == ZuvoLockType.Non ? 0 : holder.price,
            lockType = holder.lockType,
            flurryKey = string.Format("{0}_{1}_{2:D3}", scene, category, holder.order + 1),
        }, dressStateModel);
        m_ButtonState.OnReleased = OnClick;
    }

    public override void OnClick()
    {
        base.OnClick();
        // A button without a state control does not match this pattern and carries on.
        if (m_ButtonState is { IsPurchased: false })
        {
            m_ButtonState.Work();
            return;
        }
        if (m_AchievementLock is { ActiveSelf: true })
        {
            ZuvoMainController.ShowPopup(AchievementsPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
            return;
        }
        // Remove is true only while the id is still listed, so a later tap skips this step.
        if (recordModel is { } record && record.UnreadRewards.Remove(ItemId))
        {
            /// <summary>
            /// The list was changed in place, which runs no property setter; assigning it back does
            /// so where there is one.
            /// </summary>
            record.UnreadRewards = record.UnreadRewards;
            m_RewardEffect?.SetActive(false);
        }
        if (roleControl.CurRole?.Dress is not { } dress) return;
        // The visible mark decides between taking off and putting on. Dispatching inside the
        // callback lets listeners read the outfit after the change.
        if (m_Select is { SceneObject.ActiveSelf: true }) dress.RemoveDressItem(ItemId, () => dressupItemBtnClickSignal.Dispatch(this));
        else dress.AddDressItem(ItemId, set =>
        {
            foreach (var renderer in set?.ItemRenderers ?? []) ZuvoSkinnedMeshEffect.Create(renderer);
            dressupItemBtnClickSignal.Dispatch(this);
        });
    }
}
