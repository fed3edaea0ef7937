/*
 * Drives a kit's EquipmentAssembler by rays, as taps and drags would, lets simulated time pass,
 * and compares the links, poses, money and notices that result. Most tests build a Kit: its
 * constructor makes the room, then the root that carries the assembler, and Part hangs each plug,
 * socket or switch under that root, where At finds it again by its x. A connection is kept on two
 * sides, pluggedTo on the plug and isUsed on the socket, so a move has to update both. The last
 * two tests need no kit and check the turn a socket asks for and the bones of a cable.
 */
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

/// <summary>Putting a kit together: what its conditions say, plugs carried or tapped into sockets, switches, and the item it ends in.</summary>
public class AssemblyTests
{
    /// <summary>
    /// Parts and rays share this depth, so an x alone is enough to place a part and to aim at it.
    /// </summary>
    const float ROW_Z = 1;

    // A kit standing on the floor at the origin of a small room, its parts in a row along x at the height of the rays below.
    sealed class Kit
    {
        public readonly SceneObject Root;
        public readonly EquipmentAssembler Asm;

        public Kit()
        {
            _ = new Site(new Rect(-2, -1, 4, 4));
            Root = Prop(PhysicsMasks.Furniture, new(0, 0.05f, ROW_Z), new(0.1f));
            Asm = Root.Add<EquipmentAssembler>();
        }

        /// <summary>
        /// The element passed here is built before its part exists, because arguments are evaluated
        /// before the call. An element that needs its own part's transform has to come from the
        /// overload below.
        /// </summary>
        public T Part<T>(float x, T element) where T : Component => Part(x, _ => element);

        // A part whose element is made from where the part stands, as a switch's poses are.
        public T Part<T>(float x, Func<SceneObject, T> make) where T : Component
        {
            var part = Prop(PhysicsMasks.Furniture, new(x, 0.5f, ROW_Z), new(0.1f), Root);
            // The quad gives the part something to show: CollectUsable answers with renderers, and
            // the tests find a part again through its renderer's owner.
            part.Add(new MeshRenderer { Mesh = Mesh.Quad });
            return part.Add(make(part));
        }
    }

    /// <summary>
    /// An achievement without a record yet counts as 0, so a test can compare progress without
    /// first checking that the record exists.
    /// </summary>
    static int Progress(string achievement) => Saves.Profile.achievements.TryGetValue(achievement, out var record) ? record.levelProgress : 0;

    /// <summary>
    /// The ray starts 0.9 in front of the row, at the 0.5 height of the parts, and runs straight
    /// along z, so it meets the part with the same x and passes the others by.
    /// </summary>
    static Ray At(float x) => new(new Vector3(x, 0.5f, ROW_Z - 0.9f), Vector3.Forward);

    [Fact]
    public void Conditions_hold_when_every_list_is_satisfied_and_the_camera_is_at_a_listed_station() => Fresh.Run(() =>
    {
        var kit = new Kit();
        var (free, filled) = (kit.Part(0.3f, new SocketElement()), kit.Part(0.5f, new SocketElement { isUsed = true }));
        var toggle = kit.Part(0.7f, new SwitchElement { onOff = true });
        var plug = kit.Part(0.9f, new PlugElement());
        // Three stations make the indices 0 to 2 valid, which LockOnCamera(1) and LockOnCamera(2)
        // below rely on.
        for (var i = 0; i < 3; i++)
            kit.Asm.availableCameraPositions.Add(new());

        (AssemblyConditions conditions, bool holds)[] table =
        [
            (default, true),
            (new() { mustBeFree = [free], mustBeFilled = [filled], mustBeEnabled = [toggle] }, true),
            (new() { mustBeFree = [filled] }, false),
            (new() { mustBeFilled = [free] }, false),
            (new() { mustBeDisabled = [toggle] }, false),
            (new() { mustBePlugged = [plug] }, false),
            (new() { cameraMustBeInPosition = [] }, true),
            (new() { cameraMustBeInPosition = [1] }, false),
        ];
        // A list left out or left empty asks for nothing, so the default conditions hold. One
        // entry in the wrong state is enough to fail, and station 1 fails here because the camera
        // has not been locked on any station yet.
        Assert.All(table, row => Assert.Equal(row.holds, row.conditions.AreMet(kit.Asm)));

        AssemblyConditions atOne = new() { cameraMustBeInPosition = [1] };
        kit.Asm.LockOnCamera(1);
        Assert.True(atOne.AreMet(kit.Asm));
        kit.Asm.LockOnCamera(2);
        Assert.False(atOne.AreMet(kit.Asm));
    });

