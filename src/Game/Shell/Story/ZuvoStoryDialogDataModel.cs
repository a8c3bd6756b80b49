using System.Numerics;
using Gymnast.Core;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// One story dialog: who speaks (a head picture or a 3D model of the speaker), on which side, the lines, and how
/// each line may be closed. Built in code just before it is shown; nothing here is saved.
/// </summary>
public class ZuvoStoryDialogDataModel
{
#pragma warning disable IDE1006
    public string? ItemPerfabPath;
    public Vector3 itemRootPosition;
    public Vector3 TextRootPosition;
    public string[] contentTexts = [""];
    public string headIconPath = "";
    public bool tipEnable;
    public float tipDelayTime = 4f;
    public bool buttonEnable;
    public bool autoClose;
    public float autoCloseTime = 8f;
    public bool canClickMaskClose = true;
    public bool hasMask = true;
    public bool hasBlackMask = true;
    public string name = "";
    public bool backEvent = true;
    public GameRoleID gameRoleID = GameRoleID.Zuvo;
    public bool canClickDialogClose = true;
    public StoryPerfabType ItemPerfabType = StoryPerfabType.Left;
    public bool isUIRole = true;
    public float text_dialog_delay;
    public string animControlName = "StoryAnimator";
    public List<ZVAnimationData>? animName;
    public List<ZVAnimationData>? endAnimData;
    public string childItemName = "";
    public string childControllerName = "";
    public List<ZVAnimationData>? childItemAnimName;
    public List<ZVAnimationData>? childItemEndAnimData;
    public List<DGetDialogParamDelegate[]?>? m_paramsList;
    public Action<ZuvoSceneID>? m_action;
    public ZuvoSceneID m_sceneID = ZuvoSceneID.None;

    /// <summary>
    /// When set, the back key is the scene's rather than the dialog's: it closes no line, runs this instead and goes
    /// on to the scene's own back key.
    /// </summary>
    public Action? m_backAction;
#pragma warning restore IDE1006

    private string[]? _unformatted;
    private string[]? _formattedInto;

    /// <summary>
    /// Fills the format arguments into the lines. It formats from the lines as they were before the first call, so
    /// a second call gives the same result; a line that does not format (a stray brace) stays as it is and is logged.
    /// </summary>
    public void FreshText()
    {
        if (contentTexts is null || m_paramsList is null) return;
        if (!ReferenceEquals(_formattedInto, contentTexts))
        {
            _unformatted = (string[])contentTexts.Clone();
            _formattedInto = contentTexts;
        }
        var source = _unformatted!;
        for (int i = 0; i < source.Length; i++)
        {
            if (i >= m_paramsList.Count || m_paramsList[i] is not { } providers) continue;
            object?[] args = providers.Select(p => (object?)p?.Invoke()).ToArray();
            try
            {
                contentTexts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, source[i], args);
            }
            catch (FormatException)
            {
                contentTexts[i] = source[i];
                CoreLogger.LogWarning(nameof(ZuvoStoryDialogDataModel), "line " + i + " does not format: " + source[i]);
            }
        }
    }
}
