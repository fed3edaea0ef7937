using System.Globalization;

namespace FreshCoat.Dev;

/// <summary>A rule that every shipped house keeps, asked of it as the game has loaded it.</summary>
interface IHouseCheck
{
    /// <summary>What is wrong with the house that stands in the scene, one sentence each.</summary>
    IEnumerable<string> FaultsIn(House house);
}

/// <summary>Every shipped house builds from its plan, loads as the game loads it, and keeps every <see cref="IHouseCheck"/>.</summary>
sealed class HouseCheck : IContentCheck
{
    static readonly List<IHouseCheck> rules = Discovery.InstancesOf<IHouseCheck>(typeof(IHouseCheck).Assembly);

    public void Run(ContentReport report)
    {
        GameManager.assetBundleHandler.Init();
        foreach (var name in HouseFiles.Names)
        {
            var what = $"House \"{name}\"";
            report.Try(what, () => Load(name));
            foreach (var rule in House.instance?.houseName == name ? rules : [])
                report.Try(what, () => report.Problems.AddRange(rule.FaultsIn(House.instance!).Select(fault => $"{what}: {fault}")));
            Unload();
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
        BringBackyard(name);
    }

    static void Unload()
    {
        if (Stage.FindScene(HouseScene.Name) is not { } scene)
            return;
        Stage.Unload(scene);
        Play.Frames();
    }

    // Without a game running the loader finds no records of houses and orders, so the check brings the backyard itself.
    static void BringBackyard(string name)
    {
        var backyard = HouseName.Parse(name).isHouse
            ? Bundles.Data.Load<HousesStorage>(nameof(HousesStorage))?.FindHouseDataByName(name)?.backyardSceneName
            : Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage))?.FindOrderDataByName(name)?.backyardSceneName;
        if (backyard is { Length: > 0 })
            OutdoorScene.LoadOutdoorScene(backyard, int.Parse(HouseData.VERSION, CultureInfo.InvariantCulture));
        Play.Frames();

        // The agency and the congratulations name a house that is sold, and describe it.
        string[] texts = Bundles.Data.Load<HousesStorage>(nameof(HousesStorage))?.FindHouseDataByName(name) is { availableInGame: true } ? [$"houses/{name}#name", $"houses/{name}#description"] : [];
        if (texts.FirstOrDefault(key => !Translations.Source.Terms.ContainsKey(key)) is { } missing)
            throw new InvalidDataException($"There is no English text \"{missing}\".");
    }
}
