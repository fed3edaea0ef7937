using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>A kitchen radio with a cloth grille and a dial; its button moves the music on while the house has power.</summary>
sealed class Radios : ProductRange
{
    public override void Publish() => Add("radio_kitchen", 60, OnSurface(ApplianceElectronic).With(radio => radio.Add(new RadioSwitcher())),
        Radio, Painted.Coral, Painted.Sage, Painted.Cream);

    static Shape Radio(Finish body) =>
    [
        Slab(0.28, 0.16, 0.1, corner: 0.03).In(body).Solid(),
        Shapes.Box(0.15, 0.11, 0.004, 0.01).At(-0.05, 0.025, 0.05).In(Fabric.Linen),
        Card(0.07, 0.035).At(0.085, 0.09, 0.0505).In(Glow.Warm),
        Cylinder(0.018, 0.014).Tilt(90).At(0.085, 0.05, 0.05).In(Wood.Walnut),
        Tube(0.004, (-0.11, 0.16, -0.02), (-0.09, 0.3, -0.02), (0.09, 0.3, -0.02), (0.11, 0.16, -0.02)).In(Metal.Chrome),
    ];
}
