using System.Collections.Concurrent;
using Engine.Audio;
using Engine.Content;

namespace CarBattle.Core.Sounds;

/// <summary>
/// The book of every sound of the game by clip name, under "Audios/". Each subsystem adds its own recipes with
/// <see cref="Add"/> when it registers its content; the clips reach the resource store from here, and a clip is
/// rendered when the store first loads it.
/// </summary>
/// <remarks>
/// What is kept: the store holds a loaded clip until <c>Runtime.ReleaseUnusedAssets</c> finds no live source
/// playing it; then the clip is gone and the next load renders a new one. The only exception is the window's
/// warm-up (<see cref="WarmUpInBackground"/>): the music loops and the hums it renders at start stay in memory for
/// the rest of the process, because rendering a twenty-second tune again would stall the frame of the screen that
/// asks for it. Headless runs and tests do no warm-up, so there every released clip really goes.
/// </remarks>
public static class GameSounds
{
    public const string Root = "Audios/";

    private sealed record Recipe(string Owner, ClipKind Kind, Func<AudioClip> Render);

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Recipe> Recipes = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Warmed = new(StringComparer.Ordinal);

    /// <summary>The names of the sounds added so far.</summary>
    public static IReadOnlyCollection<string> Names => NamesWhere(_ => true);

    /// <summary>The music loops.</summary>
    public static IReadOnlySet<string> Music => NamesWhere(k => k == ClipKind.Music);

    /// <summary>Clips made to loop without a seam (music and hums).</summary>
    public static IReadOnlySet<string> Loops => NamesWhere(k => k is ClipKind.Music or ClipKind.Loop);

    /// <summary>
    /// Adds <paramref name="owner"/>'s recipes to the book and registers each in <paramref name="resources"/>. Adding
    /// the same owner's recipes again (a second game in one process) replaces them; a name another owner already
    /// has is a mistake in the content and throws.
    /// </summary>
    public static void Add(ResourceStore resources, string owner, IEnumerable<(string Name, Func<AudioClip> Render)> recipes, ClipKind kind = ClipKind.OneShot)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentException.ThrowIfNullOrEmpty(owner);
        foreach (var (name, render) in recipes)
        {
            lock (Gate)
            {
                if (Recipes.TryGetValue(name, out var existing) && existing.Owner != owner)
                    throw new InvalidOperationException($"The sound '{name}' of {owner} is already a sound of {existing.Owner}.");
                Recipes[name] = new Recipe(owner, kind, render);
            }
            string clipName = name;
            resources.Register(Root + clipName, () => Render(clipName));
        }
    }

    /// <summary>
    /// Renders the music and the hums on a worker thread, so the first tune of a screen does not stall its frame.
    /// A clip asked for while it is still being rendered waits for that render; nothing renders twice. What this
    /// renders is kept for the whole run (see the remarks on the class).
    /// </summary>
    public static Task WarmUpInBackground()
    {
        // Claimed here, before the worker starts, so that a load racing the worker waits for it.
        var claimed = Loops.Select(name => Warmed.GetOrAdd(name, n => new Lazy<AudioClip>(() => RecipeOf(n).Render()))).ToList();
        return Task.Run(() =>
        {
            foreach (var clip in claimed) _ = clip.Value;
        });
    }

    /// <summary>A new clip of <paramref name="name"/>, or the one the warm-up keeps.</summary>
    public static AudioClip Render(string name)
    {
        var recipe = RecipeOf(name);
        return Warmed.TryGetValue(name, out var warm) ? warm.Value : recipe.Render();
    }

    private static Recipe RecipeOf(string name)
    {
        lock (Gate)
        {
            return Recipes.TryGetValue(name, out var recipe)
                ? recipe
                : throw new KeyNotFoundException($"There is no sound recipe named '{name}'.");
        }
    }

    private static HashSet<string> NamesWhere(Func<ClipKind, bool> kind)
    {
        lock (Gate)
        {
            return Recipes.Where(r => kind(r.Value.Kind)).Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        }
    }
}
