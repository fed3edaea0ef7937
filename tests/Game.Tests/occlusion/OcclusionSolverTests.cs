/*
 * Checks the culling solver by opening a house through `CulledHouse`, posing its camera and
 * reading which renderers the solver has forced off. Things are placed in a room, handed to the
 * solver with `AddRenderable`, and judged after `LookFrom` or `Play.Frames` has run a solve and
 * applied it. To change the house while the worker is solving, a test hangs a `DuringSolve` on the
 * camera and sets its step before playing the frame. A few tests need no frame and call the solver
 * or the camera's static rule directly.
 */
using Mode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game.Tests;

/// <summary>The game's side of culling: what it registers, and how changes meet the solve that runs on the worker.</summary>
public class OcclusionSolverTests
{
    /// <summary>
    /// True needs every renderer below the object on, and an object without renderers counts as
    /// shown. False means only that at least one is forced off, not that all are.
    /// </summary>
    static bool IsShown(SceneObject obj) => obj.GetAllInChildren<Renderer>().TrueForAll(renderer => !renderer.ForcedOff);

    /// <summary>
    /// The position must lie over a floor tile that has a room, since the thing is parented to that
    /// room's objects. Callers register it with the solver themselves.
    /// </summary>
    static SceneObject Place(string product, Vector3 position)
    {
        var template = Bundles.Templates.Load<SceneObject>(product)!;
        var placed = PrefabLookup.Instantiate(template, Site.Tile(position.X, position.Z).room!.GetObjectsRoot());
        placed.Position = position;
        return placed;
    }

    /// <summary>Runs a step from a component's late update, after the main camera has handed this frame's solve to the worker.</summary>
    sealed class DuringSolve : Component
    {
        public Action? Step;

        protected override int Order => 1000;

        protected override void OnLateUpdate()
        {
            Step?.Invoke();
            // Cleared after its run, so the step happens in one frame only, however many more the
            // test plays.
            Step = null;
        }
    }

    /// <summary>
    /// Re-registering swaps the two things' slots each round, so a result kept for the old slots
    /// would land on the wrong one. The sofa ends at z 3.8, still inside the room, which stops at
    /// 4.
    /// </summary>
    [Fact]
    public void FurnitureMovedAgainAndAgainStaysVisible() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        var (sofa, lamp) = (Place("sofa_harbour", new(1.5f, 0, 3.5f)), Place("floor_lamp_tripod", new(2.5f, 0, 3.5f)));
        var solver = house.Solver;
        solver.AddRenderable(sofa);
        solver.AddRenderable(lamp);
        house.LookFrom(new(1.5f, 1.6f, 2.3f), yaw: 0, pitch: -10);
        Assert.True(IsShown(sofa) && IsShown(lamp));

