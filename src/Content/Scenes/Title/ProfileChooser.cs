/*
 * Lays out the profile window: one card for each possible profile and a card for adding one, all
 * on a shelf of evenly spaced slots. Card builds a card's element together with its ProfileCard
 * component, and Place puts it on its slot. Build then adds the elements to the shelf and gives
 * the components, in slot order, to the SelectProfileWindow it returns.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The profiles as cards side by side, and a card that adds one.</summary>
static class ProfileChooser
{
    const float CardWidth = 150, CardHeight = 300, AvatarSide = 64;
    /// <summary>
    /// These give the centre of the first card, not its corner: 101 less half the width of 150
    /// leaves a margin of 26, and 165 is half the shelf's height of 330.
    /// </summary>
    const float FirstCardX = 101, CardY = -165;

    public static Element Build(out SelectProfileWindow window)
    {
        // The list is read twice below, once for elements and once for components. Without ToList
        // each reading would build new cards, and the window would drive cards that are not on the
        // shelf.
        var cards = Enumerable.Range(0, SelectProfileWindow.MAX_PROFILES).Select(Card).ToList();
        var add = Pressable("AddProfileCard", Tone.Plain, Column("Words", Icon("plus", 40), Label("New profile").Align(Anchor.Center))
                .Align(Anchor.Center).Stretch(false))
            .Size(CardWidth, CardHeight).Outlined(Line, 2);
        // This is the last profile card's slot too, so the two lie on the same spot.
        Place(add, SelectProfileWindow.MAX_PROFILES - 1);

        // Three steps span four slots, with the same 101 beyond the last centre as before the
        // first. A change to MAX_PROFILES needs a matching change here.
        var shelf = Group("Cards", [.. cards.Select(card => card.element), add]).Size(FirstCardX * 2 + 3 * SelectProfileWindow.CARD_STEP, 330);
        return Window("SelectProfileWindow", 760, WindowHeader("Profiles"), shelf)
            .With(new SelectProfileWindow
            {
                addProfileCard = add,
                profileCards = [.. cards.Select(card => card.component)],
                loadGameAfterSelectProfile = true,
            }, out window);
    }

    static (Element element, ProfileCard component) Card(int index)
    {
        // With tags unread, a name that contains markup shows as it was typed.
        var name = Heading().Named("PlayerNameText").OneLine().Set(text => text.ReadsTags = false).Grow();
        var card = Column($"ProfileCard{index}",
            Row("PlayerNameBackground", Picture("FlagIcon").Size(20, 14).Hidden(), name).Align(Anchor.Center).Height(28),
            Row("Row1",
                Group("ProfileAvatarMask", Picture("ProfileAvatarIcon").Fill()).Size(AvatarSide).Clipped(Round).On(Tone.Plain, Round),
                Picture("LevelIcon", "rosette").Size(48).Holding(
                    Figure().Named("LevelText").Align(Anchor.Center).Tint(Color.White).Fill(10))).Align(Anchor.Center),
            Stats("Row2", ("money", "MoneyText"), ("coins", "CoinsText")),
            Stats("Row3", ("sofa", "UnlockedItemsText"), ("trophy", "AchievementsText")),
            Stats("Row4", ("clock", "PlayingTimeText")),
            Spacer(),
            TextButton("Play", icon: "play").Named("SelectProfileButton").Out(out var select),
            TextButton("Delete", Tone.Plain, icon: "trash").Named("DeleteProfileButton").Hidden().Out(out var delete),
            Swatch("Curtain", Ink with { A = 0.2f }).Fill().Corners(Corner).Floating().Out(out var curtain))
            .Pad(1.5f * Gap).Gap(Gap).Size(CardWidth, CardHeight).On(Tone.White).Outlined(Line).Shadowed(LowShadow).Solid();

        var component = new ProfileCard
        {
            curtainImage = curtain,
            selectProfileButton = select,
            deleteProfileButton = delete,
            isProfileActive = false,
            sfxName = InterfaceSounds.Click,
        };
        card.With(component);
        Place(card, index);
        return (card, component);
    }

    // The card finds each figure by the name of its row and its own.
    static Element Stats(string row, params (string icon, string name)[] figures) => Row(row,
        [.. figures.SelectMany(figure => new Element[]
        {
            Icon(figure.icon, 18), Figure().Named(figure.name).FontSize(16).Tint(Ink).Grow(),
        })]).Align(Anchor.Left).Gap(4).Height(22);

    // The first card stands where a line of the language begins, so the row runs from the right where the words do.
    static void Place(Element card, int slot)
    {
        card.At(Anchor.TopLeft, FirstCardX + SelectProfileWindow.CARD_STEP * slot, CardY).FollowReading();
        // The centre pivot makes the offsets above point to the card's middle, so slot 0 spans 26
        // to 176.
        card.Rect.Pivot = Anchor.Center;
    }
}
