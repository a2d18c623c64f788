/*
 * Checks sound synthesis from its smallest parts, such as oscillators, noise, envelopes and
 * filters, up to whole songs and finished clips. Tones are rendered into buffers, and buffers or
 * songs become an AudioClip, which stores its samples in 16 bits. Two demands run through the
 * tests: the same recipe must give identical samples, and clips must have exact lengths with clean
 * ends or loop seams. Lengths are counted at 44100 samples a second.
 */
using Engine.Audio;
using Engine.Audio.Sequencing;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Every pattern has 16 steps, one bar of sixteenth notes. A new Song is built on each call, so
    /// two renders share no state.
    /// </summary>
    private static Song SmallSong() => new Song { Tempo = 120f, Bars = 1 }
        .Add(SynthInstrument.Lead(), Pattern.Melody("C5 - E5 . G5 - - - C6 . . . G5 . E5 ."))
        .Add(SynthInstrument.Bass(), Pattern.Melody("C3 - - - G2 - - - A2 - - - F2 - - -"))
        .Add(new DrumKit(), Pattern.Drums("k.h.s.h.k.h.s.ho"));

    [Fact]
    public void The_same_recipe_renders_the_same_samples()
    {
        var a = SmallSong().Render("a");
        var b = SmallSong().Render("b");

        Assert.Equal(a.Samples.ToArray(), b.Samples.ToArray());
    }

    [Fact]
    public void A_song_renders_exactly_its_length_as_a_seamless_loop()
    {
        var clip = SmallSong().Render("song", peak: 0.7f);

        // One bar of four beats at 120 beats a minute lasts 2 seconds, which is 88200 frames.
        // Tails ringing past the bar must not lengthen the clip.
        Assert.Equal(88200, clip.Frames);
        Assert.Equal(0.7f, clip.Peak(), 3);
        // In a loop the first sample follows the last, so a large step between them would be heard
        // as a click.
        Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.1f);
    }

    /// <summary>
    /// The offsets cover both edges of the 4000-sample buffer. At -700 the first 700 samples fall
    /// before it but must still advance the tone's state; at 3000 only 1000 samples fit.
    /// </summary>
    public static TheoryData<string, Tone, int> TonesMixedIn() => new()
    {
        { "a plain note at the start", new Tone { Frequency = 330f, Duration = 0.05f }, 0 },
        { "a detuned, filtered, vibrato note in the middle", new Tone { Wave = Waveform.Saw, Frequency = 220f, Duration = 0.04f, Detune = 12f, LowPass = 1600f, HighPass = 80f, VibratoDepth = 0.3f, VibratoRate = 5f }, 900 },
        { "swept noise through a moving band, begun before the buffer", new Tone { Wave = Waveform.Noise, Duration = 0.03f, Band = 1400f, BandEnd = 400f, Seed = 9 }, -700 },
        { "a note cut at the buffer's end", new Tone { Wave = Waveform.Square, Frequency = 150f, EndFrequency = 45f, Duration = 0.1f }, 3000 },
    };

    [Theory]
    [MemberData(nameof(TonesMixedIn))]
    public void A_tone_mixed_into_a_buffer_adds_exactly_its_rendered_samples(string what, Tone tone, int offset)
    {
        // A background that is not silent shows whether the tone is added or overwrites what was
        // there.
        var background = Enumerable.Range(0, 4000).Select(i => 0.1f * MathF.Sin(i * 0.01f)).ToArray();
        var expected = (float[])background.Clone();
        SignalOps.MixInto(expected, tone.Render(), offset);
        var mixed = (float[])background.Clone();

        tone.MixInto(mixed, offset);

        // The comparison is exact, so direct mixing must do the same float arithmetic in the same
        // order as rendering first and adding afterwards.
        Assert.True(expected.SequenceEqual(mixed), what);
    }

    [Theory]
    [InlineData(0.8f)]   // an ordinary clip
    [InlineData(2.5f)]   // louder than full scale: scaled into the samples, never cut
    public void A_clip_keeps_its_samples_in_16_bits_within_a_step_of_what_was_made(float amplitude)
    {
        var made = Enumerable.Range(0, 4410).Select(i => amplitude * MathF.Sin(i * 0.07f)).ToArray();
        // A sample that is not a number must be stored as silence and must not upset the clip's
        // scale.
        made[17] = float.NaN;

        var clip = new AudioClip("tone", made);

        // Up to full scale a step is 1/32767. A louder clip stretches the range, so at amplitude
        // 2.5 a step is 2.5/32767, about 0.00008.
        float step = Math.Max(1f, amplitude) / short.MaxValue;
        Assert.Equal(0f, clip.Samples[17]);
        for (int i = 0; i < made.Length; i++)
        {
            if (i != 17) Assert.InRange(clip.Samples[i] - made[i], -step, step);
        }
        Assert.Equal(amplitude, clip.Peak(), 3);
        // The copy must carry the scale along with the stored samples, or the louder clip would
        // come back too quiet.
        Assert.Equal(clip.Samples.ToArray(), clip.Copy("again").Samples.ToArray());
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Oscillators_stay_within_full_scale(Waveform wave)
    {
        var osc = new Oscillator(wave, seed: 3);
        float peak = 0f;
        for (int i = 0; i < 44100; i++) peak = MathF.Max(peak, MathF.Abs(osc.Next(440.0)));

        // The lower bound rules out a wave that is silent or far too weak; the upper one allows a
        // small overshoot.
        Assert.InRange(peak, 0.9f, 1.1f);
    }

    [Fact]
    public void Noise_differs_by_seed_and_repeats_for_the_same_one()
    {
        // Generators advance with each call, so every sequence needs a fresh one to start from its
        // seed.
        var a = new NoiseGenerator(1);
        var b = new NoiseGenerator(1);
        var c = new NoiseGenerator(2);
        var first = Enumerable.Range(0, 16).Select(_ => a.Next()).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 16).Select(_ => b.Next()).ToArray());
        Assert.NotEqual(first, Enumerable.Range(0, 16).Select(_ => c.Next()).ToArray());
    }

    /// <summary>
    /// The times follow from the envelope below: the attack ends at 0.01, the decay at 0.01 + 0.1 =
    /// 0.11, and the release runs from the gate at 0.5 to 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 1f)]       // end of the attack
    [InlineData(0.11f, 0.5f)]     // sustain after the decay
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.6f, 0f)]        // release over
    public void The_envelope_follows_attack_decay_sustain_release(float t, float level)
    {
        var env = new Envelope(0.01f, 0.1f, 0.5f, 0.1f);

        Assert.Equal(level, env.Level(t, gate: 0.5f), 3);
    }

    [Fact]
    public void Filters_pass_their_band_and_damp_the_rest()
    {
        static float RmsAfter(Func<float, float> filter, float frequency)
        {
            var osc = new Oscillator(Waveform.Sine);
            double sum = 0;
            for (int i = 0; i < 44100; i++)
            {
                float y = filter(osc.Next(frequency));
                // The first 4411 samples are skipped so the filter can settle; the divisor below
                // counts just the samples that remain.
                if (i > 4410) sum += y * y;
            }
            return (float)Math.Sqrt(sum / (44100 - 4411));
        }

        var low = OnePoleFilter.LowPass(200f);
        var high = OnePoleFilter.HighPass(2000f);
        var band = new BandPassFilter(1000f, 4f);
        // Filters remember past samples, so each frequency gets a fresh one and no state leaks
        // between measurements.
        var lowAgain = OnePoleFilter.LowPass(200f);
        var highAgain = OnePoleFilter.HighPass(2000f);
        var bandAgain = new BandPassFilter(1000f, 4f);

        Assert.True(RmsAfter(x => low.Process(x), 50f) > 3 * RmsAfter(x => lowAgain.Process(x), 5000f));
        Assert.True(RmsAfter(x => high.Process(x), 8000f) > 3 * RmsAfter(x => highAgain.Process(x), 100f));
        Assert.True(RmsAfter(x => band.Process(x), 1000f) > 3 * RmsAfter(x => bandAgain.Process(x), 100f));
    }

    /// <summary>
    /// Keys are 12 * (octave + 1) plus the semitone above C: F#3 is 12 * 4 + 6 = 54 and Bb5 is 12 *
    /// 6 + 10 = 82.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    public void Note_names_map_to_keys(string name, int key) => Assert.Equal(key, Pitch.Parse(name));

    [Fact]
    public void Melody_text_holds_rests_and_chords()
    {
        // A dash lengthens the note before it, a dot rests and a plus joins a chord. With two
        // steps a token, C4 lasts 4 steps, and the chord at the fourth token starts at step 6.
        var notes = Pattern.Melody("C4 - . E4+G4 -", stepsPerToken: 2);

        Assert.Equal(new[] { new SongNote(0, 4, 60), new SongNote(6, 4, 64), new SongNote(6, 4, 67) }, notes);
        Assert.Throws<FormatException>(() => Pattern.Melody("H4"));
        Assert.Throws<FormatException>(() => Pattern.Drums("kx"));
    }

    [Fact]
    public void A_crossfaded_loop_runs_straight_from_its_end_into_its_start()
    {
        // At 93.7 Hz one second holds no whole number of cycles, so a plain cut would leave a
        // jump. The 1.2 seconds cover the loop and its 0.1-second fade.
        var buffer = new SynthBuffer(1.2f).Add(new Tone { Wave = Waveform.Saw, Frequency = 93.7f, Duration = 1.2f, Envelope = Envelope.Organ, LowPass = 800f });
        var loop = buffer.ToLoopClip("hum", 1f, 0.1f);

        Assert.Equal(44100, loop.Frames);
        Assert.True(MathF.Abs(loop.Samples[^1] - loop.Samples[0]) < 0.05f);
    }

    [Fact]
    public void One_shot_clips_start_and_end_on_silence_at_their_peak()
    {
        // A square wave jumps between its extremes, so a clip that began or ended in mid-wave
        // would click.
        var clip = new SynthBuffer(0.3f).Add(new Tone { Wave = Waveform.Square, Frequency = 300f, Duration = 0.3f, Envelope = Envelope.Organ }).ToClip("beep", 0.8f);

        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
        Assert.Equal(0.8f, clip.Peak(), 2);
    }
}
