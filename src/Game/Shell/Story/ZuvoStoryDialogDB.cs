/*
 * Builds the records that ZuvoStoryDialogItemControl plays, covering layout, speaker and lines.
 * The General methods and IntroDJData fill a new record, RoleData picks one of the two
 * head-picture layouts by side, and the character presets adjust what comes back, so a change to a
 * General method reaches the presets built on it. A head path makes the box show a picture, while
 * the role overloads leave it empty and the box films a 3D model instead. The caller's text array
 * is stored without a copy, and FreshText writes formatted lines back into it when the record has
 * text arguments.
 */
using System.Numerics;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Presets of story dialogs: a record filled for a side of the screen, a speaker role or a named story character.</summary>
public static class ZuvoStoryDialogDB
{
    public const string LeftTemplate = "StoryDialogLeft";
    public const string RightTemplate = "StoryDialogRight";
    /// <summary>
    /// Chosen only by the role overloads when isBubble is set; the text root is then raised as
    /// well, on the left from y 135 to 310.
    /// </summary>
    public const string BubbleLeftTemplate = "StoryDialogBubbleLeft";
    public const string BubbleRightTemplate = "StoryDialogBubbleRight";
    public const string TopTemplate = "StoryDialogTop";
    public const string BottomTemplate = "StoryDialogBottom";
    public const string DJLeftTemplate = "StoryDialogDJLeft";
    public const string DJRightTemplate = "StoryDialogDJRight";
    /// <summary>
    /// A localization key, not a name: NameOf looks it up while the record is being built, so the
    /// record holds the resulting text.
    /// </summary>
    public const string ReporterNameKey = "txt_name_reporter";
    public const string CoachNameKey = "txt_name_coach";

    /// <summary>
    /// The sign of x also decides the edge the box slides from: -410 starts at -1410, and the box
    /// leaves the same way. Vector3 is a value type, so a preset that moves its record's root
    /// leaves this one as it is.
    /// </summary>
    private static readonly Vector3 LeftRoot = new(-410, 140, 0);
    /// <summary>
    /// A positive x brings the box in from the right, here from 1356 to 356.
    /// </summary>
    private static readonly Vector3 RightRoot = new(356, 208, 0);

    /// <summary>A head picture on the left.</summary>
    public static ZuvoStoryDialogDataModel GeneralLeft(string headPath, string[] texts) => new()
    {
        ItemPerfabPath = LeftTemplate,
        ItemPerfabType = StoryPerfabType.Left,
        itemRootPosition = LeftRoot,
        TextRootPosition = new Vector3(274, 135, 0),
        headIconPath = headPath,
        contentTexts = texts,
        isUIRole = true,
    };

    /// <summary>A 3D speaker on the left, in a box or a speech bubble.</summary>
    public static ZuvoStoryDialogDataModel GeneralLeft(GameRoleID roleId, string[] texts, List<DGetDialogParamDelegate[]?>? textArgs, bool isBubble) => new()
    {
        ItemPerfabPath = isBubble ? BubbleLeftTemplate : LeftTemplate,
        ItemPerfabType = StoryPerfabType.Left,
        itemRootPosition = LeftRoot,
        TextRootPosition = isBubble ? new Vector3(274, 310, 0) : new Vector3(274, 135, 0),
        contentTexts = texts,
        gameRoleID = roleId,
        isUIRole = false,
        name = NameOf(roleId),
        m_paramsList = textArgs,
    };

    /// <summary>A head picture on the right.</summary>
    public static ZuvoStoryDialogDataModel GeneralRight(string headPath, string[] texts) => new()
    {
        ItemPerfabPath = RightTemplate,
        ItemPerfabType = StoryPerfabType.Right,
        itemRootPosition = RightRoot,
        TextRootPosition = new Vector3(-178, 55, 0),
        headIconPath = headPath,
        contentTexts = texts,
    };

    /// <summary>A 3D speaker on the right, in a box or a speech bubble.</summary>
    public static ZuvoStoryDialogDataModel GeneralRight(GameRoleID roleId, string[] texts, List<DGetDialogParamDelegate[]?>? textArgs, bool isBubble) => new()
    {
        ItemPerfabPath = isBubble ? BubbleRightTemplate : RightTemplate,
        ItemPerfabType = StoryPerfabType.Right,
        itemRootPosition = RightRoot,
        TextRootPosition = isBubble ? new Vector3(-178, 225, 0) : new Vector3(-178, 55, 0),
        contentTexts = texts,
        gameRoleID = roleId,
        isUIRole = false,
        name = NameOf(roleId),
        m_paramsList = textArgs,
    };

