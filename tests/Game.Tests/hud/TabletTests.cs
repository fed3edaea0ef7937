using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The tablet's deals and pictures, in the office as a player has it.</summary>
public class TabletTests
{
    [Theory]
    [InlineData(47500, 60000, false, "-21%")]
    [InlineData(87500, 100000, false, "-13%")]
    [InlineData(112500, 100000, true, "+12%")]
    // 14,500 of 50,000 is 29 per cent exactly, which dividing first would make a hair less.
    [InlineData(14500, 50000, false, "-71%")]
    public void The_change_is_the_offer_in_whole_per_cents_rounded_down(float offer, float value, bool owned, string expected) =>
        Assert.Equal(expected, NegotiationsWindow.PercentText(offer, value, owned));

    // The mailbox's first letter is a timed one, whose row names the limit beside the money in the room that the client's name leaves.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_tablet_s_rows_lay_their_parts_side_by_side_in_the_language_s_reading(string code) => Fresh.Run(() =>
    {
        EnterOffice();
        GameManager.settings.language = GameSettings.StringLanguageToEnum(code);
        GameManager.settings.ApplyGameSettings();
        List<string> faults = [];
        foreach (var application in new[] { "Mailbox", "Archive", "My_houses", "Real_estate_agency" })
        {
            OpenTablet(application);
            faults.AddRange(HudOverlaps.Find(Tablet.Owner).Select(found => $"in the {application}: {found}"));
            CloseTablet();
        }

        OpenTablet("Mailbox");
        var row = Stage.FindAll<OrderElement>().First(element => element.Owner.IsActiveInScene);
        var (picture, words) = (row.thumbnailImage.Owner.Require<UiRect>().ScreenRect.X, row.titleText.Rect.ScreenRect.X);
        if (picture > words != (code == "ar"))
            faults.Add($"the client's picture {(picture > words ? "right" : "left")} of the order's words");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    [Fact]
    public void A_negotiation_offers_at_most_what_the_price_and_the_player_s_coins_allow_and_cancelling_gives_back_the_last_accepted_number() => Fresh.Run(() =>
    {
        EnterOffice();
        var profile = GameManager.playerData.profile;
        profile.coins = 50;
        var agency = Stage.Find<RealEstateAgencyTab>()!;
        var (negotiations, details) = (agency.negotiationsWindow, agency.houseDetailsWindow);
        var family = new HouseItem { name = "h101", value = 60000 };
        var cheap = new HouseItem { name = "h103", value = 7250 };

        negotiations.SetHouseItem(cheap, 0);
        Assert.Equal((14, 250f, 14f), (negotiations.usedBrickcoins, negotiations.offerValue, negotiations.brickcoinsSlider.maxValue));

        // Twenty-five Brickcoins accepted for one house...
        details.SetHouseItem(family, 0).Show();
        details.NegotiatePrice();
        Assert.Equal((25, 47500f), (negotiations.usedBrickcoins, negotiations.offerValue));
        negotiations.Accept();
        Assert.Equal(25, details.usedBrickcoins);

        // ...stay the last accepted number while other houses are picked, and come back when a later negotiation of it is cancelled.
        details.SetHouseItem(cheap, 0);
        details.NegotiatePrice();
        Assert.Equal(25, negotiations.previousBrickcoins);
        negotiations.Hide();
        details.SetHouseItem(family, 0);
        details.NegotiatePrice();
        negotiations.brickcoinsSlider.Set(40, sendCallback: true);
        negotiations.Hide();
        Assert.True(details.isVisible);
        Assert.Equal(25, details.usedBrickcoins);

        // Cancelling on another house keeps that house's own number, and spends nothing that was offered for the first.
        details.SetHouseItem(cheap, 0);
        details.NegotiatePrice();
        negotiations.Hide();
        Assert.Equal((0, 25), (details.usedBrickcoins, negotiations.previousBrickcoins));
    });

    [Fact]
    public void A_house_s_picture_comes_from_the_player_s_folder_only_for_a_plain_name() => Fresh.Run(() =>
    {
        EnterOffice();
        var bundle = GameManager.assetBundleHandler.GetAssetBundle(BundleNames.UNCOMPRESSED)!;
        var profile = GameManager.playerData.profile;

        // A name from the cloud that climbs out of the house folder must not reach the file it points at.
        var outside = Path.Combine(Application.DataFolder, "elsewhere.png");
        File.WriteAllBytes(outside, [1, 2, 3]);
        Assert.Same(bundle.Load<Texture>("h000"), new HouseItem { name = "../../elsewhere" }.thumbnail);
        Assert.Same(bundle.Load<Texture>("h101"), new HouseItem { name = "h101" }.thumbnail);
        Assert.Same(bundle.Load<Texture>("h000"), new HouseItem { name = "h999" }.thumbnail);

        // A saved picture that cannot be read leaves a blank one rather than none.
        var saved = SavePaths.HousePicture(profile.directory, "h102")!;
        Directory.CreateDirectory(Path.GetDirectoryName(saved)!);
        File.WriteAllBytes(saved, [1, 2, 3]);
        var blank = new HouseItem { name = "h102" }.thumbnail!;
        Assert.NotSame(bundle.Load<Texture>("h102"), blank);
        Assert.Equal((1, 1), (blank.Width, blank.Height));

        // Of a saved picture only the rows that the save drew show, not the blank band below them.
        const int Side = SaveHouseOperation.PICTURE_SIDE, BlankRows = Side - SaveHouseOperation.VIEW_HEIGHT;
        var view = new Color32(200, 120, 40, 255);
        File.WriteAllBytes(saved, new Texture("saved", Side, Side, () => [.. Enumerable.Range(0, Side * Side)
            .Select(pixel => pixel / Side < BlankRows ? new Color32(0, 0, 0, 255) : view)]).ToPng(includeAlpha: false));
        var shown = new HouseItem { name = "h102" }.thumbnail!;
        Assert.Equal((Side, SaveHouseOperation.VIEW_HEIGHT), (shown.Width, shown.Height));
        Assert.All(shown.Pixels, pixel => Assert.Equal(view, pixel));
    });

    // A save's picture is wider than one that comes with the game; the details show either whole, the logo in a save's corner too.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_details_show_a_house_s_picture_whole_in_its_own_proportions(int width, int height) => Fresh.Run(() =>
    {
        EnterOffice();
        ResizeWindow(width, height);
        var details = Stage.Find<MyHousesTab>()!.houseDetailsWindow;
        var saved = new Texture("saved", SaveHouseOperation.PICTURE_SIDE, SaveHouseOperation.VIEW_HEIGHT, () => []);
        var shipped = GameManager.assetBundleHandler.GetAssetBundle(BundleNames.UNCOMPRESSED)!.Load<Texture>("h101")!;
        foreach (var picture in (Texture[])[saved, shipped])
        {
            details.SetHouseItem(new HouseItem { name = "h101", value = 60000 }, 0).Thumbnail(picture).Show();
            Linger(0.5f);
            var box = details.houseThumbnail.Rect.ScreenRect;
            var shown = RawImage.Covering(details.houseThumbnail.UvRect, new(picture.Width, picture.Height), box.Size);
            Assert.True(shown.Width > 0.99f && shown.Height > 0.99f, $"{picture.Width}x{picture.Height} in {box.Size}: {shown} of it shows");
            details.Hide();
        }
    });

