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
/// warm-up (<see cref="WarmUpInBackground"/>): the clips it renders at start stay in memory for the rest of the
/// process (about 15 MiB of 16-bit samples in all), because rendering a twenty-second tune, or even a crowd's
/// two-second cheer, on the frame that first plays it would stall that frame. Headless runs and tests do no warm-up,
/// so there every released clip really goes.
/// </remarks>
public static class GameSounds
{
    public const string Root = "Audios/";

    private sealed record Recipe(string Owner, ClipKind Kind, Func<AudioClip> Render);

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Recipe> Recipes = new(StringComparer.Ordinal);
    // Clips at least this long leave enough scratch behind to be worth a background collection.
    private const float ScratchCollectSeconds = 1f;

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
    /// Renders every sound on a worker thread, so that no frame stalls on the first play of a tune or a sound: the
    /// short sounds first, in the order they were added (the screens' own sounds first), then the music and the
    /// hums. One worker, so that the synthesis's scratch buffers of one clip are gone before the next clip's are
    /// made. A clip asked for while it is being rendered waits for that render; one asked for before its turn is
    /// rendered by the one who asks; nothing renders twice. What this renders is kept for the whole run (see the
    /// remarks on the class).
    /// </summary>
    public static Task WarmUpInBackground()
    {
        // Claimed here, before the workers start, so that a load racing them waits for them.
        var loops = Loops;
        var claimed = Names.Where(name => !loops.Contains(name)).Concat(loops)
            .Select(name => Warmed.GetOrAdd(name, n => new Lazy<AudioClip>(() => RecipeOf(n).Render()))).ToList();
        return Task.Run(() =>
        {
            foreach (var clip in claimed)
            {
                // Synthesis leaves several times a clip's size in large scratch buffers; collected in the background
                // after each clip, they are not left to pile up into the process's peak memory.
                if (clip.IsValueCreated) continue;
                if (clip.Value.Length >= ScratchCollectSeconds) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            }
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
