using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>
/// The house's ladder, fetched from the tool fan and set down like furniture. It leans back against whatever is behind it, and its
/// climbing volume leans with it: the climb follows the volume's up axis, so an upright one could not be climbed.
/// </summary>
sealed class StepLadder : ProductRange
{
    const float Length = 2.7f;
    const float Lean = 15;
    const float RungStep = 0.28f;

    /// <summary>The feet stand this far out from the wall that the top rests on.</summary>
    static readonly float Foot = Length * MathF.Sin(Lean * Maths.DegreesToRadians);

    public override void Publish() =>
        Add(Game.Ladder.PRODUCT, 0, OnFloor(Other).Placeholder, Ladder);

    static SceneObject Ladder()
    {
        Shape upright =
        [
            Box(0.045, Length, 0.07, 0.008).At(-0.21, Length / 2, 0).MirrorX().In(Metal.Steel),
            Many(9, i => Cylinder(0.016, 0.42, 0.003).Roll(90).At(0.21, 0.3 + RungStep * i, 0)).In(Metal.Steel),
            Box(0.06, 0.05, 0.1, 0.012).At(-0.21, 0.025, 0).MirrorX().In(Plastic.Black),
            Box(0.06, 0.06, 0.09, 0.015).At(-0.21, Length - 0.03, 0).MirrorX().In(Plastic.Black),
        ];
        var shape = upright.Tilt(-Lean).At(0, 0, Foot);
        var ladder = shape.ToObject(Game.Ladder.PRODUCT, Shading.Standing);
        ladder.Add(new BoxCollider { Center = new(0, 0.05f, Foot), Size = new(0.52f, 0.1f, 0.12f) });
        var rails = ladder.AddChild("rails");
        rails.LocalRotation = Quaternion.Euler(-Lean, 0, 0);
        rails.LocalPosition = new Vector3(0, 0, Foot) + rails.LocalRotation * new Vector3(0, Length / 2, 0);
        // A little short of the rails' ends, so that the leaning box stops at the floor where the feet do.
        rails.Add(new BoxCollider { Size = new(0.5f, Length - 0.06f, 0.07f) });

        // The volume that the body climbs in reaches out in front of the rungs, so that the body is in it before it touches them.
        var climb = ladder.AddChild("climb");
        climb.Tag = ObjectTags.LADDER;
        climb.LocalRotation = Quaternion.Euler(-Lean, 0, 0);
        climb.LocalPosition = new Vector3(0, 0, Foot) + climb.LocalRotation * new Vector3(0, Length / 2, 0.25f);
        climb.Add(new BoxCollider { Size = new(0.6f, Length, 0.5f), IsTrigger = true });
        ladder.Add<Game.Ladder>();
        return ladder;
    }
}
