/*
 * Messages for the event bus about profiles, balances, levels, achievements and saving. The bus
 * delivers by exact class, so two messages with the same payload still reach different listeners.
 */
namespace FreshCoat.Game;

// The selected profile, its progress and its saving.

public sealed record SetPlayerProfileEvent(int profileIndex) : GameEvent;

public sealed record DeletePlayerProfileEvent(int profileIndex) : GameEvent;

public sealed record ChangePlayerProfileNameEvent(string profileName) : GameEvent;

public sealed record ChangeAvatarEvent(int avatarIndex) : GameEvent;

public sealed record DownloadedPlayerAvatarEvent : GameEvent;

public sealed record ChangeCountryCodeEvent(string countryCode) : GameEvent;

/// <summary>Carries the new balance, not the change.</summary>
public sealed record ChangePlayerMoneyEvent(float money) : GameEvent;

/// <summary>Carries the new balance, not the change.</summary>
public sealed record ChangePlayerCoinsEvent(int coins) : GameEvent;

public sealed record ChangePlayerLevelEvent(int level) : GameEvent;

/// <summary>
/// Progress and requirement travel together, so a listener can show the one against the other from
/// a single message.
/// </summary>
public sealed record ChangePlayerLevelProgressEvent(int levelProgress, int levelUpRequirement) : GameEvent;

public sealed record ProgressAchievementEvent(string achievementId) : GameEvent;

public sealed record CollectAchievementEvent(string achievementId) : GameEvent;

public sealed record UnlockProductEvent(string productPrefabName) : GameEvent;

/// <summary>
/// Has no payload: the class alone is the message, and a listener must get any details elsewhere.
/// </summary>
public sealed record OrderRewardEvent : GameEvent;

/// <summary>
/// Start and end are separate classes, so following a whole save takes two subscriptions.
/// </summary>
public sealed record SaveGameStartEvent : GameEvent;

public sealed record SaveGameEndEvent : GameEvent;

public sealed record SaveHouseEvent(string houseName) : GameEvent;

public sealed record FetchRemoteConfigEvent : GameEvent;
