using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>
/// Doors, wall frames and the garage door. A door's pivot stands at the right-hand end of its opening, which runs along -x a metre for
/// each leaf; the grid line of the wall is at z = -0.09, and the room that the leaves swing into lies towards +z.
/// </summary>
sealed class Doors : ProductRange
{
    public const double Grid = -0.09;
    // The frame reaches the lintel of the doorway, which stands at 2.24 m, so that no gap shows over the door.
    const double Height = 2.24, Jamb = 0.07, LeafOverlap = 0.03, WallReach = 0.08, Wall = 2 * BuildingBlock.HALF_WALL_THICKNESS;

    // The pivot stands off the end of the opening, so one jamb overlaps the wall beside it. A frame exactly as deep as the wall
    // would share the wall's faces there and fight them for the same pixels, which shows as a dotted line down the frame's edge;
    // standing proud of both faces, as far as its edges are rounded so that the rounding meets the wall square, it covers the
    // joint instead, as a real casing does.
    const double Proud = TrimBevel, Casing = Wall + 2 * Proud, RunOn = Wall + Proud;

    // The strip over the head stands out from the wall's face and no further into it, and only as far as the frame: any underside
    // left in view, over the head's rounded top or proud of its face, is seen from below thinner than a pixel and draws as a
    // dashed line. So its foot takes in the head's rounding and its face goes on from the head's.
    const double Strip = 0.012, StripDepth = Proud, StripFoot = Height - TrimBevel, StripHeight = Height + Strip - StripFoot;

    const float OpenSeconds = 0.9f, CloseSeconds = 0.7f;

    // How deep the panelled faces of a leaf stand and how far their edges are rounded, as the panels are made.
    const double PanelDepth = 0.02, PanelBevel = 0.004, PanelGap = 0.01;
    const double Lipping = 0.02, LippingProud = 0.0005, StepInset = 0.001;

    public override void Publish()
    {
        Add("door_interior_01_a", 150, Kind(FurnitureTag.DoorInterior), () => DoorModel(Game.Door.Type.Interior, Painted.White, 2));
        Add("door_interior_02_a", 190, Kind(FurnitureTag.DoorInterior), () => DoorModel(Game.Door.Type.Interior, Wood.Oak, 1));
        Add("door_double_interior_01_a", 320, Kind(FurnitureTag.DoorDoubleInterior), () => DoorModel(Game.Door.Type.DoubleInterior, Painted.White, 2));
        Add("door_exterior_01_a", 420, Kind(FurnitureTag.DoorExterior), () => DoorModel(Game.Door.Type.Exterior, Painted.Navy, 2));
        Add("door_double_exterior_01_a", 640, Kind(FurnitureTag.DoorDoubleExterior), () => DoorModel(Game.Door.Type.DoubleExterior, Wood.Teak, 1));
        Add("garage_door_triple_01_a", 900, Kind(FurnitureTag.FurnitureGarage).Tagged(ObjectTags.GARAGE_DOOR_TRIPLE), Garage);

        foreach (var (model, finish) in (ReadOnlySpan<(string, Finish)>)[("01", Painted.White), ("02", Wood.Oak)])
        {
            foreach (var type in (ReadOnlySpan<string>)[Game.Door.SINGLE, Game.Door.LEFT, Game.Door.MIDDLE, Game.Door.RIGHT])
            {
                var name = $"wall_frame_{model}_{type}_a";
                // A frame is sold among the interior doors, whose doorways it fits.
                var kind = new ProductKind(SnapMode.SnapNone, FurnitureTag.Door, FurnitureTag.DoorInterior) { Layer = PhysicsMasks.DoorBoundings }
                    .Tagged(ObjectTags.WALL_FRAME);
                Catalogue.Add(name, 60, type == Game.Door.SINGLE ? kind : kind.Placeholder, () => Frame(name, type, finish));
            }
        }
    }

    static ProductKind Kind(FurnitureTag tag) => new(SnapMode.SnapNone, FurnitureTag.Door, tag) { Layer = PhysicsMasks.DoorBoundings };

