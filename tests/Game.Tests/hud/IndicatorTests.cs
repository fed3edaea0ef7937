/*
 * Drives the action hint, the timed-action fill and the room label inside a running house, and
 * checks what they show against their own state. The widgets are reached through static instances,
 * so a test body enters the house first and only then reads them. The tests mostly change one
 * switch at a time, such as a setting or a hidden flag, and call Show again, so that a failure
 * points to that switch.
 */
using static FreshCoat.Journeys.Verbs;
using Kind = FreshCoat.Game.ActionIndicator.InfoType;

namespace FreshCoat.Game.Tests;

public class IndicatorTests
{
    [Fact]
    public void Hints_keep_their_first_replacement_follow_the_setting_and_a_kindless_line_shows_no_pill() => Fresh.Run(() =>
    {
        EnterHouse();
        var hint = ActionIndicator.instance!;
        // The same key and kind are set twice with different replacements, so the check for
        // "Hands" tells keeping the first from overwriting it. The second line has Kind.None: it
        // counts as set, yet its container stays inactive.
        hint.SetPrimaryText(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_DOORS, Kind.Tool, "Hands")
            .SetPrimaryText(ActionIndicator.TEXT_CHOOSE_HANDS_TO_CHANGE_DOORS, Kind.Tool, "Mop")
            .SetSecondaryText(ActionIndicator.TEXT_OPEN, Kind.None, "Mop");
        Assert.Equal("Hands", hint.replaceText1);
        Assert.True(hint.HasAllTextsSet());
        hint.Show();
        ExpectText("Choose Hands to change the doors");
        Assert.Same(hint.toolIcon, hint.iconImage1.Sprite);
        Assert.False(hint.textContainer2.Owner.Active);
        // The pill is 35 wider than its words: a text 100 wide needs a pill of 135.
        Assert.Equal(hint.textObject1.PreferredWidth + 35, hint.textContainer1.SizeDelta.X, 0.01f);

        hint.Hide();
        GameManager.settings.actionIndicators = GameSettings.Switch.Off;
        hint.Clear();
        hint.SetPrimaryText(ActionIndicator.TEXT_OPEN, Kind.Information).Show();
        Assert.False(hint.Owner.Active);

        GameManager.settings.actionIndicators = GameSettings.Switch.On;
        // With the setting on again, only the hidden flag can hold the hint back. The text set
        // while the setting was off survives, as "Click to open" appears without being set anew.
        hint.hidden = true;
        hint.Show();
        Assert.False(hint.Owner.Active);
        hint.hidden = false;
        hint.Show();
        ExpectText("Click to open");
        Assert.True(hint.animationImage.Active);
    });

    [Fact]
    public void Every_hint_has_English_words_and_none_shows_its_key() => Fresh.Run(() =>
    {
        EnterHouse();
        Assert.Equal(52, ActionIndicator.allKeys.Count);
        // A duplicated key would pass the count above and fail here.
        Assert.Equal(52, ActionIndicator.allKeys.Distinct().Count());
        foreach (var key in ActionIndicator.allKeys)
        {
            var words = LocalizationUtils.GetTranslation(key);
            Assert.DoesNotContain("_", words);
            // Words need the placeholder exactly when the key promises one; otherwise a
            // replacement would be lost, or a bare {0} shown.
            Assert.Equal(key.StartsWith("choose_", StringComparison.Ordinal) || key.Contains("{0}"), words.Contains("{0}"));
        }
    });

    [Fact]
    public void The_fill_of_a_timed_action_shows_unless_hidden_and_empties_when_it_ends() => Fresh.Run(() =>
    {
        EnterHouse();
        var loading = LoadingIndicator.instance!;
        loading.Show();
        loading.SetProgress(0.4f);
        Assert.True(loading.Owner.Active);
        // Setting the flag takes effect at once and leaves the fill at 0.4; Hide is what empties
        // it.
        loading.hidden = true;
        Assert.False(loading.Owner.Active);
        Assert.Equal(0.4f, loading.fillImage.FillAmount);
        loading.Show();
        Assert.False(loading.Owner.Active);
        loading.hidden = false;
        loading.Show();
        loading.Hide();
        Assert.Equal(0, loading.fillImage.FillAmount);
    });

    [Fact]
    public void The_room_label_follows_its_room_and_comes_back_where_it_was_after_hiding() => Fresh.Run(() =>
    {
        EnterHouse();
        var label = HouseScreen.instance!.roomNameBehindDoorDisplay;

        // The held tool would set the room of whatever door it sees, every frame.
        PlayerHead.instance!.Enabled = false;
        var room = Stage.Find<RoomBounding>()!;
        room.roomName = "Bedroom 2";
        // Going through null first makes the next call a change from no room to this one, whatever
        // the label held before.
        label.SetRoomBehindDoor(null);
        label.SetRoomBehindDoor(room);
        label.UpdatePosition(new Bounds(PlayerHead.instance!.Owner.Position + PlayerHead.instance.Owner.Forward * 3, new Vector3(1, 2.1f, 0.1f)));
        var shownAt = label.displayRect.AnchoredPosition;
        Assert.True(label.displayRect.Owner.Active);
        Assert.Equal("Bedroom 2", label.displayText.Text);

        label.hidden = true;
        Assert.False(label.displayRect.Owner.Active);
        label.hidden = false;
        Assert.True(label.displayRect.Owner.Active);
        // UpdatePosition is not called again, so the label must have kept its place while hidden.
        Assert.Equal(shownAt, label.displayRect.AnchoredPosition);

        label.SetRoomBehindDoor(null);
        Assert.False(label.displayRect.Owner.Active);
    });
}
