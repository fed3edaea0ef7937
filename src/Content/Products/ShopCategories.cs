/*
 * Builds the shop's two-level category tree, new on each call to Build. The nested calls run from
 * the inside out: Leaf makes a category from a key and its tags, Parent gives its leaves their
 * picture and colours and gathers them under a category of its own, and Covering, where it is
 * used, then adds a tag to that parent. The strings given as names are localization keys, and the
 * second argument of Parent names the picture that Art looks up.
 */
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

/// <summary>The shop's categories. Categories are compared by their tags, so no two leaves may have the same.</summary>
static class ShopCategories
{
    /// <summary>
    /// As listed, no tag appears twice in the tree, which keeps the leaves distinct. A product may
    /// still carry tags from two leaves: chair_spindle has FurnitureChair, listed under Chairs, and
    /// FurnitureKitchen, listed under Kitchen. Fireplace is written with its FurnitureTag prefix
    /// because a class has that name too.
    /// </summary>
    public static List<FurnitureCategoryData> Build() =>
    [
        Parent("Furniture", "sofa", Color.Hex(0x117E75),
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
        Parent("Rooms", "home", Color.Hex(0x2A7F43),
            Leaf("Kitchen", FurnitureKitchen, DecorationKitchen),
            Leaf("Bathroom", FurnitureBathroom, DecorationBathroom),
            Leaf("Bedroom", FurnitureBedroom),
            Leaf("Office", FurnitureOffice, DecorationOffice),
            Leaf("Children", Children),
            Leaf("Garage", FurnitureGarage, Car, Bicycle)),
        Parent("Finishes", "roller", Color.Hex(0xB5651D),
            Leaf("Paints", Paint, PaintEmulsion, PaintStucco, PaintStructural),
            Leaf("Tiles", FurnitureTag.Tile),
            Leaf("Panels", Panel),
            Leaf("Wallpapers", Wallpaper),
            Leaf("Plaster", Plaster)).Covering(WallFinish),
        Parent("Lighting", "bulb", Color.Hex(0xC98A0C),
            Leaf("Ceiling lights", LightCeiling),
            Leaf("Wall lights", LightWall),
            Leaf("Floor lamps", LightStanding),
            Leaf("Table lamps", LightDesk)),
        Parent("Decoration", "star", Color.Hex(0x8E4E8C),
            Leaf("Rugs", DecorationCarpet),
            Leaf("Pictures", DecorationPainting),
            Leaf("Mirrors", DecorationMirror),
            Leaf("Clocks", DecorationClock),
            Leaf("Plants", FurnitureTag.Plant, PlantStand, PlantAccessory),
            Leaf("Clothes", DecorationClothing, ClothOnHanger),
            Leaf("Ornaments", DecorationSculpture, DecorationOther)),
        Parent("Appliances", "display", Color.Hex(0x3D5A80),
            Leaf("Computers", ApplianceComputer, ApplianceOffice),
            Leaf("Electronics", ApplianceElectronic, ApplianceAccessory),
            Leaf("Household", ApplianceKitchen, ApplianceBathroom, ApplianceOther)),
        Parent("Building", "door", Color.Hex(0x6B4F3A),
            Leaf("Doors", FurnitureTag.Door, DoorInterior, DoorExterior, DoorDoubleInterior, DoorDoubleExterior),
            Leaf("Windows", FurnitureTag.Window, WindowEuropean, WindowAmerican, WindowArched),
            Leaf("Blinds", FurnitureTag.WindowBlind),
            Leaf("Curtains", WindowCurtain),
            Leaf("Fittings", Fitting, Plumbing),
            Leaf("Fireplaces", FurnitureTag.Fireplace, FireplaceAccessory, FireplaceWood),
            Leaf("Stairs", FurnitureStairs)),
        Parent("Outdoors", "tile_trowel", Color.Hex(0x4F7A28),
            Leaf("Garden", FurnitureGarden, DecorationGarden, LightGarden),
            Leaf("Facades", PaintFacade, PanelFacade),
            Leaf("Corners", WallCorner, InsideWallCorner, OutsideWallCorner),
            Leaf("Roofs", FurnitureTag.Roof, RoofPanel, RoofSiding, FurnitureTag.Gutter),
            Leaf("Fences", FenceRight, FenceMid, FenceSmallRight, FenceSmallMid, WicketGate, DrivewayGate),
            Leaf("Paving", Terrace, Sidewalk)),
        Parent("Leisure", "gamepad", Color.Hex(0xC43F3B),
            Leaf("Hobbies", HobbyMusicalInstrument, HobbyTool, HobbySport, HobbyGym, HobbyOther),
            Leaf("Pets", Pet, PetAccessory),
            Leaf("Seasonal", Christmas, Easter),
            Leaf("Other", Other, Vintage)),
    ];

    // A parent's tiles take its colour: a pale wash behind the picture, and the full colour behind the name.
    static FurnitureCategoryData Parent(string key, string icon, Color color, params List<FurnitureCategoryData> leaves)
    {
        // The assignment writes through the reference, so the objects in the list change and the
        // parent below holds those same objects. Leaf sets no picture or colours, so a leaf gets
        // them only by being passed through here.
        foreach (var leaf in leaves)
            (leaf.thumbnailImage, leaf.backgroundColor, leaf.nameBackgroundColor) = (Art.Get(icon), Wash(color), color);
        return new() { localizationKey = key, categories = leaves, thumbnailImage = Art.Get(icon), backgroundColor = Wash(color), nameBackgroundColor = color };
    }

    /// <summary>
    /// Called without tags, this gives an empty list, not null; two such leaves would count as the
    /// same category.
    /// </summary>
    static FurnitureCategoryData Leaf(string key, params List<FurnitureTag> tags) => new() { localizationKey = key, tags = tags };

    /// <summary>
    /// Parent and leaves share this one blend, so a new ratio changes their backgrounds together.
    /// </summary>
    static Color Wash(Color color) => Color.Mix(color, Color.White, 0.55f);

    /// <summary>A tag that stands for the whole family: looked up, it finds the parent, which then shows its children.</summary>
    static FurnitureCategoryData Covering(this FurnitureCategoryData parent, FurnitureTag tag)
    {
        // Parent sets no tags, so this relies on FurnitureCategoryData starting with a list of its
        // own. The same object is returned, which lets the call follow Parent inside the
        // collection.
        parent.tags.Add(tag);
        return parent;
    }
}
