using Engine.Content;
using Engine.Hosting;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// Builds the template "Prefabs/GestureRecognizer": one object with the gesture recogniser. The "App" object copies it
/// at start-up; the recogniser then keeps itself alive across scene loads and removes any later copy.
/// </summary>
public static class GestureTemplate
{
    public const string Path = "Prefabs/GestureRecognizer";

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(Path, Build);

    public static GameObject Build()
    {
        var root = GameObject.CreateDetached("GestureRecognizer");
        root.AddComponent<GestureRecognizer>();
        return root;
    }

    /// <summary>The stored template of the running game, or null when none is registered.</summary>
    public static GameObject? Load() => Runtime.Current?.Resources.Load<GameObject>(Path);
}
