/*
 * Labels that products and categories are matched by when the shop filters them. The members are
 * plain consecutive numbers, not bit flags, so several tags are passed as a list and cannot be
 * combined into one value. A broad tag such as Window and a narrow one such as WindowArched are
 * separate values, and nothing here makes one imply the other.
 */
namespace FreshCoat.Game;

/// <summary>What a product is and where it belongs. The numbers are stored and the names double as object tags: never change either.</summary>
public enum FurnitureTag : short
{
    /// <summary>
    /// Numbering starts at 0 and rises by one: LocationInterior is 0, LocationExterior 1, New 2.
    /// Inserting or moving a name would shift the number of those after it.
    /// </summary>
    LocationInterior, LocationExterior, New, Door, DoorInterior, DoorExterior, Window, WindowEuropean, WindowAmerican, WindowArched,
    WindowBlind, WindowCurtain, Fitting, Plaster, Paint, PaintEmulsion, PaintStucco, PaintStructural, PaintFacade, Panel, Tile,
    Wallpaper, WallpaperAbstract, WallpaperAnimal, WallpaperChildren, WallpaperChristmas, WallpaperEaster, WallpaperClassic,
    WallpaperFloral, WallpaperGeometric, WallpaperKitchen, WallpaperMiscellaneous, WallpaperNature, WallpaperPeopleAndPlaces,
    WallpaperThematic, ApplianceComputer, ApplianceElectronic, ApplianceAccessory, ApplianceOffice, ApplianceKitchen,
    ApplianceBathroom, ApplianceOther, DecorationCarpet, DecorationMirror, DecorationPainting, DecorationSculpture,
    DecorationClothing, DecorationGarden, DecorationOffice, DecorationOther, LightDesk, LightStanding, LightWall, LightCeiling,
    LightGarden, FurnitureBed, FurnitureSofa, FurnitureArmchair, FurnitureTable, FurnitureChair, FurnitureDesk, FurnitureCabinet,
    FurnitureCommode, FurnitureCupboard, FurnitureShelf, FurnitureWardrobe, FurnitureStairs, FurnitureGarden, FurnitureOffice,
    FurnitureKitchen, FurnitureBedroom, FurnitureBathroom, Fireplace, FireplaceAccessory, FireplaceWood, Pet, PetAccessory, Vintage,
    /// <summary>
    /// Families are not contiguous: DecorationKitchen follows Other, well away from
    /// DecorationOther, so a range of numbers cannot stand for a family.
    /// </summary>
    Car, Bicycle, Children, HobbyMusicalInstrument, HobbyTool, HobbySport, HobbyGym, HobbyOther, Other, DecorationKitchen,
    DecorationBathroom, FurnitureHanger, DecorationClock, Plant, PlantStand, PlantAccessory, Christmas, Easter, FurnitureStorage,
    Light, ClothOnHanger, DoubleWindow, TripleWindow, Balcony, DoubleBalcony, BalconyLeftAndWindow, BalconyRightAndWindow,
    BalconyLeftAndDoubleWindow, BalconyRightAndDoubleWindow, EuropeanWindowBlind, EuropeanBalconyWindowBlind, AmericanWindowBlind,
    AmericanBalconyWindowBlind, WallFinish, FurnitureGarage, PanelFacade, Plumbing, Roof, WallCorner, InsideWallCorner,
    OutsideWallCorner, FenceRight, FenceMid, FenceSmallRight, FenceSmallMid, WicketGate, DrivewayGate, RoofPanel, RoofSiding,
    /// <summary>
    /// A new tag goes after Sidewalk, where it leaves the existing numbers as they are.
    /// </summary>
    Gutter, DoorDoubleInterior, DoorDoubleExterior, BalconyArchedWindowBlind, ArchedWindowBlind, Terrace, Sidewalk,
}
