/*
 * Draws one line of the country ranking from a CountryData and a place counted from 1. Build lays
 * out the template and wires its child images and labels to the fields; Create instantiates the
 * template, stores the place and calls SetData, which fills the texts, flag and face colour and
 * ends in SetNumber. SetNumber reads the stored place, so the place has to be set before the data.
 * The widgets are checked for null, so a row lacking one still fills the rest.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>One row of the country ranking: place (a medal for the first three), flag, name and score; the player's row stands out.</summary>
public class CountryItemButtton : GameView
{
    public const string TemplatePath = "RankContryItem";
    public static readonly Vector2 Size = new(900, 90);
    private static readonly EngineColor CommonFace = new(0.93f, 0.89f, 1f);
    private static readonly EngineColor FocusFace = new(1f, 0.78f, 0.45f);

#pragma warning disable IDE1006
    public Image? m_FlagImage;
    public Text? m_CountryText;
    public Text? m_ScoreText;
    public Image? rankIcon;
    public Text? rankText;
    public Image? m_Bg;
    public Text? m_UpScore;
    /// <summary>
    /// Despite the names, these two are tints for m_Bg rather than sprites; SetData picks between
    /// them by isMy.
    /// </summary>
    public EngineColor commonSpr = CommonFace;
    public EngineColor focusSpr = FocusFace;
    public CountryData? m_CountryData;
    public int m_Index;
#pragma warning restore IDE1006

    public CountryData? CountryData => m_CountryData;

    /// <summary>
    /// Setting the place only stores it; call SetNumber afterwards to redraw the medal or number.
    /// </summary>
    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }

    /// <summary>Makes a row under the parent and fills it with the country.</summary>
    public static CountryItemButtton? Create(Transform parent, CountryData data, int index)
    {
        var row = ZuvoLoad.Instantiate<CountryItemButtton>(TemplatePath, parent, ZuvoLoad.TransStayOption.Non);
        if (row is null) return null;
        // Must come before SetData, whose SetNumber call would otherwise draw the place the
        // template holds.
        row.m_Index = index;
        row.SetData(data);
        return row;
    }

    public void SetData(CountryData data)
    {
        m_CountryData = data;
        if (m_ScoreText is not null) m_ScoreText.Value = data.score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_CountryText is not null) m_CountryText.Value = ContestUi.CountryName(data);
        // The flag is loaded by its path; a row without one asks for the empty path instead of
        // passing null.
        if (m_FlagImage is not null) m_FlagImage.Sprite = Resources.Load<Sprite>(data.countrySimpleName ?? "");
        if (m_Bg is not null) m_Bg.Color = data.isMy ? focusSpr : commonSpr;
        SetNumber();
    }

    /// <summary>
    /// Shows either the medal or the number and switches the other off, so a row can be given a new
    /// place. Place 2 loads "ico_top2" and hides the text; place 4 hides the medal and writes "4".
    /// </summary>
    public void SetNumber()
    {
        if (m_Index is >= 1 and <= 3)
        {
            if (rankIcon is not null)
            {
                rankIcon.SceneObject.SetActive(true);
                rankIcon.Sprite = Resources.Load<Sprite>("ico_top" + m_Index);
                rankIcon.SetNativeSize();
            }
            rankText?.SceneObject.SetActive(false);
            return;
        }
        rankIcon?.SceneObject.SetActive(false);
        if (rankText is null) return;
        rankText.SceneObject.SetActive(true);
        rankText.Value = m_Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The row's template.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("RankContryItem", rectTransform: true).RectTransform!;
        root.SizeDelta = Size;
        // Kept inactive while the component is added and its fields are wired, then switched on as
        // the last step.
        root.SceneObject.SetActive(false);
        var bg = UiKit.RoundedImage(root, CommonFace, 34);
        var item = root.SceneObject.AddComponent<CountryItemButtton>();
        item.m_Bg = bg;
        // Medal and number share the same spot at x -380, which works because SetNumber leaves
        // just one of them active.
        item.rankIcon = UiKit.Box("rankIcon", root, new Vector2(-380, 0), new Vector2(120, 80)).SceneObject.AddComponent<Image>();
        item.rankText = UiKit.Label(UiKit.Box("rankText", root, new Vector2(-380, 0), new Vector2(110, 80)), "", 44, UiKit.Title, bold: true);
        item.m_FlagImage = UiKit.Box("Flag", root, new Vector2(-250, 0), new Vector2(96, 64)).SceneObject.AddComponent<Image>();
        item.m_CountryText = UiKit.Label(UiKit.Box("Country", root, new Vector2(20, 0), new Vector2(420, 80)), "", 40, UiKit.Body, bold: true);
        item.m_CountryText.Alignment = TextAnchor.MiddleLeft;
        item.m_ScoreText = UiKit.Label(UiKit.Box("Score", root, new Vector2(340, 0), new Vector2(160, 80)), "", 44, UiKit.Title, bold: true);
        // Sits 50 above the score and starts empty; SetData does not write to it.
        item.m_UpScore = UiKit.Label(UiKit.Box("UpScore", root, new Vector2(340, 50), new Vector2(160, 50)), "", 32, UiKit.SwitchOn, bold: true);
        root.SceneObject.SetActive(true);
        return root.SceneObject;
    }
}