    static SceneObject DoorModel(Game.Door.Type type, Finish finish, int panels)
    {
        var isDouble = type is Game.Door.Type.DoubleInterior or Game.Door.Type.DoubleExterior;
        var isExterior = type is Game.Door.Type.Exterior or Game.Door.Type.DoubleExterior;
        var width = isDouble ? 2 : 1;
        var root = Surround(width, isExterior ? Metal.Iron : finish).ToObject("door", Shading.Own);
        root.Add(Opening(width));
        var bounding = root.Add(new DoorBounding { doorType = type });

        root.AddChild(Leaf("door_right", finish, panels, hinge: 0, isDouble ? 1 : 1, bounding));
        if (isDouble)
            root.AddChild(Leaf("door_left", finish, panels, hinge: -2, -1, bounding));

        var sweep = Box(width - 0.1, Height - 0.05, 0.85, 0).At(-width / 2.0, 0, Grid + 0.47).In(Glass.Clear);
        var obstacle = sweep.ToObject("obstacle", Shading.None).With(sweep.AsCollider()).OnLayer(PhysicsMasks.DoorObstacles);
        obstacle.Require<MeshRenderer>().Enabled = false;
        obstacle.Add<DoorObstacle>();
        root.AddChild(obstacle);

        if (isExterior)
        {
            // The step's ends stand just inside the frame's sides, whose faces they would otherwise share.
            root.AddChild(Box(width - 2 * StepInset, 0.03, 0.42, TrimBevel).At(-width / 2.0, 0, Grid - 0.12).In(Stone.Granite).ToObject("step", Shading.Own));
            root.AddChild(Transition(width - 2 * Jamb, Height - Jamb));
        }
        return root;
    }

    /// <summary>
    /// The plane across an outer opening whose material the door fades as it swings. Until the light of indoors and outdoors is
    /// drawn apart, it is never shown.
    /// </summary>
    static SceneObject Transition(double width, double height)
    {
        var plane = Card(width, height).Turn(180).At(-width / 2, 0, Grid - 0.05).In(Painted.Black).ToObject(Game.Door.OUTDOOR_TRANSITION, Shading.None);
        plane.Require<MeshRenderer>().Enabled = false;
        return plane;
    }

    /// <summary>The frame round the opening, on both faces of the wall.</summary>
    static Shape Surround(int width, Finish finish)
    {
        Shape surround =
        [
        FramePiece(width, withRight: true, withLeft: true),
        // The strip ends with the frame: run on past it, its end stands proud over the wall with nothing under it.
        Box(width, StripHeight, StripDepth, 0).At(-width / 2.0, StripFoot, Grid + Wall / 2 + StripDepth / 2).In(finish).Toned(0.9),
        Box(width, StripHeight, StripDepth, 0).At(-width / 2.0, StripFoot, Grid - Wall / 2 - StripDepth / 2).In(finish).Toned(0.9),
        // The pivot stands off the grid point, and a door beside a wall is nudged along it, so each jamb runs on over the wall to
        // leave no slot between the frame and the wall through which the reveal shows. The run-on starts under the jamb's rounded
        // edge and stands half as proud, so that the rounding steps down onto it: meeting it square at the jamb's edge, it would
        // leave a groove whose floor, seen edge-on, breaks into a dotted line.
        // It stops short of the frame's top, which would otherwise share the run-on's top where the two overlap.
        Box(WallReach + TrimBevel, Height - TrimBevel, RunOn, 0).At((WallReach - TrimBevel) / 2, 0, Grid),
        Box(WallReach + TrimBevel, Height - TrimBevel, RunOn, 0).At(-width - (WallReach - TrimBevel) / 2, 0, Grid),
        ];
        return surround.In(finish);
    }

    /// <summary>
    /// The head across the opening and the jambs asked for, cut from one board: jambs and head laid over each other would share
    /// their faces where they overlap and fight for them in dots, and butted, their rounded ends would leave a groove at each corner.
    /// </summary>
    static Shape FramePiece(int width, bool withRight, bool withLeft)
    {
        const double Under = Height - Jamb;
        List<(double X, double Y)> outline = withRight ? [(0, 0), (0, Height)] : [(0, Under), (0, Height)];
        outline.AddRange(withLeft ? [(-width, Height), (-width, 0), (Jamb - width, 0), (Jamb - width, Under)] : [(-width, Height), (-width, Under)]);
        if (withRight)
            outline.AddRange([(-Jamb, Under), (-Jamb, 0)]);
        return Extrude(Contour.Outline([.. outline]), Casing, TrimBevel).At(0, 0, Grid);
    }

