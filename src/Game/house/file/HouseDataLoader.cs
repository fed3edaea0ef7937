/*
 * Loading has two stages: an Init method reads and checks the text into houseData, then LoadData,
 * a coroutine, builds from it. LoadData creates the rooms and outdoors first, which fills the
 * areas list that the block and object passes walk. Blocks follow, then doors, then objects, and
 * FinishHouse tidies up what needs the complete house. With a scene loader the work is spread over
 * frames and reported as progress; without one the block and object passes run through without
 * pausing.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Builds the live house from a house file, a little in each frame so that the loading bar moves.</summary>
public sealed partial class HouseDataLoader(HouseSceneLoader? houseSceneLoader)
{
    const int RECORDS_PER_FRAME = 15;
    const string VERSION_WITHOUT_UPPER_CORNERS = "104";

    static readonly Color AMBIENT_LIGHT = new(0.82f, 0.82f, 0.82f);

    /// <summary>The templates and coverings that have been sent to the graphics card in this run.</summary>
    readonly HashSet<string> preloadedObjects = new(500);

    /// <summary>Where the records of each room, and of the outdoors, go.</summary>
    readonly List<(HouseAreaData records, SceneObject root)> areas = [];

    /// <summary>
    /// Set by Init within LoadData, so the loading methods may run only after Init has returned
    /// true.
    /// </summary>
    House house = null!;
    float loadProgressStep;
    long saveDeltaTime;

    /// <summary>None if the last file was missing, empty or damaged.</summary>
    public HouseData? houseData { get; private set; }

    HouseData file => houseData!;

    public bool InitFromName(string houseFileName) =>
        InitFromJsonString(GameManager.assetBundleHandler.LoadAsset<string>(BundleNames.COMPRESSED, houseFileName));

    /// <summary>A house saved under a file name must hold the house of that name, or it would be saved over another.</summary>
    public bool InitFromJsonString(string? houseDataJsonString, string? fileName = null)
    {
        // Cleared first, so a failed read leaves no house behind instead of the previous one.
        houseData = null;
        return !string.IsNullOrEmpty(houseDataJsonString) && FileUtils.Attempt(Parse, failureMessage: null);

        void Parse()
        {
            var parsed = fileName is null ? HouseJson.Read(houseDataJsonString) : HouseFileCheck.Parse(houseDataJsonString, fileName);
            new HouseDataValidator(parsed).Validate();
            // Assigned last: if parsing or validation throws, houseData stays null and LoadData
            // ends at once.
            houseData = parsed;
        }
    }

    public IEnumerator<Wait> LoadData()
    {
        if (!Init())
            yield break;

        house.houseName = file.houseName;
        file.playerStart.ApplyTo(house.playerStart);
        // A file without a save time gives 0, so its plants do not wilt. One saved two hours ago
        // gives 7200.
        saveDeltaTime = file.lastSaveTime > 0 ? UnixTime.now - file.lastSaveTime : 0;
        Logger.Log($"house_name: {file.houseName}, has_outdoor: {(file.outdoorData is null ? "false" : "true")}");

        file.roomsData.ForEach(LoadRoom);
        if (file.outdoorData is { } outdoors)
            LoadOutdoors(outdoors);

        Lighting.Ambient = AMBIENT_LIGHT;
        LoadMaterialCache();
        // The blocks must all stand before the bounds are updated and before LoadPrefabs, whose
        // corner trims probe for walls.
        yield return Wait.For(LoadBuildingBlocks());
        house.UpdateBounds();
        LoadDoors();
        yield return Wait.For(LoadPrefabs());
        FinishHouse();
        HouseSaveWarmUp.Begin(file);

        // Only the game's own loads lead to autosaves, and the tools that build a house want it built in one go.
        if (houseSceneLoader is not null)
            yield return Wait.For(HouseSaveWarmUp.ReadHouse());
        yield return Wait.For(WarmUpShop());
    }

    /// <summary>
    /// Opens the shop on the fittings for one frame, then closes it and puts back a filter without
    /// a category. Does nothing if there is no shop screen.
    /// </summary>
    static IEnumerator<Wait> WarmUpShop()
    {
        if (ShopScreen.instance is not { } shop)
            yield break;

        shop.SetFilter(ShopFilter.Create(FurnitureDataStorage.instance.GetCategoryData([FurnitureTag.Fitting])));
        shop.Open(skipCategoriesAndProductsAnimation: false, openForReplace: false);
        yield return Wait.Frame;
        shop.Close();
        shop.SetFilter(ShopFilter.Create(categoryData: null));
    }

    bool Init()
    {
        MainCamera.SetGlobalLightColor(Color.White);
        if (houseData is null || House.instance is not { } root || MaterialCache.instance is null || PrefabLookup.instance is not { } lookup)
            return false;

        house = root;
        // Empties what an earlier load left behind. Without clearing the areas, a second load with
        // this loader would build the previous house's records again. The set of preloaded names
        // is deliberately not among them and lasts as long as the loader.
        GameObjectData.Clear();
        lookup.Clear();
        areas.Clear();
        loadedHouseCorners.Clear();
        // Shares out what is left of the bar: with progress at 0.4 and 300 records, each step is
        // 0.6 / 300 = 0.002.
        loadProgressStep = (1 - (houseSceneLoader?.loadProgress ?? 0)) / GetObjectsToLoadCount();
        return true;
    }

    /// <summary>
    /// At least 1, because a house without any records would otherwise make the step infinite.
    /// </summary>
    int GetObjectsToLoadCount() =>
        Math.Max(1, (file.doorsData?.Count ?? 0) + file.roomsData.Sum(room => room.prefabsData.Count + room.buildingBlocksData.Count));

    void MakeProgress() => houseSceneLoader?.loadProgress += loadProgressStep;

    void LoadRoom(HouseRoomData record)
    {
        var room = RoomBounding.Create(House.roomsRoot!, record.roomName ?? "");
        room.isDummy = record.isDummy;
        record.transformData.ApplyTo(room.Owner);
        foreach (var box in record.boundingsData)
            room.AddBox(box.center.ToVector3(), box.size.ToVector3());
        // Blocks and objects are later loaded in the order of this list: rooms as the file has
        // them, then the outdoors.
        areas.Add((record, room.Owner));
    }

    void LoadOutdoors(OutdoorData record)
    {
        areas.Add((record, house.CreateOutdoors()));

        var name = HouseName.ListedName(file.houseName);
        // The listed name decides where to look: a house is sought among the houses, anything else
        // among the orders. If neither lists it, or the entry names no backyard, no outdoor scene
        // is loaded.
        var backyard = HouseName.Parse(name).isHouse
            ? HousesStorage.instance.FindHouseDataByName(name)?.backyardSceneName
            : OrdersStorage.instance.FindOrderDataByName(name)?.backyardSceneName;
        if (!string.IsNullOrEmpty(backyard))
            OutdoorScene.LoadOutdoorScene(backyard, int.Parse(file.version!, CultureInfo.InvariantCulture));
    }

    void FinishHouse()
    {
        if (house.isBeingAuthored)
        {
            house.RepairDoorsAndCurtains();
            // Runs before the duplicates are removed, and both steps are given the same list of
            // corners that LoadPrefab kept.
            if (file.version == VERSION_WITHOUT_UPPER_CORNERS)
                House.DetectAndAddMissingHouseCorners(loadedHouseCorners);
        }
        House.RemoveCornersDuplicates(loadedHouseCorners);

        var blocks = MaterialCache.instance!.buildingBlocks;
        // Plinths are added only to a house with an outdoors whose version is none of these three,
        // and only if no loaded block is a plinth. A single saved plinth is enough to prevent it.
        var wantsPlinths = file is { outdoorData: not null, version: not ("104" or "105" or "106") };
        if (wantsPlinths && !blocks.Exists(block => block.type == BuildingBlock.Type.Plinth))
            BuildingBlock.AddPlinthToEveryOutsideWall();

        var lightmapper = (house.roomsBuilder ??= new RoomsBuilder()).lightMapper;
        lightmapper.SetupLightmap();
        foreach (var block in blocks.Where(Existence.Exists))
            lightmapper.SetBuildingBlockLightmappingByType(block);

        Stairs.ForgetTemplates();
        House.ShowDoorObstacles();
        RoomBounding.UpdateRoomNamesAndIndices();
    }

    void Preload(string name, SceneObject instance)
    {
        // Add returns false for a name already seen, so only the first instance is sent. Templates
        // and coverings share this one set of names.
        if (preloadedObjects.Add(name))
            MainCamera.PreloadObjectOnGPU(instance);
    }
}
