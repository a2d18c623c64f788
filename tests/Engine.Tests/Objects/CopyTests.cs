using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Tests.Hosting;

namespace Engine.Tests.Objects;

public sealed class CopyTests : IDisposable
{
    private const string TemplatePath = "Prefabs/Cannon";
    private readonly TestGame _game = new();
    private readonly Trace _trace = new();
    private readonly GameObject _target;

    public CopyTests()
    {
        _target = new GameObject("Target");
        _game.Runtime.Resources.RegisterTemplate(TemplatePath, BuildCannon);
    }

    public void Dispose() => _game.Dispose();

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

        [EditorField] private int _ammo = 3;
        private int _shotsFired;
        private int _damageSeenAtCreate = -1;

        public int Ammo { get => _ammo; set => _ammo = value; }
        public int ShotsFired { get => _shotsFired; set => _shotsFired = value; }
        public int DamageSeenAtCreate => _damageSeenAtCreate;

        protected override void OnCreate() => _damageSeenAtCreate = m_damage;
    }

    private GameObject BuildCannon()
    {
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
        spare.SetActive(false);
        spare.Add(new Probe(_trace, "Spare"));

        var cannon = root.AddComponent<Cannon>();
        cannon.m_damage = 42;
        cannon.m_barrel = barrel;
        cannon.m_barrelProbe = barrelProbe;
        cannon.m_self = root.Transform;
        cannon.m_muzzles.Add(muzzleA);
        cannon.m_muzzles.Add(muzzleB);
        cannon.m_spares = new GameObject?[] { spare, null };
        cannon.m_spread = new[] { -2f, 2f };
        cannon.m_target = _target;
        cannon.Ammo = 9;
        cannon.ShotsFired = 5;
        Assert.NotNull(probe);
        return root;
    }

    private GameObject Template => _game.Runtime.Resources.Load<GameObject>(TemplatePath)!;

    [Fact]
    public void A_stored_template_is_built_once_and_never_runs_a_step()
    {
        var template = Template;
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
        var copy = GameObject.Instantiate(Template);

        Assert.Equal(42, copy.GetComponent<Cannon>()!.DamageSeenAtCreate);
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
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
    }

    [Fact]
    public void A_live_object_can_be_copied_and_its_copy_is_independent()
    {
        var live = GameObject.Instantiate(Template);
        var liveCannon = live.GetComponent<Cannon>()!;
        liveCannon.m_damage = 7;
        liveCannon.ShotsFired = 11;
        _game.Step();
        _trace.Clear();

        var copy = GameObject.Instantiate(live);
        var cannon = copy.GetComponent<Cannon>()!;

        Assert.Equal(7, cannon.DamageSeenAtCreate);
        Assert.Equal(0, cannon.ShotsFired);
        Assert.Same(copy.FindChild("Barrel"), cannon.m_barrel);
        Assert.Same(copy.FindChild("Barrel")!.GetComponent<Probe>(), cannon.m_barrelProbe);
        Assert.Equal(new[] { "Root.OnCreate", "Root.OnEnable", "Barrel.OnCreate", "Barrel.OnEnable" }, _trace.Lines);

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
        Assert.Equal(new Vector3(103, 4, 0), underParent.Transform.Position);

        var posed = GameObject.Instantiate(Template, new Vector3(-1, -2, 0), 45f);
        Assert.Equal(new Vector3(-1, -2, 0), posed.Transform.Position);
        Assert.Equal(45f, posed.Transform.Rotation);

        var viaComponent = GameObject.Instantiate(Template.GetComponent<Cannon>()!);
        Assert.Equal(42, viaComponent.DamageSeenAtCreate);
        Assert.Same(viaComponent.GameObject.FindChild("Barrel"), viaComponent.m_barrel);
    }
}
