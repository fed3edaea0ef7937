using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The player screen over a house: an ink header with the profile's flag, name and achievements, the tabs and the close button, over
/// a paper page of the chosen tab; and, on a canvas in front, the windows that open from the tabs.
/// </summary>
sealed class PlayerScreenScene : IContentSource
{
    /// <summary>Over the house screen, under its rename dialog and the tablet.</summary>
    const int Order = 15;

    const int FrontOrder = 16;
    public const float HeaderHeight = 64;
    const float TabHeight = 40;

    // Index 2 holds no page of its own, so that the achievements keep the index by which the game opens them.
    static readonly (string term, string icon)?[] tabs = [("Profile", "user"), ("Tools", "toolbox"), null, ("Achievements", "trophy")];

    public void Publish() => Stage.Define(SceneNames.PLAYER_SCREEN, scene =>
    {
        scene.Add(Build(out var front));
        scene.Add(front);
    });

    static Element Build(out Element<Canvas> front)
    {
        var skins = ToolsPage.SkinsWindow(out var skinsWindow);
        var name = ProfileWindows.ChangeName(out var nameWindow);
        var flags = ProfileWindows.ChooseFlag(out var flagWindow);
        var avatars = ProfileWindows.ChooseAvatar(out var avatarWindow);
        front = ScreenCanvas("PlayerScreenFront", FrontOrder, skins, name, flags, avatars);

        var pages = new Element[tabs.Length];
        pages[PlayerScreen.PROFILE_TAB] = ProfilePage.Build(avatarWindow, flagWindow, out _);
        pages[PlayerScreen.TOOLS_TAB] = ToolsPage.Build(out var toolsTab);
        pages[2] = Group("EmptyTab");
        pages[PlayerScreen.ACHIEVEMENTS_TAB] = AchievementsPage.Build(out _);
        foreach (var page in pages)
            page.Fill(0, HeaderHeight, 0, 0);

        var header = Header(out var tabImages, out var tabWords, out var badge, out var flag, out var profileName, out var achievements, out var close);
        var canvas = ScreenCanvas("PlayerScreen", Order, [Swatch("Backdrop", Paper).Fill().Solid(), .. pages, header]);
        var screen = new PlayerScreen
        {
            canvas = canvas.Part,
            frontCanvas = front.Part,
            toolSkinsWindow = skinsWindow,
            changeNameWindow = nameWindow,
            chooseFlagWindow = flagWindow,
            chooseAvatarWindow = avatarWindow,
            toolsTab = toolsTab,
            tabButtonImages = tabImages,
            tabButtonWords = tabWords,
            tabs = [.. pages.Select(page => page.Object)],
            activeTabColor = Paper,
            inactiveTabColor = Color.Clear,
            activeTabWordsColor = Ink,
            inactiveTabWordsColor = Paper,
            profileNameText = profileName,
            profileAchievementsText = achievements,
            profileFlagIcon = flag,
            playerToolLevelNotificationCircle = badge,
        };
        close.onClick = screen.TogglePlayerScreen;
        return canvas.With(screen);
    }

    // Who the player is on the side that reading starts from, and on the other the tabs and the way back.
    static Element Header(
        out Image[] tabImages, out Graphic[][] tabWords, out NotificationCircle badge, out Image flag, out TextLabel profileName,
        out TextLabel achievements, out MobileButton close)
    {
        var identity = Row("Identity",
                Picture("FlagIcon").Size(36, 24).Out(out flag),
                Title().Named("ProfileNameText").FontSize(24).WidthBetween(0, 320).Tint(Paper).Out(out profileName),
                Row("Achievements", Icon("trophy", 18).Tint(Amber), Figure().Named("ProfileAchievementsText").FontSize(17).Tint(Paper).Out(out achievements))
                    .Gap(6).Pad(1.5f * Gap, 4).On(Tone.Glass with { Surface = Color.White with { A = 0.1f } }, Round))
            .Gap(1.5f * Gap).Align(Anchor.Left).At(Anchor.Left, 3 * Gap, 0).FollowReading();

        tabImages = new Image[PlayerScreenScene.tabs.Length];
        tabWords = new Graphic[PlayerScreenScene.tabs.Length][];
        badge = null!;
        var buttons = new List<Element>();
        foreach (var (index, tab) in PlayerScreenScene.tabs.Index())
        {
            if (tab is not var (term, icon))
            {
                // The empty index still needs a surface and words to colour.
                tabImages[index] = new Image();
                tabWords[index] = [];
                continue;
            }

            var picture = Icon(icon, 18).Tint(Paper);
            var label = Heading(term).FontSize(15).OneLine().Tint(Paper);
            var button = Pressable(term + "TabButton", Tone.Bare, picture, label).Gap(Gap).Height(TabHeight).Pad(2.5f * Gap, 0).Corners(Round)
                .Set(part => part.buttonText = label.Part);
            var tabIndex = index;
            button.Part.onClick = () => EventManager.Publish(new TogglePlayerScreenEvent(tabIndex));
            if (index == PlayerScreen.TOOLS_TAB)
                button.Holding(Badge("ToolLevelNotifications").Out(out badge));
            tabImages[index] = button.Object.Require<Image>();
            tabWords[index] = [picture.Part, label.Part];
            buttons.Add(button);
        }
        var tabRow = Row("Tabs", [.. buttons]).Gap(Gap).Pad(4).On(Tone.Glass with { Surface = Color.White with { A = 0.08f } }, Round)
            .At(Anchor.Right, -5 * Gap - ControlHeight, 0).FollowReading();

        var closeButton = IconButton("close", Tone.Glass with { Surface = Color.White with { A = 0.1f } }).Named("ClosePlayerScreen")
            .At(Anchor.Right, -3 * Gap, 0).FollowReading().Out(out close);
        return Group("Header", identity, tabRow, closeButton).Along(Anchor.Top).Height(HeaderHeight).On(Tone.Ink, 0).Solid();
    }
}
