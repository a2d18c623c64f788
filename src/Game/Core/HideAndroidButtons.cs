using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Marks a screen that hides a phone's on-screen system buttons. The desktop has no such buttons, so it does
/// nothing here.
/// </summary>
public sealed class HideAndroidButtons : Component
{
}
