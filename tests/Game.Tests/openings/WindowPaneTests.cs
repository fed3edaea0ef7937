/*
 * Checks windows from several sides: the blocks cut into a wall for them, their glass and
 * cleanness, sashes that swing open, and the curtains and blinds before them. Some tests set a
 * template on a bare site, while those that need real walls or a garden assemble a small house
 * from a plan text. Sashes, curtains and furniture compete for the same space, so these tests
 * change one of them and then ask the others whether they can move. Animations and destroyed
 * objects need played time before their end state can be read.
 */
using static FreshCoat.Game.Tests.Openings;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class WindowPaneTests
{
    /// <summary>A room of 3 x 3 with a casement in the middle of its north wall, and curtains before it, in a house with a garden.</summary>
    static (SceneObject Window, WindowOpener Opener, Curtains? Curtains) Casement(string dressing = "curtains linen")
    {
        Bundles.PublishAll();
        var plan = HousePlan.Read($"house t003\nstart 1.5 1.5 0\nroom A Den\nstorey\n|AAA\n|AAA\n|AAA\nwindow 1 3 x window_single_02_a {dressing}");
        HouseWorkshop.Assemble(plan);
        Play.Frames();
        // Single throws unless exactly one opener is on the stage, so the plan may hold only one
        // window that opens.
        var window = Stage.FindAll<WindowOpener>().Single().Owner;
        return (window, window.Require<WindowOpener>(), Window.GetCurtainOfWindow(window)?.Get<Curtains>());
    }

    static SceneObject Chair(Vector3 at) => Site.Prop(PhysicsMasks.Furniture, at, new(0.4f, 0.9f, 0.4f));

    [Fact]
    public void AnUpstairsWindowGetsOneBarrierHoweverOftenItMovesAndADownstairsOneNone() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var window = PrefabLookup.Instantiate(Template("window_single_02_a"), new(1, 3.2f, 0), Quaternion.Identity);
        // Doomed boxes are left out, because a replaced barrier may stay on the window until the
        // frame ends. That lets the same count hold before and after the frames are played.
        int Barriers() => window.GetAllInChildren<BoxCollider>().Count(box => box.Owner.Layer == PhysicsMasks.IgnoreRaycast && !box.IsDoomed);

        (float Height, int Expected)[] moves = [(3.2f, 1), (3.2f, 1), (6.4f, 1), (2.9f, 0), (2.9f, 0), (3, 1)];
        // A window at height 3 or above has one barrier and one at 2.9 has none. Heights that come
        // twice in a row show that a second call adds no second barrier, and the step from 6.4 to
        // 2.9 that an old one is taken away.
        foreach (var (height, expected) in moves)
        {
            window.Position = window.Position with { Y = height };
            Window.ReplaceRampColliderOnUpperFloors(window);
            Assert.Equal(expected, Barriers());
            Play.Frames();
            Assert.Equal(expected, Barriers());
        }

        // The barrier lies just outside the opening, where a player leaning out would fall.
        var barrier = window.GetAllInChildren<BoxCollider>().Single(box => box.Owner.Layer == PhysicsMasks.IgnoreRaycast);
        // The last move, to height 3, left one barrier to find. The window stands at z 0, so the
        // side of the barrier nearest to it is half a unit out, give or take 0.01.
        Assert.InRange(barrier.Bounds.Max.Z, -0.51f, -0.49f);
    });

    [Fact]
    public void WindowsAreKnownByTheirTagsNamesAndFacing() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        (string Name, int Width)[] widths =
        [
            ("door_interior_01_a", 0), ("curtains_linen_b", 0), ("balcony_right_window_02_a", 2), ("window_triple_03_a", 3),
        ];
        // Doors and curtains count as width 0, and so does null below; the windows give the number
        // of wall cells they take.
        Assert.All(widths, row => Assert.Equal(row.Width, Window.GetWindowLengthByTag(Template(row.Name))));
        // The cast gives null a type, so that the overload for scene objects is the one called.
        Assert.Equal(0, Window.GetWindowLengthByTag((SceneObject?)null));

        (string Name, int Width)[] curtains = [("curtains_linen_a", 1), ("curtains_linen_b", 2), ("curtains_linen_c", 3), ("curtains", 3), ("x_b_a", 1)];
        // The letters a, b and c stand for widths 1, 2 and 3. A name without such a letter gives
        // 3, and x_b_a gives 1 although it holds a b as well.
        Assert.All(curtains, row => Assert.Equal(row.Width, Window.GetCurtainLengthByName(row.Name)));

        Window.ReplaceGlassMaterialsForOutdoor(PrefabLookup.Instantiate(Template("window_single_01_a")));
        (float Yaw, string Glass)[] facing =
        [
            (90, "window_glass_transparent"), (0, "window_Z_glass_transparent"), (-90, "window_mX_glass_transparent"),
            (270, "window_mX_glass_transparent"), (180, "window_mZ_glass_transparent"), (45, "window_mZ_glass_transparent"),
        ];
        // The yaws -90 and 270 are the same direction and must give the same glass. A yaw off the
        // axes, such as 45, gets the glass of 180.
        Assert.All(facing, row => Assert.Equal(row.Glass, Window.GlassFacing(row.Yaw)!.Name));

        var glazed = PrefabLookup.Instantiate(Template("window_double_02_a"), Vector3.Zero, Quaternion.Yaw(90));
        Window.ReplaceGlassMaterialsForOutdoor(glazed);
        var names = glazed.GetAllInChildren<MeshRenderer>().SelectMany(renderer => renderer.SharedMaterials).Select(material => material!.Name).ToList();
        Assert.Contains("window_glass_transparent", names);
        // The list is searched for whole names, so window_glass_transparent does not count as
        // window_glass. What is ruled out is a renderer that kept the indoor glass.
        Assert.DoesNotContain("window_glass", names);
    });

    [Fact]
    public void EachPaneKeepsItsCleannessInTheWindowsParameters() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var window = PrefabLookup.Instantiate(Template("window_double_02_a"), House.instance!.Owner);
        Play.Frames();
        var panes = window.GetAllInChildren<Window>();
        // The panes are set in reverse order to show that the parameter follows the index of the
        // pane and not the order of cleaning. Parameters that nothing was written to read 1, which
        // is clean.
        panes[1].SetCleanness(0.3f);
        panes[0].SetCleanness(0);

        var saved = GameObjectData.Of(window);
        Assert.Equal((0, 0.3f, 1, 1), (saved.floatParam1, saved.floatParam2, saved.floatParam3, saved.floatParam4));
        Assert.Equal(1, panes[0].cleaningCanvas!.Require<MeshRenderer>().Material.GetFloat(Window.Alpha));
        // The dirt is drawn with an alpha of 1 minus the cleanness, so 0.3 gives 0.7, compared
        // with a tolerance for float rounding.
        Assert.Equal(0.7f, panes[1].cleaningCanvas!.Require<MeshRenderer>().Material.GetFloat(Window.Alpha), 0.0001f);

        // The two halves of a pair of sashes find each other while the other still needs cleaning.
        var pair = PrefabLookup.Instantiate(Template("balcony_double_02_a"), new(5, 0, 0), Quaternion.Identity).GetAllInChildren<Window>();
        Play.Frames();
        Assert.Equal([Window.Type.Left, Window.Type.Right], pair.Select(pane => pane.type));
        // Both sashes start clean, so neither has a partner to report. Once the second drops to
        // 0.5 the first one finds it, but the second still gets null because the first is clean.
        Assert.Null(pair[0].FindSecSide());
        pair[1].SetCleanness(0.5f);
        Assert.Same(pair[1], pair[0].FindSecSide());
        Assert.Null(pair[1].FindSecSide());
    });

    [Fact]
    public void AnOpeningIsCutWithTheBlocksOfItsKindAndFrame() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        HouseWorkshop.Assemble(HousePlan.Read("house t004\nroom A Den\nstorey\n|AAAA\n|AAAA"));
        // Cuts an opening into two neighbouring wall cells and returns the types of the blocks
        // that were not there before. The types are sorted by enum value, so the expected lists
        // tell what was made but not where it stands.
        List<Type> Cut(float x, bool haveFrames)
        {
            // For x 1 the cells are looked up at 0.5 and 1.5, for x 3 at 2.5 and 3.5, so the two
            // cuts share no cell of the four along this wall.
            BuildingBlock Cell(float at) => Site.At(new(at - 0.5f, 1.5f, -0.05f), Type.Wall)!;
            var line = Window.SortWallsLeftToRight([Cell(x), Cell(x + 1)]);
            // The set has to be filled before the swap, as it is what tells old blocks from new.
            var before = Site.Blocks().ToHashSet();
            Window.SwapBlocksWithWindowBuildingBlocks(line, "BalconyLeftAndWindow", isWallTopRounded: false, haveFrames);
            return [.. Site.Blocks().Where(block => !before.Contains(block)).Select(block => block.type).Order()];
        }

        Assert.Equal(
            [
                Type.WallFillerDoor, Type.WallFillerDoor, Type.WallFillerLong, Type.WallFillerShortRight, Type.WallFillerWindowRight,
                Type.WallFillerWindowsill, Type.WallWindow, Type.WallWindowTop, Type.WallWindowTop, Type.FloorFillerDown,
            ],
            Cut(1, haveFrames: false));
        // With frames, four of the ten blocks are not made: both door fillers, the long filler and
        // the right window filler.
        Assert.Equal(
            [Type.WallFillerShortRight, Type.WallFillerWindowsill, Type.WallWindow, Type.WallWindowTop, Type.WallWindowTop, Type.FloorFillerDown],
            Cut(3, haveFrames: true));
        // One entry for each cell of the opening. Nothing sorts this list, so here the order is
        // checked as well.
        Assert.Equal(
            [(Type.WallWindowTopOutdoor, false), (Type.WallWindowTopOutdoor, true)],
            Window.OutdoorBlocksOf("BalconyLeftAndWindow", 2, isRounded: false));
        Assert.Equal(
            [Type.WallWindowTopRound01TripleOutdoor, Type.WallWindowTopRound01TripleMidOutdoor, Type.WallWindowTopRound01TripleLeftOutdoor],
            Window.OutdoorBlocksOf("TripleWindow", 3, isRounded: true).Select(block => block.Top));
    });

    [Fact]
    public void ASwappedWindowRefitsItsOpeningAndASoldOneLeavesWholeWalls() => Fresh.Run(() =>
    {
        var (window, _, _) = Casement("");
        // Reads the scene anew at each call. The windows put in below take the pose of the first
        // one, so asking for the blocks of the first window finds the opening whichever model it
        // was last fitted to.
        List<Type> Opening() => [.. Window.GetWindowBuildingBlocks(window).Select(block => block.type).Order()];
        var framed = Opening();
        Assert.DoesNotContain(Type.WallFillerDoor, framed);

        // Squared to round changes only the tops; framed to plain brings back the fillers of the reveal.
        var round = PrefabLookup.Instantiate(Template("window_single_03_a"), window.Position, window.Rotation);
        Window.SwapBlocksToOtherWindowType(window, round);
        Play.Frames();
        // The expected list is the framed one with its two top types exchanged, so any other
        // change fails. It is sorted again because the new types have other enum values.
        Assert.Equal(
            framed.Select(type => type switch
            {
                Type.WallWindowTop => Type.WallWindowTopRound01,
                Type.WallWindowTopOutdoor => Type.WallWindowTopRound01Outdoor,
                _ => type,
            }).Order(),
            Opening());
        var plain = PrefabLookup.Instantiate(Template("window_single_01_a"), window.Position, window.Rotation);
        // The first argument is the window that the blocks were last fitted to, here the round one
        // and no longer the original.
        Window.SwapBlocksToOtherWindowType(round, plain);
        Play.Frames();
        // The first set must be contained in the second. Being sets, they show that each filler is
        // back but not how often.
        Assert.Superset(new HashSet<Type> { Type.WallFillerDoor, Type.WallFillerWindow, Type.WallFillerWindowRight }, Opening().ToHashSet());

        var walls = Window.BrickUpWindowBuildingBlocks(window);
        Play.Frames();
        // Only the indoor wall is returned, so the outdoor one is looked up by its place, at z
        // 3.45 against 3.05. Height 2.8 is near the top of the wall, where a part of the opening
        // could have been left.
        Assert.Equal([Type.Wall], walls.Select(wall => wall.type));
        Assert.Empty(Window.GetWindowBuildingBlocks(window));
        Assert.NotNull(Site.At(new(1.5f, 2.8f, 3.05f), Type.Wall));
        Assert.NotNull(Site.At(new(1.5f, 2.8f, 3.45f), Type.WallOutdoor));
    });

    /// <summary>
    /// Wide open, every part of a sash that stands in the room lies over the floor that its window keeps free, and that floor reaches
    /// only a hand's breadth past the sash, so that furniture a little further off does not keep it shut.
    /// </summary>
    [Fact]
    public void AnOpenSashStaysInTheSpaceItsWindowKeepsFreeWhichReachesLittleFurther() => Fresh.Run(() =>
    {
        // SPARE is how far the free floor may reach into the room past the sash; NEAR allows for
        // rounding when points are compared with its edges.
        const float SPARE = 0.25f, NEAR = 0.001f;
        _ = new Site(new Rect(0, 0, 1, 1));
        var openers = Catalogue.Records.Keys.Where(name => Template(name).Has<WindowOpener>()).ToList();
        // The openers come from the catalogue, so a template that gains an opener fails here until
        // it is listed and its sash is measured with the rest.
        Assert.Equal(["balcony_double_02_a", "balcony_single_02_a", "window_single_02_a"], openers.Order());
        // Windows start at cells 0, 2 and 4 of a wall six cells long, which leaves two cells for
        // each.
        HouseWorkshop.Assemble(HousePlan.Read("house t003\nstart 3 1.5 0\nroom A Den\nstorey\n|AAAAAA\n|AAAAAA\n|AAAAAA\n"
            + string.Join("\n", openers.Select((name, i) => $"window {2 * i} 3 x {name}"))));
        Play.Frames();

        foreach (var opener in Stage.FindAll<WindowOpener>())
        {
            opener.Open(true);
            // A second is enough for the swing to end; measured earlier, the sash would be caught
            // half open.
            Play.Seconds(1);
            var window = opener.Owner;
            (Window?, DoorObstacle?)[] sashes = [(opener.leftWindow, opener.leftWindowObstacle), (opener.rightWindow, opener.rightWindowObstacle)];
            foreach (var (sash, obstacle) in sashes)
            {
                // A window with a single sash has null on its other side.
                if (sash is null)
                    continue;
                var bounds = obstacle!.Owner.Require<BoxCollider>().Bounds;
                var (a, b) = (window.PointToLocal(bounds.Min), window.PointToLocal(bounds.Max));
                // The bounds are in world space, and a turned window can swap their corners when
                // they become local, so low and high are sorted out again for each axis.
                var (low, high) = (Vector3.Min(a, b), Vector3.Max(a, b));
                // Takes each mesh vertex to world space and then into the window's own, where z
                // above 0 is the room side. Points in the wall or outdoors need no free floor.
                var inRoom = sash.Owner.GetAllInChildren<MeshRenderer>()
                    .SelectMany(renderer => renderer.Mesh!.Positions.Select(position => window.PointToLocal(Vector3.Transform(position, renderer.Owner.ToWorld))))
                    .Where(point => point.Z > 0).ToList();
                // Assert.All passes on an empty list, so without this check a sash that stayed
                // shut would count as fitting.
                Assert.NotEmpty(inRoom);
                // Height is not compared, only the floor plan. The low z edge needs no check
                // because points behind z 0 were dropped above.
                Assert.All(inRoom, point => Assert.True(point.X > low.X - NEAR && point.X < high.X + NEAR && point.Z < high.Z + NEAR,
                    $"{window.Name}: the open {sash.Owner.Name} reaches {point:F3}, outside the space kept free, {low:F3} to {high:F3}"));
                Assert.True(high.Z - inRoom.Max(point => point.Z) < SPARE, $"{window.Name}: the space kept free reaches {high.Z:F3}, far past the sash");
            }
        }
    });

    [Fact]
    public void ASashWillNotSwingIntoFurnitureButOpensWithTheCurtainsInFrontOfIt() => Fresh.Run(() =>
    {
        var (window, opener, hung) = Casement();
        var curtains = hung!;
        var obstacle = opener.leftWindowObstacle!;
        // Stands at z 2.3 to 2.7, close before the window in the wall at z 3, where the sash would
        // swing.
        var cabinet = Site.Prop(PhysicsMasks.Furniture, new(1.5f, 0.8f, 2.5f), new(0.4f, 1.6f, 0.4f));

        Assert.False(opener.CanOpen());
        opener.ToggleOpen();
        Assert.False(opener.IsOpen());
        // The refused attempt shows the obstacle's renderers, which tells the player what space
        // has to be free.
        Assert.All(obstacle.obstacleRenderers, renderer => Assert.True(renderer.Enabled));

        // Behind drawn curtains the sash opens with them, and nothing is asked of the room.
        curtains.CloseImmediately();
        // The cabinet is still in place; the drawn curtains alone make the difference from the
        // refusal above.
        opener.ToggleOpen();
        Assert.True(opener.IsOpen() && curtains.AreOpen() && opener.IsAnimating());
        // While the sash swings its colliders are triggers, so it passes through things without
        // pushing them. They turn solid again once it rests.
        Assert.All(opener.leftWindow!.Owner.GetAllInChildren<Collider>(), collider => Assert.True(collider.IsTrigger));
        // A toggle during the animation is ignored, otherwise the sash would be on its way shut
        // here.
        opener.ToggleOpen();
        Assert.True(opener.IsOpen());

        Play.Seconds(1);
        Assert.True(opener.CanClose());
        // The collider that keeps the floor free is on while the sash stands open, and off again
        // after it has closed.
        Assert.True(obstacle.Owner.Require<Collider>().Enabled);
        Assert.All(opener.leftWindow!.Owner.GetAllInChildren<Collider>(), collider => Assert.False(collider.IsTrigger));

        // The open sash keeps the curtains from closing over it.
        Assert.False(curtains.CanClose());
        opener.Close();
        Play.Seconds(1);
        Assert.False(obstacle.Owner.Require<Collider>().Enabled);
        // With the sash shut and the cabinet gone, nothing is left before the curtains. The frames
        // played next let the removal take effect.
        cabinet.Destroy();
        Play.Frames();
        Assert.True(curtains.CanClose());
    });

    [Fact]
    public void InAHouseWithoutAGardenASashStaysShutAndItsDaylightIsHidden() => Fresh.Run(() =>
    {
        // The tools offer no sash to open there, so it is enough that nothing moves of itself.
        _ = new Site(new Rect(0, 0, 2, 2));
        var opener = PrefabLookup.Instantiate(Template("window_single_02_a"), House.instance!.Owner).Require<WindowOpener>();
        // Long enough for a full swing, so a sash still at its first rotation was never set
        // moving.
        Play.Seconds(1);
        Assert.False(opener.doorAnimator!.Enabled);
        Assert.False(opener.outdoorTransition!.Owner.Active);
        Assert.Equal(Quaternion.Identity, opener.leftWindow!.Owner.LocalRotation);
    });

    [Fact]
    public void CurtainsCloseOnlyFreeOfFurnitureAtTheirWindowAndOnceForTwoQuickTaps() => Fresh.Run(() =>
    {
        var curtains = Casement().Curtains!;
        // The radiator shares its place with the chair. Once the chair is gone the curtains close
        // although the radiator stays, so only the chair had stopped them.
        var radiator = Site.Prop(PhysicsMasks.Radiators, new(1.5f, 0.5f, 2.85f), new(0.8f, 0.6f, 0.1f));
        var chair = Chair(new(1.5f, 0.45f, 2.85f));
        Assert.False(curtains.CanClose());
        chair.Destroy();
        Play.Frames();

        // The curtains start open. If both taps counted they would be open again, so the second
        // one has to be dropped while the first is still being carried out.
        curtains.Toggle();
        curtains.Toggle();
        Assert.False(curtains.AreOpen());
        Play.Seconds(0.3f);
        Assert.Equal(1, curtains.curtainsRenderer!.BlendWeight);
        Assert.Equal(1, MaterialUtils.GetLightBlend(curtains.curtainsRenderer.Material));
        Assert.All(curtains.closedStateColliders, collider => Assert.True(collider.Enabled));
        Assert.All(curtains.openStateColliders, collider => Assert.False(collider.Enabled));
        // Closed is saved as 0 in the first parameter, so the state survives with the object's
        // data.
        Assert.Equal(0, GameObjectData.Of(curtains.Owner).floatParam1);

        // Moved off its window it can still be opened, but not closed again.
        curtains.Owner.Position += new Vector3(0.2f, 0, 0);
        curtains.Toggle();
        Play.Seconds(0.3f);
        Assert.True(curtains.AreOpen());
        Assert.False(curtains.CanClose());
        radiator.Destroy();
    });

    [Fact]
    public void ABlindShowsItsPieceOfAWideBlindAndCountsEachAnimatedChange() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        GameManager.playerData = new PlayerData();
        var blind = PrefabLookup.Instantiate(Template("window_blind_roller"), House.instance!.Owner).Require<WindowBlind>();
        var meshes = blind.alternativeMeshes[0];
        var own = meshes.target!.Mesh;
        (int Width, int Place, Mesh? Shown)[] pieces =
        [
            (1, 0, own), (2, 0, meshes.doubleLeft), (2, 1, meshes.doubleRight), (3, 0, meshes.tripleLeft), (3, 1, meshes.tripleMid),
            (3, 2, meshes.tripleRight),
        ];
        // Place counts from 0 on the left: of a blind three wide, 0 shows the left piece, 1 the
        // middle and 2 the right, while a blind one wide keeps its own mesh.
        foreach (var (width, place, shown) in pieces)
        {
            // The setup overwrites the target's mesh, so it is put back first and each row shows
            // only what its own call did.
            meshes.target.Mesh = own;
            blind.SetupRightMeshes(width, place);
            Assert.Same(shown, meshes.target.Mesh);
        }

        var changes = GameManager.playerData!.actions.houseCounter;
        Assert.False(blind.opened);
        blind.Open();
        // The new state is saved as soon as opening starts, while the moving part is still shown.
        Assert.Equal(1, GameObjectData.Of(blind.Owner).floatParam1);
        Assert.True(blind.animCore!.Active);
        // After the animation the moving part gives way to the opened object, and the renderer of
        // the closed blind is off.
        Play.Seconds(0.4f);
        Assert.True(blind.gameObjectOfOpened!.Active && !blind.animCore.Active && !meshes.target.Enabled);
        blind.Close();
        // Opening and closing count one each, and the closing counts at once, without its
        // animation having to end.
        Assert.Equal(changes + 2, GameManager.playerData.actions.houseCounter);

        // Without parts to move it changes at once, and counts nothing.
        var plain = new SceneObject("plain").Instantiate(Vector3.Zero, Quaternion.Identity).Add<WindowBlind>();
        plain.Open();
        Assert.True(plain.opened);
        Assert.Equal(1, GameObjectData.Of(plain.Owner).floatParam1);
        Assert.Equal(changes + 2, GameManager.playerData.actions.houseCounter);
    });
}
