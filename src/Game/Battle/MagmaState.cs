namespace CarBattle.Battle;

/// <summary>Where a car stands in the magma terrain's fall-and-reset cycle; the terrain reads and writes it.</summary>
public enum MagmaState
{
    none = 0,
    startFall = 10,
    startResetTrans = 20,
}
