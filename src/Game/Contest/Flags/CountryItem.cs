using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Contest;

/// <summary>
/// A flag of a bracket, card or panel. A rival's flag may spin through random flags for two seconds before it
/// settles on its own; the player's own never spins.
/// </summary>
public class CountryItem : Behaviour
{
    public const float RouletteSeconds = 2f;
    public const float RouletteStep = 0.1f;
    public const int RouletteDraws = 10;

#pragma warning disable IDE1006
    public Image? countyIcon;
    public CountryInfo? _countryInfo;
#pragma warning restore IDE1006

    /// <summary>The sounds of the roulette, played on the item: its start, its beeping loop and its last beep.</summary>
    public static readonly string[] RouletteSounds =
    {
        "sound_effect/1.screen_goes_up", "sound_effect/2.computer_beep_loop", "sound_effect/3.computer_last_beep",
    };

    /// <summary>Plays a roulette sound on the item's object (looping or not); set by the audio facade.</summary>
    public static Action<SceneObject, string, bool>? PlaySoundOnTarget { get; set; }

    internal static void ResetStatics() => PlaySoundOnTarget = null;

    private Routine? roulette;

    public void SetCountryInfo(CountryInfo country, bool withAnimation, bool nativeSize)
    {
        countyIcon ??= Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
        _countryInfo = country;
        if (roulette is not null) StopRoutine(roulette);
        roulette = null;
        var table = CountryJsonData.Instance;
        if (!withAnimation || country.isMe)
        {
            Show(country.isMe ? table.GetRecordCountryIcon() : table.GetCountryIcon(country.countryCode), nativeSize);
            return;
        }
        var draws = Enumerable.Range(0, RouletteDraws).Select(_ => table.GetRandomCountryIndex()).ToList();
        roulette = StartRoutine(Spin(draws, table.GetCountryIcon(country.countryCode)));
    }

    /// <summary>The flag shown last, for the views that watch the roulette.</summary>
    public string ShownFlag { get; private set; } = "";

    private IEnumerator Spin(List<int> draws, string final)
    {
        if (draws.Count < 2)
        {
            Show(final, true);
            yield break;
        }
        float end = Time.TimeSinceLevelLoad + RouletteSeconds;
        StartRoutine(RouletteSound());
        int last = -1;
        while (Time.TimeSinceLevelLoad < end)
        {
            int entry = NextEntry(last, draws.Count);
            last = entry;
            Show(CountryJsonData.Instance.GetCountryIcon(draws[entry]), true);
            yield return new WaitForSeconds(RouletteStep);
        }
        Show(final, true);
        roulette = null;
    }

    /// <summary>A random entry of the draws other than the one shown last (any entry at first).</summary>
    internal static int NextEntry(int last, int count)
    {
        if (last < 0) return RandomSource.Range(0, count);
        int entry = RandomSource.Range(0, count - 1);
        return entry >= last ? entry + 1 : entry;
    }

    private IEnumerator RouletteSound()
    {
        PlaySoundOnTarget?.Invoke(SceneObject, RouletteSounds[0], false);
        yield return new WaitForSeconds(0.1f);
        PlaySoundOnTarget?.Invoke(SceneObject, RouletteSounds[1], true);
        yield return new WaitForSeconds(1.8f);
        PlaySoundOnTarget?.Invoke(SceneObject, RouletteSounds[2], false);
    }

    private void Show(string flag, bool nativeSize)
    {
        ShownFlag = flag;
        if (countyIcon is null) return;
        countyIcon.Sprite = Resources.Load<Sprite>(flag);
        if (nativeSize) countyIcon.SetNativeSize();
    }
}
