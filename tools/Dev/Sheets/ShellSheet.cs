/*
 * Builds three sample houses in turn, photographs each from ten places, and saves the pictures
 * singly and together on one contact sheet. Draw opens an empty house, has Build furnish its
 * shell, takes the pictures through Photograph and unloads the scene before the next house. Build
 * must come before the cameras, which are aimed by the bounds that it updates. AddOuterSkin looks
 * for walls on the whole stage, so one house at a time may stand there.
 */
using System.Globalization;
using FreshCoat.Journeys;
using SkiaSharp;
using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Dev;

/// <summary>
/// Bare houses built with the rooms builder, with their outer skin, roof, gutter and lawn, in their street: seen from the garden and
/// the street, and looking out from the middle of each side at the height of a window.
/// </summary>
sealed class ShellSheet : ISheet
{
    const int Width = 960, Height = 600;

    /// <summary>
    /// Each rectangle is a corner, then a size. The bungalow's second starts at 5, where the first
    /// ends, and is 4 wide against 8, so the plan is an L with one inward corner. An empty upper
    /// list gives a house of one storey.
    /// </summary>
    static readonly (string Name, Rect[] Ground, Rect[] Upper)[] Houses =
    [
        ("bungalow", [new(0, 0, 8, 5), new(0, 5, 4, 4)], []),
        ("two storeys", [new(0, 0, 9, 6), new(5, 6, 4, 4)], [new(0, 0, 5, 6)]),
        ("cottage", [new(0, 0, 7, 7)], [new(0, 0, 7, 7)]),
    ];

    /// <summary>Where the camera stands, and what it looks at if not the middle of the house.</summary>
    static readonly (Vector3 Eye, Vector3? Target, string Side)[] Views =
    [
        (new(-9, 7, -11), null, "front"),
        (new(19, 9, 18), null, "back"),
        (new(-3.5f, 1.7f, -4.5f), new(2.5f, 3, 3.5f), "eaves"),
        (new(2.5f, 2.6f, -3.5f), new(5.5f, 3.4f, -1), "junction"),
        (new(8, 2.2f, 11), new(4.5f, 3.2f, 5.5f), "corner"),
        (new(-2, 1.7f, -20.5f), new(4, 3, 3), "street"),
    ];

    /// <summary>Out from each side, as from a window: which way, and the eye's height.</summary>
    static readonly (Vector3 Outward, float Height, string Side)[] Outlooks =
    [
        (-Vector3.UnitZ, 1.6f, "out front"),
        (Vector3.UnitX, 1.6f, "out right"),
        (Vector3.UnitZ, 1.6f, "out back"),
        (-Vector3.UnitX, 4.4f, "out left, upstairs"),
    ];

    public string Name => "shells";

    public void Draw(string folder)
    {
        List<(string, Texture)> pictures = [];
        foreach (var (name, ground, upper) in Houses)
        {
            var house = HouseScene.OpenEmpty();
            house.isBeingAuthored = true;
            Build(house, ground, upper);
            foreach (var (eye, target, side) in Views)
            {
                var picture = Photograph(eye, target ?? house.bounds.Center);
                pictures.Add(($"{name}, {side}", picture));
                using var bitmap = SKBitmap.FromImage(picture.AsImage());
                Snapshot.Save(bitmap, Path.Combine(folder, $"{Name}-{name.Replace(' ', '-')}-{side}.png"));
            }
            foreach (var (outward, height, side) in Outlooks)
            {
                var bounds = house.bounds;
                // Extents are half the box's size, so bounds 8 wide put an eye that looks along x
                // at 4 + 0.6 = 4.6 from the centre, just clear of that side. The outward vector is
                // zero on the other horizontal axis, which keeps the eye in the middle of the
                // side.
                var eye = bounds.Center + Vector3.Multiply(outward, bounds.Extents + new Vector3(0.6f)) with { Y = height };
                // The aim drops 0.8 over a distance of 10, a little under five degrees below
                // level.
                var picture = Photograph(eye, eye + outward * 10 - new Vector3(0, 0.8f, 0));
                pictures.Add(($"{name}, {side}", picture));
                using var bitmap = SKBitmap.FromImage(picture.AsImage());
                // The comma goes before the spaces, so "out left, upstairs" becomes
                // "out-left-upstairs". House and side together must be unique, or a later picture
                // overwrites an earlier one.
                Snapshot.Save(bitmap, Path.Combine(folder, $"{Name}-{name.Replace(' ', '-')}-{side.Replace(", ", "-").Replace(' ', '-')}.png"));
            }
            Stage.Unload(Stage.ActiveScene);
            Host.Current.Step();
        }
        ContactSheet.Save(folder, Name, pictures);
    }

