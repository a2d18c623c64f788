/*
 * Names the stages of a battle level; none is the default value.
 */
namespace CarBattle.Levels;

public enum LevelState
{
    none = 0,
    init = 5,
    normal = 10,
    changeLevel = 20,
}
