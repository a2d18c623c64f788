namespace Engine.Physics;

/// <summary>Implemented by components that want to know when a joint on their object broke under load.</summary>
public interface IJointBreakListener
{
    void OnJointBreak(Joint2D joint, float force);
}
