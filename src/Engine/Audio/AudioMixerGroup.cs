namespace Gymnast.Engine;

/// <summary>A group of a mixer's tree: a volume in decibels applied to the sources routed to it and to the groups below it.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>Quietest volume; at or below it the group is silent.</summary>
    public const float MinVolume = -80f;
    /// <summary>Loudest volume.</summary>
    public const float MaxVolume = 20f;

    private readonly List<AudioMixerGroup> children = new();
    private float volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, float defaultVolume)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        DefaultVolume = Clamp(defaultVolume);
        volume = DefaultVolume;
        parent?.children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group above, or null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => children;

    /// <summary>The names from the master group down, joined by "/" ("Master/Music").</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>The group's own volume in decibels (-80 to 20; 0 leaves the sound as it is).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            float v = Clamp(value);
            if (v == volume) return;
            volume = v;
            Mixer.Touch();
        }
    }

    /// <summary>The volume the mixer was made with, which clearing an exposed parameter returns to.</summary>
    public float DefaultVolume { get; }

    /// <summary>The linear factor on sources routed here: the product of the gains of this group and every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= AudioMixer.DecibelsToGain(g.volume);
            return gain;
        }
    }

    private static float Clamp(float db) => float.IsNaN(db) ? 0f : Math.Clamp(db, MinVolume, MaxVolume);

    public override string ToString() => Path;
}
