namespace FreshCoat.Game;

/// <summary>The profiles side by side, one card each, with a card that adds one more while there are fewer than four.</summary>
public sealed class SelectProfileWindow : MobileWindow
{
    public const int MAX_PROFILES = 4;

    /// <summary>The distance from one card's centre to the next.</summary>
    public const float CARD_STEP = 166;

    const float FIRST_CARD_X = 101;
    const float CARD_Y = -165;

    public required SceneObject addProfileCard { get; init; }

    public required List<ProfileCard> profileCards { get; init; }

    public bool allowDeleteRedundantProfiles { get; set; }

    public bool loadGameAfterSelectProfile { get; set; }

    public void Rearrange()
    {
        if (GameManager.playerData is not { } data)
            return;

        var count = data.profiles.Count;
        var shown = count < MAX_PROFILES ? count + 1 : MAX_PROFILES;
        for (var i = 0; i < profileCards.Count; i++)
        {
            var card = profileCards[i];
            card.Owner.Active = i < count;
            if (!card.Owner.Active)
                continue;

            card.Owner.Require<UiRect>().AnchoredPosition = CardPosition(i, shown);
            card.profileIndex = i;
            card.SetData(data.profiles[i]);
            card.deleteProfileButton.Owner.Active = i != data.profileIndex;
            card.selectProfileButton.Owner.Active = i == data.profileIndex;
        }

        addProfileCard.Active = count < MAX_PROFILES;
        addProfileCard.Require<UiRect>().AnchoredPosition = CardPosition(count, shown);
        if (count > 0 && data.profileIndex < profileCards.Count)
            profileCards[data.profileIndex].ActivateImmediately();
    }

    /// <summary>Where the card in a slot sits when this many cards show: the row is centred on the shelf that four fill.</summary>
    public static Vector2 CardPosition(int slot, int shown) =>
        new(FIRST_CARD_X + CARD_STEP * (slot + (MAX_PROFILES - shown) / 2f), CARD_Y);

    // The cards were filled when the window started; the profile has been played since.
    public override void Show()
    {
        if (!isVisible)
            Rearrange();
        base.Show();
    }

    public void CreateNewProfile() => CreateProfileAndPlay(this);

    /// <summary>
    /// Adds a beginner's profile, saves and starts the game with it, as the add card and the title's first play do. The chooser
    /// is put away and shows the new profile when it next opens, whether or not the profile could be made.
    /// </summary>
    public static void CreateProfileAndPlay(SelectProfileWindow? chooser)
    {
        chooser?.Hide();
        var queue = GameManager.asynchronousOperationQueue;
        var creation = new CreateProfileOperation();
        creation.onAfterRun += _ =>
        {
            chooser?.Rearrange();
            chooser?.Hide();
            SaveGameOperation.QueueForced();
            if (!queue.Contains<LoadGameOperation>())
                queue.Add(new LoadGameOperation(firstLoad: false));
        };
        queue.Add(creation);
    }

    protected override void OnStart()
    {
        base.OnStart();
        addProfileCard.Get<MobileButton>()?.onClick = CreateNewProfile;
        UntilDestroyed.OnLanguageChanged(Rearrange);
        UntilDestroyed.OnEvent<ChangeAvatarEvent>(OnChangeAvatar);
        Rearrange();
    }

    void OnChangeAvatar(ChangeAvatarEvent _) => Rearrange();
}
