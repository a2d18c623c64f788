using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Engine.Animation;
using Engine.Hosting;
using Engine.Time;

namespace Engine.Objects;

/// <summary>
/// Deep-copies object trees: templates from the resource store and live objects alike. Each component is made
/// fresh (its initialisers run) and receives the authored fields of the original: public fields and those marked
/// <see cref="EditorFieldAttribute"/>. References to objects, transforms and components inside the copied tree
/// are pointed at their copies; lists, arrays, dictionaries and sets are copied, never shared; running tweens and
/// routines are not copied. A copy keeps the original's name.
/// </summary>
public static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.IsAlive) throw new ArgumentException($"The object '{original.Name}' has been destroyed and cannot be copied.", nameof(original));

        var map = new CopyMap();
        var root = CopyTree(original, map);
        CopyComponents(original, map);

        // Where the copy goes decides when its creation steps run: at once if it lands in an active place.
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            var runtime = Runtime.Current;
            if (runtime is not null)
            {
                runtime.Scenes.SceneForNewObjects.AddRoot(root);
                root.RefreshActive();
            }
        }
        return root;
    }

    public static GameObject Instantiate(GameObject original, Vector3 position, float rotation, Transform? parent = null)
    {
        var copy = Instantiate(original, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    private static GameObject CopyTree(GameObject source, CopyMap map)
    {
        var copy = GameObject.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActive(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var c in source.Components)
        {
            if (c.Destroyed) continue;
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map.Add(c, fresh);
            copy.AttachCopiedComponent(fresh);
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            if (!child.IsAlive) continue;
            var childCopy = CopyTree(child, map);
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false, detach: false);
        }
        return copy;
    }

    private static void CopyComponents(GameObject source, CopyMap map)
    {
        foreach (var c in source.Components)
        {
            if (c.Destroyed) continue;
            var fresh = map.Remap(c);
            foreach (var field in FieldsOf(c.GetType()))
            {
                field.SetValue(fresh, CopyValue(field.GetValue(c), map));
            }
            fresh.Enabled = c.Enabled;
            fresh.InvokeCopied(c, map);
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            if (child.IsAlive) CopyComponents(child, map);
        }
    }

    /// <summary>
    /// Copies one field value: tree references are remapped, collections copied element by element, and running
    /// tweens and routines left behind (a copy starts with none).
    /// </summary>
    public static object? CopyValue(object? value, CopyMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Transform or Component:
                return map.Remap(value);
            case string:
                return value;
            case Tween or Routine:
                return null;
            case Array array:
                return CollectionCopier.CopyArray(array, map);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return CollectionCopier.CopyList(list, map);
            case IDictionary dictionary when !dictionary.IsReadOnly:
                return CollectionCopier.CopyDictionary(dictionary, map);
            case IEnumerable when CollectionCopier.TryCopySet(value, map) is { } set:
                return set;
            default:
                // Value types are copied by assignment; other objects (curves, data records, read-only
                // collections) are shared as read-only.
                return value;
        }
    }

    /// <summary>Whether a value is a running tween or routine, which stays with the object that started it.</summary>
    internal static bool IsRunningHandle(object? value) => value is Tween or Routine;

    internal static bool IsRunningHandle(Type type) => typeof(Tween).IsAssignableFrom(type) || typeof(Routine).IsAssignableFrom(type);

    private static FieldInfo[] FieldsOf(Type type) => CopiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                bool authored = f.IsPublic || f.IsDefined(typeof(EditorFieldAttribute), inherit: false);
                if (authored) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
