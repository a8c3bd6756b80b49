using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>Small builders the contest's panels share: flags, cards, captions.</summary>
public static class ContestUi
{
    public static readonly EngineColor Gold = new(1f, 0.82f, 0.25f);
    public static readonly EngineColor Pink = new(1f, 0.44f, 0.65f);
    public static readonly EngineColor Sky = new(0.4f, 0.65f, 1f);
    public static readonly EngineColor Mint = new(0.45f, 0.85f, 0.55f);
    public static readonly EngineColor Lilac = new(0.74f, 0.6f, 0.96f);
    public static readonly EngineColor Shade = new(0.1f, 0.05f, 0.2f, 0.6f);

    /// <summary>A flag frame with its image child, as the country items expect.</summary>
    public static CountryItem Flag(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var frame = UiKit.Box(name, parent, centre, size + new Vector2(12, 12));
        UiKit.RoundedImage(frame, EngineColor.White, 10).RaycastTarget = false;
        var image = UiKit.Box("Icon", frame, Vector2.Zero, size).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var item = frame.SceneObject.AddComponent<CountryItem>();
        item.countyIcon = image;
        return item;
    }

    /// <summary>A rounded panel with a title band.</summary>
    public static RectTransform Card(string name, Transform? parent, Vector2 centre, Vector2 size, EngineColor face, string title, int titleSize = 44)
    {
        var card = UiKit.Box(name, parent, centre, size);
        UiKit.RoundedImage(card, face, 40).RaycastTarget = false;
        if (title.Length > 0)
            UiKit.Label(UiKit.Box("Title", card, new Vector2(0, size.Y / 2 - 60), new Vector2(size.X - 40, 90)), title, titleSize, EngineColor.White, bold: true);
        return card;
    }

    public static Text Caption(string name, Transform parent, Vector2 centre, Vector2 size, string value, int fontSize, EngineColor colour)
    {
        var text = UiKit.Label(UiKit.Box(name, parent, centre, size), value, fontSize, colour, bold: true);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A country in the player's language, as the localisation table names it by its code; else as the country table
    /// names it, or its code when neither knows it.
    /// </summary>
    public static string CountryName(CountryInfo? country)
    {
        if (country is null) return "";
        string code = country.isMe ? CountryJsonData.Instance.RecordCountryCode : country.countryCode;
        return LocalisedCountry(code) ?? CountryJsonData.Instance.GetCountryInfoByCode(code)?.en ?? code;
    }

    /// <summary>A row of the country ranking's country in the player's language, found by its flag; its stored name when the table has none.</summary>
    public static string CountryName(CountryData row)
    {
        string? flag = row.countrySimpleName;
        string? code = flag is not null && flag.StartsWith(FlagFolder, StringComparison.Ordinal) ? flag[FlagFolder.Length..].ToUpperInvariant() : null;
        return (code is null ? null : LocalisedCountry(code)) ?? row.countryName ?? "";
    }

    private const string FlagFolder = "Flags/";

    private static string? LocalisedCountry(string code)
        => code.Length > 0 && ContestLocalization.Get(code) is var name && name != code ? name : null;

    /// <summary>
    /// A small sparkle emitter in canvas units: a steady trickle while it plays, or with a burst count a single pop
    /// of that many sparks. Sparks are born anywhere within the spread of its middle, by default half the shorter
    /// side of what it decorates, so they dance over the whole of it rather than out of one point. It waits until it
    /// is played.
    /// </summary>
    public static ParticleSystem Sparkles(string name, Transform parent, EngineColor colour, int burst = 0, float? spread = null)
    {
        var p = UiKit.Box(name, parent, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = spread ?? SparkleSpread(parent);
        p.StartColor = colour;
        if (burst > 0)
        {
            p.Loop = false;
            p.Duration = 0.6f;
            p.RateOverTime = 0;
            p.StartLifetime = 0.6f;
            p.StartSpeed = 360f;
            p.StartSize = 22f;
            p.Bursts.Add(new ParticleBurst(0f, burst));
        }
        else
        {
            p.Loop = true;
            p.Duration = 1f;
            p.RateOverTime = 40;
            p.StartLifetime = 0.5f;
            p.StartSpeed = 90f;
            p.StartSize = 14f;
        }
        return p;
    }

    /// <summary>The spread that fits a parent: half its shorter side, or a few units when it has no rectangle.</summary>
    public static float SparkleSpread(Transform parent) =>
        parent is RectTransform rect && MathF.Min(rect.Rect.Width, rect.Rect.Height) is > 0 and var side ? side / 2 : MinSparkleSpread;

    /// <summary>The spread of sparkles over a parent without a size of its own.</summary>
    public const float MinSparkleSpread = 8f;
}
