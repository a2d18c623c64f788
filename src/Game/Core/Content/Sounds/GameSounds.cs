using System.Collections.Concurrent;
using Engine.Audio;
using Engine.Content;

namespace CarBattle.Core.Sounds;

/// <summary>
/// Every sound of the game by clip name, under "Audios/". Clips are rendered from their recipes the first time
/// they are loaded and kept for the rest of the process, so a reloaded store or a second game does not render again.
/// </summary>
public static class GameSounds
{
    public const string Root = "Audios/";

    private static readonly Dictionary<string, Func<AudioClip>> Recipes = BuildRecipes();
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Rendered = new(StringComparer.Ordinal);

    /// <summary>The music loops.</summary>
    public static readonly IReadOnlySet<string> Music = MusicRecipes.All().Select(r => r.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>Clips made to loop without a seam (music and hums).</summary>
    public static readonly IReadOnlySet<string> Loops = Music.Concat(LoopRecipes.All().Select(r => r.Name)).ToHashSet(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    public static void Register(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var name in Recipes.Keys)
        {
            string clipName = name;
            resources.Register(Root + clipName, () => Render(clipName));
        }
    }

    /// <summary>
    /// Renders the music and the loops on a worker thread, so the first tune of a screen does not stall its frame.
    /// A clip asked for while it is still being rendered waits for that render; nothing renders twice.
    /// </summary>
    public static Task WarmUpInBackground() => Task.Run(() =>
    {
        foreach (var name in Loops) Render(name);
    });

    /// <summary>The clip of <paramref name="name"/>, rendered on first use.</summary>
    public static AudioClip Render(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"There is no sound recipe named '{name}'.");
        return Rendered.GetOrAdd(name, _ => new Lazy<AudioClip>(recipe)).Value;
    }

    private static Dictionary<string, Func<AudioClip>> BuildRecipes()
    {
        var recipes = new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal);
        foreach (var group in new[] { MusicRecipes.All(), HitRecipes.All(), UiRecipes.All(), StingerRecipes.All(), LoopRecipes.All(), VoiceRecipes.All() })
        {
            foreach (var (name, render) in group) recipes.Add(name, render);
        }
        return recipes;
    }
}
