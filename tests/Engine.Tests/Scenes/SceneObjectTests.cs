/*
 * Checks the life of scene objects: callbacks, scene loading, copying, parenting, ids and
 * searches. Witness components write each callback with their owner's name into the static list,
 * and Expect compares that list with the wanted order and empties it. The sequence therefore
 * matters: callbacks that come at once are expected before Play runs a frame, the deferred ones
 * after.
 */
namespace FreshCoat.Engine.Tests;

public class SceneObjectTests
{
    static readonly List<string> calls = [];

    [Fact]
    public void CallbacksFollowActivationAndDestruction() => Fresh.Run(() =>
    {
        var template = new SceneObject("a") { Active = false };
        template.Add<Witness>();
        var copy = template.Instantiate();
        Play.Frames();
        // An inactive object's components get no callback, not even create.
        Expect();

        copy.Active = true;
        Expect("create a", "enable a");
        copy.Destroy();
        Assert.True(copy.Exists());
        Play.Frames(2);
        // Create and enable came with the activation, but start waits for a frame. Destroy takes
        // effect only at the frame's end, so the component is still started and updated before it
        // goes.
        Expect("start a", "update a", "disable a", "destroy a");
        Assert.False(copy.Exists());
        Assert.True(template.Exists());
    });

    [Fact]
    public void EarlyComponentsGoFirstAndAFailureStopsNobodyElse() => Fresh.Run(() =>
    {
        SceneObject.Create("late").Add<Witness>();
        SceneObject.Create("faulty").Add<EarlyAndFaulty>();
        Play.Frames();
        // An Order of -1 puts faulty first though it was created second. Only the last four notes
        // count, as those of creation come before them.
        Assert.Equal(["start faulty", "start late", "update faulty", "update late"], calls[^4..]);
        LoggedErrors.Expect("EarlyAndFaulty on faulty");
    });

    [Fact]
    public void ASceneHoldsUntilAllowedAndWakesAfterItsPredecessorHasGone() => Fresh.Run(() =>
    {
        Stage.Define("next", scene => scene.Add("x").Add<Witness>());
        // Defining a name again adds to it instead of replacing it, so both x and y are loaded.
        Stage.Define("next", scene => scene.Add("y").Add<Witness>());
        var old = Stage.CreateScene("old");
        old.Add("o").Add<Witness>();
        var load = Stage.Load("next");
        load.AllowActivation = false;
        Play.Frames(3);
        // While held, the load stays at 0.9: the scene can be found by name, but its objects
        // cannot.
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(Stage.Find("x"));
        Assert.Same(load.Scene, Stage.FindScene("next"));

        calls.Clear();
        Stage.Unload(old);
        load.AllowActivation = true;
        Play.Frames();
        // The old scene is gone before anything new is created. Create and enable go together for
        // each object, while start and update each pass over all objects in turn.
        Expect("disable o", "destroy o", "create x", "enable x", "create y", "enable y", "start x", "start y", "update x", "update y");
    });

    [Fact]
    public void ACopyPointsIntoItselfAndSharesNoAuthoredState() => Fresh.Run(() =>
    {
        var outsider = new SceneObject("outsider");
        var template = new SceneObject("root");
        var part = template.AddChild("part");
        // References to objects inside the copied tree must lead to their twins, whether held in a
        // list, a tuple or a nested object, while those to the outsider stay as they are. Uses is
        // raised to 1 below, and the copy must begin at 0 again.
        var original = template.Add(new Wiring { Parts = [part, outsider], Slot = (part, 3), Nested = new() { Target = part } });
        original.Use();

        var copy = template.Instantiate().Require<Wiring>();
        var twin = copy.Owner.Find("part")!;
        Assert.Equal([twin, outsider], copy.Parts);
        Assert.Equal((twin, 3), copy.Slot);
        Assert.Same(twin, copy.Nested.Target);
        Assert.Equal(0, copy.Uses);
        Assert.Equal([part, part, part], [original.Parts[0], original.Slot.Target, original.Nested.Target]);
    });

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndZeroScaleSpreadsNoNaN() => Fresh.Run(() =>
    {
        var parent = new SceneObject("parent") { LocalPosition = new(1, 2, 3), LocalAngles = new(0, 90, 0), LocalScale = new(2, 1, 4) };
        var child = new SceneObject("child") { LocalPosition = new(5, 0, 0) };
        child.SetParent(parent);
        // The child's local values take up the parent's turn and uneven scale, so its world pose
        // stays what it was.
        Assert.Equal((new Vector3(5, 0, 0), Vector3.Zero, Vector3.One), (child.Position, child.Angles, child.WorldScale));

        parent.LocalPosition += Vector3.Up;
        Assert.Equal(new Vector3(5, 1, 0), child.Position);

        parent.LocalScale = Vector3.Zero;
        child.Position = Vector3.One;
        child.SetParent(null);
        // Under a zero scale no local position can reach the world position asked for, so the
        // child ends up at the parent's own position; a division by that scale would have brought
        // in NaN.
        Assert.Equal(parent.Position, child.Position);
    });

