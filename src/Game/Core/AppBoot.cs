using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Boots the application when its scene is the first of a run. Other screens boot it with their first manager
/// call; the "Loading" screen calls none, yet in play it always stands inside a running application, so started on
/// its own (a developer's <c>--scene Loading</c>) it gets one too. Once the application runs this does nothing.
/// </summary>
public sealed class AppBoot : Component
{
    protected override void OnCreate() => App.EnsureInstance();
}
