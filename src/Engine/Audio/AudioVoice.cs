namespace Engine.Audio;

/// <summary>
/// What the mixer is told about one sounding voice (a source's clip or one of its one-shots) at the end of a frame.
/// <see cref="Generation"/> changes whenever the voice jumps (play, stop, seek), so the mixer knows to follow.
/// </summary>
public struct AudioVoice
{
    public int Id;
    public int Generation;
    public AudioClip Clip;

    /// <summary>The source clock's position in clip frames.</summary>
    public double Position;

    public float Pitch;

    /// <summary>Volume after mute and one-shot scale.</summary>
    public float Gain;

    public bool Loop;
}
