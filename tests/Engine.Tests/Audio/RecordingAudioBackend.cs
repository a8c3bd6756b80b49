/*
 * Stands in for a real audio backend and makes no sound: calls on a voice overwrite fields of its
 * Voice object, so tests read the latest state and not a history. Start hands out the handle that
 * the later calls use to find the voice.
 */
namespace Gymnast.Engine.Tests;

/// <summary>A backend that keeps what it was told about each voice.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice
    {
        public required AudioClip Clip;
        public double Offset;
        public bool Loop;
        public float Gain;
        public float Pitch;
        public bool Paused;
        public bool Stopped;
    }

    public readonly Dictionary<int, Voice> Voices = new();
    public readonly List<AudioClip> Released = new();
    public int Updates;

    public bool IsAudible => true;

    public int Start(in AudioVoiceStart voice)
    {
        // Voices are never removed, even when stopped, so Count + 1 is always a new handle and
        // handles follow the order of starting, from 1.
        int handle = Voices.Count + 1;
        Voices[handle] = new Voice { Clip = voice.Clip, Offset = voice.Offset, Loop = voice.Loop, Gain = voice.Gain, Pitch = voice.Pitch };
        return handle;
    }

    /// <summary>
    /// An unknown handle throws KeyNotFoundException here and in the setters below, so a wrong
    /// handle makes a test fail.
    /// </summary>
    public void Stop(int voice) => Voices[voice].Stopped = true;
    public void SetPaused(int voice, bool paused) => Voices[voice].Paused = paused;
    public void SetGain(int voice, float gain) => Voices[voice].Gain = gain;
    public void SetPitch(int voice, float pitch) => Voices[voice].Pitch = pitch;
    public void SetLoop(int voice, bool loop) => Voices[voice].Loop = loop;
    /// <summary>
    /// Replaces the offset given at the start, so after a seek that first value is gone.
    /// </summary>
    public void Seek(int voice, double seconds) => Voices[voice].Offset = seconds;
    public void Update() => Updates++;
    public void ReleaseClip(AudioClip clip) => Released.Add(clip);
    public void Shutdown() { }

    /// <summary>
    /// Evaluated anew each time it is enumerated. Paused voices still count as live.
    /// </summary>
    public IEnumerable<Voice> Live => Voices.Values.Where(v => !v.Stopped);
}
