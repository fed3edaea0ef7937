using System.Text.RegularExpressions;

namespace FreshCoat.Game.Tests;

public class TextTests
{
    [Theory]
    [InlineData("Crème brûlée", "Creme brulee")]
    [InlineData("Straße, Œuvre, Łóżko, Işık", "Strasse, OEuvre, Lozko, Isik")]
    [InlineData("ÆÞĲĸǄǅẞꜨﬃ", "AETHIJqDZDzSSTZffi")]
    [InlineData("«‘a’—b»‼²⑴⒈⒜⸨Ａ", "\"'a'-b\"!!2(1)1.(a)((A")]
    [InlineData("×÷ªº½―ﬅ｀｜й沙😀", "×÷ªº½―ﬅ｀｜й沙😀")]
    public void Folding_leaves_what_has_no_plain_form(string text, string folded) => Assert.Equal(folded, StringUtils.ConvertToASCII(text));

    [Theory]
    [InlineData(-5, "0:00:00")]
    [InlineData(3725, "1:02:05")]
    [InlineData(90000, "1:00:00")]
    public void Time_left_drops_whole_days(long seconds, string text) => Assert.Equal(text, StringUtils.FormatTimeLeft(seconds, true));

    [Fact]
    public void Money_rounds_halves_outwards_and_is_grouped_by_language() => Fresh.Run(() =>
    {
        Assert.Equal(["1", "3", "0", "1,234,568"], new[] { 0.5f, 2.5f, -0.4f, 1234567.5f }.Select(StringUtils.FormatCurrency));
        Translations.Current = Translations.Find("de")!;
        Assert.Equal("12.000", StringUtils.FormatCurrency(12000));
    });

    [Fact]
    public void Keys_are_formed_and_fall_back_to_English() => Fresh.Run(() =>
    {
        Translations.Current = new TextLanguage { Code = "xx", Name = "Test" };
        var terms = (Dictionary<string, string>)Translations.Current.Terms;
        (terms["rooms/Snug"], terms["rooms/Boot room"], terms["ProTip2"]) = ("Petit salon {0}", "Vestiaire {0}", "");

        Assert.Equal(Translations.Source.Terms["ProTip1"], LocalizationUtils.GetTranslation("ProTip1"));
        Assert.Equal(Translations.Source.Terms["ProTip2"], LocalizationUtils.GetTranslation("ProTip2"));
        Assert.Equal("characters/character_099#name", LocalizationUtils.GetCharacterName(99));
        Assert.Equal(
            ["Petit salon 2", "Vestiaire", "Vestiaire +1", "Den 2", "7", ""],
            new[] { "Snug 2", "Boot room", "Boot room +1", "Den 2", "7", "" }.Select(LocalizationUtils.GetRoomName));
    });

    // The sentences are written in the engine, beyond the reach of the content check's search for named texts.
    [Theory]
    [InlineData(DataFolderLock.CannotWrite, "Fresh Coat kann im Datenordner /data nicht speichern")]
    [InlineData(DataFolderLock.AlreadyRunningThere, "Fresh Coat läuft bereits mit dem Datenordner /data")]
    [InlineData(DataFolderLock.HoldsOtherFiles, "Der Datenordner Fresh Coat enthält andere Dateien")]
    public void A_refusal_to_start_reads_in_the_players_language_and_one_without_translations_as_written(string sentence, string german)
    {
        var language = Translations.Find("de")!;
        var refusal = new StartException(sentence, "Fresh Coat", "/data");

        Assert.StartsWith(german, refusal.InLanguage(language));
        Assert.Equal("No {display}", new StartException("No {display}").InLanguage(language));
    }

    // The mouse looks from the first moment and no button toggles it, so a click while it looks goes to the held tool. Words that
    // send the player to a button must name the key that reaches it: the tip that once taught a right click, the lesson that sends
    // the player to the task list, whose plain "click it" picked things up or opened windows instead, and those that send the
    // player to the button that opens the shop on what the tool needs.
    [Theory]
    [InlineData("ProTip1", Controls.FREE_POINTER_KEY)]
    [InlineData("tutorial/o000a_state4_tasksIntro", HudKeys.TASKS)]
    [InlineData("tutorial/o000a_state4_tasksIntro", Controls.FREE_POINTER_KEY)]
    [InlineData("tutorial/o000b_state1_plasteringIntro", HudKeys.ACTION)]
    [InlineData("tutorial/o000c_state1_paintingMessage", HudKeys.ACTION)]
    [InlineData("tutorial/o000c_state1_tilingMessage", HudKeys.ACTION)]
    public void Words_that_send_the_player_to_a_button_name_its_key_in_every_language(string term, Key key) => Fresh.Run(() =>
    {
        // The key's name as a word of its own, so that the T of "Tasks" does not count.
        var named = new Regex($@"(?<![\p{{L}}\p{{N}}]){key}(?![\p{{L}}\p{{N}}])", RegexOptions.CultureInvariant);
        var missing = Translations.Languages.Where(language =>
        {
            Translations.Current = language;
            return !named.IsMatch(LocalizationUtils.GetTranslation(term));
        });
        Assert.Empty(missing.Select(language => language.Code).ToList());
    });
}