    static void Build(House house, Rect[] ground, Rect[] upper)
    {
        var builder = RoomsBuilder.GetRoomsBuilder()!;
        foreach (var room in ground)
            builder.FillSpaceWithFloorAndCeil(room, floorLevel: 0);
        foreach (var room in upper)
            builder.FillSpaceWithFloorAndCeil(room, floorLevel: 1);
        // The outdoors come first because the skin and the roof are placed under objects that
        // belong to them.
        house.CreateOutdoors();
        AddOuterSkin(builder, house.outdoorsBuildingBlocks!);
        AddPlinthToEveryOutsideWall();
        house.UpdateBounds();
        foreach (var block in house.Owner.Scene!.Roots.SelectMany(root => root.GetAllInChildren<BuildingBlock>()))
            builder.lightMapper.SetBuildingBlockLightmappingByType(block);

        // The gutter hangs under the roof object, so the roof has to exist before it.
        var roof = PrefabLookup.Instantiate(Load("roof_01"), house.outdoorsObjects);
        PrefabLookup.Instantiate(Load("gutter_01"), roof);
        OutdoorScene.LoadOutdoorScene("backyard_01", int.Parse(HouseData.VERSION, CultureInfo.InvariantCulture));
        Host.Current.Step();
        Host.Current.Step();
    }

    /// <summary>Half a metre outside each exterior face, with half a metre more round each outward corner.</summary>
    static void AddOuterSkin(RoomsBuilder builder, SceneObject skin)
    {
        // The list is complete before the loop starts to add blocks to the same stage.
        var faces = Stage.FindAll<BuildingBlock>().Where(block => block.type == Type.Wall && !block.IsInteriorWall()).ToList();
        foreach (var face in faces)
        {
            var (position, rotation) = (face.Owner.Position, face.Owner.Rotation);
            var outward = rotation * Quaternion.Yaw(180);
            // A wall runs from its position to -1 along its own z. The skin is turned half round,
            // so it starts at -1 and runs back to 0, on the side away from the room.
            builder.InsertBlock(position + rotation * new Vector3(OUTER_SKIN_DISTANCE, 0, -1), outward, skin, Type.WallOutdoor, outdoorDefaultCovering);
            // The probe at 0.5 is the middle of the next tile along. At the bungalow's back wall,
            // z = 5, the tile past x = 8 is missing and a half piece is added; past x = 4 the
            // other room's floor is found and none is.
            if (IsOutwardCorner(position, rotation, along: 0.5f))
                builder.InsertBlock(position + rotation * new Vector3(OUTER_SKIN_DISTANCE, 0, 0), outward, skin, Type.WallOutdoor50, outdoorDefaultCovering);
            // The same test at the wall's other end, where the half piece fills -1.5 to -1.
            if (IsOutwardCorner(position, rotation, along: -1.5f))
                builder.InsertBlock(position + rotation * new Vector3(OUTER_SKIN_DISTANCE, 0, -1.5f), outward, skin, Type.WallOutdoor50, outdoorDefaultCovering);
        }
    }

    // The wall's room lies towards its -x; past an outward corner there is no tile beside the wall.
    static bool IsOutwardCorner(Vector3 position, Quaternion rotation, float along) =>
        OverlapBoxForOneBlock(position + rotation * new Vector3(-0.5f, 0.02f, along), new Vector3(0.1f), Quaternion.Identity, Type.Floor) is null;

    static SceneObject Load(string name) => Bundles.Templates.Load<SceneObject>(name)!;

    /// <summary>
    /// Eye and target must differ, since their difference gives the camera its direction.
    /// </summary>
    static Texture Photograph(Vector3 eye, Vector3 target)
    {
        var tripod = SceneObject.Create("Camera");
        tripod.SetPose(eye, Quaternion.Look(target - eye));
        var camera = tripod.Add(new Camera { Enabled = false, FieldOfView = 50, Clear = CameraClear.Sky });
        var picture = RenderTexture.Rent(Width, Height, depth: true, samples: 4);
        camera.Render(picture);
        tripod.Destroy();
        // The pixels are read out before the rented target is returned, as it may then be used for
        // another picture.
        var photograph = picture.Read();
        picture.Return();
        return photograph;
    }
}
