namespace Gymnast.GameFramework;

/// <summary>A button that carries a piece of data and hands itself to an action when clicked.</summary>
public class ZuvoUIDataButton<TData, TButton> : ZuvoUINormalButton where TButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public TData? m_Data;
    public Action<TButton?>? OnClickAction;
#pragma warning restore IDE1006

    public TData? ButtonData
    {
        get => m_Data;
        set => m_Data = value;
    }

    public override void OnClick()
    {
        base.OnClick();
        OnClickAction?.Invoke(this as TButton);
    }
}
