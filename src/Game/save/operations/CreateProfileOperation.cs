/*
 * Runs in one pass without a wait: the profile is appended, selected and dressed, then reported to
 * analytics, then credited with the constructor's amounts.
 */
namespace FreshCoat.Game;

/// <summary>Adds a profile and selects it. The caller saves.</summary>
public sealed class CreateProfileOperation : AsynchronousOperation
{
    /// <summary>
    /// Taken at construction, so the run adds to the player data that was current then.
    /// </summary>
    readonly PlayerData playerData = GameManager.playerData;
    readonly string name;
    readonly float money;
    readonly int coins;

    /// <summary>An empty name asks for the default one.</summary>
    public CreateProfileOperation(string name = "", float money = PlayerProfile.START_MONEY, int coins = PlayerProfile.START_COINS)
    {
        (this.name, this.money, this.coins) = (name, money, coins);
        shouldBlockUI = true;
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        var profile = playerData.CreateProfile(name);
        playerData.profiles.Add(profile);
        // The new profile is last, so a third one gets index 2. The pattern below then takes index
        // 1, the profile listed before it, whichever was selected; a first profile has none and
        // skips the skins.
        playerData.SetProfile(playerData.profiles.Count - 1);
        if (playerData.profiles is [.., var previous, _])
            playerData.SetCurrentProfileSkinsFromAnotherProfile(previous);

        var directory = new Analytics.EventParameter(Analytics.ParameterProfileDirectory, profile.directory);
        Analytics.LogEvent(Analytics.EventCreateUserProfile, directory);
        Analytics.LogEvent(Analytics.EventChangeUserProfile, directory);

        // Zero or negative amounts add nothing.
        if (money > 0)
            profile.AddMoney(money, addToAchievements: false);
        if (coins > 0)
            profile.AddCoins(coins, addToAchievements: false);

        Finish(true);
        yield break;
    }
}
