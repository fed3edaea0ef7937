namespace FreshCoat.Game.Tests;

/// <summary>A shipped house loaded with a culling main camera, and the truth of what that camera sees, inside <see cref="Fresh.Run"/>.</summary>
sealed class CulledHouse
{
    const int Width = 192, Height = 108;
    const float EyeHeight = 1.6f;

    readonly SceneRaster truth = new(Width, Height);

    CulledHouse(MainCamera main)
    {
        Main = main;
        Camera = main.mainCamera;
    }

    /// <summary>The pixels of the picture that <see cref="Missed"/> draws.</summary>
    public const int Pixels = Width * Height;

    public MainCamera Main { get; }

    public Camera Camera { get; }

    public NativeCPURasterisationBasedPortalSolver Solver => Main.solver!;

    /// <summary>The house that <see cref="Build"/> puts together.</summary>
    public const string Built = "built";

    /// <summary>Loads a shipped house, or builds one, puts a main camera at the player's start and builds the solver.</summary>
    public static CulledHouse Open(string name, bool onWorker = true)
    {
        if (name == Built)
            Build();
        else
        {
            Bundles.PublishAll();
            HousesStorage.instance = new HousesStorage();
            HouseText.Load(Bundles.Data.Load<string>(name)!);

            // What the game raises once the house has loaded.
            Stage.FindAll<Roof>().ForEach(roof => roof.GenerateMesh());
            Stage.FindAll<GutterBase>().ForEach(gutter => gutter.GenerateMesh());
            Stage.FindAll<Lawn>().ForEach(lawn => lawn.GenerateMesh());
        }
        House.instance!.houseName = name;

        var eye = Stage.ActiveScene.Add("Eye");
        var start = House.instance.playerStart;
        eye.SetPose(start.Position + Vector3.Up * EyeHeight, start.Rotation);
        var main = eye.Add(new MainCamera { mainCamera = eye.Add(new Camera { FieldOfView = 60, Near = 0.05f }), separateOcclusionCullingThread = onWorker });
        main.InitializeOcclusionCulling();
        Assert.NotNull(main.solver);
        Play.Frames(2);
        return new CulledHouse(main);
    }

    /// <summary>
    /// Three rooms on a floor of 6 x 4 m: a hall across the front, with a double front door and a back door, and two rooms behind it,
    /// parted by a wall, each with an interior door from the hall.
    /// </summary>
    public static Site Build()
    {
        var site = new Site(new Rect(0, 0, 6, 4));
        for (var x = 0; x < 6; x++)
        {
            if (x is 1 or 4)
                site.Lintel(Site.AlongX(x, 2));
            else
                site.Wall(Site.AlongX(x, 2));
        }
        site.Wall(Site.AlongZ(3, 2), Site.AlongZ(3, 3));
        foreach (var x in (int[])[0, 2, 3])
            site.Builder.BuildWallTop(Site.AlongX(x, 0).position, horizontalWallInsertion: true, Site.Tile(x, 0).Owner.Parent!);

        Openings.Door("door_interior_01_a", new(2, 0, 2));
        Openings.Door("door_interior_02_a", new(5, 0, 2));
        Openings.Door("door_double_exterior_01_a", new(4, 0, 0));
        Openings.Door("door_exterior_01_a", new(1, 0, 0));
        RoomsBuilder.SplitRoomIfNecessary(Site.AlongX(1, 2).position, true);
        RoomsBuilder.SplitRoomIfNecessary(Site.AlongX(4, 2).position, true);
        foreach (var bounding in House.doorsRoot!.GetAllInChildren<DoorBounding>())
            bounding.DetectRooms();
        site.House.UpdateBounds();
        site.House.playerStart.SetPose(new(1.5f, 0, 1), Quaternion.Identity);
        return site;
    }

    /// <summary>
    /// What the solver decides on. A pop-up icon is left out: it fades in and out a moment after what it marks, so in any one frame it
    /// may lag the solve by design.
    /// </summary>
    public static List<MeshRenderer> HouseRenderers() =>
    [
        .. new[]
        {
            House.roomsRoot!.GetAllInChildren<MeshRenderer>(), House.doorsRoot!.GetAllInChildren<MeshRenderer>(),
            House.instance!.outdoors?.GetAllInChildren<MeshRenderer>() ?? [],
        }.SelectMany(renderers => renderers).Where(renderer => renderer.Owner.Get<Billboard>() is null),
    ];

