using Engine.Objects;
using Engine.Physics;

namespace CarBattle.Battle;

/// <summary>
/// A contact relay that level scripts add to car parts: it keeps what the part touches and, when given tags,
/// which tagged trigger zones it is inside.
/// </summary>
public sealed class CarCollider : Component, ICollisionListener, ITriggerListener
{
    public List<GameObject> m_collisionStayObjs = new();
    public List<GameObject> m_triggerStayObjs = new();
    public List<string>? m_tags;

    public void SetTags(List<string>? tags) => m_tags = tags;

    public bool IsTouchingObject(GameObject obj) => m_collisionStayObjs.Contains(obj);

    public bool IsInTriggerTag(string tag)
    {
        foreach (var obj in m_triggerStayObjs)
        {
            if (obj.IsAlive && obj.CompareTag(tag)) return true;
        }
        return false;
    }

    public void OnCollisionEnter(Collision2D collision)
    {
        if (!m_collisionStayObjs.Contains(collision.OtherObject)) m_collisionStayObjs.Add(collision.OtherObject);
    }

    public void OnCollisionExit(Collision2D collision) => m_collisionStayObjs.Remove(collision.OtherObject);

    public void OnTriggerEnter(Collider2D other)
    {
        if (m_tags is null || !m_tags.Contains(other.GameObject.Tag)) return;
        if (!m_triggerStayObjs.Contains(other.GameObject)) m_triggerStayObjs.Add(other.GameObject);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (m_tags is null || !m_tags.Contains(other.GameObject.Tag)) return;
        m_triggerStayObjs.Remove(other.GameObject);
    }
}
