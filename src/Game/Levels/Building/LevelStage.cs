using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Levels;

/// <summary>What the level builder made that the battle set-up wires: the camera, the start points and the colliders by name.</summary>
public sealed class LevelStage
{
    public LevelStage(Camera camera, Transform playerStart, Transform enemyStart, IReadOnlyDictionary<string, Collider2D> colliders)
    {
        Camera = camera;
        PlayerStart = playerStart;
        EnemyStart = enemyStart;
        Colliders = colliders;
    }

    public Camera Camera { get; }
    public Transform PlayerStart { get; }
    public Transform EnemyStart { get; }
    public IReadOnlyDictionary<string, Collider2D> Colliders { get; }
}
