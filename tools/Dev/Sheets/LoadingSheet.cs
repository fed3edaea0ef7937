namespace FreshCoat.Dev;

/// <summary>Each loading screen, and the house's with each of its pictures.</summary>
sealed class LoadingSheet : ISheet
{
    const int HousePictures = 4;

    public string Name => "loading";

    public void Draw(string folder)
    {
        GameManager.assetBundleHandler.Init();
        // The house pictures are rooms of the shipped houses, whose coverings the game would otherwise provide.
        WallCoveringsStorage.instance = CoveringRange.Registry;
        // A picture shows a card until its house is built, which a cold cache leaves to the workers.
        Task.WaitAll(LoadingPictures.Rooms.Select(room => HouseFiles.WhenInHand(room.House)));
        var load = Stage.Load(SceneNames.FOREGROUND);
        while (!load.IsDone)
            Host.Current.Step();

        Take(LoadingScreen.Type.Menu, "menu");
        Take(LoadingScreen.Type.InGame, "in-game");
        Take(LoadingScreen.Type.WaitingForInternetConnection, "waiting");
        for (var picture = 1; picture <= HousePictures; picture++)
            Take(LoadingScreen.Type.House, $"house-{picture}");

        void Take(LoadingScreen.Type type, string name)
        {
            LoadingScreen.Show(type, cancellable: true);
            LoadingScreen.instance!.loadingBar?.Value = 0.6f;
            Snapshot.Save(Path.Combine(folder, $"loading-{name}.png"));
            LoadingScreen.Hide(type);
        }
    }
}
