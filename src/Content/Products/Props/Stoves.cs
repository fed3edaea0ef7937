using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A cast-iron wood stove on short legs, with a glass door onto its logs and a flue up to the ceiling.</summary>
sealed class Stoves : ProductRange
{
    const double Width = 0.52, Height = 0.62, Depth = 0.42, Legs = 0.1;

    public override void Publish() => Add("stove_cast_iron", 650, OnFloor(FurnitureTag.Fireplace, FireplaceWood).Tagged(ObjectTags.FIREPLACE).With(SetUp), Stove, Metal.Iron, Painted.Green);

    static Shape Stove(Finish iron) =>
    [
        Leg(Legs, 0.02).AtCorners(Width / 2 - 0.05, Depth / 2 - 0.05).In(Metal.Iron).Solid(),
        Shapes.Box(Width, Height, Depth, 0.02).Up(Legs).In(iron).Solid(),
        Shapes.Box(Width + 0.04, 0.03, Depth + 0.04, 0.01).Up(Legs + Height).In(iron),
        Cylinder(0.075, 1.2).Up(Legs + Height + 0.03).At(0, 0, -0.06).In(Metal.Iron),
        Surround(0.38, 0.32, 0.04, 0.02).At(0, Legs + 0.14, Depth / 2 + 0.005).In(iron.Shaded(0.8)),
        Card(0.3, 0.24).At(0, Legs + 0.18, Depth / 2 + 0.004).In(Painted.Black),
        Shapes.Box(0.26, 0.03, 0.03, 0.01).At(0, Legs + 0.185, Depth / 2 + 0.002).In(Wood.Walnut),
        Handle(0.08).Roll(90).At(0.16, Legs + 0.3, Depth / 2 + 0.04).In(Metal.Brass),
    ];

    static void SetUp(SceneObject stove)
    {
        // The flames dance just behind the glass, over the dark of the firebox.
        var hearth = new Vector3(0, (float)(Legs + 0.21), (float)(Depth / 2 + 0.012));
        stove.Add(new Fireplace
        {
            fire = PropParts.Flame(stove, hearth, 0.11f),
            smoke = PropParts.Smoke(stove, new Vector3(0, (float)(Legs + Height + 1.2), -0.06f), 0.06f),
            audioSource = PropParts.Loop(stove, "fireplace_loop", hearth),
        });
    }
}
