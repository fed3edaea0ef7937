/*
 * Holds a player's profile to its exact JSON text and checks how the saved file is locked, signed
 * and read back. The first two tests use SaveJson alone on text written out here. The last two
 * start a profile with Begin, let Data.SaveToFile run across frames while they change the profile,
 * and compare what Reload finds in the file.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class SaveFormatTests
{
    /// <summary>
    /// Written only while serializeLocalData is set. These members come first, and the trailing
    /// comma joins them to SHARED.
    /// </summary>
    const string LOCAL = """
        "uniqueId":"u1","directory":"7","levelUpRequirement":9,"playingTimeSinceLastUploadTime":1.5,
        "savedHousesSinceLastUpload":["h001"],"housesToDelete":["o002"],
        """;

    /// <summary>
    /// Member order counts, because the text is compared as a string. The words in capitals are
    /// placeholders that the first test replaces.
    /// </summary>
    const string SHARED = """
        "a":1700000000,"b":2,"c":3,"d":"2026-01-01T00:00:00","e":null,"f":5000.0,"g":50,"h":2,"i":4,"j":"PL","k":null,"l":"h000",
        "m":0.1,"n":6.0,"o":7.0,"p":8.0,"q":9.0,"r":SHOWN,"s":ACCEPTED,"t":10,"u":11,"v":12,"w":13,"x":14,"y":"1.0","z":15,"A":{TOOLS},
        "B":{"clean":{"a2":30,"b2":1}},"C":[3,1],
        "D":{"o009":{"a3":80,"b3":61.25,"c3":5,"d3":2,"e3":10,"f3":"01","g3":"x","h3":1.0,"i3":2.0,"j3":3.0,"k3":true}},"E":["o001"],
        "F":{"h000":{"a4":9.5,"b4":20.0,"c4":2,"d4":null,"e4":1.0,"f4":2.0,"g4":3.0,"h4":OWNED}},
        "G":{"h001":{"a4":1.0,"b4":2.0,"c4":3,"d4":"x","e4":4.0,"f4":5.0,"g4":6.0,"h4":SOLD}},"H":["h001"],
        "K":{"summer2025a":{"a5":77,"b5":["2"]}},"L":["winter2020"]
        """;

    // The review's two steps and whether a house may be rebuilt, each both ways.
    [Theory]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 1, 0, 1)]
    public void A_profile_reads_and_writes_the_same_text_and_its_cloud_copy_has_no_local_members(int shown, int accepted, int owned,
        int sold) => Fresh.Run(() =>
    {
        // A machine that writes a decimal comma and a day before the month writes the same file.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        // The tools run from t10 down to t1, so a writer that sorted them would fail the
        // comparison.
        var tools = string.Join(',', Enumerable.Range(1, 10).Reverse().Select(n => $$"""
            "t{{n}}":{"a1":{{n}},"b1":2,"c1":3}
            """));
        var shared = SHARED.ReplaceLineEndings("").Replace("TOOLS", tools).Replace("SHOWN", $"{shown}").Replace("ACCEPTED", $"{accepted}")
            .Replace("OWNED", $"{owned}").Replace("SOLD", $"{sold}");
        var whole = $"{{{LOCAL.ReplaceLineEndings("")}{shared}}}";

        var read = SaveJson.Read<PlayerProfile>(whole);
        // Although the text held the local members, a freshly read profile leaves them out until
        // the flag is set.
        Assert.Equal($"{{{shared}}}", SaveJson.Write(read));
        read.serializeLocalData = true;
        Assert.Equal(whole, SaveJson.Write(read));
        Assert.Equal((5000, 50, 2, SelectedReward.Reward2), (read.money, read.coins, read.level, read.activeOrders["o009"].selectedReward));
    });

    [Fact]
    public void Reading_fills_in_what_is_missing_and_refuses_what_is_contradictory() => Fresh.Run(() =>
    {
        // The unknown member is skipped, the nulls become empty collections, and the repeated
        // event keeps its last value, 2. Tool t3 stays in front and the nine missing tools follow
        // in number order.
        var read = SaveJson.Read<PlayerProfile>("""{"?":[1],"E":null,"D":null,"A":{"t3":{"b1":4}},"K":{"e":{"a5":1},"e":{"a5":2}}}""");
        Assert.Equal(["t3", "t1", "t2", "t4", "t5", "t6", "t7", "t8", "t9", "t10"], read.tools.Values.Select(tool => tool.id));
        Assert.Equal((4, 26, 2), (read.tools["t3"].level, read.tools["t9"].skinId, read.activeEvents["e"].startTime));
        Assert.Equal((1, 0, 0), (read.level, read.completedOrders.Count, read.activeOrders.Count));

        // A repeated order is refused, unlike the repeated event above, and so are a null house,
        // text cut short and numbers that are not finite.
        string[] broken = ["", "null", """{"D":{"o1":{},"o1":{}}}""", """{"F":{"h1":null}}""", """{"g":"many"}""", """{"D":{""",
            """{"f":NaN}""", """{"f":"-Infinity"}"""];
        foreach (var json in broken)
            Assert.ThrowsAny<Exception>(() => SaveJson.Read<PlayerProfile>(json));
    });

    [Fact]
    public void The_save_is_locked_and_signed_and_keeps_local_members_even_if_an_upload_intervenes() => Fresh.Run(() =>
    {
        Begin();
        var save = Data.SaveToFile(updateLastSaveTime: false);
        Assert.Same(save, Data.SaveToFile(updateLastSaveTime: false));
        // The hash is set while the save is still under way, so the flag changes in mid-save. The
        // directory, a local member, must reach the file all the same.
        Play.Until(() => Profile.hash is not null);
        Profile.serializeLocalData = false;
        Play.Until(() => save.IsDone);

        Assert.ThrowsAny<Exception>(() => Archives.ReadText(SavePaths.saveFile, "data.bin"));
        var stored = Assert.Single(Reload().profiles);
        Assert.Equal(("1", 0), (stored.directory, stored.lastSaveTime));
        Assert.Single(FilesIn("Backup"));

        var (digest, key) = (stored.hash, Encoding.UTF8.GetBytes(GameManager.configuration.digestKey));
        // A digest cannot cover itself, so it is taken out before the text is signed again.
        stored.hash = "";
        Assert.Equal(Convert.ToBase64String(HMACMD5.HashData(key, Encoding.UTF8.GetBytes(SaveJson.Write(stored)))), digest);
    });

    [Fact]
    public void A_request_that_joins_a_save_at_any_moment_is_written_by_its_end() => Fresh.Run(() =>
    {
        Begin();
        for (var frames = 0; frames < 8; frames++)
        {
            Data.SaveToFile(updateLastSaveTime: false);
            Play.Frames(frames);
            (Profile.name, Profile.lastSaveTime) = ($"After {frames}", 0);
            // The first request leaves the time alone, so a time above zero in the file shows that
            // this later request was honoured.
            var joined = Data.SaveToFile(updateLastSaveTime: true);
            Play.Until(() => joined.IsDone);
            Assert.True(Reload().profiles is [{ lastSaveTime: > 0 } stored] && stored.name == Profile.name);
        }
    });
}
