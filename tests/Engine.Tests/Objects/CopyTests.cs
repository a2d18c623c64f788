/*
 * Pins down what GameObject.Instantiate carries over from a tree of objects and what it leaves
 * behind. The constructor registers BuildCannon as a template; tests copy that template through
 * the Template property, or make a live copy and copy it again. Cannon supplies fields of many
 * kinds, and Probe components log their lifecycle calls to the shared trace. References into the
 * tree must point at the copy, mutable collections must belong to it, and running tweens and
 * routines must not come along.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Tests.Hosting;
using Engine.Time;

namespace Engine.Tests.Objects;

public sealed class CopyTests : IDisposable
{
    private const string TemplatePath = "Prefabs/Cannon";
    private readonly TestGame _game = new();
    private readonly Trace _trace = new();
    /// <summary>
    /// Stands outside the cannon's tree, so references to it must come through a copy unchanged.
    /// </summary>
    private readonly GameObject _target;

    public CopyTests()
    {
        // The field initialisers have already run, so the game's runtime exists and is current
        // when this object is created.
        _target = new GameObject("Target");
        _game.Runtime.Resources.RegisterTemplate(TemplatePath, BuildCannon);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Its fields are the cases a copy must tell apart: plain values, references into and out of
    /// the tree, collections of these, and running work. The private fields differ in their marker,
    /// which decides whether a copy takes their value.
    /// </summary>
    private sealed class Cannon : Component
    {
        public int m_damage = 1;
        public GameObject? m_barrel;
        public Probe? m_barrelProbe;
        public Transform? m_self;
        public List<GameObject> m_muzzles = new();
        public GameObject?[] m_spares = Array.Empty<GameObject?>();
        public float[] m_spread = Array.Empty<float>();
        public GameObject? m_target;
        public Curve m_recoil = Curve.Constant(1f);
        /// <summary>
        /// The comparer is not the default one, so a copy that rebuilt the dictionary without it
        /// would fail to find Left under LEFT.
        /// </summary>
        public Dictionary<string, GameObject> m_mounts = new(StringComparer.OrdinalIgnoreCase);
        public SortedDictionary<int, Transform> m_byRange = new();
        /// <summary>
        /// Objects of the tree are both keys and members of inner lists, so references have to be
        /// redirected at both levels.
        /// </summary>
        public Dictionary<GameObject, List<GameObject>> m_chains = new();
        public HashSet<GameObject> m_armed = new();
        public SortedSet<string> m_modes = new(StringComparer.Ordinal);
        /// <summary>
        /// The value's own type decides how it is treated, not this declared type: a plain
        /// Dictionary stored here is copied, while a ReadOnlyDictionary is shared.
        /// </summary>
        public IReadOnlyDictionary<string, int> m_ranks = new Dictionary<string, int>();
        public Tween? m_recoilTween;
        public Routine? m_reload;
        public List<Tween> m_flashes = new();
        public Tween?[] m_shakes = Array.Empty<Tween?>();
        public Dictionary<string, Routine> m_timers = new();

        [EditorField] private int _ammo = 3;
        private int _shotsFired;
        /// <summary>
        /// Stays at -1 until OnCreate has run.
        /// </summary>
        private int _damageSeenAtCreate = -1;

        public int Ammo { get => _ammo; set => _ammo = value; }
        public int ShotsFired { get => _shotsFired; set => _shotsFired = value; }
        public int DamageSeenAtCreate => _damageSeenAtCreate;

        /// <summary>
        /// Records the damage at the moment of creation. A copy of the template must record 42; a 1
        /// would mean that OnCreate ran before the fields were copied.
        /// </summary>
        protected override void OnCreate() => _damageSeenAtCreate = m_damage;
    }

    /// <summary>
    /// Builds Cannon with the children Barrel and Spare, and MuzzleA and MuzzleB under Barrel, then
    /// fills the fields with references to these objects and to the outside target. Expected texts
    /// in the tests spell out this layout, so a change here must be made there too.
    /// </summary>
    private GameObject BuildCannon()
    {
        // A detached root belongs to no scene, so the objects and probes put under it run no
        // lifecycle steps and the trace stays empty.
        var root = GameObject.CreateDetached("Cannon");
        root.Tag = "Weapon";
        root.Transform.LocalPosition = new Vector3(3, 4, 0);
        var probe = root.Add(new Probe(_trace, "Root"));
        var barrel = new GameObject("Barrel", root.Transform);
        barrel.Transform.LocalPosition = new Vector3(1, 0, 0);
        barrel.Transform.LocalRotation = 15;
        var barrelProbe = barrel.Add(new Probe(_trace, "Barrel"));
        var muzzleA = new GameObject("MuzzleA", barrel.Transform);
        muzzleA.Transform.LocalPosition = new Vector3(0.5f, 0.1f, 0);
        var muzzleB = new GameObject("MuzzleB", barrel.Transform);
        muzzleB.Transform.LocalPosition = new Vector3(0.5f, -0.1f, 0);
        muzzleB.Transform.LocalScale = new Vector3(-1, 1, 1);
        var spare = new GameObject("Spare", root.Transform);
        // Switched off before its probe is added. A copy must stay off as well, which is why this
        // probe logs nothing in the tests.
        spare.SetActive(false);
        spare.Add(new Probe(_trace, "Spare"));

        var cannon = root.AddComponent<Cannon>();
        cannon.m_damage = 42;
        cannon.m_barrel = barrel;
        cannon.m_barrelProbe = barrelProbe;
        cannon.m_self = root.Transform;
        cannon.m_muzzles.Add(muzzleA);
        cannon.m_muzzles.Add(muzzleB);
        // The null shows that an array keeps its empty slots and its length when copied.
        cannon.m_spares = new GameObject?[] { spare, null };
        cannon.m_spread = new[] { -2f, 2f };
        cannon.m_target = _target;
        cannon.m_mounts["Left"] = muzzleA;
        cannon.m_mounts["Outside"] = _target;
        // Added with 10 before 2; the sorted dictionary lists 2 first, and so does the expected
        // text.
        cannon.m_byRange[10] = muzzleB.Transform;
        cannon.m_byRange[2] = barrel.Transform;
        cannon.m_chains[barrel] = new List<GameObject> { muzzleA, muzzleB };
        cannon.m_armed.Add(muzzleB);
        cannon.m_armed.Add(spare);
        cannon.m_modes.Add("burst");
        cannon.m_modes.Add("single");
        cannon.m_ranks = new Dictionary<string, int> { ["first"] = 1 };
        // Ammo and ShotsFired both move away from their initial 3 and 0, so a copy shows which was
        // carried over: it must have 9 and 0.
        cannon.Ammo = 9;
        cannon.ShotsFired = 5;
        Assert.NotNull(probe);
        return root;
    }

    /// <summary>
    /// Loading the path again returns the same stored tree, so a change made to it through this
    /// property is seen by later loads in the same test.
    /// </summary>
    private GameObject Template => _game.Runtime.Resources.Load<GameObject>(TemplatePath)!;

    [Fact]
    public void A_stored_template_is_built_once_and_never_runs_a_step()
    {
        var template = Template;
        // Five frames would be enough for a live object to log updates.
        _game.Step(5);

        Assert.Same(template, Template);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.Empty(_trace.Lines);
        Assert.Equal(-1, template.GetComponent<Cannon>()!.DamageSeenAtCreate);
        Assert.Null(GameObject.Find("Cannon"));
    }

    [Fact]
    public void A_copy_runs_its_creation_steps_at_once_with_its_fields_already_copied()
    {
        // No frame is stepped before the trace is read, so the creation steps must run inside
        // Instantiate.
        var copy = GameObject.Instantiate(Template);

        Assert.Equal(42, copy.GetComponent<Cannon>()!.DamageSeenAtCreate);
        // OnCreate and OnEnable run together for the parent and then for the child, not in two
        // passes over the tree.
        Assert.Equal(new[] { "Root.OnCreate", "Root.OnEnable", "Barrel.OnCreate", "Barrel.OnEnable" }, _trace.Lines);
        Assert.Same(_game.Runtime.Scenes.Active, copy.Scene);
        _game.Step();
        Assert.Contains("Barrel.OnUpdate", _trace.Lines);
        Assert.Empty(_trace.Of("Spare"));
    }

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copy_and_outside_ones_stay()
    {
        var template = Template;
        var original = template.GetComponent<Cannon>()!;
        var copy = GameObject.Instantiate(template);
        var cannon = copy.GetComponent<Cannon>()!;
        var barrel = copy.FindChild("Barrel")!;

        Assert.NotSame(original, cannon);
        Assert.Same(barrel, cannon.m_barrel);
        Assert.Same(barrel.GetComponent<Probe>(), cannon.m_barrelProbe);
        Assert.Same(copy.Transform, cannon.m_self);
        Assert.Equal(new[] { copy.FindChild("Barrel/MuzzleA"), copy.FindChild("Barrel/MuzzleB") }, cannon.m_muzzles);
        Assert.Equal(new[] { copy.FindChild("Spare"), null }, cannon.m_spares);
        Assert.Same(_target, cannon.m_target);
        // The curve and the trace are neither part of the tree nor collections, so the copy refers
        // to the same instances.
        Assert.Same(original.m_recoil, cannon.m_recoil);
        Assert.Same(_trace, barrel.GetComponent<Probe>()!.Log);
    }

    [Fact]
    public void Lists_and_arrays_are_copied_not_shared()
    {
        var template = Template;
        var original = template.GetComponent<Cannon>()!;
        var cannon = GameObject.Instantiate(template).GetComponent<Cannon>()!;

        cannon.m_muzzles.Clear();
        cannon.m_spread[0] = 99f;

        Assert.Equal(2, original.m_muzzles.Count);
        Assert.Equal(-2f, original.m_spread[0]);
        Assert.NotSame(original.m_spares, cannon.m_spares);
    }

    // Each row is one kind of field that holds a collection: the copy gets a collection of its own, with what
    // pointed inside the tree pointed at the copy, and emptying it (inner collections too) leaves the template whole.
    [Theory]
    [InlineData(nameof(Cannon.m_muzzles), "Barrel/MuzzleA, Barrel/MuzzleB")]
    [InlineData(nameof(Cannon.m_spares), "Spare, null")]
    [InlineData(nameof(Cannon.m_spread), "-2, 2")]
    [InlineData(nameof(Cannon.m_mounts), "Left=Barrel/MuzzleA, Outside=outside Target")]
    [InlineData(nameof(Cannon.m_byRange), "2=Barrel, 10=Barrel/MuzzleB")]
    [InlineData(nameof(Cannon.m_chains), "Barrel=[Barrel/MuzzleA, Barrel/MuzzleB]")]
    [InlineData(nameof(Cannon.m_armed), "Barrel/MuzzleB, Spare")]
    [InlineData(nameof(Cannon.m_modes), "burst, single")]
    [InlineData(nameof(Cannon.m_ranks), "first=1")]
    public void A_collection_field_of_every_kind_is_the_copys_own(string field, string contents)
    {
        var template = Template;
        var copy = GameObject.Instantiate(template);
        var original = FieldOf(template, field);
        var copied = FieldOf(copy, field);

        Assert.NotSame(original, copied);
        // Paths are taken from the copy's own root, so a reference still pointing into the
        // template would read as outside MuzzleA and fail here.
        Assert.Equal(contents, Describe(copied, copy));
        Empty(copied);
        Assert.Equal(contents, Describe(original, template));
        // A further copy must be whole too, so nothing emptied above may be shared with the source
        // of later copies.
        var next = GameObject.Instantiate(template);
        Assert.Equal(contents, Describe(FieldOf(next, field), next));
    }

    [Fact]
    public void Copied_dictionaries_and_sets_keep_their_comparers()
    {
        var original = Template.GetComponent<Cannon>()!;
        var cannon = GameObject.Instantiate(Template).GetComponent<Cannon>()!;

        Assert.Same(original.m_mounts.Comparer, cannon.m_mounts.Comparer);
        Assert.Same(cannon.GameObject.FindChild("Barrel/MuzzleA"), cannon.m_mounts["LEFT"]);
        Assert.Same(original.m_modes.Comparer, cannon.m_modes.Comparer);
    }

    [Fact]
    public void Read_only_collections_are_shared()
    {
        var template = Template.GetComponent<Cannon>()!;
        // Sets the field on the stored template itself, this time to a wrapper that offers no way
        // to change its contents.
        template.m_ranks = new System.Collections.ObjectModel.ReadOnlyDictionary<string, int>(new Dictionary<string, int> { ["first"] = 1 });

        Assert.Same(template.m_ranks, GameObject.Instantiate(template).m_ranks);
    }

    // A running tween or routine belongs to the object that started it: a copy starts with none of them, and
    // the original's keep running.
    [Theory]
    [InlineData(nameof(Cannon.m_recoilTween), "null")]
    [InlineData(nameof(Cannon.m_reload), "null")]
    [InlineData(nameof(Cannon.m_flashes), "")]
    [InlineData(nameof(Cannon.m_shakes), "")]
    [InlineData(nameof(Cannon.m_timers), "")]
    public void A_copy_starts_with_no_running_tweens_or_routines(string field, string copied)
    {
        // Works on a live copy, since the tween and the routine have to be running when the second
        // copy is made.
        var live = GameObject.Instantiate(Template);
        var cannon = live.GetComponent<Cannon>()!;
        var recoil = live.FindChild("Barrel")!.Transform.TweenMoveX(-5f, 1f);
        var reload = cannon.StartRoutine(Forever());
        cannon.m_recoilTween = recoil;
        cannon.m_reload = reload;
        cannon.m_flashes.Add(recoil);
        cannon.m_shakes = new Tween?[] { recoil, null };
        cannon.m_timers["reload"] = reload;
        _game.Step();

        var copy = GameObject.Instantiate(live);
        // Eleven frames in all come to less than 0.2 s of the one-second tween, so it must still
        // be playing when checked.
        _game.Step(10);

        // Describe gives null for an unset field and an empty text for an empty collection. The
        // array of shakes comes back with no slots at all; two null slots would read as null,
        // null.
        Assert.Equal(copied, Describe(FieldOf(copy, field), copy));
        Assert.True(recoil.IsPlaying);
        Assert.False(reload.IsDone);
        // The one frame before the copy was the game's first, at time 0, so the barrel had not
        // moved from 1 yet. A tween acting on the copy would have shifted it during the ten frames
        // since.
        Assert.Equal(1f, copy.FindChild("Barrel")!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Does not finish by itself, so IsDone could turn true only if something stopped the routine.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Reads a field of the root's Cannon by name. GetField without binding flags finds public
    /// fields only, so the private ones cannot be tested through it.
    /// </summary>
    private static object? FieldOf(GameObject root, string field) =>
        typeof(Cannon).GetField(field)!.GetValue(root.GetComponent<Cannon>());

    /// <summary>A collection's contents as text: objects by their path under <paramref name="root"/>.</summary>
    private static string Describe(object? value, GameObject root) => value switch
    {
        null => "null",
        string text => text,
        GameObject go => PathUnder(go, root),
        Transform t => PathUnder(t.GameObject, root),
        IDictionary d => string.Join(", ", Entries(d).Select(e => Item(e.Key, root) + "=" + Item(e.Value, root))),
        IEnumerable items => string.Join(", ", items.Cast<object?>().Select(i => Item(i, root))),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    /// <summary>
    /// Enumerating through IDictionary yields DictionaryEntry values, whereas a LINQ cast would use
    /// the plain enumerator of a generic dictionary, which yields KeyValuePair values and would
    /// fail.
    /// </summary>
    private static IEnumerable<DictionaryEntry> Entries(IDictionary d)
    {
        foreach (DictionaryEntry e in d) yield return e;
    }

    /// <summary>
    /// Puts brackets around a nested collection, so a chain reads Barrel=[Barrel/MuzzleA,
    /// Barrel/MuzzleB]. A string is enumerable too and has to be left out, or it would be bracketed
    /// as well.
    /// </summary>
    private static string Item(object? value, GameObject root) =>
        value is IEnumerable and not string ? "[" + Describe(value, root) + "]" : Describe(value, root);

    /// <summary>
    /// Climbs from the object towards the root collecting names, then reverses them: MuzzleA,
    /// Barrel becomes Barrel/MuzzleA. The root's own name is left out, and the root itself gives a
    /// dot. Running out of parents first means that the object lies outside the tree.
    /// </summary>
    private static string PathUnder(GameObject go, GameObject root)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t == root.Transform) return names.Count == 0 ? "." : string.Join("/", Enumerable.Reverse(names));
            names.Add(t.GameObject.Name);
        }
        return "outside " + go.Name;
    }

    /// <summary>Empties a collection and every collection inside it.</summary>
    private static void Empty(object? collection)
    {
        switch (collection)
        {
            case Array array:
                // An array keeps its length; its slots become null or zero.
                Array.Clear(array);
                break;
            case IDictionary d:
                // Inner collections are emptied first, because they can no longer be reached once
                // the outer one is cleared. Values that are not collections match no case and are
                // left alone.
                foreach (var v in d.Values) Empty(v);
                d.Clear();
                break;
            case IList list:
                foreach (var item in list) Empty(item);
                list.Clear();
                break;
            case IEnumerable and not string:
                // The generic sets reach this case, and no non-generic interface of theirs offers
                // Clear, so the method is looked up by name.
                collection.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(collection, null);
                break;
        }
    }

    [Fact]
    public void Marked_private_fields_are_copied_and_unmarked_ones_start_from_their_initialisers()
    {
        var cannon = GameObject.Instantiate(Template).GetComponent<Cannon>()!;
        Assert.Equal(9, cannon.Ammo);
        Assert.Equal(0, cannon.ShotsFired);
    }

    [Fact]
    public void A_copy_keeps_names_tags_active_flags_child_order_and_local_poses()
    {
        var template = Template;
        var copy = GameObject.Instantiate(template);

        Assert.Equal("Cannon", copy.Name);
        Assert.Equal("Weapon", copy.Tag);
        Assert.Equal(new[] { "Barrel", "Spare" }, copy.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Equal(new[] { "MuzzleA", "MuzzleB" }, copy.FindChild("Barrel")!.Transform.Children.Select(t => t.GameObject.Name));
        Assert.False(copy.FindChild("Spare")!.ActiveSelf);
        foreach (var path in new[] { "Barrel", "Barrel/MuzzleA", "Barrel/MuzzleB" })
        {
            var a = template.Transform.Find(path)!;
            var b = copy.Transform.Find(path)!;
            Assert.Equal(a.LocalPosition, b.LocalPosition);
            Assert.Equal(a.LocalRotation, b.LocalRotation);
            Assert.Equal(a.LocalScale, b.LocalScale);
        }
        // A copy made without a parent keeps the template's local position, which is then its
        // world position too.
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
    }

    [Fact]
    public void A_live_object_can_be_copied_and_its_copy_is_independent()
    {
        var live = GameObject.Instantiate(Template);
        var liveCannon = live.GetComponent<Cannon>()!;
        // Changed after creation, so the 7 seen below shows that the copy reads the live object's
        // present state and not the template it came from.
        liveCannon.m_damage = 7;
        liveCannon.ShotsFired = 11;
        _game.Step();
        // Drops the lines logged by the live object, leaving those of the copy to be compared.
        _trace.Clear();

        var copy = GameObject.Instantiate(live);
        var cannon = copy.GetComponent<Cannon>()!;

        Assert.Equal(7, cannon.DamageSeenAtCreate);
        Assert.Equal(0, cannon.ShotsFired);
        Assert.Same(copy.FindChild("Barrel"), cannon.m_barrel);
        Assert.Same(copy.FindChild("Barrel")!.GetComponent<Probe>(), cannon.m_barrelProbe);
        Assert.Equal(new[] { "Root.OnCreate", "Root.OnEnable", "Barrel.OnCreate", "Barrel.OnEnable" }, _trace.Lines);

        // If the copy still referred to the live object's barrel, destroying the live tree would
        // take that barrel with it.
        GameObject.DestroyImmediate(live);
        _game.Step();
        Assert.True(copy.IsAlive);
        Assert.True(cannon.m_barrel!.IsAlive);
    }

    [Fact]
    public void A_copy_can_be_placed_under_a_parent_or_at_a_pose()
    {
        var holder = new GameObject("Holder");
        holder.Transform.LocalPosition = new Vector3(100, 0, 0);

        var underParent = GameObject.Instantiate(Template, holder.Transform);
        Assert.Same(holder.Transform, underParent.Transform.Parent);
        // The template's position of 3, 4 is kept as local to the holder at 100, which gives 103,
        // 4 in the world.
        Assert.Equal(new Vector3(103, 4, 0), underParent.Transform.Position);

        // Here the given pose replaces the template's own position instead of being added to it.
        var posed = GameObject.Instantiate(Template, new Vector3(-1, -2, 0), 45f);
        Assert.Equal(new Vector3(-1, -2, 0), posed.Transform.Position);
        Assert.Equal(45f, posed.Transform.Rotation);

        // Passing a component copies the whole object it sits on and returns the matching
        // component of the copy.
        var viaComponent = GameObject.Instantiate(Template.GetComponent<Cannon>()!);
        Assert.Equal(42, viaComponent.DamageSeenAtCreate);
        Assert.Same(viaComponent.GameObject.FindChild("Barrel"), viaComponent.m_barrel);
    }
}
