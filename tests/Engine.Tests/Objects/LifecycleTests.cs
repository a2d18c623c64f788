/*
 * Checks when the engine calls a component's lifecycle steps and in what order. A test attaches
 * Probe components, which write "Label.Step" lines into the shared _trace, drives frames with
 * _game.Step and compares the lines with an exact list. Where a marker line, a Clear or an
 * assertion stands relative to Step tells calls that act at once from those that wait for a frame.
 * The number of frames already run matters too: OnPhysicsStep lines turn up from a game's third
 * frame on, so a test's expected list depends on how often it stepped before.
 */
using Engine.Objects;
using Engine.Tests.Hosting;

namespace Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new LifecycleTests for each test, so frame count and trace start afresh.
    /// Objects made below are not handed to _game, yet its Step drives them; the field initializer
    /// has it in place before a test body makes the first one.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly Trace _trace = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_component_goes_through_every_step_in_the_documented_order()
    {
        // Frame 1 lasts no time and frame 2 leaves 1/60 s in the physics accumulator, so frames 3 to 5 have one fixed step each.
        _game.Step(2);
        var go = new GameObject("A");
        go.Add(new Probe(_trace, "A"));
        // Marker lines split the trace: OnCreate and OnEnable stand before "added", so they ran
        // inside Add, while OnStart waits for the next frame.
        _trace.Add("added");
        _game.Step();
        _game.Step();
        // Destroy is a request. Frame 5 still gives the component its physics, update and late
        // steps, and OnDisable and OnDestroyed close that frame.
        GameObject.Destroy(go);
        _trace.Add("destroy asked");
        _game.Step();

        Assert.Equal(new[]
        {
            "A.OnCreate", "A.OnEnable", "added",
            "A.OnStart", "A.OnPhysicsStep", "A.OnUpdate", "A.OnLateUpdate",
            "A.OnPhysicsStep", "A.OnUpdate", "A.OnLateUpdate", "destroy asked",
            "A.OnPhysicsStep", "A.OnUpdate", "A.OnLateUpdate", "A.OnDisable", "A.OnDestroyed",
        }, _trace.Lines);
    }

    private class UpdatesOnly : Component
    {
        public readonly List<string> Calls = new();
        protected override void OnUpdate() => Calls.Add("update");
    }

    // Overrides only what its base does not; the base's update still runs, the hiding method is never a step.
    private sealed class LateToo : UpdatesOnly
    {
        protected override void OnLateUpdate() => Calls.Add("late");
        public new void OnPhysicsStep() => Calls.Add("hidden physics");
    }

    [Fact]
    public void Steps_overridden_anywhere_in_a_component_type_run_and_hiding_methods_do_not()
    {
        // With two frames gone, both frames below have a physics step, so the hiding OnPhysicsStep
        // would leave "hidden physics" in Calls if the engine chose steps by name and not by
        // override.
        _game.Step(2);
        var plain = new GameObject("Plain").AddComponent<UpdatesOnly>();
        var derived = new GameObject("Derived").AddComponent<LateToo>();
        _game.Step();
        _game.Step();

        Assert.Equal(new[] { "update", "update" }, plain.Calls);
        Assert.Equal(new[] { "update", "late", "update", "late" }, derived.Calls);
    }

    [Fact]
    public void Activation_creates_parents_before_children_and_components_in_order()
    {
        var root = new GameObject("Root");
        // Inactive before the first Add, the tree collects components without running a step, so
        // the whole creation order comes from the one SetActive(true) below.
        root.SetActive(false);
        root.Add(new Probe(_trace, "R1"));
        root.Add(new Probe(_trace, "R2"));
        var child = new GameObject("Child", root.Transform);
        child.Add(new Probe(_trace, "C"));
        new GameObject("Grandchild", child.Transform).Add(new Probe(_trace, "G"));
        new GameObject("Second", root.Transform).Add(new Probe(_trace, "S"));
        Assert.Empty(_trace.Lines);

        root.SetActive(true);
        _game.Step();

        // The walk is depth first: an object runs its own components in the order added, OnCreate
        // and OnEnable as a pair, before its children get theirs. So G on the grandchild comes
        // before S on the later sibling. OnStart follows in the same order once a frame runs. The
        // "Update" filter drops OnLateUpdate as well, and frame 1 has no physics step.
        Assert.Equal(new[]
        {
            "R1.OnCreate", "R1.OnEnable", "R2.OnCreate", "R2.OnEnable", "C.OnCreate", "C.OnEnable",
            "G.OnCreate", "G.OnEnable", "S.OnCreate", "S.OnEnable",
            "R1.OnStart", "R2.OnStart", "C.OnStart", "G.OnStart", "S.OnStart",
        }, _trace.Lines.Where(l => !l.Contains("Update")).ToArray());
    }

    [Fact]
    public void An_inactive_object_is_created_on_its_first_activation_and_never_again()
    {
        var go = new GameObject("Late");
        go.SetActive(false);
        go.Add(new Probe(_trace, "P"));
        _game.Step(3);
        Assert.Empty(_trace.Lines);

        // Three switches before the next frame give create, enable, disable, enable: OnCreate
        // belongs to the first activation, OnEnable to each. OnStart waits for the frame and comes
        // once.
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        _game.Step();

        Assert.Equal(new[] { "P.OnCreate", "P.OnEnable", "P.OnDisable", "P.OnEnable", "P.OnStart", "P.OnPhysicsStep", "P.OnUpdate", "P.OnLateUpdate" },
            _trace.Lines);
    }

    [Fact]
    public void A_scene_runs_all_creation_steps_then_the_loaded_notice_then_first_frame_steps_next_step()
    {
        var scenes = _game.Runtime.Scenes;
        // Objects made in the builder do not get their creation steps as they are made: "built" is
        // traced ahead of Root.OnCreate. A builder can therefore connect objects to each other
        // before the first OnCreate runs.
        scenes.Register("Arena", _ =>
        {
            var root = new GameObject("Root");
            root.Add(new Probe(_trace, "Root"));
            new GameObject("Child", root.Transform).Add(new Probe(_trace, "Child"));
            new GameObject("Other").Add(new Probe(_trace, "Other"));
            _trace.Add("built");
        });
        scenes.SceneLoaded += s => _trace.Add("loaded " + s.Name);

        // Creation and the SceneLoaded notice both happen before this returns, so a handler sees
        // objects that are created and enabled but not yet started.
        scenes.LoadSceneNow("Arena");
        _trace.Add("returned");
        _game.Step();

        Assert.Equal(new[]
        {
            "built",
            "Root.OnCreate", "Root.OnEnable", "Child.OnCreate", "Child.OnEnable", "Other.OnCreate", "Other.OnEnable",
            "loaded Arena", "returned",
            "Root.OnStart", "Child.OnStart", "Other.OnStart",
            "Root.OnUpdate", "Child.OnUpdate", "Other.OnUpdate",
            "Root.OnLateUpdate", "Child.OnLateUpdate", "Other.OnLateUpdate",
        }, _trace.Lines);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var spawner = new GameObject("Spawner").Add(new Probe(_trace, "A"));
        spawner.WhenUpdating = p =>
        {
            // Cleared first, so that the spawner adds one B and not another in each later frame.
            p.WhenUpdating = null;
            p.GameObject.Add(new Probe(_trace, "B"));
        };
        _game.Step();
        // Drops frame 1, in which A's update added B. B.OnStart turning up in frame 2, ahead of
        // A.OnUpdate, shows that B did not start in the frame that added it.
        _trace.Clear();
        _game.Step();

        Assert.Equal(new[] { "B.OnStart", "A.OnUpdate", "B.OnUpdate", "A.OnLateUpdate", "B.OnLateUpdate" }, _trace.Lines);
    }

    [Fact]
    public void A_disabled_component_is_created_but_gets_no_enable_start_or_frame_steps_until_enabled()
    {
        var go = new GameObject("Switch");
        // Add on an active object would run OnEnable at once, so the object stays inactive until
        // the probe has been disabled.
        go.SetActive(false);
        var probe = go.Add(new Probe(_trace, "P"));
        probe.Enabled = false;
        // Activation creates the component although it is disabled. OnEnable, OnStart and the
        // frame steps hold off for five frames until Enabled is set; setting it back brings
        // OnDisable, and frame 7 adds no step.
        go.SetActive(true);
        _game.Step(5);
        Assert.Equal(new[] { "P.OnCreate" }, _trace.Lines);

        probe.Enabled = true;
        _game.Step();
        probe.Enabled = false;
        _game.Step();

        Assert.Equal(new[] { "P.OnCreate", "P.OnEnable", "P.OnStart", "P.OnPhysicsStep", "P.OnUpdate", "P.OnLateUpdate", "P.OnDisable" },
            _trace.Lines);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_stops_their_frame_steps()
    {
        var root = new GameObject("Root");
        root.Add(new Probe(_trace, "R"));
        var child = new GameObject("Child", root.Transform);
        child.Add(new Probe(_trace, "C"));
        _game.Step();
        _trace.Clear();

        root.SetActive(false);
        _game.Step(3);

        Assert.Equal(new[] { "R.OnDisable", "C.OnDisable" }, _trace.Lines);
        // The child's own flag is left alone; ActiveInHierarchy also depends on the parents. That
        // is why switching the root on again brings the child back without a call on it.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        _trace.Clear();
        root.SetActive(true);
        // Compared before another frame runs: reactivation repeats OnEnable at once, parent first,
        // and does not repeat OnCreate.
        Assert.Equal(new[] { "R.OnEnable", "C.OnEnable" }, _trace.Lines);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_then_reads_as_gone()
    {
        var victim = new GameObject("Victim");
        var victimProbe = victim.Add(new Probe(_trace, "V"));
        var child = new GameObject("Child", victim.Transform);
        var childProbe = child.Add(new Probe(_trace, "C"));
        // Made last, so Victim and Child have had their OnUpdate when the request comes, while
        // their OnLateUpdate is still ahead and must run.
        var killer = new GameObject("Killer").Add(new Probe(_trace, "K"));
        bool aliveAfterDestroyCall = false;
        killer.WhenUpdating = _ =>
        {
            killer.WhenUpdating = null;
            GameObject.Destroy(victim);
            // Until the frame ends, a destroyed object still reads as alive and its components can
            // be looked up, so other code in that frame may go on using it.
            aliveAfterDestroyCall = victim.IsAlive && victimProbe.IsAlive && victim.GetComponent<Probe>() == victimProbe;
        };
        _game.Step();

        Assert.True(aliveAfterDestroyCall);
        // The victim still finishes the frame it was destroyed in.
        Assert.Equal(new[] { "V.OnStart", "V.OnUpdate", "V.OnLateUpdate", "V.OnDisable", "V.OnDestroyed" },
            _trace.Of("V").Where(l => !l.Contains("Create") && !l.Contains("Enable")).ToArray());
        Assert.Contains("C.OnDestroyed", _trace.Lines);
        Assert.False(victim.IsAlive);
        Assert.False(victimProbe.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(childProbe.IsAlive);
        // The C# references outlive the objects, so code that holds one must ask IsAlive; a lookup
        // on the destroyed object answers null and does not throw.
        Assert.Null(victim.GetComponent<Probe>());
        Assert.Null(GameObject.Find("Victim"));

        _trace.Clear();
        _game.Step();
        Assert.Empty(_trace.Of("V"));
        Assert.Empty(_trace.Of("C"));
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_alive()
    {
        var go = new GameObject("Holder");
        var probe = go.Add(new Probe(_trace, "P"));
        // Asked for between frames, the destroy waits for the end of the next one, so P still gets
        // its first OnStart, OnUpdate and OnLateUpdate before OnDisable and OnDestroyed.
        GameObject.Destroy(probe);
        Assert.True(probe.IsAlive);
        _game.Step();

        Assert.False(probe.IsAlive);
        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Empty(go.Components);
        Assert.Equal(new[] { "P.OnCreate", "P.OnEnable", "P.OnStart", "P.OnUpdate", "P.OnLateUpdate", "P.OnDisable", "P.OnDestroyed" },
            _trace.Lines);
    }

    [Fact]
    public void DestroyImmediate_runs_the_destroy_steps_at_once_and_takes_the_object_out_of_the_tree()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        child.Add(new Probe(_trace, "C"));
        _game.Step();
        _trace.Clear();

        // Runs both destroy steps before it returns and detaches the child from Parent. The count
        // of 2 after a further frame shows that no step is repeated or left waiting for the
        // frame's end.
        GameObject.DestroyImmediate(child);

        Assert.Equal(new[] { "C.OnDisable", "C.OnDestroyed" }, _trace.Lines);
        Assert.False(child.IsAlive);
        Assert.Equal(0, parent.Transform.ChildCount);
        _game.Step();
        Assert.Equal(2, _trace.Lines.Count);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_other_components_still_run()
    {
        var faulty = new GameObject("Faulty").Add(new Probe(_trace, "F"));
        // Probe writes its OnUpdate line before it calls this delegate, so the throw leaves the
        // engine from inside the step. F must keep its place in later passes: two frames give two
        // F.OnLateUpdate lines and two logged errors.
        faulty.WhenUpdating = _ => throw new InvalidOperationException("wheel fell off");
        new GameObject("Healthy").Add(new Probe(_trace, "H"));

        _game.Step(2);

        Assert.Equal(new[] { "H.OnUpdate", "H.OnUpdate" }, _trace.Of("H").Where(l => l.EndsWith(".OnUpdate", StringComparison.Ordinal)).ToArray());
        Assert.Equal(2, _trace.Of("F").Count(l => l == "F.OnLateUpdate"));
        var errors = _game.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("wheel fell off", e));
        // The probe's label is "F" and the exception text does not hold "Faulty", so the object's
        // name has to come from the logging.
        Assert.All(errors, e => Assert.Contains("Faulty", e));
    }

    /// <summary>
    /// Overrides no step. Set between probes, it checks that components with nothing to call do not
    /// disturb the order of the others.
    /// </summary>
    private sealed class NoSteps : Component
    {
    }

    [Fact]
    public void Every_pass_calls_its_components_in_creation_order_among_others_without_steps_destroyed_and_added()
    {
        _game.Step(2);
        var a = new GameObject("A").Add(new Probe(_trace, "A"));
        new GameObject("Quiet1").AddComponent<NoSteps>();
        var b = new GameObject("B").Add(new Probe(_trace, "B"));
        new GameObject("Quiet2").AddComponent<NoSteps>();
        new GameObject("C").Add(new Probe(_trace, "C"));
        _game.Step();
        // B goes at the end of the coming frame, and A gains a component that writes to its own
        // Calls, not to the trace. Both changes fall before Clear, so the last two frames must
        // show A and C closed up, with D after them.
        GameObject.Destroy(b.GameObject);
        a.GameObject.AddComponent<UpdatesOnly>();
        _game.Step();
        _trace.Clear();
        new GameObject("D").Add(new Probe(_trace, "D"));
        _game.Step();
        _game.Step();

        string[] frame = { "A.OnPhysicsStep", "C.OnPhysicsStep", "D.OnPhysicsStep", "A.OnUpdate", "C.OnUpdate", "D.OnUpdate",
            "A.OnLateUpdate", "C.OnLateUpdate", "D.OnLateUpdate" };
        // Three first lines for D, then nine for each of two frames, 21 in all. D.OnStart comes
        // ahead of the whole physics pass, A's step included.
        Assert.Equal(new[] { "D.OnCreate", "D.OnEnable", "D.OnStart" }.Concat(frame).Concat(frame), _trace.Lines);
    }

    [Fact]
    public void A_component_destroyed_at_once_during_an_update_pass_gets_no_later_step_of_that_pass()
    {
        var first = new GameObject("First").Add(new Probe(_trace, "F"));
        var second = new GameObject("Second").Add(new Probe(_trace, "S"));
        // First updates before Second, so Second is gone when its turn would come. Its OnStart is
        // traced because the frame's starts run before its updates.
        first.WhenUpdating = _ => GameObject.DestroyImmediate(second.GameObject);
        _game.Step();

        Assert.Equal(new[] { "S.OnCreate", "S.OnEnable", "S.OnStart", "S.OnDisable", "S.OnDestroyed" }, _trace.Of("S"));
        _game.Step();
        Assert.Contains("F.OnLateUpdate", _trace.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ready_component_is_created_with_its_fields_set_when_its_object_is_active(bool active)
    {
        var go = new GameObject("Ready");
        go.SetActive(active);
        // On an active object this runs OnCreate and OnEnable before it returns; on an inactive
        // one both wait for SetActive(true). That call adds nothing in the active case, so both
        // cases end with the same three lines.
        var probe = go.AddComponent(new Probe(_trace, "P"));

        Assert.Same(go, probe.GameObject);
        Assert.Same(probe, go.GetComponent<Probe>());
        Assert.Equal(active ? new[] { "P.OnCreate", "P.OnEnable" } : Array.Empty<string>(), _trace.Lines);

        go.SetActive(true);
        _game.Step();
        Assert.Equal(new[] { "P.OnCreate", "P.OnEnable", "P.OnStart" }, _trace.Lines.Where(l => !l.Contains("Update")).ToArray());
    }

    [Fact]
    public void A_component_that_belongs_to_an_object_or_was_destroyed_is_refused_and_stays_where_it_was()
    {
        var first = new GameObject("First");
        var second = new GameObject("Second");
        var probe = first.AddComponent(new Probe(_trace, "P"));
        var gone = new GameObject("Gone").AddComponent(new Probe(_trace, "G"));
        GameObject.DestroyImmediate(gone);

        Assert.Throws<InvalidOperationException>(() => second.AddComponent(probe));
        // Adding a component again to its own object is an error too, not a silent success. The
        // checks below show that a refusal changes nothing: one component on First, none on
        // Second, no new step for P.
        Assert.Throws<InvalidOperationException>(() => first.AddComponent(probe));
        Assert.Throws<InvalidOperationException>(() => second.AddComponent(gone));
        Assert.Throws<ArgumentNullException>(() => second.AddComponent<Probe>(null!));

        Assert.Same(first, probe.GameObject);
        Assert.Single(first.Components);
        Assert.Empty(second.Components);
        Assert.Equal(new[] { "P.OnCreate", "P.OnEnable" }, _trace.Of("P"));
    }
}
