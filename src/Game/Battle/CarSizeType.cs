/*
 * Car size classes; a car left at none gets no health segments.
 */
namespace CarBattle.Battle;

public enum CarSizeType
{
    none = 0,
    big = 10,
    middle = 20,
    small = 30,
}
