using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>
/// Makes a horizontal scroll list snap so that one child sits in the middle: a drag's end picks the nearest child
/// (a short flick moves one step), plays the sliding sound and tells who is centred; the content then glides there.
/// </summary>
public class CenterOnChild : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string SlidingSound = "sound_effect/sliding_sound";

#pragma warning disable IDE1006
    public float centerSpeed = 9f;
#pragma warning restore IDE1006

    private ScrollRect? _scrollView;
    private RectTransform? _container;
    private GridLayoutGroup? grid;
    private readonly List<float> _childrenPos = [];
    private List<SceneObject>? itemList;
    private float _targetPos;
    private bool _centering;
    private int _curCenterChild;
    private float _cellSizeX;
    private System.Numerics.Vector3 _startPos, _endPos;

    /// <summary>Raised with the child that becomes centred.</summary>
    public event Action<SceneObject>? onCenter;

    public int CenteredIndex => _curCenterChild;

    public bool IsCentering => _centering;

    public IReadOnlyList<float> ChildrenPositions => _childrenPos;

    /// <summary>Builds the centring positions; run once the children exist and the content's grid is switched off.</summary>
    public void Init()
    {
        _scrollView = GetComponent<ScrollRect>();
        if (_scrollView is null)
        {
            EngineConsole.Error("CenterOnChild: No ScrollRect");
            return;
        }
        _container = _scrollView.Content;
        grid = _container?.SceneObject.GetComponent<GridLayoutGroup>();
        if (grid is null || _container is null)
        {
            EngineConsole.Error("CenterOnChild: No GridLayoutGroup on the ScrollRect's content");
            return;
        }
        itemList = [];
        _scrollView.MovementType = ScrollMovement.Unrestricted;
        _cellSizeX = grid.CellSize.X;
        float width = (_scrollView.SceneObject.RectTransform ?? _container).Rect.Width;
        float spacing = grid.Spacing.X;
        _childrenPos.Clear();
        for (int k = 0; k < _container.ChildCount; k++)
        {
            _childrenPos.Add(width / 2f - _cellSizeX / 2f - k * (_cellSizeX + spacing));
            itemList.Add(_container.GetChild(k).SceneObject);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => _startPos = new(eventData.Position, 0f);

    public void OnDrag(PointerEventData eventData) => _centering = false;

    public void OnEndDrag(PointerEventData eventData)
    {
        _endPos = new(eventData.Position, 0f);
        if (_container is null || _childrenPos.Count == 0) return;
        _centering = true;
        _targetPos = FindClosestPos(_container.LocalPosition.X);
        float cells = _cellSizeX > 0f ? MathF.Abs(_container.LocalPosition.X - _targetPos) / _cellSizeX : 0f;
        if (cells > 0f) centerSpeed = 9f / cells;
    }

    /// <summary>Centres child <paramref name="index"/>, gliding there or at once; an index outside the children is ignored.</summary>
    public void CenterChild(int index, bool animate)
    {
        if (index < 0 || index >= _childrenPos.Count || _container is null) return;
        if (animate)
        {
            _targetPos = _childrenPos[index];
            _centering = true;
        }
        else
        {
            var p = _container.LocalPosition;
            _container.LocalPosition = p with { X = _childrenPos[index] };
            _centering = false;
        }
        _curCenterChild = index;
        if (itemList is not null && index < itemList.Count) onCenter?.Invoke(itemList[index]);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!_centering || _container is null) return;
        if (_scrollView is not null) _scrollView.Enabled = false;
        var p = _container.LocalPosition;
        float x = p.X + (_targetPos - p.X) * Math.Clamp(centerSpeed * Time.FixedDeltaTime, 0f, 1f);
        _container.LocalPosition = p with { X = x };
        if (MathF.Abs(x - _targetPos) >= 0.01f) return;
        _centering = false;
        StartRoutine(ZuvoWait.WaitForFrame(2, () => { if (_scrollView is not null) _scrollView.Enabled = true; }));
    }

    // The child nearest the content's position; a flick of more than a tenth of a cell on the centred child moves one step.
    private float FindClosestPos(float x)
    {
        int a = 0;
        float best = float.PositiveInfinity;
        for (int i = 0; i < _childrenPos.Count; i++)
        {
            float d = MathF.Abs(_childrenPos[i] - x);
            if (d < best)
            {
                best = d;
                a = i;
            }
        }
        if (a == _curCenterChild && MathF.Abs(_startPos.X - _endPos.X) > _cellSizeX / 10f)
        {
            a += _startPos.X > _endPos.X ? 1 : -1;
            a = Math.Clamp(a, 0, _childrenPos.Count - 1);
        }
        _curCenterChild = a;
        ZuvoAudio.PlaySound(SlidingSound, false);
        if (itemList is not null && a < itemList.Count) onCenter?.Invoke(itemList[a]);
        return _childrenPos[a];
    }
}
