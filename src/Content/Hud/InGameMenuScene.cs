/*
 * Defines the pause menu's scene under its scene name and builds its contents when that definition
 * runs. Build lays out the buttons, wraps them in a blurred window on a screen canvas, and hands
 * their parts to one InGameMenu, which also answers the clicks. The canvas element carrying that
 * component is what joins the scene.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The pause menu of a house: a column of buttons that the game moves up when the way to the office joins them.</summary>
sealed class InGameMenuScene : IContentSource
{
    const int Order = 100;
    const float Width = 360, ButtonWidth = 280;
    const float ButtonsHeight = 200;

    public void Publish() => Stage.Define(SceneNames.IN_GAME_MENU, scene => scene.Add(Build()));

    static Element Build()
    {
        var buttons = Group("Buttons",
            Place(TextButton("Resume", icon: "play").Named("ResumeButton").OutRect(out var resume)),
            Place(TextButton("Settings", Tone.Plain, "settings").Named("SettingsButton").OutRect(out var settings)),
            Place(TextButton("Back to the title", Tone.Plain, "exit").Named("MainMenuButton").OutRect(out var title)),
            Place(TextButton("Go to the office", Tone.Plain, "home").Named("GoToOfficeButton").Out(out var office), -75))
            .Size(ButtonWidth, ButtonsHeight);
        var window = Window("InGameMenuWindow", Width, WindowHeader("Paused"), buttons).With(new InGameMenuWindow { overlayAnimation = MobileWindow.OverlayAnimation.Blur }, out var menuWindow).Blurred();

        var canvas = ScreenCanvas("InGameMenu", Order, window);
        var menu = new InGameMenu
        {
            canvas = canvas.Part,
            inGameMenuWindow = menuWindow,
            goToOfficeButton = office,
            resumeButtonRT = resume,
            settingsButtonRT = settings,
            mainMenuButtonRT = title,
        };
        // The handlers are methods of the menu, so they are set once it exists. Three buttons came
        // out as rects, so each click is reached through the rect's owner.
        resume.Owner.Require<MobileButton>().onClick = menu.ToggleInGameMenu;
        settings.Owner.Require<MobileButton>().onClick = menu.ToggleSettingsPanel;
        title.Owner.Require<MobileButton>().onClick = menu.GoToMainMenu;
        office.onClick = menu.GoToOffice;
        return canvas.With(menu);
    }

    /// <summary>
    /// With y left at 0, three buttons start on the same spot at the centre; only the office button
    /// starts apart, 75 units below.
    /// </summary>
    static Element<MobileButton> Place(Element<MobileButton> button, float y = 0) => button.Width(ButtonWidth).At(Anchor.Center, 0, y);
}
