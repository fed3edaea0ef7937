namespace FreshCoat.Game;

/// <summary>The game's one scene loader. A load that finds no house data returns a routine that has already ended.</summary>
public sealed class HouseSceneLoader : SceneLoader
{
    /// <summary>The scenes fill this much of the loading bar, and the house the rest.</summary>
    const float SCENES_SHARE = 0.5f;

    HouseDataLoader houseDataLoader = null!;
    bool isHousePending;

    public override void Init()
    {
        houseDataLoader = new HouseDataLoader(this);
        base.Init();
    }

    /// <summary>Loads a house as it comes with the game.</summary>
    public Routine LoadFromName(string houseFileName)
    {
        houseDataLoader.InitFromName(houseFileName);
        return Routine.Start(LoadHouseInternal());
    }

    public Routine LoadFromZipFile(string houseFileName, string houseZipFilePath)
    {
        var text = "";
        FileUtils.Attempt(() => text = Archives.ReadText(houseZipFilePath, houseFileName + SavePaths.HOUSE_ENTRY_EXTENSION), failureMessage: null);
        houseDataLoader.InitFromJsonString(text, houseFileName);
        return Routine.Start(LoadHouseInternal());
    }

    public Routine LoadFromString(string houseDataString)
    {
        houseDataLoader.InitFromJsonString(houseDataString);
        return Routine.Start(LoadHouseInternal());
    }

    protected override IEnumerator<Wait> LoadCustomData()
    {
        if (isHousePending)
            yield return Wait.For(houseDataLoader.LoadData());
    }

    // The roof, the gutter, the lawn and the culling are made in answer to the announcement, and play and its autosave draw them.
    protected override IEnumerator<Wait> WarmUp()
    {
        if (!isHousePending || House.instance is not { } house)
            yield break;

        yield return Wait.For(MainCamera.WarmUpDrawing());
        yield return Wait.For(SaveHouseOperation.WarmUpPicture(house));
    }

    static IEnumerable<string> ExtraScenes(string houseName, PlayerProfile profile)
    {
        var timesDoneBefore = SavePaths.IsOrderName(houseName) ? profile.completedAllOrdersCount : profile.restoredBoughtHousesCount;
        if (timesDoneBefore <= 0 && Stage.IsDefined(SceneNames.TutorialOf(houseName)))
            yield return SceneNames.TutorialOf(houseName);
        if (profile.activeEvents.Count > 0)
            yield return SceneNames.MONTHLY_EVENT;
    }

    IEnumerator<Wait> LoadHouseInternal()
    {
        if (houseDataLoader.houseData is not { } house)
            yield break;

        GameManager.settings.SetLowFramerate();
        (isHousePending, baseLoadProgressCap) = (true, SCENES_SHARE);
        try
        {
            yield return Wait.For(Load([.. SceneNames.HOUSE_SET, .. ExtraScenes(house.houseName, GameManager.playerData.profile)], SceneNames.HOUSE));
        }
        finally
        {
            (isHousePending, baseLoadProgressCap) = (false, 1);
        }
    }
}
