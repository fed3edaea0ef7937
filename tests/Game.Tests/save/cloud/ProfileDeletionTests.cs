using FreshCoat.Services;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

/// <summary>A profile leaves with its folder and its cloud copy, and the tidy-up after a synchronisation takes the untouched ones.</summary>
public class ProfileDeletionTests
{
    [Theory]
    [InlineData(0, 1, "Player 2", true)]
    [InlineData(2, 1, "Player 2", false)]
    [InlineData(2, 2, "Player 2", true)]
    public void A_local_profile_goes_with_its_folder_and_the_selection_stays_on_the_same_profile(int deleted, int selected, string stillSelected, bool stamped) => Fresh.Run(() =>
    {
        Begin();
        Finish(new CreateProfileOperation());
        Finish(new CreateProfileOperation());
        var doomed = Data.profiles[deleted];
        if (selected != 2)
            Finish(new SetProfileOperation(selected));
        var selection = Data.profiles[selected];
        var savedAt = selection.lastSaveTime;
        ((VirtualClock)Time.Clock).Advance(10);

        var deletion = new DeleteProfileOperation(deleted);
        Assert.False(deletion.requiresInternetConnection || deletion.shouldBlockUI);
        Assert.True(Finish(deletion));

        Assert.Equal(stillSelected, Profile.name);
        Assert.DoesNotContain(doomed, Data.profiles);
        Assert.False(Directory.Exists(SavePaths.ProfileFolder(doomed.directory)));
        Assert.Equal(stamped, Profile.lastSaveTime > savedAt);
        Assert.Equal(Data.profiles.Select(profile => profile.name), Reload().profiles.Select(profile => profile.name));
        Assert.False(Finish(new DeleteProfileOperation(5)));
    });

    [Fact]
    public void Two_deletions_asked_for_at_once_each_take_the_profile_they_were_asked_for() => Fresh.Run(() =>
    {
        Begin();
        for (var i = 0; i < 3; i++)
            Finish(new CreateProfileOperation());
        var (second, third) = (new DeleteProfileOperation(1), new DeleteProfileOperation(2));

        Assert.True(Finish(second) && Finish(third));

        Assert.Equal(["Player 1", "Player 4"], Data.profiles.Select(profile => profile.name));
    });

    [Fact]
    public void A_cloud_profile_loses_its_record_first_and_stays_whole_when_the_record_cannot_go() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        var path = OwnHouse("h001");
        Profile.completedOrdersCount = 1;
        Profile.savedHousesSinceLastUpload.Add("h001");
        Assert.True(a.SignIn());
        Assert.True(a.Synchronize());
        var (doomed, cloudFile) = (Profile, $"h/{a.UserId}/{Profile.uniqueId}/h001.zip");
        Assert.True(a.Run(() => new CreateProfileOperation()));

        var calls = a.Calls(call => call.operation == "remove" ? CloudFault.Fail : CloudFault.None,
            () => Assert.False(a.Run(() => new DeleteProfileOperation(0))));
        LoggedErrors.Take();
        Assert.Equal(["remove"], calls.Select(call => call.operation));
        Assert.Same(doomed, Data.profiles[0]);
        Assert.True(File.Exists(path) && a.RecordJson().Contains(doomed.uniqueId!));
        Assert.NotNull(a.CloudFile(cloudFile));

        a.Use();
        var deletion = new DeleteProfileOperation(0);
        Assert.True(deletion.requiresInternetConnection && deletion.shouldBlockUI);
        calls = a.Calls(call => call.operation == "delete" ? CloudFault.Fail : CloudFault.None, () => Assert.True(a.Run(() => deletion)));
        LoggedErrors.Take();
        Assert.Equal(["remove", "delete", "delete"], calls.Select(call => call.operation));
        Assert.Equal(["Player 2"], Data.profiles.Select(profile => profile.name));
        Assert.False(File.Exists(path) || a.RecordJson().Contains(doomed.uniqueId!));
    });

    [Fact]
    public void A_profile_whose_first_upload_landed_though_it_reported_failure_takes_that_cloud_copy_along() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        OwnHouse("h001");
        Profile.completedOrdersCount = 1;
        Assert.True(a.SignIn());
        a.Calls(call => call.operation == "transaction" ? CloudFault.LoseReply : CloudFault.None, () => Assert.False(a.Synchronize()));
        LoggedErrors.Take();
        Assert.True(Profile is { uniqueId: null, unconfirmedUpload: not null } && a.RecordJson().Length > 0);
        Assert.True(a.Run(() => new CreateProfileOperation()));

        Assert.True(a.Run(() => new DeleteProfileOperation(0)));

        Assert.Equal(["Player 2"], Data.profiles.Select(profile => profile.name));
        Assert.Equal("", a.RecordJson());
    });

    [Fact]
    public void A_signed_out_player_cannot_delete_a_cloud_profile() => Fresh.Run(() =>
    {
        var a = new GameCopy(Clouds.NewFolder());
        Assert.True(a.Run(() => new CreateProfileOperation()));
        Data.profiles[0].uniqueId = "key";
        // The start's configuration fetch may still be on its way meanwhile; it is no part of the deletion.
        var calls = a.Calls(null, () => Assert.False(a.Run(() => new DeleteProfileOperation(0))));
        Assert.DoesNotContain(calls, call => call.service != "remoteConfig");
        Assert.Equal(2, Data.profiles.Count);
    });

    [Theory]
    [InlineData(true, new[] { "cloud", "played" })]
    [InlineData(false, new[] { "empty", "cloud", "empty", "played" })]
    public void The_tidy_up_takes_untouched_local_profiles_beside_a_selected_cloud_one(bool isSelectedInCloud, string[] kept) => Fresh.Run(() =>
    {
        Begin();
        for (var i = 0; i < 3; i++)
            Finish(new CreateProfileOperation());
        string[] names = ["empty", "cloud", "empty", "played"];
        foreach (var (each, Name) in Data.profiles.Zip(names))
            each.name = Name;
        Data.profiles[1].uniqueId = isSelectedInCloud ? "k1" : null;
        (Data.profiles[3].uniqueId, Data.profiles[3].completedOrdersCount) = ("k3", 1);
        Finish(new SetProfileOperation(1));
        var selected = Profile;

        Assert.True(Finish(new DeleteRedundantProfilesOperation()));

        Assert.Equal(kept, Data.profiles.Select(profile => profile.name));
        Assert.Same(selected, Profile);
    });
}
