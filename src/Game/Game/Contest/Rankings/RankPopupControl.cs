using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Contest;

/// <summary>Stand-in for the world-ranking popup until the contest subsystem lands: it takes its mask type when started and closes itself.</summary>
public class RankPopupControl : Behaviour
{
    public IModalMaskType MaskType { get; private set; }

    protected override void Start() => MaskType = GamePopupManager.GetInstance().MaskType;

    /// <summary>Closes the popup.</summary>
    public void CloseBtnClick() => Destroy(SceneObject);
}
