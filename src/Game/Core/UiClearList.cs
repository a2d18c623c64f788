using Engine.Objects;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>The UI toolkit's pieces a scene switch destroys: active sprite widgets, then texture widgets, then press listeners.</summary>
public static class UiClearList
{
    public static List<Component> Collect()
    {
        var found = new List<Component>();
        found.AddRange(GameObject.FindObjectsOfType<UISprite>());
        found.AddRange(GameObject.FindObjectsOfType<UITexture>());
        found.AddRange(GameObject.FindObjectsOfType<UIEventListener>());
        return found;
    }
}