    [Fact]
    public void A_plug_dragged_from_one_socket_into_another_frees_the_first_and_pulled_clear_frees_both() => Fresh.Run(() =>
    {
        var kit = new Kit();
        // A plug fits where its type shares a bit with the socket's mask: 0b01 & 0b10 is 0, so
        // wrongKind refuses it, while 0b01 & 0b11 and 0b01 & 0b01 are both 1.
        var plug = kit.Part(-0.6f, new PlugElement { plugTypeID = 0b01 });
        var wrongKind = kit.Part(-0.3f, new SocketElement { socketPlugsMask = 0b10 });
        var (first, second) = (kit.Part(0, new SocketElement { socketPlugsMask = 0b11 }), kit.Part(0.3f, new SocketElement { socketPlugsMask = 0b01 }));

        kit.Asm.BeginDrag(At(-0.6f));
        Assert.Same(plug, kit.Asm.draggedPlugElement);

        kit.Asm.DragPlug(plug, At(-0.3f));
        Assert.Null(plug.pluggedTo);
        Assert.False(wrongKind.isUsed);

        kit.Asm.DragPlug(plug, At(0));
        // The plug travels to its socket over time, so its position can be compared only after
        // this wait.
        Play.Seconds(0.5f);
        Assert.Equal((first, true, first.Owner), (plug.pluggedTo, first.isUsed, plug.Owner.Parent));
        Assert.True(Vector3.Distance(first.Owner.Position, plug.Owner.Position) < 1e-3f);

        kit.Asm.DragPlug(plug, At(0.3f));
        Play.Seconds(0.5f);
        Assert.Equal((second, false, true), (plug.pluggedTo, first.isUsed, second.isUsed));
        // The second socket is taken and drops out of the mask; wrongKind with 0b10 and the freed
        // first with 0b11 remain, which together give 0b11.
        Assert.Equal(0b10 | 0b11, kit.Asm.GetAvailableSocketMask());

        // No socket stands at 1.5, so the plug comes loose. The link, the socket's flag and the
        // parent change within the call, with no time to wait, and the plug is still held until
        // DropPlug lets it go.
        kit.Asm.DragPlug(plug, At(1.5f));
        Assert.Equal((null, false, kit.Root), (plug.pluggedTo, second.isUsed, plug.Owner.Parent));
        kit.Asm.DropPlug();
        Assert.Null(kit.Asm.draggedPlugElement);
    });

