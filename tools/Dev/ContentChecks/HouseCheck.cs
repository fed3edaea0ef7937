namespace FreshCoat.Dev;

/// <summary>Every shipped house builds from its plan and loads as the game loads it.</summary>
sealed class HouseCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        GameManager.assetBundleHandler.Init();
        foreach (var name in HouseFiles.Names)
        {
            report.Try($"House \"{name}\"", () => Load(name));
            report.Counts["houses"]++;
        }
    }

    static void Load(string name)
    {
        HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        if (!loader.InitFromJsonString(Bundles.Data.Load<string>(name)))
            throw new InvalidDataException("Its file cannot be read.");

        var load = Routine.Start(loader.LoadData());
        Play.Until(() => load.IsDone);
        if (House.instance?.houseName != name || RoomBounding.All().Count == 0)
            throw new InvalidDataException("It loads as no house.");
        Stage.Unload(Stage.ActiveScene);
        Play.Frames();

        // The agency and the congratulations name a house that is sold, and describe it.
        string[] texts = Bundles.Data.Load<HousesStorage>(nameof(HousesStorage))?.FindHouseDataByName(name) is { availableInGame: true } ? [$"houses/{name}#name", $"houses/{name}#description"] : [];
        if (texts.FirstOrDefault(key => !Translations.Source.Terms.ContainsKey(key)) is { } missing)
            throw new InvalidDataException($"There is no English text \"{missing}\".");
    }
}
