using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// One match row of a bracket or a tournament card: the two flags and, when the row has one, its path line. Path 1
/// leads from the first country on to the next round, path 2 from the second.
/// </summary>
public class RaceRounditem : Behaviour
{
    public static readonly EngineColor Waiting = new(0.93f, 0.89f, 1f);
    public static readonly EngineColor Played = new(1f, 0.93f, 0.7f);

#pragma warning disable IDE1006
    public CountryItem? country1;
    public CountryItem? country2;
    /// <summary>The row's path line, found among its children when the row is made; rows without one draw nothing.</summary>
    public LineRendererMove? LineRendererMove;
    /// <summary>The row's plate, tinted once its match is decided.</summary>
    public Image? back;
#pragma warning restore IDE1006

    /// <summary>
    /// Makes a match row under the parent: a rounded plate, the two flags either side of a "vs", no path yet. The
    /// bracket and the tournament cards both build their rows here, at their own sizes.
    /// </summary>
    public static RaceRounditem Create(Transform parent, string name, Vector2 centre, Vector2 size, Vector2 flagSize, float flagX, int vsFontSize)
    {
        var row = UiKit.Box(name, parent, centre, size);
        var plate = UiKit.RoundedImage(row, Waiting, (int)Math.Min(40f, size.Y / 2f));
        plate.RaycastTarget = false;
        var one = ContestUi.Flag("country1", row, new Vector2(-flagX, 0), flagSize);
        // Rows too narrow for a word between the flags go without it.
        if (vsFontSize > 0) ContestUi.Caption("vs", row, Vector2.Zero, new Vector2(flagX * 0.8f, size.Y * 0.85f), "vs", vsFontSize, UiKit.Title);
        var two = ContestUi.Flag("country2", row, new Vector2(flagX, 0), flagSize);
        var item = row.SceneObject.AddComponent<RaceRounditem>();
        (item.country1, item.country2, item.back) = (one, two, plate);
        ShowUnknown(one);
        ShowUnknown(two);
        return item;
    }

    /// <summary>The picture of a place whose country is not known yet: a rival's silhouette with a question mark.</summary>
    public const string UnknownPicture = "Contest/rival_unknown";

    /// <summary>
    /// A place still waiting for its country shows a rival to come, not a bare white box; a soft patch when the
    /// picture is missing.
    /// </summary>
    public static void ShowUnknown(CountryItem flag)
    {
        if (flag.countyIcon is not { } icon) return;
        icon.Sprite = Resources.Load<Sprite>(UnknownPicture);
        icon.Color = icon.Sprite is null ? Waiting : EngineColor.White;
    }

    /// <summary>Gives the row its path line through the two lists of points (in the row's own space), drawn that wide, gold unless told.</summary>
    public LineRendererMove AddPath(Vector2[] path1, Vector2[] path2, float width, EngineColor? colour = null)
    {
        var holder = UiKit.Box("path", Transform, Vector2.Zero, Vector2.Zero);
        var drawn = holder.SceneObject.AddComponent<UiLineRenderer>();
        drawn.Width = width;
        if (colour is { } c) drawn.Color = c;
        var line = holder.SceneObject.AddComponent<LineRendererMove>();
        line.m_VertexPath1 = Points(holder, "path1_", path1);
        line.m_VertexPath2 = Points(holder, "path2_", path2);
        LineRendererMove = line;
        return line;
    }

    private static List<Transform> Points(RectTransform holder, string name, Vector2[] at)
        => at.Select((p, i) => (Transform)UiKit.Box(name + i, holder, p, Vector2.Zero)).ToList();

    protected override void Awake()
    {
        base.Awake();
        LineRendererMove ??= SceneObject.GetComponentInChildren<LineRendererMove>(includeInactive: true);
    }

    public void ShowPath1(bool animated) => LineRendererMove?.ShowPath1(animated);

    public void ShowPath2(bool animated) => LineRendererMove?.ShowPath2(animated);

    /// <summary>Shows the match's two countries (spinning the rivals' flags when asked) and lights the winner of a decided match.</summary>
    public void SetMatch(TournamentInfo match, bool withAnimation, bool nativeSize)
    {
        if (match.country1 is { } one) SetCountry(country1, one, withAnimation, nativeSize);
        if (match.country2 is { } two) SetCountry(country2, two, withAnimation, nativeSize);
        if (back is not null) back.Color = match.WinnerIndex == 0 ? Waiting : Played;
        Light(country1, match.WinnerIndex == 1);
        Light(country2, match.WinnerIndex == 2);
    }

    /// <summary>Shows one country in the first place of the row, as a card does with her own flag before the draw.</summary>
    public void SetFirstCountry(CountryInfo country) => SetCountry(country1, country, false, false);

    /// <summary>A winner's place before there is one: a gold rim round a soft patch.</summary>
    public static void StyleWaiting(CountryItem item)
    {
        if (item.SceneObject.GetComponent<Image>() is { } rim) rim.Color = ContestUi.Gold;
        if (item.countyIcon is { Sprite: null }) ShowUnknown(item);
    }

    /// <summary>Shows a country on a flag that may have been waiting for it, in its own colours.</summary>
    public static void SetCountry(CountryItem? item, CountryInfo country, bool withAnimation, bool nativeSize)
    {
        if (item is null) return;
        item.SetCountryInfo(country, withAnimation, nativeSize);
        if (item.countyIcon is { } icon) icon.Color = EngineColor.White;
    }

    /// <summary>Draws the winner's path of a decided match: path 1 when the first country won, path 2 otherwise.</summary>
    public void ShowWinnerPath(TournamentInfo match, bool animated)
    {
        if (match.WinnerIndex == 1) ShowPath1(animated);
        else if (match.WinnerIndex != 0) ShowPath2(animated);
    }

    private static void Light(CountryItem? item, bool winner)
    {
        if (item is null) return;
        if (item.SceneObject.GetComponent<Image>() is { } frame) frame.Color = winner ? ContestUi.Gold : EngineColor.White;
        item.Transform.LocalScale = new Vector3(winner ? 1.15f : 1f);
    }
}
