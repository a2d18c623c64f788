using System.Numerics;

namespace CarBattle.Battle;

/// <summary>What a crash zone tells the car that drove into it.</summary>
public struct CrashInfo
{
    public Vector3 Position;
}
