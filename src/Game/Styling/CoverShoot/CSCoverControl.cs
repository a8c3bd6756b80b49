using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>The cover backdrop: the chosen design's backdrop behind her, and its frame as the overlay each captured photo carries.</summary>
public class CSCoverControl : GameView
{
#pragma warning disable IDE1006
    public CSCoverShowSingal? m_CoverShowSingal { get; set; }
    public CSStartSelectedSingal? m_SelectedSingal { get; set; }
    public CSRetrySingal? csRetrySingal { get; set; }
    public MeshRenderer? curtainGameobject;
    public SceneObject? normalCurtain;
    public Sprite?[] m_PhotoCoverArray = [];
    public SceneObject? m_Nomal_Bg;
    public Image? m_SelectedCover;
    /// <summary>The cover frame in front of the lens, so each photo carries it.</summary>
    public MeshRenderer? m_CoverOverlay;
    /// <summary>
    /// The backdrop behind her for each cover, in its colours but without its words: the frame before the lens
    /// already prints the masthead, lines and sticker on the photo, and the cover itself on the backdrop printed
    /// them twice.
    /// </summary>
    public Texture2D?[] m_CurtainTextures = [];
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        m_CoverShowSingal ??= ZuvoRoot.TryGetInstance<CSCoverShowSingal>();
        m_SelectedSingal ??= ZuvoRoot.TryGetInstance<CSStartSelectedSingal>();
        csRetrySingal ??= ZuvoRoot.TryGetInstance<CSRetrySingal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        Init();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_CoverShowSingal?.AddListener(SetCoverEnable);
        m_SelectedSingal?.AddListener(SetPhotoCover);
        csRetrySingal?.AddListener(Init);
    }

    public override void RemoveListeners()
    {
        m_CoverShowSingal?.RemoveListener(SetCoverEnable);
        m_SelectedSingal?.RemoveListener(SetPhotoCover);
        csRetrySingal?.RemoveListener(Init);
        base.RemoveListeners();
    }

    public void Init()
    {
        curtainGameobject?.SceneObject.SetActive(false);
        normalCurtain?.SetActive(true);
    }

    public void SetCoverEnable(bool enable)
    {
        m_SelectedCover?.SceneObject.SetActive(enable);
        m_CoverOverlay?.SceneObject.SetActive(enable && m_CoverOverlay.SharedMaterial?.MainTexture is not null);
        m_Nomal_Bg?.SetActive(!enable);
    }

    public void SetPhotoCover(int index)
    {
        if ((uint)index >= (uint)m_PhotoCoverArray.Length || m_PhotoCoverArray[index] is not { } cover) return;
        if (m_SelectedCover is not null) m_SelectedCover.Sprite = cover;
        if (m_CoverOverlay?.SharedMaterial is { } overlay) overlay.MainTexture = cover.Texture;
        if (curtainGameobject is not null)
        {
            curtainGameobject.SceneObject.SetActive(true);
            if ((uint)index < (uint)m_CurtainTextures.Length && m_CurtainTextures[index] is { } backdrop) curtainGameobject.Material.SetTexture("_MainTex", backdrop);
        }
        normalCurtain?.SetActive(false);
    }
}
