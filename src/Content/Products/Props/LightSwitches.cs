/*
 * Models a wall plate with a separate rocker, and gives LightSwitcher the two poses between which
 * that rocker tips.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A rocker switch on the wall; every switch of a house works all of its lights.</summary>
sealed class LightSwitches : ProductRange
{
    /// <summary>
    /// Repeats the -9 degree tilt and 0.012 offset that Plate builds the rocker with, so the model
    /// starts in its off pose. Down differs in its angle alone.
    /// </summary>
    static readonly TransformState Up = new(new(0, 0, 0.012f), new(-9, 0, 0), Vector3.One);
    static readonly TransformState Down = Up with { eulerAngles = new(9, 0, 0) };

    public override void Publish() =>
        Add("light_switch_rocker", 15, OnWall(Fitting).Tagged(ObjectTags.LIGHT_SWITCH).With(SetUp), Plate, Plastic.White, Metal.Brass);

    static Shape Plate(Finish face) =>
    [
        Shapes.Box(0.086, 0.086, 0.01, 0.004).At(0, -0.043, 0.005).In(face).Solid(),
        Shapes.Box(0.03, 0.05, 0.012, 0.004).At(0, -0.025, -0.006).In(face.Shaded(0.94)).Tilt(-9).At(0, 0, 0.012).AsPart("rocker"),
    ];

    static void SetUp(SceneObject plate) =>
        plate.Add(new LightSwitcher { switchGameObject = plate.Find("rocker"), offState = Up, onState = Down });
}
