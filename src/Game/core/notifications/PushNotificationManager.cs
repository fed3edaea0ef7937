/*
 * Turns the state of the player's profile into local notifications. Gaining focus starts
 * ScheduleRoutine, which waits for the service and then the profile before ScheduleAll picks the
 * reminders. Each reminder's text is looked up by a numbered key, has its placeholder filled, and
 * reaches the device through the public Schedule, which swaps emoji codes for characters. OnCreate
 * has to fill the emoji table before texts are decoded, and OnStart has to initialize the service,
 * or the routine keeps waiting.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// Keeps the device's reminders in step with the profile: each run takes back every notification and schedules a fresh set of
/// new-order, unfinished-order and reward-ready reminders.
/// </summary>
public sealed class PushNotificationManager : Component
{
    public const string CHANNEL_ID = "main_channel";
    const string SMALL_ICON = "small_icon";
    const string LARGE_ICON = "large_icon";
    /// <summary>
    /// The reward texts are numbered 0 to 5, and each number needs both a header and a body in the
    /// translations.
    /// </summary>
    const int REWARD_TEXTS = 6;
    /// <summary>
    /// With fewer offers than this, the day-three reminder talks about achievements instead.
    /// </summary>
    const int ORDERS_FOR_ORDER_REMINDER = 2;

    /// <summary>
    /// Counted from the run that schedules the reminder, so each return to the game pushes it back.
    /// </summary>
    static readonly TimeSpan UNFINISHED_ORDER_DELAY = TimeSpan.FromHours(5);

    /// <summary>The device's notifications; none on a machine that has no such service.</summary>
    public static INotificationService? service { get; set; }

    // The codes that translations may carry, in the order in which they are replaced.
    static readonly (string code, string emoji)[] emojiTable =
    [
        (":tada:", char.ConvertFromUtf32(0x1F389)),
        (":moneybag:", char.ConvertFromUtf32(0x1F4B0)),
        (":heart:", char.ConvertFromUtf32(0x1F493)),
        (":house:", char.ConvertFromUtf32(0x1F3E0)),
        (":clap:", char.ConvertFromUtf32(0x1F44F)),
        (":smiley:", char.ConvertFromUtf32(0x1F603)),
        (":muscle:", char.ConvertFromUtf32(0x1F4AA)),
        (":video_game:", char.ConvertFromUtf32(0x1F3AE)),
        (":house_buildings:", char.ConvertFromUtf32(0x1F3E0)),
        (":star-struck:", char.ConvertFromUtf32(0x1F60D)),
        (":money_with_wings:", char.ConvertFromUtf32(0x1F4B8)),
        (":sparkles:", char.ConvertFromUtf32(0x2728)),
        (":sunglasses:", char.ConvertFromUtf32(0x1F60E)),
        (":+1:", char.ConvertFromUtf32(0x1F44D)),
        (":wink:", char.ConvertFromUtf32(0x1F609)),
        (":envelope:", char.ConvertFromUtf32(0x2709)),
        (":bangbang:", char.ConvertFromUtf32(0x203C)),
    ];

    /// <summary>
    /// Empty until OnCreate copies the table in; before that, DecodeEmojis returns texts unchanged.
    /// </summary>
    public Dictionary<string, string> emojis { get; } = new(20);

    /// <summary>
    /// Only a configured 0 switches reminders off. Without a cloud handler they stay on.
    /// </summary>
    static bool isSwitchedOff => GameManager.cloudHandler is { } cloud && cloud.GetConfigValueLong(CloudHandler.NOTIFICATIONS) == 0;

    public void ScheduleNotifications()
    {
        // Schedule checks this again, since the routine can wait for many frames and the setting
        // may change meanwhile.
        if (!isSwitchedOff)
            Routine.Start(ScheduleRoutine(), owner: Owner);
    }

    public void Schedule(string title, string body, DateTime deliveryTime, bool reschedule, string smallIcon, string largeIcon)
    {
        // Without a service, or when the device gives no notification, the request is dropped
        // silently, so callers need no check of their own.
        if (isSwitchedOff || service?.CreateNotification() is not { } notification)
            return;

        (notification.title, notification.body, notification.deliveryTime) = (DecodeEmojis(title), DecodeEmojis(body), deliveryTime);
        (notification.smallIcon, notification.largeIcon) = (smallIcon, largeIcon);
        service.Schedule(notification);
        notification.reschedule = reschedule;
    }

    /// <summary>
    /// Codes match exactly, case included, and unknown ones stay in the text. The colons at both
    /// ends keep ":house:" from matching inside ":house_buildings:".
    /// </summary>
    public string DecodeEmojis(string text)
    {
        foreach (var (code, emoji) in emojis)
            text = text.Replace(code, emoji, StringComparison.Ordinal);
        return text;
    }

    /// <summary>Logs every reminder's text in every language, and leaves the last language chosen.</summary>
    public void ValidateTexts()
    {
        (string title, string body, int count)[] families =
        [
            ("push_neworder_header_", "push_neworder_", 3), ("push_achievements_header_", "push_achievements_", 3),
            ("push_offer_header_", "push_offer_", 3), ("push_reward_header_", "push_reward_", REWARD_TEXTS),
            ("push_unfinishedorder_header_", "push_unfinishedorder_", 2),
        ];
        foreach (var language in Translations.Languages)
        {
            Translations.Current = language;
            foreach (var (title, body, count) in families)
            {
                for (var n = 0; n < count; n++)
                    Logger.Log($"{DecodeEmojis(Text(title, n))} / {DecodeEmojis(Text(body, n))}", Logger.MessageType.Information);
            }
        }
    }

    protected override void OnCreate()
    {
        // Assigning by key overwrites, where Add would throw on a code that is already there.
        foreach (var (code, emoji) in emojiTable)
            emojis[code] = emoji;
    }

    protected override void OnStart() => service?.Initialize(new NotificationChannel(CHANNEL_ID, "Main", "Generic notifications"));

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            ScheduleNotifications();
    }

    IEnumerator<Wait> ScheduleRoutine()
    {
        // A missing service does not match this pattern, so the routine goes on and its later
        // calls do nothing; only a service that is still starting is waited for.
        while (service is { isInitialized: false })
            yield return Wait.Frame;

        // Done before the wait for the profile, so outdated reminders cannot fire while it loads.
        service?.CancelAll();
        if (GameManager.playerData?.profile is null)
        {
            while (GameManager.playerData?.profile is null)
                yield return Wait.Frame;

            // Another run may have scheduled its set while this one waited for the profile; only one set may stand.
            service?.CancelAll();
        }
        // No yield lies between the last CancelAll and the end of this call, so two overlapping
        // runs cannot mix their sets.
        ScheduleAll(GameManager.playerData.profile);
    }

    /// <summary>
    /// Schedules three to five reminders: always one each after one, three and seven days, plus one
    /// for an unfinished order and one for a pending reward where the profile has them.
    /// </summary>
    void ScheduleAll(PlayerProfile profile)
    {
        Schedule(Text("push_neworder_header_", 0), Text("push_neworder_", 0), LocalNow().AddDays(1));

        // With 4 orders on offer, the text's {0} becomes "4"; with 1, the achievements text is
        // used and shows the number collected.
        var offered = GameManager.orderHandler.GetMailboxOrders(profile).Count;
        if (offered >= ORDERS_FOR_ORDER_REMINDER)
            Schedule(Text("push_neworder_header_", 1), Fill(Text("push_neworder_", 1), Number(offered)), LocalNow().AddDays(3));
        else
            Schedule(Text("push_achievements_header_", 1), Fill(Text("push_achievements_", 1), Number(profile.GetCollectedAchievementsCount())), LocalNow().AddDays(3));

        Schedule(Text("push_neworder_header_", 2), Text("push_neworder_", 2), LocalNow().AddDays(7));

        var storage = OrdersStorage.instance;
        // Takes the first active order that is not completed and that storage still knows. The
        // storage test is what makes the non-null lookup below valid; with no match the result is
        // null and no reminder is set.
        if (profile.activeOrders.Keys.FirstOrDefault(name => !profile.completedOrders.Contains(name) && storage.FindOrderDataByName(name) is not null)
            is { } unfinished)
        {
            var client = LocalizationUtils.GetCharacterName(storage.FindOrderDataByName(unfinished)!.characterIndex);
            Schedule(Text("push_unfinishedorder_header_", 1), Fill(Text("push_unfinishedorder_", 1), client), LocalNow() + UNFINISHED_ORDER_DELAY);
        }

        // Looks for a completed order whose reward is still counting down. When none is found,
        // FirstOrDefault returns a pair with a null Key, which this pattern rejects.
        if (profile.activeOrders.FirstOrDefault(order => order.Value.GetRewardTimeLeft() > 0 && profile.completedOrders.Contains(order.Key)
                && storage.FindOrderDataByName(order.Key) is not null) is { Key: { } due, Value: { } record })
        {
            // One number picks both header and body, so the two belong together.
            var n = Rng.Range(0, REWARD_TEXTS);
            var client = LocalizationUtils.GetCharacterName(storage.FindOrderDataByName(due)!.characterIndex);
            // The time left is in seconds: with 90 left at 10:00:00, the reminder is due at
            // 10:01:30.
            Schedule(Text("push_reward_header_", n), Fill(Text("push_reward_", n), client), LocalNow().AddSeconds(record.GetRewardTimeLeft()));
        }
    }

    void Schedule(string title, string body, DateTime deliveryTime) => Schedule(title, body, deliveryTime, reschedule: false, SMALL_ICON, LARGE_ICON);

    /// <summary>
    /// Goes through the game's clock, not DateTime.Now, so reminders follow whatever time and zone
    /// that clock reports.
    /// </summary>
    static DateTime LocalNow() => TimeZoneInfo.ConvertTime(Time.Clock.GetUtcNow(), Time.Clock.LocalTimeZone).DateTime;

    /// <summary>
    /// Builds the key from prefix and number: "push_reward_" and 3 look up "push_reward_3".
    /// </summary>
    static string Text(string prefix, int number) => LocalizationUtils.GetTranslation(prefix + Number(number));

    /// <summary>
    /// A plain replacement instead of string.Format, so a stray brace in a translation cannot
    /// throw, and a text without {0} comes back unchanged.
    /// </summary>
    static string Fill(string text, string value) => text.Replace("{0}", value, StringComparison.Ordinal);

    static string Number(long number) => number.ToString(CultureInfo.InvariantCulture);
}