    /// <summary>Stands the camera somewhere and plays a frame, in which the solve runs and is applied.</summary>
    public void LookFrom(Vector3 position, float yaw, float pitch)
    {
        Camera.Owner.SetPose(position, Quaternion.Euler(pitch, yaw, 0));
        Play.Frames();
    }

    /// <summary>What the frame with culling off shows that the frame with culling on does not, with the pixels of each.</summary>
    /// <remarks>A shut door is taken to fill its doorway up to the lintel, as its portal does.</remarks>
    public List<(Renderer Renderer, int Pixels)> Missed(List<MeshRenderer> renderers) =>
        [.. truth.Visible(Camera, renderers, ShutDoorways()).Where(seen => seen.Key.ForcedOff).Select(seen => (seen.Key, seen.Value))];

    static IEnumerable<Bounds> ShutDoorways() =>
        from bounding in House.doorsRoot!.GetAllInChildren<DoorBounding>()
        let leaves = bounding.Owner.GetAllInChildren<Door>()
        where leaves.Count > 0 && leaves.TrueForAll(leaf => !leaf.open && !leaf.IsAnimating())
        let opening = bounding.Owner.Get<BoxCollider>()
        where opening is not null
        let centre = bounding.Owner.Position + bounding.Owner.Rotation * opening.Center
        let size = Vector3.Abs(bounding.Owner.Rotation * (opening.Size with { Z = 0.04f }))
        let floor = bounding.Owner.Position.Y
        select Bounds.FromCorners((centre - size / 2) with { Y = floor }, (centre + size / 2) with { Y = floor + BuildingBlock.DOORWAY_HEIGHT });

    /// <summary>How many renderers the camera draws, with culling and without it.</summary>
    public (int Culled, int All) Draws(List<MeshRenderer> renderers)
    {
        var t = Matrix4x4.Transpose(Camera.ViewProjection);
        Plane[] planes = [new(t.W + t.X), new(t.W - t.X), new(t.W + t.Y), new(t.W - t.Y), new(t.W + t.Z), new(t.W - t.Z)];
        var inView = renderers.Where(renderer => renderer.IsRunning && renderer.Mesh is not null && InView(renderer.Bounds)).ToList();
        return (inView.Count(renderer => !renderer.ForcedOff), inView.Count);

        bool InView(Bounds box) =>
            planes.All(plane => Plane.DotCoordinate(plane, box.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), box.Extents) >= 0);
    }

    /// <summary>A place to stand in a room: over a floor tile, clear of its walls.</summary>
    public static Vector3 Indoors(Random random)
    {
        var tiles = Site.Blocks(BuildingBlock.Type.Floor);
        var tile = tiles[random.Next(tiles.Count)].Owner.Position - new Vector3(0.5f, 0, 0.5f);
        return tile + new Vector3(Offset(), 1.2f + random.NextSingle() * 0.6f, Offset());

        float Offset() => (random.NextSingle() - 0.5f) * 0.6f;
    }

    /// <summary>A place in the street or the garden, well clear of the outer walls, and a yaw towards the house.</summary>
    public static (Vector3 Position, float Yaw) Outdoors(Random random)
    {
        var bounds = House.instance!.bounds;
        var (angle, reach) = (random.NextSingle() * MathF.Tau, random.NextSingle() * 10);
        var clear = bounds.Grown(2 * (BuildingBlock.OUTER_SKIN_DISTANCE + 1));
        var position = bounds.Center with { Y = bounds.Min.Y + EyeHeight };
        var away = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        while (clear.Contains(position with { Y = bounds.Center.Y }))
            position += away * 0.25f;
        position += away * reach;
        var towards = MathF.Atan2(bounds.Center.X - position.X, bounds.Center.Z - position.Z) / Maths.DegreesToRadians;
        return (position, towards + (random.NextSingle() - 0.5f) * 90);
    }
}
