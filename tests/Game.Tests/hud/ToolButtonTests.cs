/*
 * Plays the house screen's buttons in a running game and checks which of them show, with what
 * words, picture and place. Each test runs inside Fresh.Run and calls EnterHouse first, because
 * the screen, the player's head and the shop are reached through static instances that are taken
 * to be set. A test then changes the state by giving the head a tool, aiming the player,
 * publishing an event or calling a button directly. Where the effect may take some frames, Linger
 * or WaitUntil lets the game run before the asserts, so moving an assert ahead of its wait changes
 * what it proves.
 */
using FreshCoat.Content;
using static FreshCoat.Journeys.Verbs;
using ContextButton = FreshCoat.Game.HouseScreen.ContextButton;

namespace FreshCoat.Game.Tests;

public class ToolButtonTests
{
    static HouseScreen Screen => HouseScreen.instance!;

    /// <summary>
    /// A null button counts as not shown, so callers can pass optional buttons straight in. It
    /// reads the owner's own Active flag, whereas the badge checks further down ask for
    /// IsActiveInScene.
    /// </summary>
    static bool Shows(Component? button) => button is { Owner.Active: true };

    /// <summary>
    /// Returns the Tile component of the loaded prefab itself, with no instance placed in the
    /// scene. The product must exist and carry a Tile, since both lookups suppress the null check.
    /// </summary>
    static Tile Tiles(string product) => GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, product)!.Get<Tile>()!;

    [Fact]
    public void The_buttons_that_fetch_materials_follow_the_held_tool() => Fresh.Run(() =>
    {
        EnterHouse();
        var head = PlayerHead.instance!;
        // Each row allows one button at most, so a button left over from the previous tool fails
        // the next row. Hands come last to prove that the plaster button goes away with nothing
        // taking its place.
        foreach (var (tool, paint, tiles, plaster) in new[]
        {
            (Tool.ROLLER, true, false, false),
            (Tool.TILE_TROWEL, false, true, false),
            (Tool.PLASTERING_TROWEL, false, false, true),
            (Tool.HANDS, false, false, false),
        })
        {
            head.SetActiveTool(tool);
            Linger(0.2f);
            Assert.Equal((paint, tiles, plaster), (Shows(Screen.choosePaintButton), Shows(Screen.chooseTilesButton!.button), Shows(Screen.getPlasterButton)));
        }

        // The open fan covers their place: none shows until it folds again.
        head.SetActiveTool(Tool.ROLLER);
        Linger(0.2f);
        Screen.toolsPanel.Open();
        // There is no pause after Open, nor after Close below, so the fan has to cover and uncover
        // the button within the call itself.
        Assert.False(Shows(Screen.choosePaintButton));
        Screen.toolsPanel.Close();
        Assert.True(Shows(Screen.choosePaintButton));
    });

    [Fact]
    public void The_open_fan_names_the_held_tool_and_the_one_under_the_pointer_beside_it_and_over_no_button() => Fresh.Run(() =>
    {
        EnterHouse();
        var fan = Screen.toolsPanel;
        var tag = fan.nameTag!;
        Assert.False(Shows(tag));

        fan.Open();
        Linger(0.5f);
        // No tool has been chosen in this test, so the name is that of the tool held on entering
        // the house.
        Assert.Equal("Hands", fan.nameText!.PlainText);
        var mop = fan.toolButtons[Tool.MOP].Owner;
        PointAt(Reach(mop));
        Linger(0.1f);
        // The mop is only pointed at and never pressed, so the name follows the pointer and not
        // the held tool.
        Assert.Equal("Mop", fan.nameText.PlainText);
        // The tag has to be wider than its text needs, or a long tool name would run over the
        // edge.
        Assert.True(tag.ScreenRect.Width > fan.nameText.PreferredWidth);
        // Inactive buttons are left out, because a rectangle that nobody sees may lie under the
        // tag without harm.
        Assert.All(fan.toolButtons.Values.Where(button => button.Owner.Active), button => Assert.False(tag.ScreenRect.Overlaps(button.ScreenRect)));

        fan.Close();
        Linger(0.5f);
        Assert.False(Shows(tag));
    });

    [Fact]
    public void The_scanner_on_a_bare_floor_says_what_it_is_for_and_on_a_chair_offers_the_sale() => Fresh.Run(() =>
    {
        EnterHouse();
        PlayerHead.instance!.SetActiveTool(Tool.SCANNER);
        var indicator = ActionIndicator.instance!;
        // The second point has a height of zero, so the scanner is aimed at the floor itself.
        StandAndLookAt(new(2.7f, 0, 0.6f), new(1.1f, 0, 0.8f));
        WaitUntil(() => indicator.text1 == ToolScanner.TEXT_WHAT_IT_IS_FOR, seconds: 2);
        Assert.Equal(ActionIndicator.InfoType.Tool, indicator.type1);

        // The house may hold several such chairs, so the one nearest a fixed spot is taken, which
        // keeps the aim the same on each run. Squared distance gives the same order as distance.
        // With no such chair MinBy returns null and the test stops here.
        var chair = Stage.FindAll<Furniture>().Where(piece => piece.prefabName == "chair_spindle")
            .MinBy(piece => Vector3.DistanceSquared(piece.Owner.Position, new(1.5f, 0, 1.85f)))!.Owner;
        // The player stays where he stood and only the aim moves, to 0.45 above the chair's
        // position, so the change of text comes from the target alone.
        StandAndLookAt(new(2.7f, 0, 0.6f), chair.Position + new Vector3(0, 0.45f, 0));
        WaitUntil(() => indicator.text1 == ActionIndicator.TEXT_SELL, seconds: 2);
        // The wait above ends as soon as the first text is right; this pause gives the second one
        // time to settle before it is read.
        Linger(0.2f);
        Assert.NotEqual(ToolScanner.TEXT_WHAT_IT_IS_FOR, indicator.text2);
    });

    [Fact]
    public void The_tiles_button_names_the_covering_of_the_shop_the_trowel_or_the_outdoors() => Fresh.Run(() =>
    {
        EnterHouse();
        var head = PlayerHead.instance!;
        var tiles = Screen.chooseTilesButton!;
        var trowel = head.GetTool<ToolTileTrowel>()!;

        // Messages can wait a few frames behind others that nobody hears yet.
        void Become(FurnitureTag kind) => WaitUntil(() => tiles.currentFurnitureTag == kind, seconds: 1);
        head.SetActiveTool(Tool.TILE_TROWEL);
        Linger(0.2f);
        // Being in a room is a precondition for the steps up to the walk outdoors, since the same
        // trowel gives another covering when there is no room.
        Assert.NotNull(head.room);
        Assert.Equal(FurnitureTag.Tile, tiles.currentFurnitureTag);
        Assert.Equal("Tiles", tiles.button.buttonText!.Text);

        // The shop's category wins, wallpaper before facade panels, before panels, before tiles; one without any keeps the last.
        foreach (var (tags, expected) in new (FurnitureTag[], FurnitureTag)[]
        {
            ([FurnitureTag.Tile, FurnitureTag.Panel], FurnitureTag.Panel),
            ([FurnitureTag.Panel, FurnitureTag.Wallpaper], FurnitureTag.Wallpaper),
            ([FurnitureTag.Tile, FurnitureTag.PanelFacade], FurnitureTag.PanelFacade),
            ([FurnitureTag.FurnitureSofa], FurnitureTag.PanelFacade),
        })
        {
            // The rows depend on their order: the sofa category has no covering tag, so the fourth
            // row expects the PanelFacade that the third row left behind.
            EventManager.Publish(new SelectShopCategoryEvent(new FurnitureCategoryData { tags = [.. tags] }));
            Become(expected);
        }
        // The tag is still PanelFacade after the loop, and both the label and the sprite are
        // checked against it.
        Assert.Equal("Panels", tiles.button.buttonText!.Text);
        Assert.Same(tiles.facadePanelsSprite, tiles.button.buttonImage!.Sprite);

        // Indoors the trowel's own covering decides, and one for outside walls counts as tiles; outdoors it is facade panels.
        trowel.SetTiles(Tiles("wallpaper_dots"), 15);
        // The event follows each SetTiles so that the button looks at the trowel again; without it
        // the test would lean on some other message to bring the change.
        EventManager.Publish(new UpdateTasksPanelEvent());
        Become(FurnitureTag.Wallpaper);
        Assert.Equal("Wallpapers", tiles.button.buttonText!.Text);
        Assert.Same(tiles.wallpapersSprite, tiles.button.buttonImage!.Sprite);
        // This one covering serves both halves of the rule: it gives Tile here in the room, and
        // PanelFacade below once the player stands outside with the trowel unchanged.
        trowel.SetTiles(Tiles("panels_facade_slate"), 30);
        EventManager.Publish(new UpdateTasksPanelEvent());
        Become(FurnitureTag.Tile);
        // No event is published after this step, so walking out of the room must be enough to
        // update the button.
        StandAndLookAt(new(4, 0, -3), new(4, 1.5f, 0));
        Assert.Null(head.room);
        Become(FurnitureTag.PanelFacade);
        Assert.True(Shows(tiles.button));

        // A change of room keeps the button as it was; a category chosen with another tool in hand hides it.
        head.SetActiveTool(Tool.HANDS);
        Linger(0.2f);
        // The button was hidden by the change to hands, and a room event with an empty name and no
        // room must not bring it back.
        EventManager.Publish(new ChangeRoomEvent("", 0, null));
        Linger(0.1f);
        Assert.False(Shows(tiles.button));
        // A null category has to be accepted too. Visibility is what counts here, not the
        // covering, so Become would be of no use.
        EventManager.Publish(new SelectShopCategoryEvent(null));
        Linger(0.1f);
        Assert.False(Shows(tiles.button));
    });

    [Fact]
    public void The_move_button_shows_the_main_product_of_what_it_would_move() => Fresh.Run(() =>
    {
        EnterHouse();
        var move = Screen.moveObjectButton!;
        var storage = FurnitureDataStorage.instance;
        // A main product is one with an empty prefabParent and at least one variant. First throws
        // if the catalogue has none, so the test cannot pass on an empty list.
        var main = storage.furniture.data.Values.First(product => product.prefabParent == "" && product.variants.Count > 0);
        // The object is made through PrefabLookup so that the button can find out which prefab it
        // came from; the variant, not the main product, is the one placed.
        var variant = PrefabLookup.Instantiate(GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, main.variants[0])!);

        move.SetImageBasedOnFurnitureObject(variant, "");
        // The picture carries the main product's name although the object is its variant, while
        // currentPrefabName, checked below, keeps the variant's own name.
        Assert.Equal(main.prefabName, move.buttonImage!.Sprite!.Name);
        Assert.Equal(Color.White, move.buttonImage.Color);
        Assert.Equal((variant, main.variants[0]), (move.currentFurnitureObject, move.currentPrefabName));

        // Nothing that no catalogue product made changes the picture.
        var stranger = SceneObject.Create("stranger");
        // Two kinds of unknown object are tried: first one whose id has no prefab registered, then
        // the same one registered under a name that is not in the catalogue. After both, the
        // button must still hold the variant and its picture.
        move.SetImageBasedOnFurnitureObject(stranger, "");
        PrefabLookup.AddPrefab(stranger.Id, "no such product");
        move.SetImageBasedOnFurnitureObject(stranger, "");
        Assert.Equal((variant, main.prefabName), (move.currentFurnitureObject, move.buttonImage.Sprite.Name));

        // A button made to keep its own picture shows it whatever the object.
        var fallback = Art.Get("move");
        var plain = new FurnitureImageButton { defaultSprite = fallback, alwaysUseDefaultSprite = true };
        // The picture is created while the arguments are evaluated, so it is already assigned when
        // the Set callback hands it to the button as buttonImage.
        Stage.ActiveScene.Add(Ui.ScreenCanvas("Plain", 0, Ui.Pressable("Plain", Tone.Main, plain, Ui.Picture("Picture").Out(out Image picture))
            .Set(button => button.buttonImage = picture)));
        // This is the very variant that gave the move button a product picture above, so only
        // alwaysUseDefaultSprite can explain the fallback staying.
        plain.SetImageBasedOnFurnitureObject(variant, "");
        Assert.Equal((fallback, Color.White), (plain.buttonImage!.Sprite, picture.Color));
    });

    [Fact]
    public void The_action_button_shows_the_words_and_icon_of_a_key_and_only_the_last_binding_hears_the_click() => Fresh.Run(() =>
    {
        EnterHouse();
        var action = Screen.commonActionButton!;
        var (first, second) = (0, 0);
        // The string is a key here: it yields both the sentence and the bulb icon asserted below.
        action.Show("light_turn_on", () => first++);
        Assert.True(Shows(action));
        Assert.Equal("Turn the lights on", action.buttonText!.Text);
        Assert.Same(Art.Get("bulb"), action.buttonImage!.Sprite);

        // A string that is not a known key is shown word for word. It has no icon, so the sprite
        // left by the first call must be cleared and the image made transparent.
        action.Show("Stroke the cat", () => second++);
        Assert.Equal("Stroke the cat", action.buttonText.Text);
        Assert.Null(action.buttonImage.Sprite);
        Assert.Equal(Color.Clear, action.buttonImage.Color);
        Linger(0.1f);
        action.Press();
        // Show replaces the earlier action instead of adding to it: one press gives 0 for the
        // first counter and 1 for the second.
        Assert.Equal((0, 1), (first, second));

        action.Hide();
        Assert.False(Shows(action));
    });

    [Fact]
    public void A_change_button_with_the_move_button_stacks_them_and_a_door_or_window_lowers_the_tools() => Fresh.Run(() =>
    {
        EnterHouse();
        var flags = Enum.GetValues<HouseScreen.ContextButton>().Where(flag => flag != ContextButton.None);
        // Both sides are in ascending order, so the comparison demands exactly one row for each
        // flag. A new flag without a row, or a row entered twice, fails here.
        Assert.Equal(flags, Screen.contextButtons.Select(row => row.flag).Order());
        var tools = Screen.toolsPanel.rect;
        var move = Screen.moveObjectButton!.rect;
        // The move button drops from -95 to -170 when a change button such as Door, Window or
        // Light shares the space; Assembly does not count as one. The tools drop to -75 only for a
        // door or window together with Move, so Door alone leaves them at 0.
        foreach (var (shown, toolsY, moveY) in new (HouseScreen.ContextButton, float, float)[]
        {
            (ContextButton.Door | ContextButton.Move, -75, -170),
            (ContextButton.Window | ContextButton.Move | ContextButton.Blind, -75, -170),
            (ContextButton.Light | ContextButton.Move, 0, -170),
            (ContextButton.Door, 0, -95),
            (ContextButton.Move | ContextButton.Assembly, 0, -95),
        })
        {
            Screen.ShowContextButtons(shown);
            Assert.Equal((toolsY, moveY), (tools.AnchoredPosition.Y, move.AnchoredPosition.Y));
            // These two checks run on each row, so they also prove that a flag missing from the
            // new set hides a button that an earlier row showed.
            Assert.Equal(shown.HasFlag(ContextButton.Light), Shows(Screen.ContextButtonFor(ContextButton.Light)));
            Assert.Equal(shown.HasFlag(ContextButton.Assembly), Shows(Screen.assemblyItemButton));
        }
    });

    // With several buttons beside the crosshair, the action key's badge is on the one that the key presses, and on no other. A lesson
    // that shows a picture of another button over the one that the hands offer leaves the key nothing to press, so no badge shows.
    [Fact]
    public void The_action_key_shows_on_the_button_that_it_presses() => Fresh.Run(() =>
    {
        EnterHouse();
        foreach (var (shown, covered, pressed) in new (ContextButton, bool, ContextButton)[]
        {
            (ContextButton.Door | ContextButton.Move, false, ContextButton.Move),
            (ContextButton.Window | ContextButton.Blind, false, ContextButton.Blind),
            (ContextButton.Light, false, ContextButton.Light),
            (ContextButton.Door, true, ContextButton.None),
        })
        {
            Screen.ShowContextButtons(shown);
            // In the covered row the hands offer Door, but the picture lies over the place of
            // Fittings, a button that is not on offer. That is the case where no badge may show.
            var picture = covered ? LessonPictureOver(Screen.ContextButtonFor(ContextButton.Fittings)!) : null;
            Linger(0.1f);
            // Entries of actionButtons may be null and a button may have no badge child; the
            // pattern rejects both, leaving only buttons whose badge is really visible.
            var badged = Screen.actionButtons.Where(button => button?.Owner.Find(HudKeys.BADGE) is { IsActiveInScene: true }).ToList();
            Assert.Equal(pressed == ContextButton.None ? [] : [Screen.ContextButtonFor(pressed)], badged);
            // The picture would otherwise stay over the buttons during the tool checks below,
            // where the key has to work.
            picture?.Destroy();
        }

        // The buttons that fetch a tool's material take the same key, as the plastering lesson's "press Plaster" needs while looking.
        Screen.ShowContextButtons(ContextButton.None);
        // The buttons are given as functions so that each is looked up inside the loop, after its
        // tool is in hand, and not while the table is being built.
        foreach (var (tool, button) in new (string, Func<MobileButton?>)[]
        {
            (Tool.PLASTERING_TROWEL, () => Screen.getPlasterButton),
            (Tool.ROLLER, () => Screen.choosePaintButton),
            (Tool.TILE_TROWEL, () => Screen.chooseTilesButton!.button),
        })
        {
            PlayerHead.instance!.SetActiveTool(tool);
            Linger(0.2f);
            var badged = Screen.actionButtons.Where(shown => shown?.Owner.Find(HudKeys.BADGE) is { IsActiveInScene: true }).ToList();
            Assert.Equal([button()], badged);
            Press(HudKeys.ACTION);
            WaitUntil(() => ShopScreen.instance!.isOpen, seconds: 2, what: $"the shop by the action key with {tool}");
            // The shop must be closed before the next row, or the wait for isOpen would be met by
            // the shop that this row opened.
            ShopScreen.instance!.Close();
        }
    });

    // A copy of a button shown beside its own place, as the second order's lesson shows the button that changes a fitting.
    static SceneObject LessonPictureOver(MobileButton button)
    {
        // The copy is hung two levels above the button, so it is not a sibling of the real one. It
        // is made active explicitly because the button copied may be hidden. The caller owns the
        // copy and has to destroy it.
        var copy = button.Owner.Instantiate(button.Owner.Parent!.Parent!);
        copy.Active = true;
        return copy;
    }

    [Fact]
    public void A_fence_in_reach_offers_its_range_and_nothing_else() => Fresh.Run(() =>
    {
        EnterHouse();
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "fence_picket")!;
        // The fence is put a short way in front of the spot where the player will stand, so that
        // it is within reach and nothing depends on the house's own furniture.
        var fence = PrefabLookup.Instantiate(template, new Vector3(2.1f, 0, 1.2f), Quaternion.Yaw(45));
        StandAndLookAt(new(2.7f, 0, 0.6f), fence.Position + new Vector3(0, 0.4f, 0));
        WaitUntil(() => Shows(Screen.ContextButtonFor(ContextButton.Fences)), seconds: 2);
        var hands = PlayerHead.instance!.GetTool<ToolHands>()!;
        // Furniture is taken up by holding the hands on it; the move button is only for what the rules name, such as doors.
        Assert.Equal(ContextButton.Fences, hands.shownButtons);
        // The flags above say what the hands offered; this looks at the button itself.
        Assert.False(Shows(Screen.moveObjectButton));
    });

    [Fact]
    public void A_corner_board_offers_other_corners_and_its_button_opens_the_shop_on_them() => Fresh.Run(() =>
    {
        EnterHouse();
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "corner_outside_01")!;
        var board = PrefabLookup.Instantiate(template, new Vector3(2.1f, 0, 1.2f), Quaternion.Identity);
        StandAndLookAt(new(2.7f, 0, 0.6f), board.Position + new Vector3(0, 1.2f, 0));
        WaitUntil(() => Shows(Screen.ContextButtonFor(ContextButton.Corners)), seconds: 2);
        // Equality, not HasFlag, is what proves that no second button is offered beside Corners.
        Assert.Equal(ContextButton.Corners, PlayerHead.instance!.GetTool<ToolHands>()!.shownButtons);

        Screen.ContextButtonFor(ContextButton.Corners)!.Press();
        var shop = ShopScreen.instance!;
        WaitUntil(() => shop.isOpen, seconds: 2);
        // The filter is marked as made from the aimed object, the kind that the shop button's own
        // test below expects to be dropped. Assert.Same asks for the shared OutsideWallCorners
        // object, not merely a similar one.
        Assert.True(shop.currentFilter!.fromRaycastTarget);
        Assert.Same(ShopFilter.OutsideWallCorners, shop.currentFilter.categoryFilter);
    });

    [Fact]
    public void The_shop_button_keeps_a_plain_filter_that_is_still_valid_and_drops_any_other() => Fresh.Run(() =>
    {
        EnterHouse();
        var shop = ShopScreen.instance!;
        // A leaf category is one without subcategories.
        var leaf = FurnitureDataStorage.instance.categories.data.First(category => category.categories.Count == 0);

        // A plain filter that scrolls to what the task in focus names is kept; one made from the aimed object, or one that scrolls to
        // anything else, gives way to a new plain one.
        var kept = ShopFilter.Create(categoryData: null);
        // It scrolls to the same product as the kept filter, so fromRaycastTarget is the only
        // reason left for dropping it.
        var aimed = new ShopFilter { fromRaycastTarget = true, scrollToFurniture = kept.scrollToFurniture };
        var stale = ShopFilter.Create(leaf);
        // The product is chosen to differ from the one that the kept filter scrolls to, which
        // makes this otherwise plain filter out of date.
        stale.scrollToFurniture = FurnitureDataStorage.instance.furniture.data.Values.First(product => product != kept.scrollToFurniture);
        foreach (var (filter, stays) in new[] { (kept, true), (aimed, false), (stale, false) })
        {
            shop.SetFilter(filter);
            Screen.OpenShopScreen(false);
            // The shop keeps the filter it holds when it is given an equal one, so a kept filter is known by its equal.
            Assert.Equal(stays, filter.Equals(shop.currentFilter));
            Assert.False(shop.currentFilter!.fromRaycastTarget);
            shop.Close();
            // The pause separates closing the shop from the SetFilter of the next row, so that
            // each case starts from a shop at rest.
            Linger(1);
        }
    });
}
