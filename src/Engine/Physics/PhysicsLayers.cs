namespace Engine.Physics;

/// <summary>
/// The one table of physics layers and which of them collide. Objects carry a layer number
/// (<see cref="Objects.GameObject.Layer"/>); every collider takes the layer of its object.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 8;
    public const int CarShelf = 9;
    public const int OnlyWithGround = 10;
    public const int Car = 11;
    public const int Wheel = 12;
    public const int Prop = 13;

    private static readonly string[] Names = CreateNames();

    private static string[] CreateNames()
    {
        var names = new string[Count];
        for (int i = 0; i < Count; i++) names[i] = string.Empty;
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Ground] = "Ground";
        names[CarShelf] = "CarShelf";
        names[OnlyWithGround] = "OnlyWithGround";
        names[Car] = "Car";
        names[Wheel] = "Wheel";
        names[Prop] = "Prop";
        return names;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed or out-of-range one.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public static int Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
        {
            if (Names[i] == name) return i;
        }
        return -1;
    }

    /// <summary>
    /// The collision matrix every physics world starts from: row i holds the layers that layer i collides with.
    /// Everything collides with everything except:
    /// - a wooden part that has landed ("OnlyWithGround") still lies on the ground but no longer blocks anything else;
    /// - world objects on the UI layer are there to be clicked, not to be bumped into.
    /// </summary>
    internal static uint[] CreateDefaultMatrix()
    {
        var matrix = new uint[Count];
        for (int i = 0; i < Count; i++) matrix[i] = uint.MaxValue;
        OnlyWith(matrix, OnlyWithGround, Ground);
        OnlyWith(matrix, UI, UI);
        return matrix;
    }

    private static void OnlyWith(uint[] matrix, int layer, int partner)
    {
        for (int other = 0; other < Count; other++)
        {
            bool collide = other == partner;
            Set(matrix, layer, other, collide);
        }
    }

    internal static void Set(uint[] matrix, int a, int b, bool collide)
    {
        if (collide)
        {
            matrix[a] |= 1u << b;
            matrix[b] |= 1u << a;
        }
        else
        {
            matrix[a] &= ~(1u << b);
            matrix[b] &= ~(1u << a);
        }
    }
}
