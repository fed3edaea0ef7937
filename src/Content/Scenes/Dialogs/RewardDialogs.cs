/*
 * Builds two windows: FinishOrder, where the player picks one of three ways to be paid, and
 * RewardWaiting, a list of rewards. Option makes all three cards from one layout and returns their
 * buttons and labels through out parameters, which FinishOrder sets on its window component.
 * RewardWaiting hands over only the list, whose one RewardRow is a template, so the parts of a row
 * are reached by name instead.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The choice of reward for a finished order, and the list of rewards still on their way.</summary>
static class RewardDialogs
{
    const float OptionWidth = 250;
    /// <summary>
    /// Sets both the height of a row and that of the list, which has room for three rows and the
    /// two gaps between them.
    /// </summary>
    const float RowHeight = 116;
    const float Thumbnail = 72;

    // There is no close button: a reward closed without a choice would leave the player waiting with nothing to do.
    public static Element FinishOrder(out FinishOrderWindow window)
    {
        var plain = Option("Standard transfer", "check", Tone.Main, out var plainButton, out var plainValue, out var plainWait, out _);
        var express = Option("Express transfer", "clock", Tone.Coins, out var expressButton, out var expressValue, out var expressWait, out var expressInfo);
        var instant = Option("Instant transfer", "star", Tone.Coins, out var instantButton, out var instantValue, out _, out var instantInfo);
        var panel = Column("Background",
                Emblem("gift", DeepTeal),
                Title("Choose your reward").Align(Anchor.Center),
                Message("The client has paid. How would you like the money?"),
                Row("Options", plain, express, instant).Gap(2 * Gap).Stretch().Align(Anchor.Center))
            .Pad(3 * Gap).Gap(2 * Gap).Align(Anchor.Center).On(Tone.Paper).Shadowed(HighShadow).Solid();
        // The null-forgiving marks rest on what Option builds: the plain and express cards have a
        // wait label, the express and instant cards an info label. The two outputs discarded above
        // are the ones that come back null.
        return WindowAround("FinishOrderWindow", panel).Insistent().With(new FinishOrderWindow
        {
            reward1Button = plainButton,
            reward2Button = expressButton,
            reward3Button = instantButton,
            reward1ValueText = plainValue,
            reward2ValueText = expressValue,
            reward3ValueText = instantValue,
            timeToWaitReward1Text = plainWait!,
            timeToWaitReward2Text = expressWait!,
            reward2InfoText = expressInfo!,
            reward3InfoText = instantInfo!,
        }, out window);
    }

    // Each option names itself, shows what it pays, how long it takes where that is worth saying, and what it costs.
    static Element Option(
        string term, string icon, Tone tone, out MobileButton button, out TextLabel value, out TextLabel? wait, out TextLabel? info)
    {
        // The look of a card decides its content: any tone but Main makes it paid, and the star
        // icon makes it instant. So check with Main gets a wait and no info, clock with Coins gets
        // both, and star with Coins gets info only. Changing a card's icon or tone therefore
        // changes which labels exist.
        var (paid, instant) = (tone != Tone.Main, icon == "star");
        List<Element> parts =
        [
            // The icon stands over the name, which then has the card's whole width for a long word.
            Column("Heading", Icon(icon, 24).Tint(DeepTeal), Heading(term).OneLine().Align(Anchor.Center)).Gap(Gap / 2).Align(Anchor.Center),
            Title().Named("Value").FontSize(24).Align(Anchor.Center).Tint(DeepGreen).Out(out value),
        ];
        wait = null;
        if (!instant)
        {
            parts.Add(Row("Wait", Icon("clock", 16).Tint(SoftInk), Caption().Named("TimeToWait").OneLine().Out(out var waiting)).Align(Anchor.Center));
            wait = waiting;
        }
        info = null;
        if (paid)
        {
            parts.Add(Caption().Named("Info").Align(Anchor.Center).Out(out var explained));
            info = explained;
        }
        // Takes up the spare height, so that the buttons line up at the foot of the cards however
        // many labels stand above them.
        parts.Add(Spacer());
        // Only the free option has a fixed caption; a paid button starts blank. The name comes
        // from the term, as in Express_transfer.
        parts.Add((paid ? TextButton(tone: tone) : TextButton("Take it")).Named(term.Replace(' ', '_')).Out(out button));
        return Card(term, [.. parts]).Width(OptionWidth).Align(Anchor.Top);
    }

    public static Element RewardWaiting(out RewardWaitingWindow window) => Window("RewardWaitingWindow", 760,
        WindowHeader("Rewards on their way"),
        RowList("Rewards", RewardRow()).Height(3 * RowHeight + 2 * Gap).Out(out var list))
        .With(new RewardWaitingWindow { rewardsScrollView = list }, out window);

    // The parts are found by these paths.
    static Element RewardRow()
    {
        var thumbnail = Group("ThumbnailOuter",
            Group("ThumbnailGradientMask", Swatch("ThumbnailGradient", Sand).Fill()).Fill().Clipped(SmallCorner),
            Pressable("ThumbnailButton", Tone.Bare, Picture("ThumbnailImage").Size(Thumbnail)).Fill())
            .Size(Thumbnail).At(Anchor.Left, Gap).FollowReading();
        // The left inset is the thumbnail with a Gap on either side of it, and the right inset of
        // 160 keeps the text clear of the reward and the button, both 140 wide.
        var content = Column("ContentBackground",
                Caption().Named("CharacterText").OneLine(),
                Heading().Named("TitleText").OneLine(),
                Caption().Named("DescriptionText").Height(56))
            .Gap(2).Fill(Thumbnail + 2 * Gap, Gap, 160, Gap).FollowReading();
        var reward = Figure().Named("RewardText").FontSize(18).Tint(DeepGreen).Align(Anchor.Right).Size(140, 24).At(Anchor.TopRight, -Gap, -Gap).FollowReading();
        var open = TextButton(tone: Tone.Coins).Named("OpenButton").Size(140, 36).At(Anchor.BottomRight, -Gap, Gap).FollowReading();
        return Group(RewardWaitingWindow.ROW_TEMPLATE, thumbnail, content, reward, open).Height(RowHeight).On(Tone.White).Outlined(Line);
    }
}
