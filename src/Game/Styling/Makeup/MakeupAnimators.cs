using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>
/// The makeup chair's animator controller "Makeup_animator" (the face states and the eight poses, each playing the
/// player model's clip of its name) and the gymnast's voice chirps for the poses that speak.
/// </summary>
public static class MakeupAnimators
{
    private const string ClipFolder = "role/player/";

    /// <summary>The states and the length each has when the model carries no clip of its name.</summary>
    public static readonly (string State, float Seconds)[] States =
    [
        (MakeupAnimationData.Standby, 3f), ("face_close_eye", 0.3f), ("face_open_eye", 0.3f), ("face_stop", 1f),
        ("face_blink", 1.2f), ("face_see", 2f), ("face_hi", 1.6f), ("face_sing", 2.4f),
        ("face_happylook", 1.8f), ("face_nod", 1.6f), ("face_no", 1.6f), ("face_look", 2f),
    ];

    /// <summary>The voices: a rising "hi", a little tune, a happy trill, two short nods, a falling "no" and a curious "oh?".</summary>
    private static readonly (string Name, float[] Notes, float Step)[] Voices =
    [
        ("face_hi", [523f, 784f], 0.14f), ("face_sing", [523f, 659f, 784f, 659f], 0.13f), ("face_happylook", [784f, 988f, 784f, 988f], 0.08f),
        ("face_nod", [587f, 587f], 0.12f), ("face_no", [659f, 440f], 0.16f), ("face_look", [440f, 660f], 0.18f),
    ];

    public static void Register()
    {
        Resources.Register<RuntimeAnimatorController>(GameMakeupSceneManage.AnimatorController, Build);
        foreach (var (name, notes, step) in Voices)
        {
            // Made once and kept: a line she says again must not be synthesised again after the asset cache let go of it.
            var voice = new Lazy<AudioClip>(() => Voice("voice/player@" + name, notes, step));
            Resources.Register(SoundMapping.SoundsFolder + "voice/player@" + name, () => voice.Value);
        }
    }

    public static AnimatorController Build()
    {
        var c = new AnimatorController(GameMakeupSceneManage.AnimatorController);
        foreach (var (state, seconds) in States)
            c.AddState(state, Resources.Load<AnimationClip>(ClipFolder + state) ?? new AnimationClip(state) { Length = seconds });
        c.DefaultState = MakeupAnimationData.Standby;
        return c;
    }

    /// <summary>A soft sung syllable per note, bright like a child's voice.</summary>
    private static AudioClip Voice(string name, float[] notes, float step) => SoundSynth.Generate(name, notes.Length * step + 0.1f, t =>
    {
        int i = Math.Min(notes.Length - 1, (int)(t / step));
        double local = t - i * step;
        double phase = 2 * Math.PI * notes[i] * t;
        float vowel = (float)(Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase));
        return 0.28f * SoundSynth.Envelope(local, step + 0.05, 3f) * vowel;
    });
}
