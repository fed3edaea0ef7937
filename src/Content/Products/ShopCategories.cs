using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>The shop's categories. Categories are compared by their tags, so no two leaves may have the same.</summary>
static class ShopCategories
{
    public static List<FurnitureCategoryData> Build() =>
    [
        Parent("Furniture",
            Leaf("Sofas", FurnitureSofa),
            Leaf("Armchairs", FurnitureArmchair),
            Leaf("Chairs", FurnitureChair),
            Leaf("Tables", FurnitureTable),
            Leaf("Desks", FurnitureDesk),
            Leaf("Beds", FurnitureBed),
            Leaf("Wardrobes", FurnitureWardrobe, FurnitureHanger),
            Leaf("Drawers", FurnitureCommode),
            Leaf("Cabinets", FurnitureCabinet, FurnitureCupboard),
            Leaf("Shelves", FurnitureShelf, FurnitureStorage)),
        Parent("Rooms",
            Leaf("Kitchen", FurnitureKitchen, DecorationKitchen),
            Leaf("Bathroom", FurnitureBathroom, DecorationBathroom),
            Leaf("Bedroom", FurnitureBedroom),
            Leaf("Office", FurnitureOffice, DecorationOffice),
            Leaf("Children", Children),
            Leaf("Garage", FurnitureGarage, Car, Bicycle)),
        Parent("Finishes",
            Leaf("Paints", Paint, PaintEmulsion, PaintStucco, PaintStructural),
            Leaf("Tiles", FurnitureTag.Tile),
            Leaf("Panels", Panel),
            Leaf("Wallpapers", Wallpaper),
            Leaf("Plaster", Plaster, WallFinish)),
        Parent("Lighting",
            Leaf("Ceiling lights", LightCeiling),
            Leaf("Wall lights", LightWall),
            Leaf("Floor lamps", LightStanding),
            Leaf("Table lamps", LightDesk)),
        Parent("Decoration",
            Leaf("Rugs", DecorationCarpet),
            Leaf("Pictures", DecorationPainting),
            Leaf("Mirrors", DecorationMirror),
            Leaf("Clocks", DecorationClock),
            Leaf("Plants", FurnitureTag.Plant, PlantStand, PlantAccessory),
            Leaf("Clothes", DecorationClothing, ClothOnHanger),
            Leaf("Ornaments", DecorationSculpture, DecorationOther)),
        Parent("Appliances",
            Leaf("Computers", ApplianceComputer, ApplianceOffice),
            Leaf("Electronics", ApplianceElectronic, ApplianceAccessory),
            Leaf("Household", ApplianceKitchen, ApplianceBathroom, ApplianceOther)),
        Parent("Building",
            Leaf("Doors", FurnitureTag.Door, DoorInterior, DoorExterior, DoorDoubleInterior, DoorDoubleExterior),
            Leaf("Windows", FurnitureTag.Window, WindowEuropean, WindowAmerican, WindowArched),
            Leaf("Blinds", FurnitureTag.WindowBlind),
            Leaf("Curtains", WindowCurtain),
            Leaf("Fittings", Fitting, Plumbing),
            Leaf("Fireplaces", FurnitureTag.Fireplace, FireplaceAccessory, FireplaceWood),
            Leaf("Stairs", FurnitureStairs)),
        Parent("Outdoors",
            Leaf("Garden", FurnitureGarden, DecorationGarden, LightGarden),
            Leaf("Facades", PaintFacade, PanelFacade),
            Leaf("Corners", WallCorner, InsideWallCorner, OutsideWallCorner),
            Leaf("Roofs", FurnitureTag.Roof, RoofPanel, RoofSiding, FurnitureTag.Gutter),
            Leaf("Fences", FenceRight, FenceMid, FenceSmallRight, FenceSmallMid, WicketGate, DrivewayGate),
            Leaf("Paving", Terrace, Sidewalk)),
        Parent("Leisure",
            Leaf("Hobbies", HobbyMusicalInstrument, HobbyTool, HobbySport, HobbyGym, HobbyOther),
            Leaf("Pets", Pet, PetAccessory),
            Leaf("Seasonal", Christmas, Easter),
            Leaf("Other", Other, Vintage)),
    ];

    static FurnitureCategoryData Parent(string key, params List<FurnitureCategoryData> leaves) =>
        new() { localizationKey = key, categories = leaves };

    static FurnitureCategoryData Leaf(string key, params List<FurnitureTag> tags) => new() { localizationKey = key, tags = tags };
}
