namespace Engine.Physics;

/// <summary>A joint motor: the speed it drives toward (degrees per second) and the torque it may use.</summary>
public record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);
