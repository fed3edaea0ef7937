namespace FreshCoat.Game;

/// <summary>Keeps the label on its object showing a term in the current language.</summary>
public sealed class LocalizedText : Component
{
    public required string term
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Translate();
        }
    }

    // Ahead of the screens, so that a text which one of them sets as it wakes is not overwritten.
    protected override int Order => -1;

    protected override void OnCreate()
    {
        UntilDestroyed.OnLanguageChanged(Translate);
        Translate();
    }

    void Translate() => LocalizationUtils.SetText(Owner.Require<TextLabel>(), LocalizationUtils.GetTranslation(term));
}
