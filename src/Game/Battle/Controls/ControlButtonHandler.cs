/*
 * Defines the callback signature through which drive button events reach listeners.
 */
namespace CarBattle.Battle;

public delegate void ControlButtonHandler(ControlButtonEvent e);