    static BoxCollider Opening(int width) =>
        new() { Center = new(-width / 2f, 1.1f, (float)Grid), Size = new(width, 2.2f, 0.2f), IsTrigger = true };

    /// <summary>A leaf hung at the hinge, reaching a metre along -x (or +x, for the second leaf of a pair).</summary>
    static SceneObject Leaf(string name, Finish finish, int panels, double hinge, int towards, DoorBounding bounding)
    {
        var reach = 1 - Jamb * 2 + 0.04;
        var thick = 0.04;
        var faceHeight = Height - Jamb - PanelGap;
        var faceBack = thick / 2 - 0.004;
        var lippingDepth = 2 * (faceBack + PanelDepth - PanelBevel);
        Shape face = Panelled(reach, faceHeight, panels == 1 ? 0.09 : 0.08, PanelDepth, panels);
        Shape leaf =
        [
            Handle(0.12, 0.008).At(0, 1.0, thick / 2).At(-towards * (reach - 0.08), 0, 0).In(Metal.Brass),
            Handle(0.12, 0.008).At(0, 1.0, thick / 2).Turn(180).At(-towards * (reach - 0.08), 0, 0).In(Metal.Brass),
            // The slab reaches up into the head of the frame and down to the floor, so that no light shows round a shut door.
            Box(reach, Height - Jamb + LeafOverlap, thick - 0.006, 0.004).At(-towards * reach / 2, 0, 0),
            face.At(-towards * reach / 2, 0, faceBack),
            face.Turn(180).At(-towards * reach / 2, 0, -faceBack),
            // The slab and the stiles on its two faces each round their own edges, which leaves two grooves down each end of the
            // leaf; seen across a room, their floors are thinner than a pixel and break into dashed lines. A lipping across the
            // whole end, inside the stiles' outer rounding and a hair proud of their ends, makes each end one face.
            // It stands as proud over the stiles' tops, whose faces it would otherwise share.
            Box(Lipping, faceHeight + LippingProud, lippingDepth, 0).At(-towards * (Lipping / 2 - LippingProud), 0, 0),
            Box(Lipping, faceHeight + LippingProud, lippingDepth, 0).At(-towards * (reach + LippingProud - Lipping / 2), 0, 0),
        ];
        var hingeX = hinge - towards * (Jamb - 0.02);
        // The box is the slab alone, without the handles: the occlusion solver takes it for the leaf, which is thin across the wall.
        Shape slab = Box(reach, Height - Jamb - 0.01, thick, 0).At(-towards * reach / 2, 0, 0).AsCollider();
        Shape solid = [leaf.In(finish), slab];
        var obj = solid.ToObject(name, Shading.Own).OnLayer(PhysicsMasks.Doors);
        obj.LocalPosition = new((float)hingeX, -0.005f, (float)Grid);
        var swing = towards * 90f;
        var open = new AnimationClip(OpenSeconds) { Name = Game.Door.OPEN_STATE }
            .Turn("", (0, Vector3.Zero), (OpenSeconds, new(0, swing, 0)))
            .At<Game.Door>(0, static (door, open) => door.OnAnimationStart(open), 1)
            .At<Game.Door>(OpenSeconds, static (door, open) => door.OnAnimationEnd(open), 1);
        var close = new AnimationClip(CloseSeconds) { Name = Game.Door.CLOSE_STATE }
            .Turn("", (0, new(0, swing, 0)), (CloseSeconds, Vector3.Zero))
            .At<Game.Door>(0, static (door, open) => door.OnAnimationStart(open), 0)
            .At<Game.Door>(CloseSeconds, static (door, open) => door.OnAnimationEnd(open), 0);
        obj.Add(new Animator
        {
            Graph = new(new AnimationState(Game.Door.EMPTY_STATE), new AnimationState(open.Name, open), new AnimationState(close.Name, close)),
        });
        obj.Add(new Game.Door { doorBounding = bounding });
        return obj;
    }

    static SceneObject Frame(string name, string type, Finish finish)
    {
        var withRight = type is Game.Door.SINGLE or Game.Door.LEFT;
        var withLeft = type is Game.Door.SINGLE or Game.Door.RIGHT;
        var root = FramePiece(1, withRight, withLeft).In(finish).ToObject(name, Shading.Own);
        var part = new SceneObject("frame") { Layer = PhysicsMasks.Furniture };
        part.Add(new BoxCollider { Center = new(-0.5f, (float)(Height - Jamb / 2), (float)Grid), Size = new(1, (float)Jamb, (float)Wall) });
        root.AddChild(part);
        root.Add(Opening(1));
        root.Add(new DoorBounding { isFrame = true });
        return root;
    }

