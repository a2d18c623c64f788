using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// The frame sensor: notices the other car's frame, wheels and body pressing against this car's frame. While they
/// touch, the car's wheels push twice as hard, so a shoving match is decided by driving, not by the speed curve.
/// </summary>
public sealed class CarShelf : Component, ICollisionListener
{
    public CarBase? m_car;
    public Collider2D? m_collider;
    public bool m_isPlayerCarShelf = true;
    public List<string> m_enemyPartTags = new() { CarTags.EnemyCarShelf, CarTags.EnemyWheel, CarTags.EnemyCarBody };
    public List<string> m_playerPartTags = new() { CarTags.PlayerCarShelf, CarTags.PlayerWheel, CarTags.PlayerCarBody };
    public List<string> m_activeTags = new();
    public List<GameObject> m_collisionObjs = new();

    public bool IsTouching => m_collisionObjs.Count > 0;

    protected override void OnCreate()
    {
        m_activeTags = m_isPlayerCarShelf ? m_enemyPartTags : m_playerPartTags;
        m_collider ??= GetComponent<Collider2D>();
        m_collisionObjs = new List<GameObject>();
    }

    public void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.OtherObject;
        foreach (var tag in m_activeTags)
        {
            if (other.CompareTag(tag) && !m_collisionObjs.Contains(other)) m_collisionObjs.Add(other);
        }
    }

    public void OnCollisionExit(Collision2D collision)
    {
        var other = collision.OtherObject;
        foreach (var tag in m_activeTags)
        {
            if (other.CompareTag(tag)) m_collisionObjs.Remove(other);
        }
    }
}
