using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The player screen's page of tools, and the window of a tool's looks that opens from it.</summary>
static class ToolsPage
{
    const float RowHeight = 208;
    const float PictureSize = 168;
    const float InfoLeft = PictureSize + 4 * Gap;
    const float ButtonsWidth = 196;
    const float SkinRowHeight = 88;

    /// <summary>A dark gold that reads on the row of a tool at its top level.</summary>
    static readonly Color AbilityWords = Color.Hex(0x7A4E00);

    /// <summary>The page, holding its tools tab.</summary>
    public static Element Build(out ToolsTab tab)
    {
        var toggle = OverlayToggle().Out(out var toggleButton);
        var bar = Row("Bar", Caption("Each level makes a tool faster. At the top level it also gains a special ability.").OneLine(), Spacer(), toggle)
            .Gap(2 * Gap).Along(Anchor.Top, 3 * Gap).Height(ControlHeight);
        var list = RowList("ToolList", Axis.Vertical, 1.5f * Gap, ToolRow()).Fill(3 * Gap, 4 * Gap + ControlHeight, 3 * Gap, 2 * Gap).Out(out var toolList);
        tab = new ToolsTab { toolScrollView = toolList, toolsOverlayToggle = toggleButton };
        return Group("ToolsTab", bar, list).With(tab);
    }

    /// <summary>The window of a tool's looks, drawn on the screen's front canvas.</summary>
    public static Element SkinsWindow(out ToolSkinsWindow window)
    {
        var picture = Group("Stage", Picture("Thumbnail").Fill(Gap).Out(out var thumbnail)).Size(232).On(Tone.White, SmallCorner).Outlined(Line);
        var select = TextButton().Named("SelectButton").Out(out var selectButton);
        var label = Caption().Named("Label").OneLine().Hidden().Out(out var labelText);
        var preview = Column("SelectedToolSkin",
                picture,
                Heading().Named("NameText").FontSize(20).OneLine().Out(out var name),
                Label().Named("DescriptionText").Height(64).Out(out var description),
                label, Spacer(), select)
            .Gap(1.5f * Gap).Width(232)
            .With(new SelectedToolSkinElement { nameText = name, thumbnailImage = thumbnail, labelText = labelText, selectButton = selectButton }, out var selected);
        var list = RowList("ToolSkins", SkinRow()).Height(4 * SkinRowHeight + 3 * Gap).Grow().Out(out var skins);
        var body = Row("Body", preview, list).Gap(3 * Gap).Stretch();
        window = new ToolSkinsWindow { toolSkinsScrollView = skins, skinDescriptionText = description, selectedToolSkinElement = selected };
        return Window("ToolSkinsWindow", 720, WindowHeader("Tool skins"), body).With(window);
    }

