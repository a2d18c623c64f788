/*
 * Checks the game's sound clips against a list written out by hand: that the names match, that
 * each belongs to one subsystem, and that the rendered samples are sound in level, length and
 * edges. The tests share one lazily filled ResourceStore, and Load fetches a clip from it by bare
 * name. The last test takes a harness of its own, because releasing assets would empty the shared
 * store under the others.
 */
using CarBattle.Core;
using CarBattle.Core.Sounds;
using Engine.Audio;
using Engine.Content;
using Engine.Hosting;
using Engine.Objects;

namespace Game.Tests.Core;

public class SoundContentTests
{
    // Every clip name the game plays, numbered families spelled out.
    public static readonly string[] ExpectedNames =
    {
        "bgm_title", "bgm_choose_car", "bgm_choose_level", "bgm_game-001", "bgm_game-002", "bgm_game-003",
        "act_get_money", "act_hit_bomb", "act_hit_box", "act_hit_dizzy", "act_hit_egg", "act_hit_fist", "act_hit_ice_break",
        "act_hit_ice_freeze", "act_hit_plunger", "act_hit_tomato", "act_item_heal", "act_snow_hit",
        "anm_color_water", "anm_firework", "anm_intro", "anm_laser_loop", "anm_laser_start", "anm_lose", "anm_ready_green",
        "anm_ready_red", "anm_title_cn", "anm_title_en",
        "button_click_start", "button_press", "button_title", "click_button_factory", "click_card_choose",
        "car_engine_02", "car_motor_02", "car_hit_1", "car_hit_2", "car_hit_3", "car_hit_4", "car_hit_lizi", "car_speed",
        "in_water1", "in_water2", "in_water3", "jump", "jump2", "jump3",
        "player_car_bump1", "player_car_bump2", "player_car_bump3", "player_car_bump4", "player_car_bump5",
        "quillomar_aha", "quillomar_end", "quillomar_idea", "quillomar_new_brand", "quillomar_water",
        "vo_audience_happy_1", "vo_audience_happy_2", "vo_audience_happy_3", "vo_audience_happy_4",
        "vo_audience_sad_1", "vo_audience_sad_2", "vo_audience_sad_3", "vo_audience_sad_4",
        "vo_audience_start_1", "vo_audience_start_2", "vo_audience_start_3", "vo_audience_start_4",
        "win3_vo", "win4_vo", "win5_vo", "wrong_duck",
    };

    /// <summary>
    /// One theory case for each name, so a failing clip is reported by itself.
    /// </summary>
    public static TheoryData<string> Names() => new(ExpectedNames);

    // Filled by the subsystems' own registrations, as at start-up; one store for the class, so each clip renders once.
    private static readonly Lazy<ResourceStore> Store = new(() =>
    {
        // The runtime is disposed as soon as the store is handed back, so clips are loaded from a
        // store that outlives its runtime.
        using var runtime = new Runtime();
        CarBattle.GameContent.Register(runtime, new BuildSettings());
        return runtime.Resources;
    });

    /// <summary>
    /// Throws with the clip's name where the store gives null, so callers can use the result
    /// without a check.
    /// </summary>
    private static AudioClip Load(string name) =>
        Store.Value.Load<AudioClip>(GameSounds.Root + name) ?? throw new Xunit.Sdk.XunitException($"'{name}' did not load as a clip.");

