using CarBattle.Core;
using Engine.Maths;
using Engine.Time;

namespace CarBattle.Battle;

/// <summary>
/// The hum of the player's car: an engine loop and a motor loop whose pitch and volume follow the speed while it
/// is driven and fade to idle (or silence) when it is not. The computer's car stays quiet, so every operation does
/// nothing on a car that is not the player's body. The two sources are kept on the car's own fields.
/// </summary>
public sealed class CarEngineSound
{
    private readonly CarBase _car;

    public CarEngineSound(CarBase car) => _car = car;

    private bool IsPlayerBody => _car.GameObject.CompareTag(CarTags.PlayerCarBody);

    /// <summary>Starts both loops: the engine heard at once, the motor silent until the car moves.</summary>
    public void Start()
    {
        if (!IsPlayerBody) return;
        _car.m_engineSource = App.Audio.PlaySound(_car.m_engineClipName, true, 1f, 1f, null, false);
        if (_car.m_engineSource is { } engine)
        {
            engine.Pitch = 1f;
            engine.Volume = 1f;
        }
        _car.m_motorSource = App.Audio.PlaySound(_car.m_motorClipName, true, 1f, 1f, null, false);
        if (_car.m_motorSource is { } motor)
        {
            motor.Pitch = 1f;
            motor.Volume = 0f;
        }
    }

    public void Update()
    {
        if (!IsPlayerBody) return;
        if (_car.m_isInMagma)
        {
            Fade(1f);
            return;
        }
        var body = _car.m_rigidSelf;
        float speed = body is null ? 0f : body.Velocity.Length();
        float t = _car.m_maxVelocity > 0f ? speed / _car.m_maxVelocity : 0f;
        Move(CarTuning.EngineTopPitch, CarTuning.EngineTopVolume, 1f, CarTuning.MotorTopPitch, t);
    }

    public void Fade(float target)
    {
        if (!IsPlayerBody) return;
        Move(1f, target, 0f, 1f, Clock.FixedDeltaTime / CarTuning.EngineFadeTime);
    }

    private void Move(float enginePitch, float engineVolume, float motorVolume, float motorPitch, float t)
    {
        if (_car.m_engineSource is { IsAlive: true } engine)
        {
            engine.Pitch = MathUtil.Lerp(engine.Pitch, enginePitch, t);
            engine.Volume = MathUtil.Lerp(engine.Volume, engineVolume, t);
        }
        if (_car.m_motorSource is { IsAlive: true } motor)
        {
            motor.Volume = MathUtil.Lerp(motor.Volume, motorVolume, t);
            motor.Pitch = MathUtil.Lerp(motor.Pitch, motorPitch, t);
        }
    }
}