    [Fact]
    public void A_tap_puts_a_plug_into_the_first_free_socket_and_a_highlighted_switch_turns_only_once() => Fresh.Run(() =>
    {
        var kit = new Kit();
        // This socket comes first and its mask fits, so only isUsed makes the tap pass it over for
        // the next one.
        var taken = kit.Part(-0.3f, new SocketElement { socketPlugsMask = 1, isUsed = true });
        var free = kit.Part(0, new SocketElement { socketPlugsMask = 1 });
        var plug = kit.Part(0.3f, new PlugElement { plugTypeID = 1 });
        var on = new TransformState(new(0.6f, 0.6f, ROW_Z), new(0, 0, 90), Vector3.One);
        var screw = kit.Part(0.6f, new SwitchElement { off = TransformState.FromLocalTransform(kit.Root.Children[^1]), on = on });
        // The lever takes its off pose from its own part, and its on pose differs from that by 45
        // degrees about x alone.
        var lever = kit.Part(0.9f, part =>
        {
            var off = TransformState.FromLocalTransform(part);
            return new SwitchElement { highlight = false, off = off, on = off with { eulerAngles = new(45, 0, 0) } };
        });
        // The taken socket stays taken throughout, so this condition cannot come true and the kit
        // does not finish and vanish while the test is still tapping it.
        kit.Asm.finishConditions = new() { mustBeFree = [taken] };

        // The lever can be used but has its highlight off, so it is missing from the list, as are
        // the sockets.
        Assert.Equal([plug.Owner, screw.Owner], [.. kit.Asm.CollectUsable().Select(renderer => renderer.Owner)]);

        kit.Asm.Click(At(0.3f));
        Play.Seconds(1);
        Assert.Equal((free, false), (plug.pluggedTo, taken == plug.pluggedTo));
        Assert.True(Vector3.Distance(free.Owner.Position, plug.Owner.Position) < 1e-3f);

        // Two rounds tell the two kinds apart: the highlighted screw goes on at the first tap and
        // ignores the second, while the lever goes on and then off again.
        foreach (var _ in new[] { 1, 2 })
        {
            kit.Asm.Click(At(0.6f));
            kit.Asm.Click(At(0.9f));
            Play.Seconds(1);
        }
        Assert.Equal((true, false), (screw.onOff, lever.onOff));
        Assert.Equal(on.eulerAngles.Z, screw.Owner.LocalAngles.Z, 0.01f);
    });

