using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// A roof sensor (a trigger): while the ground or the other car presses on it the car counts as stuck, and the
/// car's stuck timer rises toward the level's rescue.
/// </summary>
public sealed class CheckStuck : Component, ITriggerListener
{
    public bool m_ownerIsPlayer = true;
    public List<string> m_playerPartTags = new() { CarTags.PlayerCarBody, CarTags.PlayerWheel, CarTags.PlayerCarShelf };
    public List<string> m_enemyPartTags = new() { CarTags.EnemyCarBody, CarTags.EnemyWheel, CarTags.EnemyCarShelf };
    public List<string> m_groundTags = new() { CarTags.Ground, CarTags.NormalGround };
    public List<GameObject> m_goArray_TriggerStay = new();

    public bool IsStuck => m_goArray_TriggerStay.Count > 0;

    public void SetOwner(CarBase car) => m_ownerIsPlayer = car.m_isPlayer;

    public void OnTriggerEnter(Collider2D other)
    {
        var parts = m_ownerIsPlayer ? m_enemyPartTags : m_playerPartTags;
        var obj = other.GameObject;
        if ((parts.Contains(obj.Tag) || m_groundTags.Contains(obj.Tag)) && !m_goArray_TriggerStay.Contains(obj))
        {
            m_goArray_TriggerStay.Add(obj);
        }
    }

    public void OnTriggerExit(Collider2D other) => m_goArray_TriggerStay.Remove(other.GameObject);
}