    [Fact]
    public void IdsStartHighAndAreNeverGivenAgain() => Fresh.Run(() =>
    {
        var template = new SceneObject("Crate");
        var first = template.Instantiate();
        first.DestroyNow();
        var second = template.Instantiate();

        Assert.Equal((null, "Crate", "Crate"), (template.Scene, first.Name, second.Name));
        Assert.InRange(template.Id, 100_000, 100_100);
        Assert.True(template.Id < first.Id && first.Id < second.Id);
    });

    [Fact]
    public void ASingleComponentGoesAtTheFramesEndAndLeavesItsObject() => Fresh.Run(() =>
    {
        var owner = SceneObject.Create("a");
        var witness = owner.Add<Witness>();
        Play.Frames();
        calls.Clear();

        witness.Destroy();
        Assert.Same(witness, owner.Get<Witness>());
        Play.Frames();
        // The component is still attached until the frame ends, so it gets one more update before
        // it is disabled.
        Expect("update a", "disable a", "destroy a");
        Assert.True(owner.Exists() && !witness.Exists() && owner.Get<Witness>() is null);
    });

    [Fact]
    public void SearchesGoDepthFirstInChildOrderAndPassOverInactiveObjects() => Fresh.Run(() =>
    {
        var root = SceneObject.Create("root");
        var (a, b) = (root.AddChild("a"), root.AddChild("b"));
        var (deep, hidden) = (a.AddChild("deep"), b.AddChild("hidden"));
        // The labels are added in an order unlike the tree's, so the results below can owe their
        // order only to the tree.
        Label[] labels = [.. new[] { b, deep, hidden, root }.Select(owner => owner.Add(new Label { Name = owner.Name }))];
        hidden.Active = false;

        Assert.Equal(["root", "deep", "b"], root.GetAllInChildren<Label>().Select(label => label.Name));
        Assert.Equal(["root", "deep", "b", "hidden"], root.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Name));
        Assert.Same(labels[1], a.GetInChildren<Label>());
        // The search upwards begins with the object itself: deep finds its own label, while a has
        // none and goes on to root.
        Assert.Equal([labels[1], labels[3]], new[] { deep, a }.Select(owner => owner.GetInParents<Label>()));
        Assert.Same(hidden, root.Find("b/hidden"));
        Assert.Null(Stage.Find("hidden"));
        Assert.Same(deep, Stage.Find("deep"));
    });

    /// <summary>
    /// Since the whole list is compared and then emptied, each call covers just what has happened
    /// since the last time it was emptied.
    /// </summary>
    static void Expect(params string[] expected)
    {
        Assert.Equal(expected, calls);
        calls.Clear();
    }

    class Witness : Component
    {
        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected internal override void OnStart() => Note("start");
        protected internal override void OnUpdate() => Note("update");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        void Note(string callback) => calls.Add($"{callback} {Owner.Name}");
    }

    sealed class EarlyAndFaulty : Witness
    {
        protected internal override int Order => -1;

        protected internal override void OnUpdate()
        {
            // The note is written before the throw, so the list shows that the failing update did
            // run.
            base.OnUpdate();
            throw new InvalidOperationException();
        }
    }

    sealed class Wiring : Component
    {
        public required List<SceneObject> Parts { get; init; }
        public required (SceneObject Target, int Index) Slot { get; init; }
        public required Link Nested { get; init; }
        public int Uses { get; private set; }

        public void Use() => Uses++;
    }

    sealed class Label : Component
    {
        public required string Name { get; init; }
    }

    [Copied]
    sealed class Link
    {
        public required SceneObject Target { get; init; }
    }
}