    [Fact]
    public void Every_name_the_game_plays_has_a_recipe_and_nothing_else_does()
    {
        var store = Store.Value;
        // Both sides are sorted the same way, so order doesn't matter, but a missing, extra or
        // doubled name on either side fails.
        Assert.Equal(ExpectedNames.OrderBy(n => n, StringComparer.Ordinal), GameSounds.Names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.All(ExpectedNames, n => Assert.True(store.Contains("Audios/" + n), n));
    }

    [Theory]
    [InlineData("bgm_title", "Core")]
    [InlineData("button_press", "Core")]
    [InlineData("vo_audience_happy_1", "Core")]
    [InlineData("car_hit_1", "Battle")]
    [InlineData("car_engine_02", "Battle")]
    [InlineData("anm_ready_red", "Battle")]
    [InlineData("act_hit_tomato", "Levels")]
    [InlineData("anm_laser_loop", "Levels")]
    public void A_sound_belongs_to_one_subsystem_and_a_second_owner_is_refused(string name, string owner)
    {
        // Runs the registrations first, so that the name already has an owner; with this case run
        // alone, the second owner could otherwise be the first.
        _ = Store.Value;
        // Picks a subsystem that differs from the true owner: car_hit_1 belongs to Battle and is
        // offered by Core, and the message must then name Battle.
        var other = owner == "Core" ? "Battle" : "Core";

        // The store passed in is new and empty, so the refusal can't come from a clash inside it;
        // ownership is held by GameSounds across stores.
        var e = Assert.Throws<InvalidOperationException>(() =>
            GameSounds.Add(new ResourceStore(), other, new (string, Func<AudioClip>)[] { (name, () => Load(name)) }));
        Assert.Contains(owner, e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_clip_is_audible_unclipped_and_of_a_sensible_length(string name)
    {
        var clip = Load(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        if (GameSounds.Music.Contains(name)) Assert.InRange(clip.Length, 8f, 25f);
        else Assert.InRange(clip.Length, 0.05f, 3f);
        // A narrower range on top of the music range: these tracks must also agree in length to
        // within 0.4 s.
        if (name.StartsWith("bgm_game-", StringComparison.Ordinal)) Assert.InRange(clip.Length, 21.3f, 21.7f);

        var samples = clip.Samples;
        Assert.InRange(clip.Peak(), 0.3f, 0.9f);
        // Sums the squares for the root mean square, which catches clips the peak check lets
        // through. A lone sample of 0.5 among 44100 silent ones has a good peak, but gives about
        // 0.0024 and fails.
        double energy = 0;
        foreach (float s in samples) energy += s * s;
        Assert.True(Math.Sqrt(energy / samples.Length) > 0.01, $"{name} is nearly silent");
        Assert.All(samples.ToArray(), s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Loops_run_seamlessly_and_one_shots_start_and_end_on_silence(string name)
    {
        var samples = Load(name).Samples;

        if (GameSounds.Loops.Contains(name))
        {
            // The jump from the last sample back to the first is no bigger than the sound's own steps.
            float largestStep = 0f;
            for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
            // The allowed jump is the larger of 0.05 and the clip's biggest step. A smooth loop
            // with steps up to 0.02 may jump 0.05 at the seam, a rough one with steps of 0.2 may
            // jump 0.2.
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= MathF.Max(0.05f, largestStep), $"{name} clicks at its seam");
        }
        else
        {
            // Both ends must be near zero, since a one-shot begins from silence and returns to it;
            // a larger value would be heard as a click.
            Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends with a click");
        }
    }

    [Fact]
    public void Music_loops_are_each_their_own_tune()
    {
        var music = GameSounds.Music.Select(Load).ToList();

        Assert.Equal(6, music.Count);
        // The inner loop starts after a, so each pair is compared once and no track with itself:
        // six tracks make 15 pairs.
        for (int a = 0; a < music.Count; a++)
        {
            for (int b = a + 1; b < music.Count; b++)
            {
                // Cuts both to the shorter length, so a tune that is merely a shortened copy of
                // another still counts as the same.
                int n = Math.Min(music[a].Frames, music[b].Frames);
                Assert.False(music[a].Samples[..n].SequenceEqual(music[b].Samples[..n]), $"{music[a].Name} and {music[b].Name} are the same");
            }
        }
    }

    [Fact]
    public void A_loaded_clip_is_kept_by_its_store_and_an_unknown_name_has_no_recipe()
    {
        // Two loads must give one object: the clip is rendered once and then kept.
        Assert.Same(Load("button_press"), Load("button_press"));
        Assert.Throws<KeyNotFoundException>(() => GameSounds.Render("no_such_sound"));
    }

    [Fact]
    public void Releasing_unused_assets_drops_a_clip_nothing_plays_and_keeps_one_that_plays()
    {
        using var game = new GameHarness();
        var resources = game.Runtime.Resources;
        var idle = resources.Load<AudioClip>(GameSounds.Root + "button_press")!;
        var playing = resources.Load<AudioClip>(GameSounds.Root + "car_engine_02")!;
        var source = new GameObject("Engine").AddComponent<AudioSource>();
        // The playing source is what keeps this clip. The idle one is referenced only by a local
        // variable here, which doesn't count as use.
        source.Clip = playing;
        source.Loop = true;
        source.Play();

        int dropped = game.Runtime.ReleaseUnusedAssets();

        // A lower bound, since the harness may hold other unused assets that go in the same sweep.
        Assert.True(dropped >= 1);
        var again = resources.Load<AudioClip>(GameSounds.Root + "button_press")!;
        Assert.NotSame(idle, again);
        // A new object with equal samples: rendering a dropped clip again gives the same sound, so
        // releasing it loses nothing.
        Assert.Equal(idle.Samples.ToArray(), again.Samples.ToArray());
        Assert.Same(playing, resources.Load<AudioClip>(GameSounds.Root + "car_engine_02"));
    }
}
