using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Objects;

/// <summary>
/// Makes the copy's own instance of a collection held in a component field: lists, arrays, dictionaries and sets,
/// element by element through <see cref="ObjectCopier.CopyValue"/>. A new dictionary or set gets the original's
/// comparer, so a name looked up without regard to case still is. Running tweens and routines found inside are
/// left out: they belong to the object that started them.
/// </summary>
internal static class CollectionCopier
{
    private static readonly ConcurrentDictionary<Type, Func<object, object>> Makers = new();
    private static readonly ConcurrentDictionary<Type, SetAccess?> Sets = new();

    public static Array CopyArray(Array array, CopyMap map)
    {
        var elementType = array.GetType().GetElementType()!;
        if (ObjectCopier.IsRunningHandle(elementType)) return Array.CreateInstance(elementType, 0);
        var copy = Array.CreateInstance(elementType, array.Length);
        for (int i = 0; i < array.Length; i++) copy.SetValue(ObjectCopier.CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    public static IList CopyList(IList list, CopyMap map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
        {
            if (!ObjectCopier.IsRunningHandle(item)) copy.Add(ObjectCopier.CopyValue(item, map));
        }
        return copy;
    }

    public static IDictionary CopyDictionary(IDictionary dictionary, CopyMap map)
    {
        var copy = (IDictionary)MakeLike(dictionary);
        foreach (DictionaryEntry entry in dictionary)
        {
            if (ObjectCopier.IsRunningHandle(entry.Key) || ObjectCopier.IsRunningHandle(entry.Value)) continue;
            copy[ObjectCopier.CopyValue(entry.Key, map)!] = ObjectCopier.CopyValue(entry.Value, map);
        }
        return copy;
    }

    /// <summary>A writable set's copy, or null when <paramref name="value"/> is no such set.</summary>
    public static object? TryCopySet(object value, CopyMap map)
    {
        var access = Sets.GetOrAdd(value.GetType(), SetAccess.For);
        if (access is null || access.IsReadOnly(value)) return null;
        var copy = MakeLike(value);
        foreach (var item in (IEnumerable)value)
        {
            if (!ObjectCopier.IsRunningHandle(item)) access.Add(copy, ObjectCopier.CopyValue(item, map));
        }
        return copy;
    }

    // The comparer decides which keys are the same one, so the copy must use the original's.
    private static object MakeLike(object original) => Makers.GetOrAdd(original.GetType(), static type =>
    {
        var comparer = type.GetProperty("Comparer", BindingFlags.Public | BindingFlags.Instance);
        if (comparer is not null && type.GetConstructor(new[] { comparer.PropertyType }) is { } withComparer)
        {
            return original => withComparer.Invoke(new[] { comparer.GetValue(original) });
        }
        if (type.GetConstructor(Type.EmptyTypes) is { } plain) return _ => plain.Invoke(null);
        throw new InvalidOperationException(
            $"A copy needs a new {type.Name}, but it has neither a parameterless constructor nor one that takes its comparer.");
    })(original);

    private sealed class SetAccess
    {
        private readonly PropertyInfo _isReadOnly;
        private readonly MethodInfo _add;

        private SetAccess(Type collection)
        {
            _isReadOnly = collection.GetProperty(nameof(ICollection<int>.IsReadOnly))!;
            _add = collection.GetMethod(nameof(ICollection<int>.Add))!;
        }

        public static SetAccess? For(Type type)
        {
            var set = type.GetInterfaces().FirstOrDefault(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ISet<>));
            return set is null ? null : new SetAccess(typeof(ICollection<>).MakeGenericType(set.GetGenericArguments()));
        }

        public bool IsReadOnly(object set) => (bool)_isReadOnly.GetValue(set)!;

        public void Add(object set, object? item) => _add.Invoke(set, new[] { item });
    }
}
