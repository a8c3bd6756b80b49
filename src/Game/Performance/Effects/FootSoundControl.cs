using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// Plays a landing sound by how high the tracked points went: small, medium or big jump, once per jump, when the
/// first tracked point comes back to the floor. Its owner removes it.
/// </summary>
public class FootSoundControl : ContestEffect
{
    public const string TemplatePath = "DanceEffect/jumpSoundControl";

#pragma warning disable IDE1006
    public float GroundPosY;
    public string[] soundName = ["contest_17_small_jump", "contest_16_medium_jump", "contest_15_big_jump"];
    public float[] jumpHighLevel = [0.05f, 0.5f, 1.5f];
    public float[] recordLastFlowerPosY = [];
    public bool canPlaySound;
    public int curSoundLevel;
#pragma warning restore IDE1006

    /// <summary>A tracker from its template under the owner's object, following the character.</summary>
    public static FootSoundControl Follow(Transform owner, Transform? character)
    {
        var tracker = ZuvoLoad.InstantiateOrCreate<FootSoundControl>(TemplatePath, owner, ZuvoLoad.TransStayOption.Non);
        if (character is not null) tracker.Flower = character;
        return tracker;
    }

    /// <summary>Raised with the sound's name as a landing sound plays.</summary>
    public event Action<string>? Landed;

    // Made once, so a landing builds no text.
    private string[] _soundPaths = [];
    private string[] _landedLines = [];

    /// <summary>
    /// The landing sounds, read from their files as the dance starts and held while the tracker lives, so a first
    /// landing reads no file.
    /// </summary>
    public IReadOnlyList<AudioClip?> Clips { get; private set; } = [];

    protected override void OnStart()
    {
        recordLastFlowerPosY = new float[flowerObject.Length];
        _soundPaths = soundName.Select(n => "sound_effect/" + n).ToArray();
        _landedLines = _soundPaths.Select(p => "FootSoundControl: jump landed, " + p).ToArray();
        Clips = _soundPaths.Select(p => Resources.Load<AudioClip>(SoundMapping.GetSoundClipPathForEventType(p))).ToArray();
    }

    protected override void OnFollow()
    {
        FollowBones();
        if (recordLastFlowerPosY.Length != flowerObject.Length) recordLastFlowerPosY = new float[flowerObject.Length];
        for (int i = 0; i < flowerObject.Length; i++)
        {
            float h = flowerObject[i].Position.Y;
            if (canPlaySound && h <= GroundPosY)
            {
                string name = _soundPaths[curSoundLevel];
                Landed?.Invoke(name);
                ZuvoAudio.PlaySound(name, false);
                EngineConsole.Log(_landedLines[curSoundLevel]);
                curSoundLevel = 0;
                canPlaySound = false;
            }
            recordLastFlowerPosY[i] = h;
            if (h > jumpHighLevel[0]) canPlaySound = true;
            int level = jumpHighLevel.Length;
            for (int k = 0; k < jumpHighLevel.Length; k++)
            {
                if (h < jumpHighLevel[k])
                {
                    level = k;
                    break;
                }
            }
            if (curSoundLevel < level - 1) curSoundLevel = level - 1;
        }
    }
}
