/*
 * Keeps two lines of hint as translation keys and draws a line only when it has changed.
 * SetPrimaryText and SetSecondaryText store a line and raise its update flag; Show turns flagged
 * lines into words, icon and width through Redraw, then switches the whole indicator on. Clear
 * forgets both lines and hides their containers, while Hide only switches the indicator off and
 * keeps the lines for a later Show.
 */
namespace FreshCoat.Game;

/// <summary>Up to two lines of hint beside the crosshair, set each frame by the held tool, each with an icon of its kind.</summary>
public sealed partial class ActionIndicator : CrosshairIndicator
{
    const float TEXT_MARGIN = 35;

    public enum InfoType { None, Information, Warning, Tool }

    public static ActionIndicator? instance { get => field.IfExists(); private set; }

    public InfoType type1 { get; private set; }

    public string text1 { get; private set; } = "";

    public string replaceText1 { get; private set; } = "";

    public InfoType type2 { get; private set; }

    public string text2 { get; private set; } = "";

    public string replaceText2 { get; private set; } = "";

    /// <summary>
    /// Raised by the setters, lowered once Show has redrawn the line, or by Clear. A change made
    /// while Show turns back early stays pending until a Show that gets through.
    /// </summary>
    bool update1, update2;

    public required UiRect textContainer1 { get; init; }

    public required UiRect textContainer2 { get; init; }

    public required TextLabel textObject1 { get; init; }

    public required TextLabel textObject2 { get; init; }

    public required Image iconImage1 { get; init; }

    public required Image iconImage2 { get; init; }

    public required SceneObject animationImage { get; init; }

    public required Sprite informationIcon { get; init; }

    public required Sprite warningIcon { get; init; }

    public required Sprite toolIcon { get; init; }

    public ActionIndicator SetPrimaryText(string key, InfoType type, string replaceText = "")
    {
        // Repeating the same key and type each frame raises no flag, so Show neither translates
        // nor measures the line again.
        if (type != type1 || key != text1)
            (type1, text1, replaceText1, update1) = (type, key, replaceText, true);
        return this;
    }

    public ActionIndicator SetSecondaryText(string key, InfoType type, string replaceText = "")
    {
        if (type != type2 || key != text2)
            (type2, text2, replaceText2, update2) = (type, key, replaceText, true);
        return this;
    }

    public bool HasPrimaryText() => text1.Length > 0;

    public bool HasSecondaryText() => text2.Length > 0;

    public bool HasAllTextsSet() => HasPrimaryText() && HasSecondaryText();

    public bool HasAnythingToShow() => HasPrimaryText() || HasSecondaryText();

    public bool Contains(string key) => text1 == key || text2 == key;

    public void Show()
    {
        // Settings that are not there yet count as switched off, since null differs from On.
        // Turning back here does not switch off an indicator that is already on; that takes Hide
        // or hidden.
        if (GameManager.settings?.actionIndicators != GameSettings.Switch.On || hidden || !HasAnythingToShow() || UnderTheFan())
            return;

        if (update1)
        {
            Redraw(type1, text1, replaceText1, textContainer1, textObject1, iconImage1);
            // The animation goes with the primary line alone; the secondary line leaves it as it
            // is.
            animationImage.Active = type1 == InfoType.Information;
            update1 = false;
        }
        if (update2)
        {
            Redraw(type2, text2, replaceText2, textContainer2, textObject2, iconImage2);
            update2 = false;
        }
        if (!Owner.Active)
            Owner.Active = true;
    }

    /// <summary>
    /// With the keys back to empty, setting the same hint again counts as a change, and the redraw
    /// that follows switches its container back on.
    /// </summary>
    public void Clear()
    {
        (type1, text1, replaceText1, update1) = (InfoType.None, "", "", false);
        (type2, text2, replaceText2, update2) = (InfoType.None, "", "", false);
        animationImage.Active = false;
        textContainer1.Owner.Active = false;
        textContainer2.Owner.Active = false;
    }

    public void Hide()
    {
        if (Owner.Active)
            Owner.Active = false;
    }

    // The lines run from the crosshair towards the open fan's side, and would reach under its buttons; the fan is a menu over the
    // view, and the next click goes to it, not to what the hints are about.
    static bool UnderTheFan() => HouseScreen.instance?.toolsPanel.isOpen == true;

    protected override void OnCreate()
    {
        instance ??= this;
        Hide();
    }

    void Redraw(InfoType type, string key, string replaceText, UiRect container, TextLabel label, Image icon)
    {
        icon.Sprite = type switch
        {
            InfoType.Tool => toolIcon,
            InfoType.Warning => warningIcon,
            InfoType.Information => informationIcon,
            _ => icon.Sprite,
        };
        var words = LocalizationUtils.GetTranslation(key);
        // The replacement is a translation key as well: its own translation goes in where the
        // words hold {0}.
        if (replaceText.Length > 0)
            words = words.Replace("{0}", StringUtils.FormatUsingOpenSansFont(LocalizationUtils.GetTranslation(replaceText)), StringComparison.Ordinal);
        LocalizationUtils.SetText(label, words);
        // Measured after the words are set, since the width follows from them: words 200 wide make
        // a container of 235.
        container.SizeDelta = container.SizeDelta with { X = label.PreferredWidth + TEXT_MARGIN };
        container.Owner.Active = type != InfoType.None;
    }
}
