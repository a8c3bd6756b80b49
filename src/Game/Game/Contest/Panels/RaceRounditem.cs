using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Contest;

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
        if (match.country1 is { } one) country1?.SetCountryInfo(one, withAnimation, nativeSize);
        if (match.country2 is { } two) country2?.SetCountryInfo(two, withAnimation, nativeSize);
        if (back is not null) back.Color = match.WinnerIndex == 0 ? Waiting : Played;
        Light(country1, match.WinnerIndex == 1);
        Light(country2, match.WinnerIndex == 2);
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