        var during = house.Camera.Owner.Add<DuringSolve>();
        for (var round = 0; round < 3; round++)
        {
            // Once between frames and twice while the worker solves; the slots come back last freed first.
            void Move()
            {
                // Round 0 moves between frames, with the solver unlocked; rounds 1 and 2 move from
                // the step, with it locked.
                Assert.Equal(round > 0, solver.isLocked);
                var (wasSofa, wasLamp) = (solver.FindRenderableIndex(sofa), solver.FindRenderableIndex(lamp));
                solver.RemoveRenderable(sofa);
                solver.RemoveRenderable(lamp);
                sofa.Position += new Vector3(0, 0, 0.1f);
                solver.AddRenderable(sofa);
                solver.AddRenderable(lamp);
                // With the sofa in slot 0 and the lamp in 1, removal frees 0 and then 1, so the
                // sofa, added first, takes 1 and the lamp takes 0.
                Assert.Equal((wasLamp, wasSofa), (solver.FindRenderableIndex(sofa), solver.FindRenderableIndex(lamp)));
                // What is newly registered starts hidden and stays so until a solve finds it.
                Assert.False(IsShown(sofa));
            }

            if (round == 0)
                Move();
            else
                during.Step = Move;
            // The step reads `round` when it runs, so these frames must be played before the loop
            // moves on. The first may hold the move; the later ones solve with the new slots.
            Play.Frames(3);
            Assert.True(IsShown(sofa) && IsShown(lamp), $"shown after move {round + 1}");
        }
    });

    [Fact]
    public void WhatTakesTheSlotOfSomethingRemovedDuringASolveIsNotShownForIt() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        var (sofa, lamp) = (Place("sofa_harbour", new(1.5f, 0, 3.5f)), Place("floor_lamp_tripod", new(4.5f, 0, 3.5f)));
        house.Solver.AddRenderable(sofa);
        // Looks along -x from the right back room, so the wall at x = 3 stands between the eye and
        // the sofa.
        house.LookFrom(new(4.5f, 1.6f, 3.5f), yaw: 270, pitch: 0);
        Assert.False(IsShown(sofa));

        // The camera turns to the sofa, which the solve finds; meanwhile it is taken away and the lamp, out of sight, takes its slot.
        house.Camera.Owner.Add(new DuringSolve
        {
            Step = () =>
            {
                var slot = house.Solver.FindRenderableIndex(sofa);
                house.Solver.RemoveRenderable(sofa);
                house.Solver.AddRenderable(lamp);
                // The lamp must get the very index under which the running solve knows the sofa,
                // or the test would prove nothing.
                Assert.Equal(slot, house.Solver.FindRenderableIndex(lamp));
            },
        });
        house.LookFrom(new(1.5f, 1.6f, 2.3f), yaw: 0, pitch: -10);
        Play.Frames(3);
        Assert.False(IsShown(lamp));
    });

    [Fact]
    public void APopUpIconFadesWithWhatItMarksAndIsNeverCulledItself() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        var sofa = Place("sofa_harbour", new(1.5f, 0, 3.5f));
        var icon = sofa.AddChild("icon");
        icon.LocalPosition = Vector3.Up * 1.5f;
        icon.Add(new MeshRenderer { Mesh = Mesh.Quad });
        var billboard = icon.Add<Billboard>();
        house.Solver.AddRenderable(sofa);
        var lone = new SceneObject("lone icon").Instantiate(sofa.Parent);
        lone.Add(new MeshRenderer { Mesh = Mesh.Quad });
        lone.Add<Billboard>();
        house.Solver.AddRenderable(lone);
        // Its only renderer belongs to a pop-up icon, so nothing is left to register and it gets
        // no slot.
        Assert.Equal(NativeCPURasterisationBasedPortalSolver.NO_ID, house.Solver.FindRenderableIndex(lone, allowNoRenderers: true));

        house.LookFrom(new(1.5f, 1.6f, 2.3f), yaw: 0, pitch: -10);
        Assert.Equal(1, billboard.targetAlpha);
        house.LookFrom(new(4.5f, 1.6f, 3.5f), yaw: 270, pitch: 0);
        Assert.Equal(0, billboard.targetAlpha);
        Assert.False(IsShown(sofa));
        // Needs its own check: the icon is a child of the sofa, and `IsShown` is already false
        // once any one renderer is off.
        Assert.False(icon.Require<MeshRenderer>().ForcedOff);
    });

    [Fact]
    public void APopUpIconsPlaceGoesToTheLastRendererKeptWhoseBoxThenCounts() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        var thing = new SceneObject("thing").Instantiate(Site.Tile(1.5f, 3.5f).room!.GetObjectsRoot());
        Renderer Part(string name, Vector3 at, bool isIcon = false, bool isParticles = false)
        {
            var part = thing.AddChild(name);
            part.Position = at;
            if (isIcon)
                part.Add<Billboard>();
            return isParticles ? part.Add(new ParticleEmitter()) : part.Add(new MeshRenderer { Mesh = Mesh.Quad });
        }

        var icon = Part("icon", new(1.5f, 1.5f, 3.5f), isIcon: true);
        var body = Part("body", new(1.5f, 0.5f, 3.5f));
        var tag = Part("tag", new(1.5f, 1.8f, 3.5f), isIcon: true);
        var smoke = Part("smoke", new(2.5f, 2.5f, 3.5f), isParticles: true);
        var leg = Part("leg", new(1.2f, 0.1f, 3.5f));

        // Each icon is overwritten by the last renderer still kept, and that place is looked at again.
        Assert.Equal([leg, body, smoke], NativeCPURasterisationBasedPortalSolver.WithoutBillboards([icon, body, tag, smoke, leg]));
        // The smoke, last in the list, fills the icon's place, and the body keeps its own.
        Assert.Equal([smoke, body], NativeCPURasterisationBasedPortalSolver.WithoutBillboards([icon, body, smoke]));
        Assert.Empty(NativeCPURasterisationBasedPortalSolver.WithoutBillboards([icon, tag]));

        // Moved to the front, the particles are the first renderer, whose box counts whatever its kind.
        house.Solver.AddRenderable([icon, body, smoke], Mode.Indoor, forceRenderingOff: true, thing);
        // Looking up by the body alone finds the slot, which holds the list without the icon and
        // in its new order.
        Assert.Equal([smoke, body], house.Solver.RenderersAt(house.Solver.FindRenderableIndex([body])));
    });

    [Fact]
    public void APictureOfTheHouseTakenDuringASolveLeavesTheNextFrameComplete() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        house.LookFrom(new(1.5f, 1.6f, 1), yaw: 0, pitch: 0);
        var renderers = CulledHouse.HouseRenderers();
        var shown = renderers.FindAll(renderer => !renderer.ForcedOff);
        // Something must be shown and something hidden, or the comparison at the end could pass
        // without culling having done anything.
        Assert.InRange(shown.Count, 1, renderers.Count - 1);

        var taken = false;
        house.Camera.Owner.Add(new DuringSolve
        {
            Step = () =>
            {
                Assert.True(house.Solver.isLocked);
                house.Solver.ShowRenderable();
                // Kept in a variable and asserted after the frame, so the test also fails if the
                // step never ran.
                taken = renderers.TrueForAll(renderer => !renderer.ForcedOff);
                house.Solver.HideRenderable();
                house.Solver.ResetVisibility();
            },
        });
        Play.Frames();
        Assert.True(taken, "the picture shows everything");
        // The camera has not moved, so the solve must give back exactly the same renderers, in
        // list order.
        Assert.Equal(shown, renderers.FindAll(renderer => !renderer.ForcedOff));
    });

    [Fact]
    public void AWallBuiltDuringASolveWaitsForItAndWhatWaitedGoesFirst() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        house.LookFrom(new(4.5f, 1.6f, 3.5f), yaw: 270, pitch: -10);
        var sofa = Place("sofa_harbour", new(1.5f, 0, 3.5f));
        var builds = house.Solver.portalBuilds;
        var plan = new NativeCPURasterisationBasedPortalSolver.DebugData();
        Assert.True(house.Solver.GetDebugData(plan));
        // A second call with nothing rebuilt in between returns false, so the true further down
        // shows that the plan has changed.
        Assert.False(house.Solver.GetDebugData(plan));
        var portals = plan.portals!.Length;
        house.Camera.Owner.Add(new DuringSolve
        {
            Step = () =>
            {
                Assert.True(house.Solver.isLocked);
                house.Solver.AddRenderable(sofa);
                RoomsBuilder.GetRoomsBuilder()!.DestroyInternalWall(Site.Face(Site.AlongZ(3, 3))!);
                // Taking down the wall changes the portals, so the call returns only once the
                // running solve is over and the lock released.
                Assert.False(house.Solver.isLocked);
            },
        });
        Play.Frames(2);
        // One rebuild covers the change.
        Assert.Equal(builds + 1, house.Solver.portalBuilds);
        // Eye and sofa both stand at z 3.5, so the line between them runs through the gap left at
        // x = 3.
        Assert.True(IsShown(sofa));
        Assert.True(house.Solver.GetDebugData(plan));

        // The back rooms stay two rectangles, now with an opening between them.
        Assert.Equal(portals + 1, plan.portals!.Length);
    });

    [Fact]
    public void WithTheFrustumTestOnWhatLiesJustPastTheLensIsStillSeen() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        var eye = new Vector3(1.5f, 1.6f, 1);
        var speck = new SceneObject("speck").Instantiate(Site.Tile(eye.X, eye.Z).room!.GetObjectsRoot());
        speck.Add(new MeshRenderer { Mesh = Mesh.Quad });
        speck.LocalScale = new Vector3(0.01f);
        // The near plane is at 0.05, so the speck sits 0.075 in front of the eye.
        speck.Position = eye + new Vector3(0, 0, house.Camera.Near * 1.5f);
        house.Solver.AddRenderable(speck);
        house.Solver.SetFrustumCullingTest(true);

        house.LookFrom(eye, yaw: 0, pitch: 0);
        Assert.True(IsShown(speck));
        house.LookFrom(eye, yaw: 180, pitch: 0);
        // Turned round, the speck is behind the eye; this shows that the first result did not come
        // from everything being let through.
        Assert.False(IsShown(speck));
    });

    [Fact]
    public void AShutDoubleFrontDoorIsSeenFromTheStreet() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open(CulledHouse.Built);
        var front = House.doorsRoot!.GetAllInChildren<DoorBounding>().Single(door => door.doorType == Door.Type.DoubleExterior);
        house.LookFrom(new(3, 1.6f, -4), yaw: 0, pitch: 0);
        Assert.True(IsShown(front.Owner));
        // With the doors shut, no block of the rooms may be fully shown. A block without renderers
        // would fail here, as `IsShown` counts it as shown.
        Assert.All(House.roomsRoot!.GetAllInChildren<BuildingBlock>(), block => Assert.False(IsShown(block.Owner)));
    });

    [Fact]
    public void TheGridIsRoundedAndOnlyStoreyHighWallsAreMarked() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 2, 2));
        var solver = new NativeCPURasterisationBasedPortalSolver();
        solver.Initialize(128, 72, new(-0.125f, 4.8f, 0.33f), new(4, 2, 4));
        // The result fits steps of 0.05 across and 3.2 up: -0.125 is -2.5 steps and goes to -2,
        // 4.8 is 1.5 storeys and goes to 2, and 0.33 is 6.6 steps and goes to 7.
        Assert.Equal(new Vector3(-0.1f, 6.4f, 0.35f), solver.offset);
        solver.Cleanup();

        solver.Initialize(128, 72, Vector3.Zero, new(4, 2, 4));
        foreach (var (y, isWall) in (ReadOnlySpan<(float, bool)>)[(3.19f, false), (3.21f, true)])
        {
            var wall = BuildingBlock.SpawnNewBuildingBlockOfType(BuildingBlock.Type.Wall2M);
            wall.SetParent(site.House.Owner);
            wall.SetPose(new(2, y, 1), Quaternion.Identity);
            solver.AddBuildingBlock(wall.Require<BuildingBlock>());
            // Both walls go into the same grid, so the low one must come first: once the wall at
            // 3.21 has marked the cell, a check for 0 could no longer pass.
            Assert.Equal(isWall ? 0x08 : 0, solver.GetWallsData(new(1, 3.2f, 0)) & 0x0F);
        }
        solver.Cleanup();
        Assert.Equal(0, solver.GetNativeSolverPointer());
    });

    /// <summary>
    /// The name alone decides, so no house is loaded. The first letter does not settle it: h012 is
    /// not culled while h024 is.
    /// </summary>
    [Theory]
    [InlineData("h105", true)]
    [InlineData("h012", false)]
    [InlineData("h024", true)]
    [InlineData("h000", true)]
    [InlineData("o018", false)]
    public void OnlySomeHousesAreCulled(string name, bool isCulled) => Assert.Equal(isCulled, MainCamera.UsesOcclusionCulling(name));
}