    static SceneObject Garage()
    {
        const float Width = 3, High = 2.3f, Seconds = 2.8f;
        const int Slats = 6;
        var root = Surround(3, Painted.White).ToObject("garage_door", Shading.Own);
        var curtain = new SceneObject("curtain");
        var slat = High / Slats;
        for (var i = 0; i < Slats; i++)
        {
            // Each slat overlaps the next, and their ends run on behind the jambs, so that the shut door lets no light through.
            // A rib across the middle of each section, standing proud of both faces, and a dark joint along its foot.
            Shape section =
            [
                Box(Width - 0.02, slat + 0.012, 0.04, 0.006).In(Painted.Cream).Solid(),
                Box(Width - 0.24, 0.022, 0.052, 0.006).At(0, slat / 2 - 0.011, 0).In(Painted.Cream).Toned(0.95),
                // The joint stops under the top of the slat below, which it would otherwise share.
                Box(Width - 0.03, 0.007, 0.044, 0.002).At(0, 0.004, 0).In(Painted.Cream).Toned(i == 0 ? 0.95 : 0.72),
            ];
            var piece = section.ToObject($"slat_{i}", Shading.Own);
            piece.LocalPosition = new(-Width / 2, i * slat, (float)Grid);
            curtain.AddChild(piece);
        }
        root.AddChild(curtain);
        root.AddChild(Transition(Width - 0.14, High));
        root.AddChild(Box(Width + 0.1, 0.03, 0.5, 0.004).At(-Width / 2, 0, Grid - 0.25).In(Stone.Granite).ToObject("apron", Shading.Own));

        var open = new AnimationClip(Seconds) { Name = "garage_door_open" };
        var close = new AnimationClip(Seconds) { Name = "garage_door_close" };
        for (var i = 0; i < Slats; i++)
        {
            var rest = new Vector3(-Width / 2, i * slat, (float)Grid);
            var up = new Vector3(-Width / 2, High + 0.05f, (float)Grid + 0.12f + (Slats - i) * 0.05f);
            var (start, end) = (i / (float)Slats * 0.4f * Seconds, (0.6f + i / (float)Slats * 0.4f) * Seconds);
            open.Move($"curtain/slat_{i}", (0, rest), (Seconds - end, rest), (Seconds - start, up), (Seconds, up));
            close.Move($"curtain/slat_{i}", (0, up), (start, up), (end, rest), (Seconds, rest));
        }
        open.Drive<Animator>("", Curve.Smooth((0, 0), (Seconds * 0.4f, 0), (Seconds * 0.6f, 1), (Seconds, 1)),
                static (animator, fade) => animator.SetFloat(Game.GarageDoor.OUTDOOR_TRANSITION_FADE_ID, fade))
            .At<Game.GarageDoor>(Seconds, static (door, _) => door.GarageDoorOpened());
        close.Drive<Animator>("", Curve.Smooth((0, 1), (Seconds * 0.4f, 1), (Seconds * 0.6f, 0), (Seconds, 0)),
                static (animator, fade) => animator.SetFloat(Game.GarageDoor.OUTDOOR_TRANSITION_FADE_ID, fade))
            .At<Game.GarageDoor>(Seconds, static (door, _) => door.GarageDoorClosed());
        var animator = root.Add(new Animator
        {
            Graph = new(new AnimationState("closed"), new AnimationState("opening", open), new AnimationState("opened"),
                new AnimationState("closing", close))
            {
                Transitions =
                [
                    new("closed", "opening", Game.GarageDoor.OPEN_PARAMETER, true),
                    new("opened", "closing", Game.GarageDoor.OPEN_PARAMETER, false),
                    new("opening", "opened") { AfterClip = true },
                    new("closing", "closed") { AfterClip = true },
                ],
            },
        });
        var portal = root.Add(new BoxCollider { Center = new(-Width / 2, High / 2, (float)Grid), Size = new(Width, High, 0.2f), IsTrigger = true });
        root.Add(new Game.GarageDoor { animator = animator, ocPortal = portal });
        root.Add(new DoorBounding { doorType = Game.Door.Type.Exterior });
        return root;
    }
}
