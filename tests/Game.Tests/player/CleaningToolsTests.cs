using FreshCoat.Harness;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class CleaningToolsTests
{
    static PlayerHead Head => PlayerHead.instance!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static int ToolProgress(string tool) => Profile.tools[tool].levelProgress;

    static SceneObject Place(string template, Vector3 at, float yaw = 0, SceneObject? parent = null)
    {
        var room = Stage.FindAll<RoomBounding>().First(bounding => bounding.Owner.IsActiveInScene);
        var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(template)!, parent ?? room.GetObjectsRoot());
        placed.SetPose(at, Quaternion.Yaw(yaw) * placed.LocalRotation);
        return placed;
    }

    static void Hold(string tool)
    {
        Head.SetActiveTool(tool);
        WaitUntil(() => Head.selectedToolId == tool && Head.selectedTool!.Owner.IsActiveInScene, 2);
    }

    // A heap of six that loses one piece has five left, and is finished with them at once. The step's list of pieces was taken before
    // the heap went, and the heap's first piece, which goes with the heap, is still in it: it must not finish the heap a second time.
    // The cycle is started on loose fluff, which it cannot pay for, and then turned on the heap. The turn eases over frames, and
    // the frame in which the heap's first piece comes into the cone is a stall, whose budget pays for that piece and one before it.
    [Fact]
    public void A_heap_finished_in_a_step_is_counted_once_though_its_pieces_are_still_in_that_steps_list() => Fresh.Run(() =>
    {
        EnterHouse();
        var heap = Place("bugs_spawner_01", new(6.5f, 0.2f, 2.6f));
        var group = heap.Require<VacuumableObjectsGroup>();
        (group.count, group.radius) = (6, 0.3f);
        Linger(0.2f);
        Assert.Equal(6, heap.Children.Count);
        List<SceneObject> pieces = [.. heap.Children];

        var fluff = Place("fluff_ball", new(5, 0, 1.2f));
        Hold(Tool.VACUUM_CLEANER);
        StandAndLookAt(new(6.5f, 0, 0.6f), new(5, 0.03f, 1.2f));
        ExpectText("Click to start vacuuming");
        var (progress, counter) = (ToolProgress(Tool.VACUUM_CLEANER), GameManager.playerData.actions.houseCounter);
        Press(Key.Space);
        Play.Seconds(0.5f);
        Assert.Equal(PhysicsMasks.Garbage, fluff.Layer);

        var vacuum = Head.GetTool<ToolVacuumCleaner>()!;
        var target = Vector3.Normalize(pieces[0].Require<Collider>().Bounds.Center - Head.Owner.Position);
        Head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(target.Y)), float.RadiansToDegrees(MathF.Atan2(target.X, target.Z)));
        var rim = MathF.Cos(15 * Maths.DegreesToRadians); // half the cone at the first level
        WaitUntil(() => Vector3.Dot(Vector3.Normalize(pieces[0].Position - Head.Owner.Position), Vector3.Normalize(vacuum.Owner.Position - Head.Owner.Position)) > rim, 2);
        Assert.Equal(6, heap.Children.Count);
        var frameSeconds = Host.VirtualFrameSeconds;
        try
        {
            Host.VirtualFrameSeconds = Time.LongestFrame;
            Play.Frames();
        }
        finally
        {
            Host.VirtualFrameSeconds = frameSeconds;
        }
        WaitUntil(() => !heap.Exists(), 1);

        Assert.Equal(progress + 1, ToolProgress(Tool.VACUUM_CLEANER));
        Assert.Equal(counter + 1, GameManager.playerData.actions.houseCounter);
        Assert.Equal(5, pieces.Count(piece => piece.Layer == PhysicsMasks.Player));
        Assert.False(Assert.Single(pieces, piece => piece.Layer != PhysicsMasks.Player).Exists());
    });

    // An insect in the cone that the budget cannot yet pay for crawls at half its pace; one outside it crawls on as before. The
    // cycle is started on loose fluff, which needs more budget than there is, and the insect lies near the cone's rim, where it
    // costs almost 2: the budget of 1 that a cycle starts with takes a few frames to grow to that.
    [Fact]
    public void An_insect_held_in_the_cone_crawls_at_half_pace() => Fresh.Run(() =>
    {
        EnterHouse();
        Place("fluff_ball", new(6.5f, 0, 2.4f));
        Hold(Tool.VACUUM_CLEANER);
        StandAndLookAt(new(6.5f, 0, 0.8f), new(6.5f, 0.03f, 2.4f));
        ExpectText("Click to start vacuuming");
        var vacuum = Head.GetTool<ToolVacuumCleaner>()!;
        var head = Head.Owner.Position;
        var axis = Vector3.Normalize(vacuum.Owner.Position - head);
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.Up));
        var rim = 14.5f * Maths.DegreesToRadians;

        InsectAnimation Insect(Vector3 at)
        {
            var piece = Stage.ActiveScene.Add("beetle");
            (piece.Layer, piece.Tag) = (PhysicsMasks.Garbage, ObjectTags.VACUUMABLE);
            piece.Position = at;
            piece.Add(new BoxCollider { Size = new(0.05f) });
            return piece.Add(new InsectAnimation { insect = piece.AddChild("body"), speed = 3 });
        }

        var (held, free) = (Insect(head + 1.5f * (axis * MathF.Cos(rim) + side * MathF.Sin(rim))), Insect(head - axis * 1.5f));
        Play.Frames();
        Press(Key.Space);
        Assert.Equal(ToolBase.ActionState.Acting, vacuum.vacuumingState);
        var (heldFrom, freeFrom) = (held.state, free.state);
        Play.Frames();

        Assert.Equal(3 * Play.FrameSeconds, free.state - freeFrom, 0.0001f);
        Assert.Equal(1.5f * Play.FrameSeconds, held.state - heldFrom, 0.0001f);
        Assert.Equal(PhysicsMasks.Garbage, held.Owner.Layer);
    });

    // Loose fluff takes a full budget; the best scanner makes it pay.
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 25)]
    public void Loose_fluff_pays_only_when_the_scanner_is_at_its_best(int scannerLevel, float earned) => Fresh.Run(() =>
    {
        EnterHouse();
        Profile.tools[Tool.SCANNER].level = scannerLevel;
        var fluff = Place("fluff_ball", new(6.5f, 0, 2.4f));
        Hold(Tool.VACUUM_CLEANER);
        StandAndLookAt(new(6.5f, 0, 0.8f), new(6.5f, 0.03f, 2.4f));
        ExpectText("Click to start vacuuming");

        var money = Profile.money;
        Press(Key.Space);
        WaitUntil(() => fluff.Layer == PhysicsMasks.Player, 2);
        Assert.Equal(earned, Profile.money - money);
        WaitUntil(() => !fluff.Exists(), 1);
        WaitUntil(() => Head.GetTool<ToolVacuumCleaner>()!.vacuumingState == ToolBase.ActionState.Idle, 4);
    });

    // What was wiped off stays off when the aim leaves, and the rest needs a new tap; the last wipe takes it and counts it.
    [Fact]
    public void A_wipe_broken_off_keeps_what_it_took_and_waits_for_a_new_tap() => Fresh.Run(() =>
    {
        EnterHouse();
        var stain = Place("dirt_wall_01", new(6.2f, 1.3f, 4.9f), 180);
        var material = stain.Require<Renderer>().Material;
        material.Color = material.Color with { A = 0.8f };
        Hold(Tool.MOP);
        StandAndLookAt(new(6.2f, 0, 3), new(6.2f, 1.3f, 4.9f));
        ExpectText("Click to start cleaning");

        Press(Key.Space);
        WaitUntil(() => material.Color.A < 0.78f, 1);
        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));
        var left = material.Color.A;
        Assert.InRange(left, 0.7f, 0.78f);
        Assert.Equal(ToolBase.ActionState.Idle, Head.GetTool<ToolMop>()!.cleaningState);

        StandAndLookAt(new(6.2f, 0, 3), new(6.2f, 1.3f, 4.9f));
        ExpectText("Click to start cleaning");
        Linger(0.5f);
        Assert.Equal(left, material.Color.A);

        var progress = ToolProgress(Tool.MOP);
        Press(Key.Space);
        WaitUntil(() => stain.Layer == PhysicsMasks.Default, 1);
        Assert.Equal(progress + 1, ToolProgress(Tool.MOP));
        WaitUntil(() => !stain.Exists(), 1);
    });

    // On furniture the mop looks past the piece itself, and past a stain that faces away, for one that faces the player.
    [Fact]
    public void On_furniture_the_mop_takes_the_stain_that_faces_the_player() => Fresh.Run(() =>
    {
        EnterHouse();
        var cabinet = Stage.FindAll<Furniture>().First(item => item.prefabName == "filing_cabinet").Owner;
        var box = cabinet.Require<Collider>().Bounds;
        var front = box.Min.Z;
        var middle = box.Center with { Z = front };
        var away = Place("dirt_furniture_01", middle + new Vector3(0, 0, 0.01f), 0, cabinet);
        var facing = Place("dirt_furniture_01", middle + new Vector3(0, 0, 0.02f), 180, cabinet);

        Hold(Tool.MOP);
        StandAndLookAt(middle with { Y = 0, Z = front - 1.5f }, middle);
        ExpectText("Click to start cleaning");
        var mop = Head.GetTool<ToolMop>()!;
        Assert.Same(cabinet, mop.raycastTarget);
        Assert.Same(facing, mop.targetRenderer?.Owner);
        Assert.NotSame(away, mop.targetRenderer?.Owner);
    });

    // The bottle's level speeds it twice over, and picks the faster sound from the third level on.
    [Theory]
    [InlineData(2, "sprinkler_slow", 2.4f / (0.6f * (1.2f + 0.2f)))]
    [InlineData(3, "sprinkler_fast", 2.4f / (0.6f * (1.4f + 0.4f)))]
    public void Watering_takes_the_clip_over_the_rate_and_the_sound_follows_the_level(int level, string sound, float seconds) => Fresh.Run(() =>
    {
        EnterHouse();
        Profile.tools[Tool.SPRAY_BOTTLE].level = level;
        var plant = Place("plant_fern", new(6.5f, 0, 2.4f)).Require<Plant>();
        plant.state = 0.04f;
        plant.UpdateVisuals();
        Assert.True(plant.billboard!.Active);
        Hold(Tool.SPRAY_BOTTLE);
        StandAndLookAt(new(6.5f, 0, 1.2f), plant.Owner.Position + new Vector3(0, 0.2f, 0));
        ExpectText("Click to start watering");
        Assert.Equal(sound, ToolSprayBottle.GetToolSoundName());

        Press(Key.Space);
        WaitUntil(() => Head.GetTool<ToolSprayBottle>()!.wateringState == ToolBase.ActionState.Acting, 1);
        var started = Time.Now;
        WaitUntil(() => plant.state >= 1, 5);
        Assert.Equal(seconds * (1 - 0.04f), Time.Now - started, 0.05f);
        Assert.Equal(1, GameObjectData.Of(plant.Owner).floatParam1);
        WaitUntil(() => !plant.billboard.Active, 1);
        ExpectNoText("Click to start watering", 0.5f);
    });

    // A plant given up on dries out again at once, in the house file too; one that does not need water is no target.
    [Fact]
    public void Watering_given_up_is_lost_and_a_plant_at_the_limit_needs_none() => Fresh.Run(() =>
    {
        EnterHouse();
        var plant = Place("plant_fern", new(6.5f, 0, 2.4f)).Require<Plant>();
        plant.state = Plant.THIRSTY_BELOW;
        Hold(Tool.SPRAY_BOTTLE);
        StandAndLookAt(new(6.5f, 0, 1.2f), plant.Owner.Position + new Vector3(0, 0.2f, 0));
        ExpectNoText("Click to start watering", 0.5f);

        plant.state = 0;
        StandAndLookAt(new(6.4f, 0, 1.2f), plant.Owner.Position + new Vector3(0, 0.2f, 0));
        Press(Key.Space);
        Linger(1);
        Assert.InRange(plant.state, 0.2f, 0.9f);
        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));
        Assert.Equal(0, plant.state);
        Assert.Equal(0, GameObjectData.Of(plant.Owner).floatParam1);
    });
}
