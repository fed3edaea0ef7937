/*
 * Builds the congratulations window as one panel that holds a screen for every Kind, all hidden
 * and filling the same area. Build makes the screens through ScreenFor, lays them on the paper
 * with the ribbon and the OK button, and gives their objects to CongratulationsWindow along with
 * its sprites. Every screen but OrderCompletedCharacter is a Stack of a headline and its parts.
 * Labels for amounts, names and descriptions start blank, and no reference to them is handed over,
 * so their names are the way to reach them.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;
using Kind = FreshCoat.Game.CongratulationsWindow.Screen;

namespace FreshCoat.Content;

/// <summary>The pop-up for rewards and milestones, with a screen for each kind.</summary>
static class CongratulationsDialog
{
    /// <summary>
    /// The panel's width of 418 less the inset of 24 on either side of a screen.
    /// </summary>
    const float ContentWidth = 370;

    // The lowest pieces of confetti in the far top corner reach down to a client's first line of thanks.
    const float ConfettiClearance = 3 * Gap;

    public static Element Build(out CongratulationsWindow window)
    {
        // The query is run into an array because the screens are used twice, in the panel and in
        // screenContainers. Left lazy, it would build a second set that is not in the panel. The
        // array runs in the order of the enum's values, and screenContainers keeps that order.
        Element[] screens = [.. Enum.GetValues<Kind>().Select(kind => ScreenFor(kind).Named($"{kind}").Fill(24, 36, 24, 64).Hidden())];
        // The ribbon is 48 high and raised by 24, so half of it stands above the panel's top edge.
        // The screens start 36 down to clear the other half, and their bottom inset of 64 leaves
        // room for the OK button.
        var panel = Group("Background",
            Picture("Character").Size(210, 315).At(Anchor.BottomLeft, -196, 0).FollowReading().Out(out var character),
            Group("Paper", Picture("Confetti", "confetti").Size(394, 110).At(Anchor.Top)).Holding(screens)
                .On(Tone.Paper).Shadowed(HighShadow).Solid(),
            Row("Ribbon", Title("Congratulations!").FontSize(26)).Pad(4 * Gap, 0).Height(48).On(Tone.Coins, Round).Shadowed(LowShadow)
                .At(Anchor.Top, 0, 24),
            TextButton("OK").Width(20 * Gap).At(Anchor.Bottom, 0, 2 * Gap).Closing().Main())
            .Size(418, 330).OutRect(out var background);

        return WindowAround("CongratulationsWindow", panel).With(new CongratulationsWindow
        {
            background = background,
            character = character,
            screenContainers = [.. screens.Select(screen => screen.Object)],
            baseMainCharacterSprite = Art.Get($"character_big_{Portraits.MainCharacter}"),
            starOn = Art.Get("star_on"),
            starOff = Art.Get("star_off"),
        }, out window);
    }

    /// <summary>
    /// The last arm takes any kind not listed above it, so a new Kind shows the event screen until
    /// it has an arm of its own. Names such as MoneyText recur from screen to screen, so they pick
    /// out one label only within a single screen.
    /// </summary>
    static Element ScreenFor(Kind kind) => kind switch
    {
        Kind.LevelUp => Stack("You have reached a new level",
            Picture("LevelIcon", "rosette").Size(150).Holding(Centred(Title(), "LevelText").FontSize(54).Tint(Color.White).Fill(32))),
        Kind.Coins => Stack("You have earned Brickcoins", Medal("gift"), Amount("CoinsText")),
        Kind.AchievementUnlocked => Stack("Achievement unlocked",
            Row("Stars", [.. Enumerable.Range(0, 5).Select(_ => Picture("Star", "star_off").Size(48))]),
            Plate("AchievementBackground", "AchievementName"),
            Centred(Label(), "AchievementDescription").Size(ContentWidth, 64)),
        Kind.ProductUnlocked => Stack("New product unlocked",
            Picture("ProductThumbnail").Size(112),
            Row("CategoryBackground", Centred(Caption(), "CategoryText")),
            Plate("NameBackground", "NameText")),
        Kind.OrderCompleted => Stack("Order completed", Medal("check"), Amount("MoneyText").Tint(DeepGreen)),
        Kind.OrderCompletedBonus => Stack("You have earned a bonus", Medal("clock"), Amount("MoneyText").Tint(DeepGreen)),
        // The client comes first as the language reads, and the words after, kept clear of the confetti in the far corner.
        Kind.OrderCompletedCharacter => Group("Client",
            Swatch("Ground", Sand).Size(104).Corners(Round).At(Anchor.TopLeft, 0, -Gap).FollowReading(),
            Picture("Character").Size(104).Corners(Round).At(Anchor.TopLeft, 0, -Gap).FollowReading(),
            Centred(Figure(), "MoneyText").FontSize(24).Tint(DeepGreen).Size(112, 36).At(Anchor.BottomLeft, -4, Gap).FollowReading(),
            Label().Named("Description").Fill(120, 0, ConfettiClearance, 4).FollowReading()),
        Kind.ToolUpgrade => Tool("Tool upgraded"),
        Kind.ToolUpgradeMax => Tool("Tool fully upgraded"),
        Kind.HouseUnlocked => Stack("New house unlocked",
            Group("ThumbnailOuter", Group("ThumbnailMask", HousePhoto("ThumbnailImage").Fill()).Fill(4).Clipped(SmallCorner))
                .Size(248, 143).On(Tone.White).Shadowed(LowShadow),
            Centred(Figure(), "Description").Width(ContentWidth)),
        _ => Stack("Event completed", Medal("trophy"), Plate("EventNameBackground", "EventNameText")),
    };

    static Element Stack(string headline, params Element[] children) =>
        Column([Heading(headline).OneLine().Align(Anchor.Center).Width(ContentWidth), .. children]).Stretch(false).Align(Anchor.Center).Gap(10);

    /// <summary>
    /// The text is narrower than its row by a Gap on each side, which keeps it off the edges of the
    /// dark ground.
    /// </summary>
    static Element Tool(string headline) => Stack(headline,
        Picture("ToolIcon", "tool_rosette").Size(108),
        Row("GainsBackground", Centred(Label(), "GainsText").Size(ContentWidth - 2 * Gap, 64))
            .Align(Anchor.Center).Size(ContentWidth, 72).On(Tone.Ink));

    static Element Medal(string icon) => Picture("Medal", "rosette").Size(116).Holding(Icon(icon, 48).Tint(Color.White));

    /// <summary>
    /// Returned as a label element, not a plain Element, so that a caller can go on to tint it as
    /// the order screens do.
    /// </summary>
    static Element<TextLabel> Amount(string name) => Centred(Title(), name).FontSize(40).Width(ContentWidth);

    static Element Plate(string name, string textName) =>
        Row(name, Centred(Figure(), textName).Grow()).Pad(2 * Gap, 0).Size(300, ControlHeight).On(Tone.Ink, Round);

    static Element<TextLabel> Centred(Element<TextLabel> label, string name) => label.Named(name).Align(Anchor.Center);
}
