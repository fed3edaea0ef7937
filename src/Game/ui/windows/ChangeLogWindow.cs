/*
 * Fills the description with translated text, the application's version replacing {0}, at start
 * and again at each language change until the window is destroyed.
 */
namespace FreshCoat.Game;

/// <summary>Greets the player after an update.</summary>
public sealed class ChangeLogWindow : MobileWindow
{
    public required TextLabel descriptionText { get; init; }

    protected override void OnStart()
    {
        base.OnStart();
        UntilDestroyed.OnLanguageChanged(Fill);
        Fill();
    }

    void Fill() => LocalizationUtils.SetText(
        descriptionText, LocalizationUtils.GetTranslation("tutorial/weekly_update_intro").Replace("{0}", Application.Version));
}
