using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>A tab of the ranking or achievements popup: its pictures and caption colour follow the selection.</summary>
public class RankCategoryButton : ZuvoUINormalButton
{
    public static readonly Color SelectedText = new(145 / 255f, 96 / 255f, 31 / 255f);

#pragma warning disable IDE1006
    public Action<RankCategoryButton>? onButtonClick;
    public Sprite?[] m_NormalSprites = Array.Empty<Sprite?>();
    public Sprite?[] m_FocusSprites = Array.Empty<Sprite?>();
    public Image[] m_Icons = Array.Empty<Image>();
    public Text? m_Text;
    public RankButtonCategory m_category = RankButtonCategory.None;
    public bool isSelect;
#pragma warning restore IDE1006

    public override void OnClick()
    {
        base.OnClick();
        onButtonClick?.Invoke(this);
    }

    /// <summary>Each picture takes its selected or plain sprite at the same index; the caption goes brown when selected.</summary>
    public void SetSelect(bool select)
    {
        isSelect = select;
        for (int i = 0; i < m_Icons.Length; i++)
        {
            var looks = select ? m_FocusSprites : m_NormalSprites;
            if (i < looks.Length && looks[i] is { } look) m_Icons[i].Sprite = look;
        }
        if (m_Text is not null) m_Text.Color = select ? SelectedText : Color.White;
    }
}
