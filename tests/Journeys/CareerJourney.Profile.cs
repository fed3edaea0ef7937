using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

public sealed partial class CareerJourney
{
    static Action[] ProfileSittings => [OpenThePlayerScreen];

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
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.isOpen);
        Click("ClosePlayerScreen");
        WaitUntil(() => !PlayerScreen.isOpen && MainCamera.isRendering);
    }
}
