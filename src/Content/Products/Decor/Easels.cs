using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>An easel whose ledge holds a poster or a painting, and a poster to put on it or on a wall.</summary>
sealed class Easels : ProductRange
{
    const double LedgeHeight = 0.78;

    static Finish Print { get; } = Finish.Picture((u, v) =>
    {
        var ground = Color.Mix(Color.Hex(0xF4E2C4), Color.Hex(0xE7B88C), v);
        var sun = new Vector2(u - 0.5f, v - 0.62f).Length() < 0.2f ? Color.Hex(0xD2533F) : ground;
        return v < 0.3f + 0.05f * MathF.Sin(u * 9) ? Color.Hex(0x2F5D62) : sun;
    });

    public override void Publish()
    {
        Add("easel_studio", 95, OnFloor(DecorationPainting).Tagged(ObjectTags.EASEL).With(AddSlot), Studio, Wood.Pine, Wood.Walnut);
        Add("poster_sunrise", 25, OnWall(DecorationPainting).Tagged(ObjectTags.POSTER),
            () => Group(Card(0.5, 0.7).At(0, -0.35, 0.002).In(Print), Box(0.52, 0.015, 0.006, 0.002).At(0, 0.35, 0.003).In(Wood.Oak)));
    }

    // An A-frame: two uprights that lean in and back to meet under the top bar, and a back leg that props them.
    static Shape Studio(Finish wood) => Group(
        Tube(0.017, (-0.28, 0, 0.14), (-0.05, 1.62, -0.04)).MirrorX(),
        Tube(0.016, (0, 0, -0.55), (0, 1.5, -0.03)),
        Tube(0.011, (0, 0.36, -0.43), (0, 0.36, 0.09)),
        Box(0.48, 0.03, 0.025, 0.006).At(0, 0.335, 0.1),
        Box(0.2, 0.04, 0.03, 0.006).At(0, 1.42, -0.02),
        Box(0.5, 0.035, 0.07, 0.006).At(0, LedgeHeight - 0.035, 0.08),
        Box(0.5, 0.04, 0.02, 0.006).At(0, LedgeHeight - 0.015, 0.11)).In(wood);

    // The slot is the box that a picture's back and bottom meet: on the ledge, leaning back a little against the uprights.
    static void AddSlot(SceneObject easel)
    {
        var slot = easel.AddChild("slot");
        slot.LocalPosition = new(0, (float)LedgeHeight, 0.1f);
        slot.LocalRotation = Quaternion.Euler(-8, 0, 0);
        slot.Add(new BoxCollider { Size = new(0.5f, 0.02f, 0.02f), Center = new(0, 0.01f, 0), IsTrigger = true });
    }
}
