using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>One country of the country list: its flag and name on a background that lights up while it is chosen.</summary>
public class SelectCountryItemButton : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public Image? m_BgImage;
    public Text? m_CountryText;
    public Image? m_FlagImage;
    public EngineColor m_Normal = EngineColor.White;
    public EngineColor m_Focus = EngineColor.White;
    /// <summary>The chosen row's text colour, taken from the template's text when the button is made.</summary>
    public EngineColor m_selectColor = EngineColor.White;
    public bool isSelect;
#pragma warning restore IDE1006

    /// <summary>Raised with the button after its click.</summary>
    public event Action<SelectCountryItemButton>? onButtonClick;

    public string CountryCode { get; private set; } = "";

    protected override void Awake()
    {
        base.Awake();
        if (m_CountryText is not null) m_selectColor = m_CountryText.Color;
    }

    /// <summary>Shows a country: its localised name and its flag.</summary>
    public void Init(CountryJsonInfo country)
    {
        if (m_CountryText is not null)
        {
            m_CountryText.Value = ContestLocalization.Get(country.code);
            m_CountryText.Color = EngineColor.White;
        }
        if (m_FlagImage is not null) m_FlagImage.Sprite = Resources.Load<Sprite>(country.icon_path);
        CountryCode = country.code;
    }

    public void SetSelect(bool select)
    {
        if (isSelect == select) return;
        isSelect = select;
        if (m_BgImage is not null) m_BgImage.Color = select ? m_Focus : m_Normal;
        if (m_CountryText is not null) m_CountryText.Color = select ? m_selectColor : EngineColor.White;
    }

    /// <summary>The button's click, then the list hears which country was tapped.</summary>
    public override void OnClick()
    {
        base.OnClick();
        onButtonClick?.Invoke(this);
    }
}