    // Put down from the hands, which counted the purchase; set down by a replace flow in place of an old item; and set down by one
    // in an empty place, as a hanger is, with nothing to sell.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_finished_kit_leaves_its_item_paid_for_once_and_sells_what_it_replaces(bool fromReplaceFlow, bool replacing) => Fresh.Run(() =>
    {
        // Both achievements start without progress, so the 0 or 1 read at the end comes from this
        // one assembly.
        Saves.Begin(null, new AchievementData("buy", AchievementType.BuyItems, true) { levels = [new("", "", 0, 1000)], maxLevel = 1 },
            new AchievementData("replace", AchievementType.ReplaceItems, true) { levels = [new("", "", 0, 1000)], maxLevel = 1 });
        var kit = new Kit();
        FurnitureDataStorage.instance = new()
        {
            furniture = new() { data = { ["radiator_new"] = new() { prefabName = "radiator_new", price = 100 }, ["radiator_old"] = new() { prefabName = "radiator_old", price = 80 } } },
        };
        var template = new SceneObject("radiator_new") { Layer = PhysicsMasks.Radiators };
        template.Add<Furniture>();
        kit.Asm.targetObject = template;
        var old = Prop(PhysicsMasks.Radiators, new(1, 0.5f, 2), new(0.2f), kit.Root.Parent);
        old.Add<Furniture>();
        // The name registered for this object's id leads to the price of 80 in the table above,
        // which the refund is worked out from.
        PrefabLookup.AddPrefab(old.Id, "radiator_old");
        // The refund is read while the old radiator is still in the room, since finishing the kit
        // may remove it.
        var refund = old.Get<Furniture>()!.CalculateSellPrice(true, false);
        if (fromReplaceFlow)
            kit.Asm.SetDownByReplaceFlow(replacing ? old : null);

        var plug = kit.Part(0.3f, new PlugElement { plugTypeID = 1 });
        kit.Part(0, new SocketElement { socketPlugsMask = 1 });
        // Plugging the one plug into the one socket meets the finish condition, so a single tap
        // completes the kit.
        kit.Asm.finishConditions = new() { mustBePlugged = [plug] };
        List<EquipmentAssembler.ActionEvent> notices = [];
        kit.Asm.onFinishAssembly = notices.Add;
        // Both are kept before the tap, because the kit's root is gone by the time they are
        // compared.
        var (money, pose) = (Saves.Profile.money, kit.Root.Position);

        kit.Asm.Click(At(0.3f));
        Play.Seconds(2);

        // Single also fails if the kit left two new radiators or none.
        var item = Stage.FindAll<Furniture>().Single(furniture => furniture.prefabName == "radiator_new").Owner;
        Assert.Equal(pose, item.Position);
        Assert.False(kit.Root.Exists());
        // The new item costs 100 in each case, and the refund is added only when an old one was
        // replaced.
        Assert.Equal(money - 100 + (replacing ? refund : 0), Saves.Profile.money, 0.01f);
        Assert.Equal(replacing, old.IsDoomed || !old.Exists());
        // A purchase made through the hands was counted there, so the kit adds to the buy count
        // only in the replace flow. The replace count also needs an old item to have gone.
        Assert.Equal((fromReplaceFlow ? 1 : 0, replacing ? 1 : 0), (Progress("buy"), Progress("replace")));
        Assert.Equal([new(false, true, kit.Asm)], notices);
    });

    [Fact]
    public void A_socket_turns_a_plug_as_little_as_lines_up_its_axis() => Fresh.Run(() =>
    {
        var upright = Quaternion.Euler(0, 30, 0);
        // For a plug yawed by 30 degrees, an exact socket asks for zero angles, a position-only
        // socket answers null and so asks for no turn, and a same-up socket keeps the 30 because
        // the plug's up already agrees.
        Assert.Equal(Vector3.Zero, EquipmentAssembler.TargetRotation(upright, SocketElement.Flags.ExactRotation));
        Assert.Null(EquipmentAssembler.TargetRotation(upright, SocketElement.Flags.OnlyPosition));
        Assert.Equal(30, EquipmentAssembler.TargetRotation(upright, SocketElement.Flags.SameUpDirection)!.Value.Y, 0.01f);

        // Pitched by 40 degrees, the plug's up no longer agrees, so the angles returned must bring
        // it back to vertical.
        var tilted = Quaternion.Euler(0, 30, 0) * Quaternion.Euler(40, 0, 0);
        var angles = EquipmentAssembler.TargetRotation(tilted, SocketElement.Flags.SameUpDirection)!.Value;
        Assert.True(Vector3.Distance(Vector3.Up, Quaternion.Euler(angles) * Vector3.Up) < 1e-3f);
    });

    [Fact]
    public void A_cable_end_follows_its_plug_with_its_first_segment_hanging_behind_and_its_far_end_still() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var far = SceneObject.Create("far");
        var middle = far.AddChild("middle");
        middle.LocalPosition = new(0, 0.2f, 0);
        var end = middle.AddChild("end");
        end.LocalPosition = new(0, 0.2f, 0);
        var plug = SceneObject.Create("plug");
        plug.Position = new(0.1f, 0.45f, 0.1f);
        // The chain asks for 3, but only middle and far stand above the end, and two bones come
        // out.
        var cable = end.Add(new CableInverseKinematics { target = plug, chainLength = 3 });
        Play.Frames(2);

        Assert.Equal(2, cable.bones!.Length);
        var lengths = cable.bonesLength!.ToArray();
        Assert.Equal((0.2f, 0.2f), (lengths[0], lengths[1]));
        Assert.True(Vector3.Distance(plug.Position, end.Position) < 1e-4f);
        Assert.Equal(Vector3.Zero, far.Position);
        // Middle hangs 0.2 straight below the plug, at (0.1, 0.25, 0.1). That is about 0.29 from
        // far, so the upper segment stretches beyond its 0.2 instead of dragging far along.
        Assert.True(Vector3.Distance(plug.Position - Vector3.Up * 0.2f, middle.Position) < 1e-4f);

        // Still, it costs nothing: the segments stay where a hand put them.
        middle.Position = Vector3.One;
        Play.Frames(2);
        Assert.True(Vector3.Distance(Vector3.One, middle.Position) < 1e-4f);
    });
}
