using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// The components of one object that hear its contacts, in the object's order. Contacts that go on are reported
/// every step, so the lists are made once and made again only after a component joined or left the object.
/// </summary>
internal sealed class ContactListeners
{
    private readonly List<Component> _collision = new();
    private readonly List<Component> _trigger = new();
    private int _builtAt = -1;

    /// <summary>The listeners of <paramref name="owner"/>, which must be the same object every time.</summary>
    public List<Component> Of(GameObject owner, bool trigger)
    {
        if (_builtAt != owner.ComponentChanges) Build(owner);
        return trigger ? _trigger : _collision;
    }

    private void Build(GameObject owner)
    {
        _collision.Clear();
        _trigger.Clear();
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is ICollisionListener) _collision.Add(c);
            if (c is ITriggerListener) _trigger.Add(c);
        }
        _builtAt = owner.ComponentChanges;
    }
}
