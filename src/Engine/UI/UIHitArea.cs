using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>The registration every UI hit area shares: in the event system while active and enabled.</summary>
public abstract class UIHitArea : Component, IHitArea
{
    /// <summary>The area's centre in the object's local units.</summary>
    [field: EditorField] public Vector2 Center { get; set; }

    public bool IsHittable => IsActiveAndEnabled;

    public abstract bool ContainsWorldPoint(Vector2 point);

    protected sealed override void OnEnable() => GameObject.Runtime!.System<UIEventSystem>().AddHitArea(this);

    protected sealed override void OnDisable() => GameObject.Runtime?.GetSystem<UIEventSystem>()?.RemoveHitArea(this);
}
