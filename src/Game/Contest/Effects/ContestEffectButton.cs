using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>One effect of an open layer of the effect panel: the category and the effect's index from 1, set where the layer is built.</summary>
public class ContestEffectButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public ContestCategory category;
    public int index;
    public Action<ContestCategory, int> onEffectClick = (_, _) => { };
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        onEffectClick(category, index);
    }
}
