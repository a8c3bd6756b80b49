namespace Gymnast.Engine;

/// <summary>
/// A tree of mixer groups under a master group, with group volumes exposed under names that game code sets and reads
/// in decibels. Sources routed to a group are scaled by the gains from that group up to the master.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name, string masterName = "Master", float masterVolume = 0f)
    {
        Name = name;
        Master = new AudioMixerGroup(this, masterName, null, masterVolume);
    }

    /// <summary>The top group.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Bumped whenever a volume changes, so sources know to refresh their gain.</summary>
    public int Version { get; private set; }

    /// <summary>Every group, the master first, depth first in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups
    {
        get
        {
            var list = new List<AudioMixerGroup>();
            Collect(Master, list);
            return list;

            static void Collect(AudioMixerGroup g, List<AudioMixerGroup> into)
            {
                into.Add(g);
                foreach (var c in g.Children) Collect(c, into);
            }
        }
    }

    /// <summary>The names of the exposed volumes.</summary>
    public IReadOnlyCollection<string> ExposedParameters => exposed.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volume = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parent ??= Master;
        if (parent.Mixer != this) throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        return new AudioMixerGroup(this, name, parent, volume);
    }

    /// <summary>Exposes a group's volume under a name for <see cref="SetFloat"/> and <see cref="GetFloat"/>.</summary>
    public void ExposeVolume(AudioMixerGroup group, string exposedName)
    {
        ArgumentException.ThrowIfNullOrEmpty(exposedName);
        if (group.Mixer != this) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        exposed[exposedName] = group;
    }

    /// <summary>Sets an exposed volume in decibels; false when nothing is exposed under the name.</summary>
    public bool SetFloat(string exposedName, float decibels)
    {
        if (!exposed.TryGetValue(exposedName, out var g)) return false;
        g.Volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false when nothing is exposed under the name.</summary>
    public bool GetFloat(string exposedName, out float decibels)
    {
        if (exposed.TryGetValue(exposedName, out var g))
        {
            decibels = g.Volume;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>Puts an exposed volume back to the value the mixer was made with.</summary>
    public bool ClearFloat(string exposedName)
    {
        if (!exposed.TryGetValue(exposedName, out var g)) return false;
        g.Volume = g.DefaultVolume;
        return true;
    }

    /// <summary>
    /// The groups whose path contains <paramref name="subPath"/> as whole names ("Main" finds "Master/Main" and
    /// "Master/Main/UI", not "Master/Domain"), in tree order; every group for an empty path.
    /// </summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var needle = "/" + (subPath ?? "").Trim('/') + "/";
        if (needle == "//") return Groups.ToArray();
        return Groups.Where(g => ("/" + g.Path + "/").Contains(needle, StringComparison.OrdinalIgnoreCase)).ToArray();
    }

    /// <summary>A linear gain from decibels; -80 dB and below is silence.</summary>
    public static float DecibelsToGain(float decibels) => decibels <= AudioMixerGroup.MinVolume ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Decibels from a linear gain (at least -80).</summary>
    public static float GainToDecibels(float gain) => gain <= 1e-4f ? AudioMixerGroup.MinVolume : Math.Max(AudioMixerGroup.MinVolume, 20f * MathF.Log10(gain));

    internal void Touch() => Version++;
}
