using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// Fades a popping modal with its panel: the window's alpha follows the state its animator plays. Clips animate
/// transforms only, so the alpha keys live beside the scale keys in <see cref="ModalPopAnimation"/>.
/// </summary>
public sealed class ModalFade : Behaviour
{
    private Animator? _animator;
    private CanvasGroup? _group;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _group = GetComponent<CanvasGroup>();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_animator is null || _group is null) return;
        var info = _animator.GetCurrentAnimatorStateInfo(0);
        // Before its first update the animator plays nothing yet: the window is still hidden.
        string state = info.Name.Length == 0 ? ModalPopAnimation.HiddenState : info.Name;
        _group.Alpha = ModalPopAnimation.AlphaAt(state, info.NormalizedTime * info.Length);
    }
}
