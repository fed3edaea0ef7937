/*
 * Builds the profile page and fills a ProfileTab with the parts that it works on. Build calls
 * Identity, Activity and Account, each of which returns one card and hands its labels, pictures
 * and buttons back through out parameters; it then copies those into the tab and attaches the tab
 * to the page's root. No data of the player is read here, so the labels start without text or with
 * fixed wording. The avatar and flag buttons are wired straight to the windows passed in, so both
 * windows must be built before the page.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The player screen's page of the profile: three cards side by side, of who the player is and their level, of what they have done,
/// and of the cloud account.
/// </summary>
static class ProfilePage
{
    /// <summary>
    /// Shared by the portrait group, the button in it and the picture, which have to agree for the
    /// round clip to follow the picture's edge.
    /// </summary>
    const float AvatarSide = 112;
    /// <summary>
    /// Both the space between the cards and the margin around them; CardsHeight subtracts it twice,
    /// for the margins above and below.
    /// </summary>
    const float CardGap = 3 * Gap;

    // What a 16:9 window leaves the cards. A squarer window, with more height, centres them at this height rather than stretching a
    // few lines over a tall card; a wider one, with less, shrinks them to fit.
    static readonly float CardsHeight = ReferenceSize.Y - PlayerScreenScene.HeaderHeight - 2 * CardGap;

    /// <summary>The page, holding its profile tab; its avatar and its flag open the windows given.</summary>
    public static Element Build(ChooseAvatarWindow avatarWindow, ChooseFlagWindow flagWindow, out ProfileTab tab)
    {
        var identity = Identity(avatarWindow, flagWindow, out var avatar, out var nameText, out var nameButton, out var flag, out var flagText,
            out var level, out var progress);
        var activity = Activity(out var labels, out var values);
        var account = Account(out var buttons, out var syncLabel, out var cloudLabel, out var cloudIntro);
        // Some names differ between the two sides: GameSignIn goes to googlePlayGamesSignInButton,
        // SocialConnect to facebookConnectButton and Unlink to deleteAccountButton. The buttons
        // share one type, so the compiler won't notice a mix-up.
        tab = new ProfileTab
        {
            changeProfileNameButton = nameButton,
            profileLevelText = level,
            profileNameText = nameText,
            profileFlagText = flagText,
            profileActivityLabelsText = labels,
            profileActivityValuesText = values,
            profileLevelProgress = progress,
            profileFlagIcon = flag,
            profileAvatar = avatar,
            googlePlayGamesSignInButton = buttons.GameSignIn,
            googlePlayGamesSignOutButton = buttons.GameSignOut,
            gameCenterSignInButton = buttons.GameCenterSignIn,
            gameCenterSignOutButton = buttons.GameCenterSignOut,
            appleSignInButton = buttons.AppleSignIn,
            appleSignOutButton = buttons.AppleSignOut,
            facebookConnectButton = buttons.SocialConnect,
            facebookDisconnectButton = buttons.SocialDisconnect,
            synchronizeDataButton = buttons.Synchronize,
            deleteAccountButton = buttons.Unlink,
            synchronizeDataLabel = syncLabel,
            cloudSaveLabel = cloudLabel,
            cloudIntroText = cloudIntro,
        };
        // The outer cards keep a width of 300 and the middle one takes the rest: in a row 1200
        // wide it gets 600 less the two gaps.
        var cards = Row("Cards", identity.Width(300), activity.Grow(), account.Width(300)).Gap(CardGap).Stretch()
            .HeightBetween(CardsHeight, float.PositiveInfinity);
        // The margin given to Fill is the one that CardsHeight allows for, so the two have to
        // change together.
        return Group("ProfileTab", Column("Page", cards).Stretch().Align(Anchor.Center).Fill(CardGap)).With(tab);
    }

    /// <summary>
    /// Makes the left card. The avatar and flag buttons get their click handlers here, while the
    /// button for the name is only handed out, for the tab to hold.
    /// </summary>
    static Element Identity(
        ChooseAvatarWindow avatarWindow, ChooseFlagWindow flagWindow, out Image avatar, out TextLabel name, out MobileButton nameButton,
        out Image flag, out TextLabel flagText, out TextLabel level, out MobileSlider progress)
    {
        // The handler is bound to this window instance while the page is built, so the window
        // can't be swapped later without setting onClick again.
        var picture = Pressable("ChooseAvatar", Tone.Plain, Picture("ProfileAvatar").Size(AvatarSide).Out(out avatar))
            .Size(AvatarSide).Corners(Round).Clipped(Round).Set(button => button.onClick = avatarWindow.Show);
        // The pencil is a sibling of the picture button, not its child: the button clips its
        // content to a round shape, which would cut off a mark sitting at the corner.
        var pencil = Row("EditAvatar", Icon("edit", 16).Tint(Color.White)).Align(Anchor.Center).Size(32).On(Tone.Main, Round).Shadowed(LowShadow)
            .At(Anchor.BottomRight, -2, 2).Floating();
        var portrait = Group("Avatar", picture.Fill(), pencil).Size(AvatarSide);

        var nameRow = Row("Name",
                Heading().Named("ProfileNameText").FontSize(20).OneLine().Grow().Out(out name),
                IconButton("edit", Tone.Plain, 32).Named("ChangeProfileName").Out(out nameButton))
            .Gap(Gap).Stretch(false).Align(Anchor.Center);
        // The whole row is the button, so a tap on the flag, the country or the chevron opens the
        // same window.
        var flagRow = Pressable("ChooseFlag", Tone.Plain,
                Picture("ProfileFlagIcon").Size(33, 22).Out(out flag),
                Label("Country").Named("ProfileFlagText").OneLine().Grow().Out(out flagText),
                Icon("chevron_right", 18))
            .Gap(Gap).Height(ControlHeight).Pad(1.5f * Gap, 0).Corners(SmallCorner).Set(button => button.onClick = flagWindow.Show);

        // The level is held inside the rosette: 8 off each side of 40 leaves the figure a square
        // of 24.
        var rosette = Picture("LevelIcon", "rosette").Size(40)
            .Holding(Figure().Named("ProfileLevelText").FontSize(16).Align(Anchor.Center).Tint(Color.White).Fill(8).Out(out level));
        // The tuple assignment sets two properties in a single expression lambda. Whole numbers
        // keep fractions out of the value that is shown beside the maximum.
        var meter = Meter("ProfileLevelProgress").Set(slider => (slider.progressTextType, slider.wholeNumbers) = (MobileSlider.ProgressTextType.ValueAndMax, true))
            .Out(out progress);
        var levelRow = Row("Level", rosette, Column("Progress", Caption("Level"), meter).Gap(4).Grow()).Gap(1.5f * Gap).Stretch(false).Align(Anchor.Left);

        // The spacer takes the spare height, which keeps the level at the card's foot however tall
        // the card is.
        return Card("Identity", Row("Portrait", portrait).Align(Anchor.Center), nameRow, flagRow, Spacer(), levelRow).Gap(2 * Gap).Pad(3 * Gap);
    }

    // The names of the figures in one text and the figures in another, a line each, so that the two columns stay in step.
    static Element Activity(out TextLabel labels, out TextLabel values)
    {
        // Line height, size and wrapping must match in both texts. If the third label wrapped onto
        // a second line, the fourth figure and those after it would stand one line above their
        // labels. Spare width is shared two to one in favour of the labels.
        var lines = Row("Lines",
                Label().Named("ProfileActivityLabelsText").Set(text => (text.LineHeight, text.Wraps) = (1.75f, false)).Align(Anchor.TopLeft).Grow(2).Out(out labels),
                Label().Named("ProfileActivityValuesText").Set(text => (text.LineHeight, text.Wraps) = (1.75f, false)).InFont(Bold).Align(Anchor.TopRight).Grow().Out(out values))
            .Gap(2 * Gap).Stretch();
        return Card("Activity", Row("Title", Icon("star", 20).Tint(DeepTeal), Heading("Statistics")).Gap(Gap), Divider(), lines.Grow())
            .Gap(1.5f * Gap).Pad(3 * Gap);
    }

    /// <summary>
    /// Bundles the ten buttons of the account card, so that Account hands out one value in place of
    /// ten.
    /// </summary>
    public sealed record AccountButtons(
        MobileButton GameSignIn, MobileButton GameSignOut, MobileButton GameCenterSignIn, MobileButton GameCenterSignOut,
        MobileButton AppleSignIn, MobileButton AppleSignOut, MobileButton SocialConnect, MobileButton SocialDisconnect,
        MobileButton Synchronize, MobileButton Unlink);

    static Element Account(out AccountButtons buttons, out TextLabel syncLabel, out TextLabel cloudLabel, out LocalizedText cloudIntro)
    {
        var title = Row("Title", Icon("cloud", 20).Tint(DeepTeal), Heading("Cloud save").Named("CloudSaveLabel").Out(out cloudLabel)).Gap(Gap);
        var intro = Caption(ProfileTab.SIGN_IN_INTRO).Named("CloudIntro");
        // Of the ten buttons only this one, Connect and Synchronize start shown. Signing in and
        // signing out are separate buttons, so a change of state has to show one and hide its
        // twin.
        var gameSignIn = TextButton("Sign in", icon: "gamepad").Named("GameServiceSignIn").Out(out var gameSignInButton);
        var gameSignOut = TextButton("Sign out", Tone.Plain, "gamepad").Named("GameServiceSignOut").Hidden().Out(out var gameSignOutButton);
        var gameCenterSignIn = TextButton("Sign in", icon: "gamepad").Named("GameCenterSignIn").Hidden().Out(out var gameCenterSignInButton);
        var gameCenterSignOut = TextButton("Sign out", Tone.Plain, "gamepad").Named("GameCenterSignOut").Hidden().Out(out var gameCenterSignOutButton);
        var appleSignIn = TextButton("Sign in", icon: "user").Named("AppleSignIn").Hidden().Out(out var appleSignInButton);
        var appleSignOut = TextButton("Sign out", Tone.Plain, "user").Named("AppleSignOut").Hidden().Out(out var appleSignOutButton);

        // The two social buttons share one place, which a platform without the other sign-ins narrows to the middle.
        var connect = TextButton("Connect", Tone.Plain, "globe").Named("SocialConnect").Fill().Out(out var connectButton);
        // Fills the same group as Connect and so lies exactly over it; starting hidden, it leaves
        // Connect to be seen and tapped. The group has a set height because both of its children
        // only stretch to fit it.
        var disconnect = TextButton("Disconnect", Tone.Plain, "globe").Named("SocialDisconnect").Fill().Hidden().Out(out var disconnectButton);
        var social = Group("Social", connect, disconnect).Height(ControlHeight);

        var syncCaption = Caption("Copy your progress to the cloud now.").Named("SynchronizeDataLabel").Out(out syncLabel);
        var synchronize = TextButton("Synchronize", icon: "sync").Named("SynchronizeData").Out(out var synchronizeButton);
        var unlink = TextButton("Delete account", Tone.Plain, "trash").Named("DeleteAccount").Hidden().Out(out var unlinkButton);
        // The tab takes the LocalizedText of the intro, not its label, so the component is fetched
        // from the caption's object.
        cloudIntro = intro.Object.Require<LocalizedText>();
        // The arguments are matched by position and have one type: two in the wrong order would
        // still compile, and would wire a button to the wrong action.
        buttons = new AccountButtons(gameSignInButton, gameSignOutButton, gameCenterSignInButton, gameCenterSignOutButton, appleSignInButton,
            appleSignOutButton, connectButton, disconnectButton, synchronizeButton, unlinkButton);
        return Card("Account", title, intro, gameSignIn, gameSignOut, gameCenterSignIn, gameCenterSignOut, appleSignIn, appleSignOut, social,
                Spacer(), syncCaption, synchronize, unlink)
            .Gap(1.5f * Gap).Pad(3 * Gap);
    }
}
