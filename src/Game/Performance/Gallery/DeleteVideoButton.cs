using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>A gallery card's delete button: the usual click, then its callback.</summary>
public class DeleteVideoButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public Action? deleteClick;
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        deleteClick?.Invoke();
    }
}
