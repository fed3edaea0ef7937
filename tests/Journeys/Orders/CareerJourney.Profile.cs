using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

public sealed partial class CareerJourney
{
    static Action[] ProfileSittings => [OpenThePlayerScreen, MakeTheProfileOwn, FindTheProfileAsLeft];

    const string NewName = "Mira Kowalczyk";
    const int ChosenAvatar = 5;

    // A flag of the second row, which the list draws under the first.
    const int ChosenFlag = 17;

    static PlayerScreen PlayerScreen => PlayerScreen.instance!;

    // The avatar opens the page of the player; the house stops being drawn and the side panels go until it closes.
    static void OpenThePlayerScreen()
    {
        EnterOffice();
        var house = HouseScreen.instance!;
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.isOpen);
        Expect(!MainCamera.isRendering && !house.rightHUD.canvas.Enabled && !house.leftHUD.canvas.Enabled && !house.bottomHUD.canvas.Enabled);
        Expect(house.topPanel.avatarPanel.Active && !house.topPanel.topPanel.Active);
        ExpectEqual(PlayerScreen.PROFILE_TAB, PlayerScreen.currentTabIndex);
        Linger(0.4f);
        ExpectNothingCutOff();
        Shot("player-profile");
        foreach (var (width, height) in new[] { (1024, 600), (1680, 720), (1024, 768) })
        {
            ResizeWindow(width, height);
            Linger(0.3f);
            ExpectNothingCutOff();
            Shot($"player-profile-{width}x{height}");
        }
        ResizeWindow(1280, 720);

        Click("ToolsTabButton");
        WaitUntil(() => PlayerScreen.currentTabIndex == PlayerScreen.TOOLS_TAB && PlayerScreen.tabs[PlayerScreen.TOOLS_TAB].Active);
        Click("AchievementsTabButton");
        WaitUntil(() => PlayerScreen.currentTabIndex == PlayerScreen.ACHIEVEMENTS_TAB && !PlayerScreen.tabs[PlayerScreen.PROFILE_TAB].Active);
        Expect(PlayerScreen.isOpen && !MainCamera.isRendering);

        // The button of the tab on show closes the screen, as the close button does.
        Click("AchievementsTabButton");
        WaitUntil(() => !PlayerScreen.isOpen);
        Expect(MainCamera.isRendering && house.rightHUD.canvas.Enabled && house.leftHUD.canvas.Enabled && house.bottomHUD.canvas.Enabled);
        Expect(house.topPanel.topPanel.Active);
        Linger(0.5f);
        Shot("house-after-player-screen");
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.isOpen);
        Click("ClosePlayerScreen");
        WaitUntil(() => !PlayerScreen.isOpen && MainCamera.isRendering);

        // Escape backs out of the screen before it asks about leaving the game.
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.isOpen);
        Press(Key.Escape);
        WaitUntil(() => !PlayerScreen.isOpen);
        ExpectNoText("Are you sure you want to leave the game?", 0.3f);
    }

    // A name can be anything but nothing; an avatar and a flag are a tap each, and each closes its window.
    static void MakeTheProfileOwn()
    {
        EnterOffice();
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.isOpen);
        var names = PlayerScreen.changeNameWindow;
        Click("ChangeProfileName");
        WaitUntil(() => names.isVisible && names.nameInputField.IsFocused);
        Linger(0.4f);
        Press(Key.Backspace);
        Expect(names.nameInputField.Text == "" && !names.saveButton.interactable);
        ExpectNothingCutOff();
        Shot("name-empty");
        Type(NewName);
        Expect(names.saveButton.interactable);
        Shot("name-typed");
        Click("SaveName");
        WaitUntil(() => !names.isVisible && GameManager.playerData.profile.name == NewName);
        ExpectText(NewName);

        var avatars = PlayerScreen.chooseAvatarWindow;
        OpenChooser("ChooseAvatar", () => avatars.isVisible && avatars.avatarsScrollView.RowAt(0) is not null, "avatars");
        Click(avatars.avatarsScrollView.RowAt(0)!.Find($"Avatar{ChosenAvatar}")!);
        WaitUntil(() => !avatars.isVisible && GameManager.playerData.profile.avatarIndex == ChosenAvatar);

        var flags = PlayerScreen.chooseFlagWindow;
        OpenChooser("ChooseFlag", () => flags.isVisible && flags.flagsScrollView.RowAt(1) is not null, "flags");
        var row = ChosenFlag / ChooseFlagWindow.CELLS_PER_ROW;
        Click(flags.flagsScrollView.RowAt(row)!.Find($"Flag{ChosenFlag % ChooseFlagWindow.CELLS_PER_ROW}")!);
        WaitUntil(() => !flags.isVisible && GameManager.playerData.profile.countryCode == CountryUtils.countryCodes[ChosenFlag]);
        Expect(PlayerScreen.profileFlagIcon.Sprite == ProfilePictures.Flag(ChosenFlag));
        WaitUntil(IsSettled);
        Linger(0.4f);
        Shot("profile-own");
    }

    // Each choice was saved as it was made, so the next start of the game has them all.
    static void FindTheProfileAsLeft()
    {
        EnterOffice();
        var profile = GameManager.playerData.profile;
        ExpectEqual((NewName, ChosenAvatar, CountryUtils.countryCodes[ChosenFlag]), (profile.name, profile.avatarIndex, profile.countryCode));
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.isOpen);
        ExpectText(NewName);
        var tab = Stage.Find<ProfileTab>()!;
        Expect(tab.profileAvatar.Sprite == ProfilePictures.Avatar(ChosenAvatar) && tab.profileFlagIcon.Sprite == ProfilePictures.Flag(ChosenFlag));
        Expect(PlayerScreen.profileFlagIcon.Sprite == ProfilePictures.Flag(ChosenFlag));
    }

    /// <summary>Opens one of the profile's choosers, and looks at it once its rows are there.</summary>
    static void OpenChooser(string button, Func<bool> isReady, string shot)
    {
        Click(button);
        WaitUntil(isReady);
        Linger(0.4f);
        ExpectNothingCutOff();
        Shot(shot);
    }
}
