namespace CarBattle.Battle;

/// <summary>The enemy AI's states; the special values are free for states a level adds.</summary>
public enum enum_AiStateType
{
    none = 0,
    attack = 10,
    escape = 20,
    wait = 30,
    special1 = 1000,
    special2 = 1100,
    special3 = 1200,
}
