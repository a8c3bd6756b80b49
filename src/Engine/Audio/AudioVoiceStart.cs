namespace Gymnast.Engine;

/// <summary>What a backend needs to start a voice: the clip, where in it to start (seconds), looping, linear gain and pitch.</summary>
public readonly record struct AudioVoiceStart(AudioClip Clip, double Offset, bool Loop, float Gain, float Pitch);
