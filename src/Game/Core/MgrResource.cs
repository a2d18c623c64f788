using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Finds the game's built-in resources by name under one of the resource roots. Stateless; lives on the "App"
/// object and is reached through <see cref="App.Resource"/>.
/// </summary>
public sealed class MgrResource : Component
{
    /// <summary>The folder prefix of a root, or null for a value outside the table.</summary>
    public static string? PrefixOf(ResourceRoot root) => root switch
    {
        ResourceRoot.Root => "",
        ResourceRoot.JsonRoot => "Jsons/",
        ResourceRoot.PrefabRoot => "Prefabs/",
        ResourceRoot.AnimationRoot => "Animations/",
        ResourceRoot.TextureRoot => "Textures/",
        ResourceRoot.AudioRoot => "Audios/",
        _ => null,
    };

    /// <summary>The resource of any kind stored under the root's prefix and <paramref name="name"/>, or null.</summary>
    public object? LoadResource(string name, ResourceRoot root) => Load<object>(name, root);

    /// <summary>The same lookup, restricted to resources of kind <typeparamref name="T"/>.</summary>
    public T? Load<T>(string name, ResourceRoot root) where T : class
    {
        var prefix = PrefixOf(root);
        if (prefix is null) return null;
        return Runtime.Current?.Resources.Load<T>(prefix + name);
    }

    /// <summary>The text of the text resource "Jsons/" + <paramref name="name"/>, or null with a warning.</summary>
    public string? LoadJson(string name)
    {
        var asset = Load<TextAsset>(name, ResourceRoot.JsonRoot);
        if (asset is null || string.IsNullOrEmpty(asset.Text))
        {
            Log.Warning("this is jsons is null !");
            return null;
        }
        return asset.Text;
    }
}
