using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Sorts everything drawn under its object as one piece: the subtree's renderers draw together at the group's
/// <see cref="SortingOrder"/> (and its object's distance from the camera) among the other renderers, and in
/// their own orders among themselves. A group inside a group is one piece of the outer one. A disabled group
/// groups nothing.
/// </summary>
public sealed class SortingGroup : Component
{
    [field: EditorField] public int SortingOrder { get; set; }

    // Who draws inside this one: rebuilt by the render system when renderers, groups or parents have changed.
    internal readonly List<Renderer> Members = new();
    internal readonly List<SortingGroup> Children = new();
    internal SortingGroup? Outer;

    protected override void OnEnable() => GameObject.Runtime!.System<RenderSystem>().AddGroup(this);

    protected override void OnDisable() => GameObject.Runtime?.GetSystem<RenderSystem>()?.RemoveGroup(this);
}