    // The look, its name and level on bands of the row's colours, then what the level gives and the progress to the next, and the
    // buttons at its end. A ready tool's gains move up to make room for what the next level gives.
    static Element ToolRow()
    {
        var thumbnail = Picture("Thumbnail").Fill(Gap).Out(out var thumbnailImage);
        var ready = Row("LevelUpIcon", Icon("chevron_up", 20)).Align(Anchor.Center).Size(32).On(Tone.Coins, Round).At(Anchor.TopRight, -Gap, -Gap).FollowReading().Hidden();
        var blink = Swatch("Blink", Color.Clear).Fill().Corners(Corner).Hidden().Out(out var blinkImage);
        var stage = Group("Picture", thumbnail, ready).Size(PictureSize).At(Anchor.Left, 2 * Gap, 0).FollowReading().On(Tone.White, SmallCorner);

        var name = Row("NameBackground", Heading().Named("NameText").OneLine().Out(out var nameText)).Pad(2 * Gap, 6).On(Tone.Main, SmallCorner);
        var level = Row("LevelBackground", Label().Named("LevelText").OneLine().Out(out var levelText)).Pad(1.5f * Gap, 6).On(Tone.Main, SmallCorner);
        var bands = Row("Bands", name, level).Gap(Gap).At(Anchor.TopLeft, InfoLeft, -2 * Gap).FollowReading();

        var gains = Spread(Group("CurrentLevelGains", Label().Named("CurrentLevelGainsText").Fill().Align(Anchor.Left).Out(out var currentGains)), 72, 62);
        var next = Spread(Row("LevelUpGains", Icon("chevron_up", 18).Tint(DeepTeal), Label().Named("LevelUpGainsText").Words(DeepTeal).Out(out var levelUpGains).Grow())
            .Stretch(false), 72, 40).Hidden();
        var meter = Spread(Meter("LevelProgressSlider").Set(slider => slider.progressTextType = MobileSlider.ProgressTextType.ValueAndMax)
            .Out(out var slider), 3 * Gap, 3 * Gap);
        var max = Spread(Column("LevelMax",
                Label().Named("LevelMaxActionsText").Out(out var maxActions),
                Heading().Named("LevelMaxSpecialUpgradeText").Words(AbilityWords).Out(out var ability))
            .Gap(Gap).Align(Anchor.TopLeft), 3 * Gap, 108).Hidden();

        var skins = TextButton("Skins", Tone.Plain, icon: "roller").Named("SkinsButton").Width(ButtonsWidth - 4 * Gap).At(Anchor.TopRight, -2 * Gap, -2 * Gap)
            .FollowReading().Out(out var skinsButton);
        var upgrade = TextButton(tone: Tone.Main).Named("UpgradeButton").Width(ButtonsWidth - 4 * Gap).At(Anchor.BottomRight, -2 * Gap, 2 * Gap)
            .FollowReading().Out(out var upgradeButton);

        var row = Swatch(ToolElement.TEMPLATE, Sand).Corners(Corner).Solid().Shadowed(LowShadow).Height(RowHeight).Out(out var background)
            .Holding(stage, bands, gains, next, meter, max, skins, upgrade, blink);
        return row.With(new ToolElement
        {
            background = background,
            thumbnailImage = thumbnailImage,
            nameBackground = name.Object.Require<Image>(),
            nameText = nameText,
            levelBackground = level.Object.Require<Image>(),
            levelText = levelText,
            currentLevelGainsText = currentGains,
            levelUpGainsText = levelUpGains,
            levelMaxActionsText = maxActions,
            levelMaxSpecialUpgradeText = ability,
            currentLevelGainsRect = gains.Rect,
            levelProgressSlider = slider,
            skinsButton = skinsButton,
            upgradeButton = upgradeButton,
            levelUpIcon = ready.Object,
            blink = blinkImage,
        });
    }

    // From the picture to the buttons, its foot at y above the row's and as high as given: the tab moves the gains by these figures.
    static E Spread<E>(E element, float y, float height) where E : Element
    {
        var rect = element.Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, new Vector2(1, 0), Vector2.Zero);
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(InfoLeft, y), new Vector2(-InfoLeft - ButtonsWidth, height));
        rect.FollowsReading = true;
        return element;
    }

    // The highlights that tools at their top level give: a box that is ticked while they are on.
    static Element<MobileButton> OverlayToggle()
    {
        var mark = Row("Mark", Icon("check", 16).Tint(Color.White)).Align(Anchor.Center).Fill().On(Tone.Main, 6);
        var box = Group("Box", mark).Size(24).On(Tone.White, 6).Outlined(SoftInk, 1.5f);
        var toggle = Pressable("ToolsOverlayToggle", Tone.White, box, Label("Highlight what my tools find").OneLine())
            .Gap(Gap).Pad(1.5f * Gap, 0).Height(ControlHeight).Outlined(Line).Hidden()
            .Set(button => button.toggleImage = mark.Object.Require<Image>());
        toggle.Object.LocalScale = new Vector3(1, 0, 1);
        return toggle;
    }

    // A look in the list: its picture and name, ticked as the player's, under a curtain that dims it while another is on show.
    static Element SkinRow()
    {
        var check = Row("Checkbox", Icon("check", 16).Tint(Color.White)).Align(Anchor.Center).Size(28).On(Tone.Main, Round).At(Anchor.Right, -2 * Gap, 0).FollowReading();
        var content = Group("Content",
                Group("Stage", Picture("Thumbnail").Fill(4).Out(out var thumbnail)).Size(72).At(Anchor.Left, Gap, 0).FollowReading().On(Tone.Paper, SmallCorner),
                Heading().Named("NameText").OneLine().Fill(96, 0, 56, 0).Align(Anchor.Left).FollowReading().Out(out var name),
                Caption().Named("LabelText").OneLine().At(Anchor.BottomLeft, 96, Gap).FollowReading().Hidden().Out(out var label),
                check)
            .On(Tone.White, SmallCorner).Outlined(Line);
        var curtain = Swatch("Curtain", Paper with { A = 0 }).Fill().Corners(SmallCorner).Out(out var curtainImage);
        return Group(ToolSkinElement.TEMPLATE, content, curtain).Height(SkinRowHeight).With(new Image { Color = Color.Clear, CatchesPointer = true })
            .With(new ToolSkinElement
            {
                curtainImage = curtainImage,
                nameText = name,
                labelText = label,
                thumbnailImage = thumbnail,
                checkbox = check.Object,
            });
    }
}
