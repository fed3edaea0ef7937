using System.Globalization;

namespace FreshCoat.Game;

/// <summary>The top bar: money, Brickcoins, the level with its bar, and the avatar. Each change of money floats up as a gain or a loss.</summary>
public sealed class TopPanel : Component
{
    const float MONEY_THRESHOLD = 0.01f;
    const float FULL_LEVEL_FILL = 0.86f;
    const float FILL_SECONDS = 0.5f;

    // The money green and the refusal red of every screen, lightened to read on the ink rim round the floating words.
    static readonly Color GAIN = Color.Hex(0x5CC878);
    static readonly Color LOSS = Color.Hex(0xEE7A76);

    public required SceneObject avatarPanel { get; init; }

    public required SceneObject topPanel { get; init; }

    public required SceneObject offerPanel { get; init; }

    public required AvatarPanelAnimator avatarPanelAnimator { get; init; }

    public required TextLabel moneyText { get; init; }

    public required TextLabel coinsText { get; init; }

    public required TextLabel levelText { get; init; }

    public required TextLabel progressText { get; init; }

    public required Image levelProgress { get; init; }

    /// <summary>
    /// None until the first amount arrives. The player head tells a new bar the balance at every arrival, and floating all of it would
    /// announce a gain that never happened.
    /// </summary>
    public float? previousMoney { get; private set; }

    public int? previousCoins { get; private set; }

    public void SetPanelVisibility(bool showAvatarPanel, bool showTopPanel, bool showOffers) =>
        (avatarPanel.Active, topPanel.Active, offerPanel.Active) = (showAvatarPanel, showTopPanel, showOffers);

    protected override void OnStart()
    {
        UntilDestroyed.OnLanguageChanged(OnLanguageChanged);
        UntilDestroyed.OnEvent<ChangePlayerMoneyEvent>(OnMoneyChanged);
        UntilDestroyed.OnEvent<ChangePlayerCoinsEvent>(OnCoinsChanged);
        UntilDestroyed.OnEvent<ChangePlayerLevelProgressEvent>(OnLevelProgressChanged);
        UntilDestroyed.OnEvent<ChangePlayerLevelEvent>(OnLevelChanged);
    }

    void OnLanguageChanged()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        moneyText.Text = StringUtils.FormatCurrency(profile.money);
        coinsText.Text = StringUtils.FormatCurrency(profile.coins);
    }

    void OnMoneyChanged(ChangePlayerMoneyEvent message)
    {
        moneyText.Text = StringUtils.FormatCurrency(message.money);
        var change = message.money - (previousMoney ?? message.money);
        if (change >= MONEY_THRESHOLD)
            InformationDisplay.instance?.CreateBalanceChangeInformation("+" + StringUtils.FormatCurrency(change), GAIN);
        else if (change <= -MONEY_THRESHOLD)
            InformationDisplay.instance?.CreateBalanceChangeInformation("-" + StringUtils.FormatCurrency(-change), LOSS);
        previousMoney = message.money;
    }

    void OnCoinsChanged(ChangePlayerCoinsEvent message)
    {
        coinsText.Text = StringUtils.FormatCurrency(message.coins);
        var change = message.coins - (previousCoins ?? message.coins);
        if (change > 0)
            InformationDisplay.instance?.CreateCoinsChangeInformation("+" + StringUtils.FormatCurrency(change), GAIN);
        else if (change < 0)
            InformationDisplay.instance?.CreateCoinsChangeInformation("-" + StringUtils.FormatCurrency(-change), LOSS);
        previousCoins = message.coins;
    }

    void OnLevelProgressChanged(ChangePlayerLevelProgressEvent message)
    {
        Tween.Cancel(levelProgress.Owner);
        var target = message.levelUpRequirement > 0 ? (float)message.levelProgress / message.levelUpRequirement * FULL_LEVEL_FILL : 0;
        Tween.Value(levelProgress.Owner, levelProgress.FillAmount, target, FILL_SECONDS)
            .SetOnUpdate(tween => levelProgress.FillAmount = tween.value.X);
        avatarPanelAnimator.StartAnimation();
        progressText.Text = $"{message.levelProgress}/{message.levelUpRequirement}";
    }

    void OnLevelChanged(ChangePlayerLevelEvent message) => levelText.Text = message.level.ToString(CultureInfo.InvariantCulture);
}
