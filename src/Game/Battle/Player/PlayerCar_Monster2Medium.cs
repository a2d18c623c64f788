using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// On the medium monster truck the huge wheels reach into the body and the frame: its own parts must never push
/// each other apart, so every pair of the listed colliders ignores each other from the first frame on.
/// </summary>
public sealed class PlayerCar_Monster2Medium : Component
{
    public List<Collider2D> m_colliders = new();

    protected override void OnStart()
    {
        for (int i = 0; i < m_colliders.Count; i++)
        {
            for (int j = i + 1; j < m_colliders.Count; j++)
            {
                if (m_colliders[i] is { } a && m_colliders[j] is { } b) Physics2D.IgnoreCollision(a, b);
            }
        }
    }
}