    [Fact]
    public void A_house_s_picture_shows_the_house_but_not_the_tool_in_the_player_s_hand() => Fresh.Run(() =>
    {
        EnterOffice();
        var drawn = GameManager.instance!.screenshotCamera.CullingMask;
        static bool IsOn(int mask, Renderer renderer) => (mask & (1 << renderer.Owner.Layer)) != 0;

        var held = PlayerHead.instance!.toolsParent.GetAllInChildren<Renderer>();
        Assert.NotEmpty(held);
        Assert.DoesNotContain(held, renderer => IsOn(drawn, renderer));
        Assert.All(House.instance!.Owner.GetAllInChildren<Renderer>(), renderer => Assert.True(IsOn(drawn, renderer), renderer.Owner.Name));
    });

    [Fact]
    public void Opening_the_tablet_shows_the_reward_on_its_way_and_its_wait() => Fresh.Run(() =>
    {
        EnterOffice();
        var screen = Stage.Find<TabletScreen>()!;
        var panel = screen.finishOrderPanel;
        Assert.False(panel.button.Owner.Active);

        // A reward that has come to wait since the tablet was made shows when the tablet next opens.
        var profile = GameManager.playerData.profile;
        var order = OrdersStorage.instance.orders.First(order => !order.fileName.StartsWith("o000", StringComparison.Ordinal));
        profile.completedOrders.Add(order.fileName);
        profile.activeOrders[order.fileName] = new PlayerProfile.ActiveOrderData { rewardTime = UnixTime.now + 3600 };
        screen.OnToggleTabletScreen(new ToggleTabletScreenEvent());
        Assert.True(panel.button.Owner.Active);
        Assert.Same(order, panel.orderData);
        panel.UpdateTimeLeft();
        Assert.Matches("^0:59:[0-9]{2}$|^1:00:00$", panel.timeLeftValueText.Text);

        profile.activeOrders.Remove(order.fileName);
        screen.OnToggleTabletScreen(new ToggleTabletScreenEvent());
        screen.OnToggleTabletScreen(new ToggleTabletScreenEvent());
        Assert.False(panel.button.Owner.Active);
    });
}
