namespace FreshCoat.Game;

// The accounts, the files and the playing time of houses.
public sealed partial class PlayerProfile
{
    const float PLAYING_TIME_STEP_SECONDS = 1;

    float elapsedTime;

    public float totalPlayingTime => playingTime + playingTimeSinceLastUploadTime;

    IHouseAccount? loadedHouseAccount => House.instance.IfExists()?.houseName is { } houseName
        ? (IHouseAccount?)ownedHouses.GetValueOrDefault(houseName) ?? activeOrders.GetValueOrDefault(houseName)
        : null;

    public void AddRenovationCost(float cost) => loadedHouseAccount?.renovationCost += cost;

    public void AddPurchasedFurnitureValue(float value) => loadedHouseAccount?.purchasedFurnitureValue += value;

    public void AddSoldFurnitureValue(float value) => loadedHouseAccount?.soldFurnitureValue += value;

    /// <summary>Deletes the file and the picture of a house or an order. Their cloud copies go at the next synchronisation.</summary>
    public void DeleteHouse(string houseName, bool deleteFromCloud)
    {
        var files = new[] { SavePaths.HouseFile(directory, houseName), SavePaths.HousePicture(directory, houseName) }
            .Where(File.Exists)
            .ToList();
        if (files.Count == 0)
            return;

        foreach (var file in files)
            FileUtils.Attempt(() => FileUtils.Delete(file!), failureMessage: null);

        if (deleteFromCloud && !string.IsNullOrEmpty(uniqueId) && !housesToDelete.Contains(houseName))
        {
            housesToDelete.Add(houseName);
            savedHousesSinceLastUpload.Remove(houseName);
        }
    }

    /// <summary>Books playing time in steps, as a single frame would be lost in a large float.</summary>
    public void OnHouseUpdate(string houseName)
    {
        elapsedTime += Time.Delta;
        if (elapsedTime < PLAYING_TIME_STEP_SECONDS)
            return;

        playingTimeSinceLastUploadTime += elapsedTime;
        if (activeOrders.TryGetValue(houseName, out var order) && order.progress < ActiveOrderData.COMPLETE)
            order.playingTime += elapsedTime;
        elapsedTime = 0;
    }
}
