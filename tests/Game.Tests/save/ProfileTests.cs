/*
 * Checks the life of a profile: creation, selection and deletion, its money, coins and levels,
 * unlocked products and its picture. The tests run inside Fresh.Run and act on the profile that
 * Begin selects, either directly or through operations run by Finish. Results are read from the
 * profile itself, from events collected by Heard or PopUps before the action, and from the disk,
 * where Reload shows what was really saved. Analytics, the cloud handler and the furniture storage
 * are shared static state, which a test replaces before using it.
 */
using System.Text;
using System.Text.Json.Nodes;
using static FreshCoat.Game.CongratulationsWindow;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class ProfileTests
{
    [Fact]
    public void A_new_profile_takes_the_first_free_folder_and_its_neighbours_skins_and_picture() => Fresh.Run(() =>
    {
        GameManager.countryCode = "PL";
        Begin();
        Assert.True(Profile is { name: "Player 1", money: 5000, coins: 50, earnedMoney: 0, countryCode: "PL" } && Profile.IsInTutorial());
        Assert.True(Directory.Exists(Data.houseDirectoryFullPath) && Directory.Exists(Data.orderDirectoryFullPath));

        GameManager.toolHandler.SetActiveToolSkin(10);
        Profile.avatarUrl = "https://example.invalid/me.png";
        File.WriteAllBytes(SavePaths.Avatar("1"), Portrait());
        // A folder that belongs to no profile still counts as taken, so the second profile gets
        // "2" and Ada skips to "4".
        Directory.CreateDirectory(SavePaths.ProfileFolder("3"));
        Finish(new CreateProfileOperation());
        Assert.Equal(("Player 2", 10, 2), (Profile.name, Profile.tools[Tool.MOP].skinId, Profile.avatarTexture?.Width));
        Finish(new CreateProfileOperation("Ada"));
        Assert.Equal(("Ada", "4"), (Profile.name, Profile.directory));

        var deletions = Heard<DeletePlayerProfileEvent>();
        // With three profiles, index 3 does not exist and the call must do nothing. The next one
        // removes "Player 2", which moves Ada to index 1, so a single event for index 1 is
        // expected.
        Data.DeleteProfile(3);
        Data.DeleteProfile(1);
        Finish(new SetProfileOperation(1));
        Play.Seconds(2);
        Assert.Equal([new(1)], deletions);
        Assert.Equal("2", PlayerData.FindFreeProfileDirectory());
        Assert.True(Reload() is { profileIndex: 1, profiles: [{ name: "Player 1" }, { name: "Ada" }] });
    });

    [Fact]
    public void Selection_clamps_a_stored_index_drops_withdrawn_orders_and_mends_old_skins() => Fresh.Run(() =>
    {
        Begin(new OrdersStorage { orders = [new() { fileName = "o001", disabled = true, continuations = [new() { fileName = "o002" }] }] });
        Finish(new CreateProfileOperation());
        var first = Data.profiles[0];
        // Three cases share one record, as only the keys matter here. o001 is disabled and o404 is
        // in no storage, so both go, while o002 stays although the order it continues is disabled.
        first.activeOrders["o001"] = first.activeOrders["o002"] = first.activeOrders["o404"] = new();
        foreach (var tool in first.tools.Values)
            tool.skinId = 0;

        // With two profiles, a stored -3 is raised to 0 and a stored 9 is lowered to 1.
        foreach (var (stored, selected) in ((int, int)[])[(-3, 0), (9, 1)])
        {
            Data.profileIndex = stored;
            Data.SetStoredProfile();
            Assert.Same(Data.profiles[selected], Profile);
        }

        Assert.Equal(["o000a", "o002"], first.activeOrders.Keys);
        Assert.All(first.tools.Values, tool => Assert.Equal(tool.id, GameManager.toolHandler.availableSkinsById[tool.skinId].toolId));
    });

    [Fact]
    public void Counted_payments_reach_the_totals_and_the_analytics_file_once_the_cloud_is_up() => Fresh.Run(() =>
    {
        Begin();
        var balances = Heard<ChangePlayerMoneyEvent>();
        Analytics.service = new AnalyticsFile(limitBytes: 1000);
        Analytics.SetAnalyticsCollectionEnabled(true);
        Analytics.SetCurrentScreen(Analytics.ScreenShopScreen);
        // Too small to count: it changes neither the balance nor the earned total and raises no
        // event, so the only balance heard is 5000 + 100.5.
        Profile.AddMoney(0.005f, addToAchievements: true);
        Profile.AddMoney(100.5f, addToAchievements: true);
        GameManager.cloudHandler = new CloudHandler { initializationSuccessful = true };
        // The profile has 50 coins, so the balance stops at 0 and not at -20, while the full 70
        // counts as spent. It is also the only payment logged, as the cloud was not up for the
        // earlier ones.
        Profile.AddCoins(-70, addToAchievements: true, "sofa");
        Play.Frames();

        Assert.Equal([new(5100.5f)], balances);
        Assert.Equal((100.5f, 0, 70), (Profile.earnedMoney, Profile.coins, Profile.spentCoins));
        var logged = JsonNode.Parse(Assert.Single(File.ReadAllLines(AnalyticsFile.filePath)))!;
        Assert.Equal("spend_virtual_currency", (string?)logged["event"]);
        Assert.Equal(
            """{"item_name":"sofa","virtual_currency_name":"brickcoins","value":70,"screen_name":"ShopScreen"}""",
            logged["parameters"]!.ToJsonString());

        // The events go past the limit of 1000 bytes, but the folder's files must stay within 2400
        // together, so the log cannot grow without end.
        for (var i = 0; i < 100; i++)
            Analytics.LogEvent(Analytics.EventSearch);
        Assert.InRange(FilesIn("").Sum(file => new FileInfo(file).Length), 1000, 2400);
    });

    [Fact]
    public void Levels_come_one_to_a_call_with_rising_requirements_and_rewards() => Fresh.Run(() =>
    {
        Begin();
        var popUps = PopUps();
        // The first level takes 3 of the 4 points and 1 carries over. The two coin pop-ups account
        // for the balance: 50 + 10 + 15 = 75.
        Profile.AddLevelProgress(4);
        Assert.Equal((2, 1, 75), (Profile.level, Profile.levelProgress, Profile.coins));
        Assert.Equal([CongratulationsData.LevelUp(2), CongratulationsData.Coins(10), CongratulationsData.Coins(15)], popUps);
        // The test does not call Save, so the level found by Reload was written by the game itself
        // in this second.
        Play.Seconds(1);
        Assert.Equal(2, Reload().profiles[0].level);

        // Enough for all the levels ahead, whose requirements add up to 2774. Each call with 0
        // must still raise the level by one only, so levels 2 to 18 give 16 steps.
        Profile.levelProgress = 9999;
        List<(int requirement, int reward)> steps = [];
        while (Profile.level < 18)
        {
            // Read before the call, which changes both. The list shows the requirement levelling
            // off at 500 and the reward at 100.
            var (requirement, coins) = (Profile.levelUpRequirement, Profile.coins);
            Profile.AddLevelProgress(0);
            steps.Add((requirement, Profile.coins - coins));
        }

        Assert.Equal([9, 13, 17, 23, 31, 42, 57, 77, 104, 141, 190, 257, 346, 467, 500, 500], steps.Select(step => step.requirement));
        Assert.Equal([90, 95, 100, 100], steps[^4..].Select(step => step.reward));
    });

    [Fact]
    public void Unlocking_one_variant_opens_its_family() => Fresh.Run(() =>
    {
        Begin();
        // "prop" has no index and counts as owned from the start, as does a name that is not in
        // the storage. The three others have an index and need unlocking.
        FurnitureData[] products =
        [
            new() { prefabName = "sofa", index = 1, variants = ["red", "blue"] },
            new() { prefabName = "red", index = 2, prefabParent = "sofa" },
            new() { prefabName = "blue", index = 3, prefabParent = "sofa" },
            new() { prefabName = "prop" },
        ];
        FurnitureDataStorage.instance = new();
        FurnitureDataStorage.instance.furniture.data.CopyFrom(products.ToDictionary(product => product.prefabName));
        Assert.True(Profile.HasProduct("prop") && Profile.HasProduct("unknown") && !Profile.HasProductOrItsVariant("red"));

        Profile.UnlockProduct("blue");
        Profile.UnlockProduct("prop");
        // Unlocked products are stored by index, and only 3 for "blue" is added. Its parent and
        // sibling open through the family check, while HasProduct("red") alone stays false.
        Assert.Equal([3], Profile.unlockedProducts);
        Assert.True(Profile.HasProductOrItsVariant("red") && Profile.HasProductOrItsVariant("sofa") && !Profile.HasProduct("red"));
    });

    [Fact]
    public void A_downloaded_picture_is_kept_and_a_failed_request_says_nothing() => Fresh.Run(() =>
    {
        Begin();
        var downloads = Heard<DownloadedPlayerAvatarEvent>();
        Download("not an address");
        Assert.Empty(downloads);

        var picture = Portrait();
        // Latin-1 maps each byte to one character and back, so the picture survives being passed
        // to the server as a string.
        using var server = new LoopbackServer(_ => Encoding.Latin1.GetString(picture));
        Download(server.Address);
        Assert.Single(downloads);
        Assert.Equal(2, Profile.avatarTexture?.Width);
        Assert.Equal(picture, File.ReadAllBytes(SavePaths.Avatar("1")));

        static void Download(string address)
        {
            // DownloadAvatar takes no argument and reads the address from the profile, so it is
            // set first.
            Profile.avatarUrl = address;
            var download = Profile.DownloadAvatar();
            LoopbackServer.PlayUntil(() => download.IsDone);
            Play.Frames();
        }
    });

    /// <summary>
    /// The width of 2 is what the tests look for to know that this picture was loaded.
    /// </summary>
    static byte[] Portrait() => new Texture("Portrait", 2, 2, () => new Color32[4]).ToPng();
}
