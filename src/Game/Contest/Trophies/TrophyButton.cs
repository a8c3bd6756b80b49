using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// A trophy on the shelf with the times it was won; hidden until won once. A touch hands it to the close-up viewer,
/// and every shelf button stays blocked until that view has closed.
/// </summary>
public class TrophyButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public AchievementBtnSignal? achievementBtnSignal { get; set; }

    public int m_PrefabIndex;
    public Vector3 m_OriLocalPos;
    public Vector3 m_OriLocalScale = Vector3.One;
    public Vector3 m_OriEular;
    public Vector3 m_TargetPos;
    public Vector3 m_TargetScale = Vector3.One;
    public Text? m_TrophyCountText;
    public bool canClick = true;
    public Image? m_Image;
    public TrophyData? trophyData;
#pragma warning restore IDE1006

    public int PrefabIndex => m_PrefabIndex;
    public Vector3 OriLocalPos => m_OriLocalPos;
    public Vector3 OriLocalScale => m_OriLocalScale;
    public Vector3 TargetPos => m_TargetPos;
    public Vector3 TargetScale => m_TargetScale;
    public Vector3 OriEularVector3 => m_OriEular;
    public Image? Image => m_Image;

    /// <summary>The shelf's count text: "x3", "x99+" above 99.</summary>
    public static string CountText(int count) => count > 99 ? "x99+" : "x" + count.ToString(CultureInfo.InvariantCulture);

    public override void AddListeners()
    {
        base.AddListeners();
        achievementBtnSignal?.AddListener(OnAnyTrophy);
    }

    public override void RemoveListeners()
    {
        achievementBtnSignal?.RemoveListener(OnAnyTrophy);
        base.RemoveListeners();
    }

    /// <summary>Joins the shelf's signal (the popup's own when the scene binds none).</summary>
    public void Listen(AchievementBtnSignal signal)
    {
        achievementBtnSignal?.RemoveListener(OnAnyTrophy);
        achievementBtnSignal = signal;
        signal.AddListener(OnAnyTrophy);
    }

    public void SetData(TrophyData data)
    {
        trophyData = data;
        m_Image ??= GetComponent<Image>();
        SceneObject.SetActive(data.trophycounts > 0);
        if (m_TrophyCountText is not null) m_TrophyCountText.Value = CountText(data.trophycounts);
    }

    private void OnAnyTrophy(TrophyButton? _) => canClick = !canClick;

    public override void OnClick()
    {
        if (!canClick) return;
        base.OnClick();
        m_Image ??= GetComponent<Image>();
        if (m_Image is not null) m_Image.Enabled = false;
        achievementBtnSignal?.Dispatch(this);
    }

    /// <summary>The close-up has closed: the shelf picture comes back and the shelf is free again.</summary>
    public void GoBack()
    {
        if (m_Image is not null) m_Image.Enabled = true;
        achievementBtnSignal?.Dispatch(null);
    }
}
