using Engine.Content;

namespace Engine.Animation;

/// <summary>
/// One animated figure as data: its parts in rest pose and its named animations. Game content builds one per
/// figure and registers it in the resource store under <see cref="ResourcePath"/>, where animators find it by name.
/// </summary>
public sealed class SkeletonData
{
    public const string ResourceFolder = "Skeletons/";

    private readonly List<SkeletonPartData> _parts = new();
    private readonly Dictionary<string, int> _partIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkeletonAnimationData> _animations = new(StringComparer.Ordinal);

    public SkeletonData(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A figure needs a name.", nameof(name));
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<SkeletonPartData> Parts => _parts;
    public IReadOnlyCollection<string> AnimationNames => _animations.Keys;

    public static string ResourcePath(string name) => ResourceFolder + name;

    /// <summary>Adds a part; a parent part must be added before its children.</summary>
    public SkeletonData AddPart(SkeletonPartData part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (_partIndex.ContainsKey(part.Name)) throw new ArgumentException($"The figure '{Name}' has a part '{part.Name}' already.", nameof(part));
        if (part.Parent is not null && !_partIndex.ContainsKey(part.Parent))
            throw new ArgumentException($"The part '{part.Name}' of '{Name}' names the unknown parent '{part.Parent}'.", nameof(part));
        _partIndex[part.Name] = _parts.Count;
        _parts.Add(part);
        return this;
    }

    /// <summary>Adds an animation; every channel must name a part of this figure.</summary>
    public SkeletonData AddAnimation(SkeletonAnimationData animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (animation.IsSealed) throw new ArgumentException($"The animation '{animation.Name}' belongs to another figure.", nameof(animation));
        foreach (var timeline in animation.Timelines)
        {
            if (!_partIndex.TryGetValue(timeline.Part, out int index))
                throw new ArgumentException($"The animation '{animation.Name}' of '{Name}' keys the unknown part '{timeline.Part}'.", nameof(animation));
            timeline.PartIndex = index;
        }
        animation.IsSealed = true;
        _animations[animation.Name] = animation;
        return this;
    }

    public int IndexOfPart(string name) => _partIndex.TryGetValue(name, out int i) ? i : -1;

    public SkeletonAnimationData? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>Stores this figure in <paramref name="store"/> under its resource path.</summary>
    public void Register(ResourceStore store) => store.Add(ResourcePath(Name), this);
}
