using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>
/// The toolkit's small shared services: time stamps, colour and coordinate conversions, sprites from textures and
/// picture files, safe destroys and a few device facts. Time stamps are decimal texts of whole seconds from the
/// local epoch (1970-01-01 00:00 UTC in the device's time zone). Main thread only.
/// </summary>
public static partial class ZVTool
{
    /// <summary>The device's local time now, on the world's clock.</summary>
    internal static DateTime LocalNow() => World.Current.Time.LocalNow;

    /// <summary>The device's time zone, on the world's clock.</summary>
    internal static TimeZoneInfo LocalZone() => World.Current.Time.LocalZone;

    /// <summary>The instant 1970-01-01 00:00:00 UTC as the device's local time.</summary>
    public static DateTime LocalEpoch => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, LocalZone());

    /// <summary>Whole seconds from the local epoch to now.</summary>
    public static int GetTime() => (int)ConvertDateTime(LocalNow());

    /// <summary>Whole seconds from the local epoch to the local date and time, fractions cut off.</summary>
    public static long ConvertDateTime(DateTime time) => (time.Ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Now, as a time stamp.</summary>
    public static string RecordCurTime() => ConvertDateTime(LocalNow()).ToString(CultureInfo.InvariantCulture);

    /// <summary>The local date and time of a time stamp; an empty text, or one that is not a whole number, gives 1970-01-01 00:00:00.</summary>
    public static DateTime StringConverToDateTime(string? stamp)
    {
        var plain = new DateTime(1970, 1, 1);
        if (string.IsNullOrEmpty(stamp)) return plain;
        if (!long.TryParse(stamp + "0000000", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks)) return plain;
        long at = LocalEpoch.Ticks + ticks;
        return at < DateTime.MinValue.Ticks || at > DateTime.MaxValue.Ticks ? plain : new DateTime(at);
    }

    public static string DateToStirng(DateTime time)
        => string.Format(CultureInfo.InvariantCulture, "{0}年{1}月{2}日{3}时{4}分{5}秒", time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second);

    public static bool RandomBool() => ZVRandom.Bool();

    public static int RandomByWeight(IList<int> weights) => ZVRandom.RandomByWeight(weights);

    /// <summary>The member named by the text (names compare with case); the type's default for a text that names none.</summary>
    public static T GetEnmu<T>(string name) where T : struct, Enum
        => Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !IsNumber(name) ? value : default;

    public static T TrunEnum<T>(string name) where T : struct, Enum => GetEnmu<T>(name);

    /// <summary>The instance bound for the type in the game's injection context; null when there is no game context or no binding.</summary>
    public static T? GetInstance<T>() where T : class => ZuvoRoot.TryGetInstance<T>();

    public static Color Color255To1(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static Color Color255To1(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Every channel times 255, rounded to the nearest whole number, halves to the even neighbour.</summary>
    public static Color Color1To255(Color color)
        => new(MathF.Round(color.R * 255f), MathF.Round(color.G * 255f), MathF.Round(color.B * 255f), MathF.Round(color.A * 255f));

    /// <summary>True when red, green and blue each differ by at most 0.004; alpha is not compared.</summary>
    public static bool ColorEqual(Color a, Color b)
        => MathF.Abs(a.R - b.R) <= 0.004f && MathF.Abs(a.G - b.G) <= 0.004f && MathF.Abs(a.B - b.B) <= 0.004f;

    /// <summary>The HTML colour of the hex digits (RGB, RGBA, RRGGBB, RRGGBBAA) or colour name; white for an empty text or one that is no colour.</summary>
    public static Color StringToColor(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Color.White;
        if (ColorUtility.TryParseHtmlString("#" + text, out var color) || ColorUtility.TryParseHtmlString(text, out color)) return color;
        return Color.White;
    }

    /// <summary>Eight upper-case hex digits RRGGBBAA.</summary>
    public static string ColorToString(Color color) => ColorUtility.ToHtmlStringRGBA(color);

    /// <summary>Gives the named colour of every material of the object's mesh renderer the opacity as alpha.</summary>
    public static void SetOpacity(SceneObject? obj, string property, float opacity)
    {
        if (obj?.GetComponent<MeshRenderer>() is not { } renderer) return;
        foreach (var material in renderer.Materials)
            material.SetColor(property, material.GetColor(property).WithAlpha(opacity));
    }

    /// <summary>Sets the main colour of every material of the object's mesh renderer.</summary>
    public static void SetColor(SceneObject? obj, Color color)
    {
        if (obj?.GetComponent<MeshRenderer>() is not { } renderer) return;
        foreach (var material in renderer.Materials) material.Color = color;
    }

    public static void SetImageOpacity(Image? image, float opacity)
    {
        if (image is not null) image.Color = image.Color.WithAlpha(opacity);
    }

    public static void SetImageOpacity(SceneObject? obj, float opacity) => SetImageOpacity(obj?.GetComponent<Image>(), opacity);

    /// <summary>Sets the image's alpha, keeping a sliver (0.004) so that it still takes touches.</summary>
    public static void SetImageAlpha(Image? image, float alpha)
    {
        if (image is null)
        {
            EngineConsole.Error("找不到图片");
            return;
        }
        image.Color = image.Color.WithAlpha(alpha > 0f ? alpha : 0.004f);
    }

    public static void SetMaterialAlpha(Material? material, float alpha)
    {
        if (material is not null) material.Color = material.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    /// <summary>A sprite over the whole texture, pivot at its centre.</summary>
    public static Sprite? TextureToSprite(Texture2D? texture) => texture is null ? null : Sprite.Create(texture);

    /// <summary>The PNG or JPEG file as a sprite; none for a missing or undecodable file.</summary>
    public static Sprite? GetSprite(string path, bool makeNoLongerReadable)
    {
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"picture '{path}' could not be read: {e.Message}");
            return null;
        }
        return TextureToSprite(ImageConversion.LoadTexture(bytes, makeNoLongerReadable));
    }

    /// <summary>Shows the picture file on the image, its rectangle fitted into the box; false for a missing image or file.</summary>
    public static bool SetImageSprite(Image? image, string path, Vector2 box)
    {
        if (image is null || GetSprite(path, true) is not { } sprite) return false;
        image.Sprite = sprite;
        int w = sprite.Texture.Width, h = sprite.Texture.Height;
        if (image.SceneObject.RectTransform is { } rect && w > 0 && h > 0) rect.SizeDelta = BoxFit(w, h, box);
        return true;
    }

    /// <summary>
    /// The size of a w × h picture fitted to a box: by width when the box's ratio is below the picture's ratio taken
    /// as a whole number, else by height.
    /// </summary>
    public static Vector2 BoxFit(int w, int h, Vector2 box)
        => box.X / box.Y < w / h ? new Vector2(box.X, box.X * h / w) : new Vector2(box.Y * w / h, box.Y);

    /// <summary>The texture-coordinate rectangle that shows the texture covering the rectangle without distortion, centred.</summary>
    public static Rect AutoAdaptImage(RectTransform? rect, Texture? texture)
    {
        var uv = new Rect(0, 0, 1, 1);
        if (rect is null || texture is null || texture.Width == 0 || texture.Height == 0) return uv;
        float w = texture.Width, h = texture.Height, W = rect.Rect.Width, H = rect.Rect.Height;
        if (W <= 0 || H <= 0) return uv;
        if (h / w > H / W)
        {
            float height = H / (W / w * h);
            return uv with { Height = height, Y = MathF.Abs(1 - height) / 2 };
        }
        float width = W / (H / h * w);
        return uv with { Width = width, X = MathF.Abs(1 - width) / 2 };
    }

    /// <summary>The length in seconds of the clip (the default clip for an empty name) of the object's animation; 0 without one.</summary>
    public static float GetAnimLength(SceneObject? obj, string? clipName)
    {
        if (obj?.GetComponent<Animation>() is not { } animation) return 0f;
        var clip = string.IsNullOrEmpty(clipName) ? animation.Clip : animation.GetClip(clipName);
        return clip?.Length ?? 0f;
    }

    /// <summary>Destroys the active direct children; inactive ones stay.</summary>
    public static void RemoveAllChildren(SceneObject? obj)
    {
        if (obj is null) return;
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.SceneObject.ActiveSelf) EngineObject.Destroy(child.SceneObject);
    }

    /// <summary>The first object of that name among the object and its active descendants, depth first.</summary>
    public static SceneObject? GetGameobjectInChildren(SceneObject? obj, string name)
    {
        if (obj is null) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf) continue;
            if (GetGameobjectInChildren(child.SceneObject, name) is { } found) return found;
        }
        return null;
    }

    public static void PlayParticle(SceneObject? obj)
    {
        foreach (var p in obj?.GetComponentsInChildren<ParticleSystem>() ?? new List<ParticleSystem>()) p.Play(false);
    }

    public static void StopParticle(SceneObject? obj)
    {
        foreach (var p in obj?.GetComponentsInChildren<ParticleSystem>() ?? new List<ParticleSystem>()) p.Stop(false);
    }

    public static void DestroyObject(EngineObject? obj)
    {
        if (EngineObject.IsAlive(obj)) EngineObject.Destroy(obj);
    }

    /// <summary>Destroys the object when present and clears the reference.</summary>
    public static void Destroy<T>(ref T? obj) where T : EngineObject
    {
        DestroyObject(obj);
        obj = null;
    }

    public static void DestroyGameObject(ref SceneObject? obj) => Destroy(ref obj);

    /// <summary>Destroys the component's whole object and clears the reference.</summary>
    public static void DestroyGameObject<T>(ref T? component) where T : Component
    {
        if (EngineObject.IsAlive(component)) EngineObject.Destroy(component.SceneObject);
        component = null;
    }

    /// <summary>True only when the value is a JSON object holding the key.</summary>
    public static bool JSContainsKey(JsonNode? value, string key) => value is JsonObject o && o.ContainsKey(key);

    public static bool JSContainsKey(JsonElement value, string key) => value.ValueKind == JsonValueKind.Object && value.TryGetProperty(key, out _);

    /// <summary>True on a device with less than 600 MB of memory, where the heavy scenes use their lighter set-up.</summary>
    public static bool IsLowDevice() => SystemInfo.SystemMemorySize < 600;

    /// <summary>The number with its English ordinal suffix: 1st, 2nd, 3rd, 4th, 11th to 13th of every hundred, 21st, 111th.</summary>
    public static string RankSuffix(int number)
    {
        int lastTwo = Math.Abs(number) % 100;
        string suffix = lastTwo is >= 11 and <= 13 ? "th" : (Math.Abs(number) % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", number, suffix);
    }

    public static bool GetKeyDown() => false;

    private static bool IsNumber(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] is '-' or '+');
}
