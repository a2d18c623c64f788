using Engine.Objects;

namespace CarBattle.Parent;

/// <summary>One open view on the back-key stack, and what the back key does for it (nothing given: destroy it).</summary>
public sealed class QuitEvent
{
    public QuitEvent(GameObject? go, Action? action)
    {
        this.go = go;
        this.action = action;
    }

    public GameObject? go;
    public Action? action;
}
