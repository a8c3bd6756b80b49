using System.Globalization;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>A line of the ranking's debug panel: a country's flag and code, the fans the drift gave it and its group.</summary>
public class DebugItem : GameView
{
    public const string TemplatePath = "DebugItem";

#pragma warning disable IDE1006
    public Image? m_Flag;
    public Text? m_Score;
    public Text? m_Group;
    public Text? m_Code;
#pragma warning restore IDE1006

    public void SetData(string flagPath, int score, string group)
    {
        if (m_Flag is not null) m_Flag.Sprite = Resources.Load<Sprite>(flagPath);
        if (m_Code is not null) m_Code.Value = flagPath.Length > 6 ? flagPath[6..] : flagPath;
        if (m_Score is not null) m_Score.Value = "+" + score.ToString(CultureInfo.InvariantCulture);
        if (m_Group is not null) m_Group.Value = group;
    }
}