    /// <summary>
    /// Sets neither a side nor a text root, so the record keeps Left and a zero text position. The
    /// slide is horizontal here too: x -21 is negative, so the box starts at -1021, already at its
    /// final height.
    /// </summary>
    public static ZuvoStoryDialogDataModel GeneralTop(string headPath, string[] texts) => new()
    {
        ItemPerfabPath = TopTemplate,
        itemRootPosition = new Vector3(-21, 509, 0),
        headIconPath = headPath,
        contentTexts = texts,
    };

    /// <summary>
    /// The root stays at zero, and zero counts as positive for the slide, so the box enters from x
    /// 1000.
    /// </summary>
    public static ZuvoStoryDialogDataModel GeneralBottom(string headPath, string[] texts) => new()
    {
        ItemPerfabPath = BottomTemplate,
        headIconPath = headPath,
        contentTexts = texts,
    };

    /// <summary>
    /// Any side other than Left gets the right-hand layout. headName becomes the sprite path that
    /// the box loads through Resources.
    /// </summary>
    public static ZuvoStoryDialogDataModel RoleData(string headName, StoryPerfabType side, string[] texts)
        => side == StoryPerfabType.Left ? GeneralLeft(headName, texts) : GeneralRight(headName, texts);

    public static ZuvoStoryDialogDataModel CaptainData(StoryPerfabType side, string[] texts) => Named(RoleData("StoryCaptain", side, texts), "Vuv");

    public static ZuvoStoryDialogDataModel MeanData(StoryPerfabType side, string[] texts)
    {
        var data = Named(RoleData("StoryMean", side, texts), "Zeruzi");
        // Replaces the text root of the general layout, for example (274, 135) with (-65, 10) on
        // the left; the box itself stays where RoleData put it.
        if (side == StoryPerfabType.Right) data.TextRootPosition = new Vector3(-75, 35, 0);
        else if (side == StoryPerfabType.Left) data.TextRootPosition = new Vector3(-65, 10, 0);
        return data;
    }

    public static ZuvoStoryDialogDataModel JudgeData(StoryPerfabType side, string[] texts) => Named(RoleData("StoryJudge", side, texts), "Judge");

    public static ZuvoStoryDialogDataModel BasketballCaptainData(StoryPerfabType side, string[] texts) => Named(RoleData("StoryBasketball", side, texts), "Ravo");

    /// <summary>
    /// Leaves the name empty, which makes the box hide its name plate.
    /// </summary>
    public static ZuvoStoryDialogDataModel CharacterData(StoryPerfabType side, string[] texts) => RoleData("StoryCharacter", side, texts);

    /// <summary>
    /// Borrows the top template and its head picture but moves the box to the left, so it slides
    /// from x -1340 to -340. No name is set, so the plate stays hidden.
    /// </summary>
    public static ZuvoStoryDialogDataModel KissData(string[] texts)
    {
        var data = GeneralTop("StoryKIss", texts);
        data.itemRootPosition = new Vector3(-340, 150, 0);
        data.TextRootPosition = new Vector3(60, 50, 0);
        return data;
    }

    /// <summary>The presenter of the intro: a line that closes itself after 5 s, with its tip after 2 s.</summary>
    public static ZuvoStoryDialogDataModel IntroDJData(StoryPerfabType side, string[] texts) => new()
    {
        ItemPerfabPath = side != StoryPerfabType.Left ? DJRightTemplate : DJLeftTemplate,
        itemRootPosition = side != StoryPerfabType.Left ? new Vector3(-28, 553, 0) : new Vector3(89, 573, 0),
        tipEnable = true,
        tipDelayTime = 2f,
        hasMask = true,
        backEvent = true,
        autoClose = true,
        autoCloseTime = 5f,
        contentTexts = texts,
        name = "Presenter",
    };

    /// <summary>
    /// The name plate of a role speaker: each speaking role its own name, a girl the name she has everywhere else.
    /// The player's own name is put in by the box.
    /// </summary>
    public static string NameOf(GameRoleID roleId) => roleId switch
    {
        GameRoleID.Report => GameLocalization.Get(ReporterNameKey),
        GameRoleID.Coach => GameLocalization.Get(CoachNameKey),
        _ => GameGlobalData.PresetName(roleId) ?? roleId.ToString(),
    };

    /// <summary>
    /// Changes the record it is given and returns that same instance, so a preset can wrap RoleData
    /// in a single expression.
    /// </summary>
    private static ZuvoStoryDialogDataModel Named(ZuvoStoryDialogDataModel data, string name)
    {
        data.name = name;
        return data;
    }
}
