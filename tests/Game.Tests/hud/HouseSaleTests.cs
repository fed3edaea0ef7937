/*
 * Sells a house while the player is inside it and checks what the profile and the save folder
 * keep. The test enters the house through the operation queue, confirms the sale and waits to
 * arrive at the office before it looks at the records, since leaving the house is part of what
 * might write its file again.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class HouseSaleTests
{
    const string BUNGALOW = "h102";

    [Fact]
    public void A_house_sold_while_the_player_stands_in_it_leaves_no_file_behind() => Fresh.Run(() =>
    {
        EnterHouse();
        var profile = GameManager.playerData.profile;
        profile.ownedHouses[BUNGALOW] = new(20000, 60, 4, canBuildAndDemolish: PlayerProfile.Rebuilding.Allowed);
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(BUNGALOW, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: BUNGALOW, isFullyLoaded: true } && PlayerHead.instance is not null);
        var file = SavePaths.HouseFile(profile.directory, BUNGALOW)!;

        // A change not yet saved, which the sale's own save must not write back into the folder.
        GameManager.playerData.actions.houseCounter++;
        // The sale waits for a confirmation, so the click on OK has to follow.
        Stage.Find<MyHousesTab>()!.SellHouse(BUNGALOW, 0);
        Click("OK");
        WaitUntil(() => IsSettled() && House.instance is { isFullyLoaded: true } house && house.houseName == FreshCoat.Journeys.Verbs.Office, seconds: 30);

        Assert.True(profile.soldHouses.ContainsKey(BUNGALOW));
        Assert.False(File.Exists(file));
        Assert.DoesNotContain(BUNGALOW, profile.savedHousesSinceLastUpload);
    });
}
