namespace Engine.Audio.Sequencing;

/// <summary>A note of a track: starts at <see cref="Step"/>, lasts <see cref="Steps"/> steps; <see cref="Key"/> is a MIDI key (60 = middle C, or a drum).</summary>
public readonly record struct SongNote(int Step, int Steps, int Key, float Velocity = 1f);
