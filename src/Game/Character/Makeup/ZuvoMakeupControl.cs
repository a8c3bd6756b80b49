using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>
/// Connects the makeup content with a character's face: one executor per paint layer, the current category and
/// item, and the paint, paint-end and clear signals turned into rays against the posed face.
/// </summary>
public class ZuvoMakeupControl : GameView
{
#pragma warning disable IDE1006
    [Inject] public ZuvoMakeupPaintSignal makeupPaintSignal { get; set; } = null!;
    [Inject] public ZuvoMakeupPaintEndSignal makeupPaintEndSignal { get; set; } = null!;
    [Inject] public MakeupClearSignal makeupClearSignal { get; set; } = null!;
    [Inject] public IZuvoMakeupData MakeupData { get; set; } = null!;
#pragma warning restore IDE1006

    protected Dictionary<ZuvoMakeupPaintLayer, ZuvoMakeupControlExecutorBase>? m_ControlExecutorDic;
    protected ZuvoMakeupControlExecutorBase? m_CurrControlExecutor;
    protected ZuvoMakeupCategoryData? m_CurrCategoryData;
    protected ZuvoMakeupItemData? m_CurrItemData;
    protected bool m_IsPainting;
    protected readonly HashSet<ZuvoMakeupCategory> m_ValidPaintCategories = new();
    protected readonly List<string> m_MakeupHistory = new();

    /// <summary>Told "Category_index" of the current item after each painted step.</summary>
    public Action<string>? OnPaintCallback { get; set; }

    public ZuvoMakeupControlExecutorBase? CurrentExecutor => m_CurrControlExecutor;

    public IReadOnlyDictionary<ZuvoMakeupPaintLayer, ZuvoMakeupControlExecutorBase> Executors =>
        m_ControlExecutorDic ??= new Dictionary<ZuvoMakeupPaintLayer, ZuvoMakeupControlExecutorBase>();

    /// <summary>Makes the executors of a face, the first category of each paint layer deciding its kind.</summary>
    public virtual void Init(IZuvoMakeupFace body)
    {
        m_ControlExecutorDic ??= new Dictionary<ZuvoMakeupPaintLayer, ZuvoMakeupControlExecutorBase>();
        foreach (var category in MakeupData.GetCategoryList())
        {
            if (m_ControlExecutorDic.ContainsKey(category.PaintLayer)) continue;
            if (CreateExecutor(category, body) is { } executor)
            {
                executor.MakeupData = MakeupData;
                m_ControlExecutorDic[category.PaintLayer] = executor;
            }
        }
        m_CurrControlExecutor = null;
    }

    public virtual ZuvoMakeupControlExecutorBase? CreateExecutor(ZuvoMakeupCategoryData category, IZuvoMakeupFace body)
    {
        if (category.PaintData is null) return null; // a category without paint settings reaches no texture
        string property = MakeupData.GetMaterialProperty(category.PaintLayer);
        var layer = category.PaintLayer;
        var target = layer switch
        {
            ZuvoMakeupPaintLayer.EyeLash => body.EyelashObject,
            ZuvoMakeupPaintLayer.EyeBrow => body.EyebrowObject,
            ZuvoMakeupPaintLayer.Eye => body.EyeballObject,
            _ => body.HeadObject,
        };
        // Every collider holds the posed mesh: an unbaked one keeps the bind pose, which stands apart from the
        // drawn lashes once the skeleton is posed, so strokes over the lashes would miss them.
        bool bake = true;
        if (category.PaintData is not ZuvoMakeupCategoryPaintData_PaintTexture paint) return new ZuvoMakeupControlChange(target, property, bake);
        bool uv2 = layer == ZuvoMakeupPaintLayer.Head_Layer2;
        ZuvoMakeupControlPaint executor = paint.paintBlendColor
            ? new ZuvoMakeupControlPaintBlendColor(target, property, bake, null, uv2)
            : new ZuvoMakeupControlPaint(target, property, bake, null, uv2);
        executor.PaintKit?.SetMixMode(layer == ZuvoMakeupPaintLayer.EyeLash ? ZVPaintMode.NonMixOrigin : ZVPaintMode.MixOrigin);
        return executor;
    }

    public void SetCategoryData(ZuvoMakeupCategoryData category)
    {
        m_CurrCategoryData = category;
        m_CurrItemData = null;
        m_CurrControlExecutor = m_ControlExecutorDic?.GetValueOrDefault(category.PaintLayer);
        if (category.PaintData is ZuvoMakeupCategoryPaintData_PaintTexture paint) m_CurrControlExecutor?.PaintKit?.SetCurrentCanvasLayer(paint.paintLayerId);
    }

    public void SetItemData(ZuvoMakeupItemData item)
    {
        if (ReferenceEquals(item, m_CurrItemData)) return;
        m_CurrItemData = item;
        m_CurrControlExecutor?.OnCategoryItemChanged(item);
    }

    /// <summary>Gives every face part back what it had before <see cref="Init"/>.</summary>
    public void Clear()
    {
        if (m_ControlExecutorDic is null) return;
        foreach (var executor in m_ControlExecutorDic.Values) executor.Clear();
        m_ControlExecutorDic.Clear();
        m_CurrControlExecutor = null;
    }

    public override void AddListeners()
    {
        base.AddListeners();
        makeupPaintSignal.AddListener(OnPaint);
        makeupPaintEndSignal.AddListener(OnPaintEnd);
        makeupClearSignal.AddListener(OnClear);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        makeupPaintSignal.RemoveListener(OnPaint);
        makeupPaintEndSignal.RemoveListener(OnPaintEnd);
        makeupClearSignal.RemoveListener(OnClear);
    }

    /// <summary>Paints where the ray through the screen position meets the face; the current executor decides how.</summary>
    public void OnPaint(Vector2 screenPos, ZuvoMakeupCategory category)
    {
        if (m_CurrControlExecutor is null || !m_CurrControlExecutor.OnPaint(screenPos)) return;
        PlayPaintEffect();
        if (OnPaintCallback is not null && m_CurrItemData is not null) OnPaintCallback($"{m_CurrItemData.Category}_{m_CurrItemData.m_Index}");
    }

    public void OnPaintEnd(ZuvoMakeupCategory category)
    {
        if (m_CurrControlExecutor is not null && m_CurrControlExecutor.OnPaintEnd()) PlayPaintEndEffect();
    }

    /// <summary>Paints without signals or effects.</summary>
    public void OnPaint(Vector2 screenPos)
    {
        if (m_CurrControlExecutor is null) return;
        m_IsPainting = true;
        m_CurrControlExecutor.OnPaint(screenPos);
    }

    public void OnPaintEnd(string name)
    {
        if (m_CurrControlExecutor is null) return;
        m_IsPainting = false;
        m_CurrControlExecutor.OnPaintEnd();
    }

    /// <summary>Eye colour and eyebrows get their first texture back; painted categories lose their canvas layer only.</summary>
    public virtual void OnClear(ZuvoMakeupCategory category)
    {
        if (category is ZuvoMakeupCategory.Eyebrow or ZuvoMakeupCategory.Eyecolor) (m_CurrControlExecutor as ZuvoMakeupControlChange)?.ResetTexture();
        else m_CurrControlExecutor?.PaintKit?.ResetCurrentLayer();
        PlayFaceEffect();
    }

    public virtual void PlayFaceEffect() { }

    public virtual void PlayPaintEffect() { }

    public virtual void PlayPaintEndEffect() { }

    public void AddValidCategory(ZuvoMakeupCategory category) { }
}
