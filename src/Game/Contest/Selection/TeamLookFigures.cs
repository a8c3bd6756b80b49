using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// The four girls of a team drawn on its card as little figures, each in her own skin tone, hair style and hair
/// colour, with the prop she dances with; a team's leotards share the team's two colours. The figures are stacks of
/// white layers tinted here, so the card shows the looks exactly as the team table gives them.
/// </summary>
public static class TeamLookFigures
{
    public const string Folder = "sprite/contest/team/";
    public static readonly Vector2 FigureSize = new(88, 176);
    public const float FigureStep = 88f;
    public const float FigureY = 5f;
    public static readonly Vector2 PropSize = new(50, 50);

    // The props hang out to the girls' right, so the row sits a little left of the card's middle.
    private const float RowShift = -10f;

    // The figures' hand holding the prop, from the figure's centre.
    private static readonly Vector2 PropAt = new(29, -5);

    // The leotard and its sash for teams 1 to 3, picked to stand out on each card's face.
    private static readonly (EngineColor Leotard, EngineColor Trim)[] TeamLeotards =
    [
        (new(0.58f, 0.36f, 0.95f), new(1f, 0.85f, 0.3f)),
        (new(1f, 0.45f, 0.42f), new(1f, 1f, 1f)),
        (new(0.2f, 0.5f, 0.95f), new(1f, 0.55f, 0.78f)),
    ];

    // The undyed colour of each hair the teams wear, as the hair's own texture shows it.
    private static readonly Dictionary<string, EngineColor> OwnHairColours = new()
    {
        ["hair_005_001"] = new(0.72f, 0.5f, 0.3f),
        ["hair_006_001"] = new(0.93f, 0.45f, 0.62f),
        ["hair_007_001"] = new(0.3f, 0.2f, 0.18f),
        ["hair_008_001"] = new(0.42f, 0.28f, 0.18f),
    };

    /// <summary>Adds the team's figures to its card, side by side, named "Member0" to "Member3".</summary>
    public static void Build(RectTransform card, IReadOnlyList<TeammateInfo> looks, int team)
    {
        var (leotard, trim) = TeamLeotards[Math.Clamp(team, 1, TeamLeotards.Length) - 1];
        float first = RowShift - (looks.Count - 1) * FigureStep / 2f;
        for (int k = 0; k < looks.Count; k++)
        {
            var look = looks[k];
            var figure = UiKit.Box("Member" + k, card, new Vector2(first + k * FigureStep, FigureY), FigureSize);
            int style = HairStyle(look.HairName);
            Layer(figure, "HairBack", "hair_back_" + style, HairColour(look));
            Layer(figure, "Skin", "skin", SkinColour(look.SkinColorIndex));
            Layer(figure, "Leotard", "leotard", leotard);
            Layer(figure, "Trim", "trim", trim);
            Layer(figure, "Face", "face", EngineColor.White);
            Layer(figure, "HairFront", "hair_front_" + style, HairColour(look));
            var prop = UiKit.Box("Prop", figure, PropAt, PropSize);
            Picture(prop, PropSprite(look.PropType), EngineColor.White);
        }
    }

    /// <summary>The picture of a prop on the card: a ribbon, a ring or a ball.</summary>
    public static string PropSprite(PropType prop) => Folder + prop switch
    {
        PropType.Ring => "prop_ring",
        PropType.Ball => "prop_ball",
        _ => "prop_ribbon",
    };

    /// <summary>The drawn hair style of a hair item: its number in "hair_00N_001", 5 to 8; another hair gets the bun.</summary>
    public static int HairStyle(string hairName) =>
        hairName.Length >= 8 && int.TryParse(hairName.AsSpan(5, 3), out int n) && n is >= 5 and <= 8 ? n : 5;

    /// <summary>The skin tone as the character's skin materials take it; an unknown tone is the first.</summary>
    public static EngineColor SkinColour(int tone)
    {
        var tones = ShapingRoleData.mSkinColor;
        var c = tones[(uint)tone < (uint)tones.Length ? tone : 0];
        return new EngineColor(c.R / 255f, c.G / 255f, c.B / 255f);
    }

    /// <summary>
    /// The colour a hair dye shows as, or null for a dye without one. The salon's dye table sits above the contest, so
    /// the game's registry binds it here.
    /// </summary>
    public static Func<int, EngineColor?> DyeColour { get; set; } = static _ => null;

    /// <summary>
    /// The hair's colour: dye 0 (none) and dye 1 keep the hair's own colour, any other dye shows as the salon shows
    /// it; a very dark dye is lifted a little so the strands still read.
    /// </summary>
    public static EngineColor HairColour(TeammateInfo look)
    {
        var c = look.HairColor is not (0 or 1) && DyeColour(look.HairColor) is { } dye
            ? dye
            : OwnHairColours.GetValueOrDefault(look.HairName, OwnHairColours["hair_005_001"]);
        const float lift = 0.16f;
        return new EngineColor(lift + c.R * (1 - lift), lift * 0.8f + c.G * (1 - lift), lift + c.B * (1 - lift));
    }

    private static void Layer(RectTransform figure, string name, string sprite, EngineColor tint) =>
        Picture(UiKit.Fill(name, figure), Folder + sprite, tint);

    // A missing picture (a build without the generated art) leaves an empty layer rather than a blank box.
    private static void Picture(RectTransform at, string sprite, EngineColor tint)
    {
        var image = at.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = tint;
        if (Resources.Exists(sprite)) image.Sprite = Resources.Load<Sprite>(sprite);
        else image.Enabled = false;
    }
}
