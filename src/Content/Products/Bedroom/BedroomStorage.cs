/*
 * Publishes a bedside table, a chest of drawers and a wardrobe, each built by a shape method that
 * receives the chosen finish. Heights add up from the legs, so a change to one part shifts what
 * must sit above it. Fronts are placed towards +z.
 */
using static FreshCoat.Content.Fittings;
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class BedroomStorage : ProductRange
{
    public override void Publish()
    {
        Add("bedside_table_nook", 95, OnFloor(FurnitureCommode, FurnitureBedroom).Holding, Nook, Painted.White, Painted.Sage, Wood.Oak);
        Add("chest_of_drawers_six", 380, OnFloor(FurnitureCommode, FurnitureBedroom).Holding,
            Chest, Wood.Teak, Painted.Navy, Painted.White);
        Add("wardrobe_cottage", 610, OnFloor(FurnitureWardrobe, FurnitureBedroom).Holding,
            Wardrobe, Painted.Sage, Painted.White, Wood.Pine);
    }

    /// <summary>
    /// Only the drawer takes the finish. The books lie at 0.262, just above the carcass floor,
    /// which starts at 0.24.
    /// </summary>
    static Shape Nook(Finish front) =>
    [
        Leg(0.24, 0.02, splay: 0.022).AtCorners(0.16, 0.13).In(Wood.Oak),
        Carcass(0.46, 0.32, 0.38, shelves: 1).Up(0.24).In(Wood.Oak),
        Drawers(0.416, 0.128, 1, 1, Knob().In(Wood.Oak)).At(0, 0.41, 0.168).In(front),
        BookPile(1, seed: 5).At(0, 0.262, 0.07),
    ];

    /// <summary>
    /// The top is shifted 0.012 forward, so it overhangs by 0.032 in front but only 0.008 behind.
    /// </summary>
    static Shape Chest(Finish body) => Group(
        SquareLeg(0.13, 0.055).AtCorners(0.54, 0.18),
        Box(1.18, 0.69, 0.44).Up(0.13),
        Box(1.22, 0.028, 0.48, 0.01).At(0, 0.82, 0.012),
        Drawers(1.13, 0.65, 2, 3, Handle().In(Metal.Brass)).At(0, 0.15, 0.22)).In(body);

    /// <summary>
    /// Doors 0.535 wide, centred at 0.272 either side, leave a gap of 9 mm between them. They start
    /// at 0.41, 1 cm above the drawers (0.14 + 0.26).
    /// </summary>
    static Shape Wardrobe(Finish body) => Group(
        SquareLeg(0.1, 0.07).AtCorners(0.52, 0.23),
        Box(1.14, 1.88, 0.56).Up(0.1),
        Box(1.15, 0.07, 0.6).Taper(1.07, 1.1).At(0, 1.97, 0.01),
        Panelled(0.535, 1.54, bar: 0.075).At(0.272, 0.41, 0.28).MirrorX(),
        Knob().At(0.04, 1.12, 0.3).MirrorX().In(Metal.Brass),
        Drawers(1.085, 0.26, 2, 1, Knob().In(Metal.Brass)).At(0, 0.14, 0.28)).In(body);
}
