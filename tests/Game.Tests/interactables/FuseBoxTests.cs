/*
 * Checks the fuse box's packed state and what tapping, skipping and repairing do to it. The state
 * is one integer: bits 0 to 5 are old fuses still in, bits 6 to 11 empty sockets and bits 12 to 16
 * switches to do, so 0 means repaired. EnergyBox keeps the number, while EnergyBoxInside unpacks
 * it into parts when opened and packs it again on a skip. The house tests load a house first,
 * because the light, the save counter and the achievements belong to the running game.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class FuseBoxTests
{
    [Fact]
    public void A_new_state_gives_every_old_fuse_an_empty_socket_and_leaves_a_fuse_and_a_switch_to_do() => Fresh.Run(() =>
    {
        // The fixed seed makes the 2000 draws the same on each run, so a failure can be repeated.
        Rng.Seed(7);
        for (var draw = 0; draw < 2000; draw++)
        {
            var state = EnergyBox.NewState();
            Assert.InRange(state, 1, EnergyBox.STATE_LIMIT - 1);
            // The two six-bit groups must be equal: a socket is to be filled exactly where an old
            // fuse sits.
            Assert.Equal(state & EnergyBox.FUSES_MASK, (state >> 6) & EnergyBox.FUSES_MASK);
            Assert.NotEqual(0, state & EnergyBox.FUSES_MASK);
            Assert.NotEqual(0, state >> 12);
        }
    });

    /// <summary>
    /// The sockets shown are the stored ones joined with the fuses: 000011 with 000001 opens as
    /// 000011, and 000011 with 000111 keeps the extra empty socket.
    /// </summary>
    [Theory]
    [InlineData(0b000011, 0b000001, 0b000011)]
    [InlineData(0b000011, 0b000111, 0b000111)]
    [InlineData(0b000000, 0b000101, 0b000101)]
    public void An_inside_opens_with_an_empty_socket_for_each_old_fuse_still_in(int fuses, int sockets, int shownSockets)
    {
        const int Switches = 0b10101;
        var shown = EnergyBoxInside.Normalise(fuses | sockets << 6 | Switches << 12);
        Assert.Equal(fuses | shownSockets << 6 | Switches << 12, shown);
        // Adding the limit changes nothing, so whatever lies above the state's own bits is
        // dropped.
        Assert.Equal(shown, EnergyBoxInside.Normalise(shown + EnergyBox.STATE_LIMIT));
    }

    [Fact]
    public void A_mask_packs_old_fuse_zero_lowest_and_the_last_switch_highest()
    {
        var fuses = new bool[6];
        var sockets = new bool[6];
        var switches = new bool[5];
        (fuses[0], sockets[5], switches[4]) = (true, true, true);
        // The last socket lands on bit 6 + 5 = 11 and the last switch on bit 12 + 4 = 16.
        Assert.Equal(1 | 1 << 11 | 1 << 16, EnergyBoxInside.Pack(fuses, sockets, switches));
        Assert.Equal(0, EnergyBoxInside.Pack(new bool[6], new bool[6], new bool[5]));
    }

    /// <summary>
    /// Half is added and the fraction then cut off towards zero: -1 becomes -0.5 and reads 0, -1.5
    /// becomes -1, -2 becomes -1.5 and reads -1, and 62.6 becomes 63.1 and reads 63.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(-1.5f, -1)]
    [InlineData(-2, -1)]
    [InlineData(62.6f, 63)]
    public void A_stored_state_reads_back_rounded_half_up_towards_zero(float stored, int state) => Assert.Equal(state, EnergyBox.StateOf(stored));

    /// <summary>
    /// Adds a second box, with the given state and a bare door, to a house whose own box is broken.
    /// The static checks then go by the added box: IsBroken turns false once it is repaired, though
    /// nobody touches the house's own. A state of 0 gives a box with nothing left to do.
    /// </summary>
    static (EnergyBox box, SceneObject inside) BrokenBox(int state)
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("o018", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance is not null);
        PassTheWelcome();
        Assert.True(EnergyBox.IsBroken(), "the house's own box is broken");
        var owner = Stage.ActiveScene.Add(new SceneObject("fuse_box") { Tag = ObjectTags.ENERGY_BOX });
        var door = owner.AddChild("door");
        var box = owner.Add(new EnergyBox { boxState = state, doors = door });
        Play.Frames();
        return (box, owner);
    }

    [Fact]
    public void A_skip_that_leaves_nothing_to_do_is_a_repair_and_any_other_skip_is_progress_to_save() => Fresh.Run(() =>
    {
        var (box, _) = BrokenBox(63 | 63 << 6 | 1 << 12);
        var actions = GameManager.playerData.actions;
        int Repairs() => GameManager.playerData.profile.achievements.TryGetValue("replace_fuses", out var record) ? record.levelProgress : 0;
        SceneObject Inside(int shown)
        {
            var inside = Openings.Template("fuse_box_inside").Instantiate();
            // With its assembler off, the inside does no assembling of its own and only carries
            // the mask the skip is to read.
            inside.Get<EquipmentAssembler>()!.Enabled = false;
            inside.Get<EnergyBoxInside>()!.SetSeed(shown);
            return inside;
        }

        var changes = actions.houseCounter;
        box.OnFusesRepaired(finished: true, skipped: true, Inside(3 | 3 << 6 | 1 << 12));
        // Two fuses, their sockets and one switch are left, so this skip is stored and counted as
        // a change to save, but brings no light, sound or achievement.
        Assert.Equal((3 | 3 << 6 | 1 << 12, changes + 1), (box.boxState, actions.houseCounter));
        // The state is also written to the object's saved parameter, and reading it back takes the
        // same rounding as StateOf.
        Assert.Equal(3 | 3 << 6 | 1 << 12, (int)(GameObjectData.Of(box.Owner).floatParam1 + 0.5f));
        Assert.True(EnergyBox.IsBroken());
        Assert.False(LightSwitcher.IsGlobalLightOn());
        Assert.Equal(0, Repairs());
        Assert.False(GameManager.instance!.sfxPlayer.IsPlaying("fuse_box_close"));

        // Only the screws were left, which the mask does not keep: the fuses are in and the switches up.
        Play.Frames();
        box.OnFusesRepaired(finished: true, skipped: true, Inside(0));
        Assert.Equal((0, changes + 2), (box.boxState, actions.houseCounter));
        Assert.False(EnergyBox.IsBroken());
        Assert.True(LightSwitcher.IsGlobalLightOn());
        Assert.False(HouseScreen.instance!.darkVignetteToggle);
        Assert.Equal(1, Repairs());
        Assert.True(GameManager.instance.sfxPlayer.IsPlaying("fuse_box_close"), "a skip that completes the repair shuts the box audibly");
    });

    [Fact]
    public void A_finished_repair_powers_the_house_a_quarter_second_after_its_conditions_hold_and_counts_once() => Fresh.Run(() =>
    {
        var (box, inside) = BrokenBox(EnergyBox.FUSES_MASK);
        var changes = GameManager.playerData.actions.houseCounter;
        box.OnFusesRepaired(finished: false, skipped: false, inside);
        // The checks at 0.2 and 0.3 seconds stand on either side of the quarter second. The light
        // comes on before the state is cleared, which waits for the finished call below.
        Linger(0.2f);
        Assert.False(LightSwitcher.IsGlobalLightOn());
        Linger(0.1f);
        Assert.True(LightSwitcher.IsGlobalLightOn());
        Assert.Equal(EnergyBox.FUSES_MASK, box.boxState);

        box.OnFusesRepaired(finished: true, skipped: false, inside);
        Assert.Equal((0, changes + 1), (box.boxState, GameManager.playerData.actions.houseCounter));
        Linger(1.1f);
        Assert.Equal(0, box.doors!.LocalAngles.Y, 0.5f);
    });

    [Fact]
    public void A_repaired_boxs_door_swings_the_way_its_angle_says_even_mid_swing() => Fresh.Run(() =>
    {
        // The box must have nothing left to do, since tapping a broken one opens its inside
        // instead of swinging the door.
        var (box, _) = BrokenBox(0);
        var door = box.doors!;
        box.OnTap();
        Linger(0.7f);
        Assert.True(box.IsOpen());
        Assert.Equal(120, door.LocalAngles.Y, 0.5f);

        // Still open past 60 degrees, a tap goes on shutting; below them it opens again.
        box.OnTap();
        Linger(0.1f);
        box.OnTap();
        Linger(0.2f);
        // An angle below 60 but above 0 shows that the second tap did not turn the door back and
        // that it is still on its way shut.
        Assert.InRange(door.LocalAngles.Y, 0.01f, 60);
        box.OnTap();
        Linger(0.7f);
        Assert.Equal(120, door.LocalAngles.Y, 0.5f);
    });
}

public class FuseBoxInsideTests
{
    /// <summary>
    /// The box has to be broken, and the inside is looked for only after two frames, once the tap
    /// has put it under the box.
    /// </summary>
    static EnergyBoxInside OpenInside(EnergyBox box)
    {
        box.OnTap();
        Play.Frames(2);
        return box.Owner.GetInChildren<EnergyBoxInside>()!;
    }

    [Fact]
    public void Old_fuses_taken_out_before_a_skip_are_gone_when_the_box_opens_again_and_the_rest_is_still_to_do() => Fresh.Run(() =>
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("o018", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance is not null);
        PassTheWelcome();
        var box = EnergyBox.instance!;
        Assert.Equal(EnergyBox.FUSES_MASK, box.boxState);
        var arrivals = PlayerHead.instance!.cameraLook.onLockInterpolationFinished;
        var listeners = arrivals.Count;

        var inside = OpenInside(box);
        var assembler = inside.Owner.Get<EquipmentAssembler>()!;
        Assert.True(assembler.isAssembling);
        // Opening adds one listener for the camera's arrival, and closing must take it away again,
        // or each opening would leave another behind.
        Assert.Equal(listeners + 1, arrivals.Count);
        Assert.Equal(EnergyBoxInside.Normalise(63), inside.GetSeed());
        Assert.False(inside.fuseSockets[0].canBeUsed.AreMet(assembler), "an old fuse is still in the way");
        Assert.True(inside.oldFuseElements[0].Switch(assembler) && inside.oldFuseElements[1].Switch(assembler));
        Assert.True(inside.fuseSockets[0].canBeUsed.AreMet(assembler));

        HouseScreen.instance!.OnCancelOperationButtonPressed();
        WaitUntil(() => assembler.finishedAssembly, 2);
        Assert.Equal(listeners, arrivals.Count);
        // The two fuses taken out clear bits 0 and 1, while all six sockets stay empty and still
        // to do.
        Assert.Equal(EnergyBoxInside.Normalise(63) & ~3, box.boxState);
        Assert.True(EnergyBox.IsBroken());

        inside = OpenInside(box);
        // For an old fuse, on means taken out, and a removed one is shown shrunk to nothing.
        Assert.Equal((true, Vector3.Zero), (inside.oldFuseElements[1].onOff, inside.oldFuseElements[1].Owner.LocalScale));
        Assert.False(inside.oldFuseElements[2].onOff);
        Assert.Equal(box.boxState, inside.GetSeed());
    });
}
