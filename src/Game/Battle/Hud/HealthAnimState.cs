/*
 * Names the phases HealthAnim passes through, in order of rising value.
 */
namespace CarBattle.Battle;

public enum HealthAnimState
{
    none = 0,
    init = 5,
    normal = 10,
    end = 20,
    destory = 30,
}
