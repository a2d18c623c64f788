using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>The one piece the on-screen templates are built of: a sprite on a child object at a local position.</summary>
public static class HudParts
{
    public static SpriteRenderer Sprite(GameObject parent, string name, string picture, Vector2 at, Vector2 size, int order)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        sprite.SortingOrder = order;
        return sprite;
    }
}
